
namespace ContentGen.Tables;

/// Hero levels 1 to 100: the experience to leave each level grows with its square.
static class ExpTable
{
    public const int MaxLevel = 100;

    public static List<EXP> Build() => Enumerable.Range(1, MaxLevel)
        .Select(l => new EXP { Level = l, Exp = (int)Math.Round((40 + 20 * l + 1.5 * l * l) / 10) * 10 })
        .ToList();
}
