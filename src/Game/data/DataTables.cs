namespace Game.Data;

/// One data table: its address (also its file name), the record each row reads into, and the
/// field every row is known by (none for tables that hold several rows per id).
public sealed record DataTable(string Address, Type RowType, string KeyField);

/// The game's data tables, declared once: the config controller loads them in this order, the
/// content generator writes each of them and the manifest, and the content check reads the same list.
public static class DataTables
{
    public static readonly IReadOnlyList<DataTable> All = new DataTable[]
    {
        new("Language", typeof(Language), nameof(Language.Keyid)),
        new("Hero", typeof(Hero), nameof(Hero.ID)),
        new("Spawn", typeof(Spawn), nameof(Spawn.MiGongID)),
        new("Monster", typeof(Monster), nameof(Monster.ID)),
        new("Skills", typeof(Skills), null),
        new("EXP", typeof(EXP), nameof(EXP.Level)),
        new("BattlePerk", typeof(BattlePerk), nameof(BattlePerk.ID)),
        new("BattleAbility", typeof(BattleAbility), nameof(BattleAbility.ID)),
        new("BattleEffect", typeof(BattleEffect), null),
        new("ItemData", typeof(ItemData), nameof(ItemData.ID)),
        new("EquipRand", typeof(EquipRand), nameof(EquipRand.ID)),
        new("BoxReward", typeof(BoxReward), nameof(BoxReward.BoxId)),
        new("Portrait", typeof(Portrait), nameof(Portrait.TouXiangId)),
        new("XunLianChang", typeof(XunLianChang), nameof(XunLianChang.HeroLv)),
        new("Fetter", typeof(Fetter), nameof(Fetter.FetterId)),
    };
}
