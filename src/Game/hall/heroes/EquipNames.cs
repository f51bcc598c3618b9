namespace Game.Hall.Heroes;

/// The display names of the equipment's stats, parts and qualities, and the sprites of a piece.
public static class EquipNames
{
    static readonly string[] StatNames = { "攻击", "生命", "防御", "护盾", "道力", "物抗", "魔抗", "攻速", "射程", "攻击恢复", "生命恢复", "护盾恢复" };
    static readonly string[] QualityNames = { "次品", "普通", "精良", "稀有", "传说", "神级" };
    static readonly string[] PartNames = { "武器", "盔甲", "头盔", "鞋子", "饰品", "书本" };

    /// A stat number above 11 (or below 0) is "其它".
    public static string GetStatsChinese(gameStats selStats) =>
        (int)selStats >= 0 && (int)selStats < StatNames.Length ? StatNames[(int)selStats] : "其它";

    /// "%" for the stats shown as a percentage.
    public static string GetPercentTu(gameStats selStats) =>
        selStats is gameStats.Wukang or gameStats.Mokang or gameStats.AtkSpeed or gameStats.Xixue ? "%" : "";

    /// A quality outside 1 to 6 has no name.
    public static string QualityName(int qality) => qality >= 1 && qality <= QualityNames.Length ? QualityNames[qality - 1] : "";

    /// A part outside 3 to 8 reads as a weapon.
    public static string GetPartChinese(int part) => part >= 3 && part <= 8 ? PartNames[part - 3] : PartNames[0];

    /// The title of a piece: quality name and part name.
    public static string GetEquipTypeChinese(int qality, slotType part) => QualityName(qality) + GetPartChinese((int)part);

    public static Sprite QualityFrame(int qality) => GameServices.Atlas.GetSprite(AtlasType.Common, "equipBgLv" + qality);

    public static Sprite Icon(ItemData item) => item == null ? null : GameServices.Atlas.GetSprite(AtlasType.Equip, item.Icon);
}
