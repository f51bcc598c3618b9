using ContentGen.Catalog;

namespace ContentGen.Tables;

/// Every skill with one row per level, level 1 first.
static class SkillsTable
{
    public static IReadOnlyList<SkillDef> Defs { get; } =
        SkillBooks.All.Concat(HeroSkills.All).Concat(UnitSkills.All).ToList();

    public static List<Skills> Build()
    {
        var rows = new List<Skills>();
        foreach (var s in Defs)
        {
            var max = Text(s, s.MaxLevel);
            var spent = 0;
            for (var l = 1; l <= s.MaxLevel; l++)
            {
                rows.Add(new Skills
                {
                    ID = s.Id, Name = s.Name, Quality = s.Quality, Icon = s.Key,
                    MaigcSys = s.Effect?.MagicSys ?? 0, Level = l, UseKind = s.Kind,
                    LearnCost = l < s.MaxLevel ? s.CostStep * l : 0,
                    // four fifths of what the levels cost, so a reset or forget never pays more than was spent
                    Repay = spent * 4 / 5,
                    SkillFactor = s.Sf(l), SkillBase = s.Sb(l), BuffID = s.BuffId(l),
                    Detail = Text(s, l), MaxDetail = max,
                });
                spent += s.CostStep * l;
            }
        }
        return rows;
    }

    static string Text(SkillDef s, int level)
    {
        var fx = s.Effect?.Level(level);
        return s.Describe(new SkillText(s.Sb(level), s.Sf(level), fx, fx == null ? "" : s.Effect.Describe(fx)));
    }
}
