namespace Game.Battle.Units;

/// Whole percents and tenths of the tables and the bonds as fractions. Scaled in double, each is
/// the nearest float (15 percent is 0.15, not just below it, so 15 percent of 200 is 30).
internal static class WholeShares
{
    public static float Hundredths(int n) => (float)(n * 0.01);
    public static float Tenths(int n) => (float)(n * 0.1);
}
