namespace ContentGen.Units;

/// "DB/DamageTableDB": the factor of each damage type against each armour type.
static class DamageTableDb
{
    static readonly string[] Damage = { "普通", "穿刺", "爆破", "法术" };

    /// Rows by armour type, columns by damage type in the order above.
    static readonly (string name, float[] factors)[] Armour =
    {
        ("无甲", new[] { 1f, 1.2f, 1.1f, 1f }),
        ("轻甲", new[] { 1f, 1.25f, 0.9f, 1f }),
        ("重甲", new[] { 0.9f, 0.7f, 1.3f, 1.15f }),
        ("妖体", new[] { 1f, 1f, 0.9f, 1.3f }),
        ("飞行", new[] { 1f, 1.3f, 0.6f, 1.1f }),
    };

    public static DamageTable_DB Build() => new()
    {
        armorTypeList = Armour.Select(a => new ArmorType { name = a.name, modifiers = a.factors.ToList() }).ToList(),
        damageTypeList = Damage.Select(d => new DamageType { name = d }).ToList(),
    };
}
