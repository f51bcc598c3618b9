
/*
 * Builds the ItemData rows from two fixed lists, the resources first and then the equipment part
 * by part, deriving each piece's id and icon from its place.
 */
namespace ContentGen.Tables;

/// The four resources (type 1) and five equipment pieces for each of the six parts; a piece's
/// id is 2000 + part × 100 + its number.
static class ItemDataTable
{
    public const int ResourceType = 1;

    static readonly (int id, string name)[] Resources =
        { (1001, "金币"), (1002, "经验"), (1003, "技能点"), (1004, "翡翠") };

    /// <summary>
    /// A name's place in its array fixes its id, so reordering names moves them to other ids and
    /// icons.
    /// </summary>
    static readonly (int part, string[] names)[] Pieces =
    {
        (3, new[] { "青锋剑", "玄铁刀", "紫电枪", "落月弓", "龙吟剑" }),
        (4, new[] { "粗布衣", "皮甲", "锁子甲", "玄武甲", "金缕衣" }),
        (5, new[] { "布巾", "铁盔", "狮首盔", "凤翅盔", "紫金冠" }),
        (6, new[] { "草鞋", "布靴", "皮靴", "踏云靴", "神行靴" }),
        (7, new[] { "玉佩", "铜戒", "银镯", "灵珠", "乾坤环" }),
        (8, new[] { "兵书", "道经", "符箓", "天书", "奇门遁甲" }),
    };

    public static List<ItemData> Build()
    {
        var rows = Resources.Select(r => new ItemData { ID = r.id, Name = r.name, Type = ResourceType, Icon = "item_" + r.id }).ToList();
        foreach (var (part, names) in Pieces)
            for (var i = 0; i < names.Length; i++)
            {
                // The first piece of part 3 gets 2301 and the fifth of part 8 gets 2805.
                var id = 2000 + part * 100 + i + 1;
                rows.Add(new ItemData { ID = id, Name = names[i], Type = part, Icon = "equip_" + id });
            }
        return rows;
    }
}
