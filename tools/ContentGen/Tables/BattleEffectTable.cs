using ContentGen.Catalog;

namespace ContentGen.Tables;

/// The status effects: the bond perks' on-hit effects (offset + bond level), those of the
/// abilities, and one per level of every skill that applies one (skill id × 100 + level).
static class BattleEffectTable
{
    public static List<BattleEffect> Build()
    {
        var rows = new List<BattleEffect>();
        foreach (var p in BondPerks.All.Where(p => p.OnHit != null))
            for (var b = 1; b <= BondPerks.Levels; b++)
                rows.Add(Row(p.Offset + b, p.OnHit, p.OnHit.Level(b)));
        foreach (var a in Abilities.All.Where(a => a.Effect != null))
            rows.Add(Row(a.EffectId, a.Effect, a.Effect.Level(1)));
        foreach (var s in SkillsTable.Defs.Where(s => s.Effect != null))
            for (var l = 1; l <= s.MaxLevel; l++)
                rows.Add(Row(s.EffectId(l), s.Effect, s.Effect.Level(l)));
        return rows;
    }

    static BattleEffect Row(int id, EffectDef e, Fx f) => new()
    {
        ID = id, EffType = e.Multiplier ? 1 : 0, MagicSys = e.MagicSys, Name = e.Name, Icon = e.Key,
        BuffHitChance = f.Hit, BuffBase = f.B, BuffBase2 = f.B2, BuffDuration = f.Dur, Detail = e.Describe(f),
    };
}
