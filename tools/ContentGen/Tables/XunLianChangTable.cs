
namespace ContentGen.Tables;

/// Hourly gold, jade and experience by the highest hero level, 1 to 100.
static class XunLianChangTable
{
    public static List<XunLianChang> Build() => Enumerable.Range(1, ExpTable.MaxLevel)
        .Select(l => new XunLianChang { HeroLv = l, Money = 60 + 15 * l, FeiCui = 2 + l / 5, ExpReward = 30 + 10 * l })
        .ToList();
}
