namespace ContentGen.Catalog;

/// How a skill's numbers grow with its level (level 1 first).
static class LevelCurve
{
    public static Func<int, int> Lin(int first, int step) => l => first + step * (l - 1);

    /// One value per level; levels past the end keep the last.
    public static Func<int, int> Steps(params int[] byLevel) => l => byLevel[Math.Min(l, byLevel.Length) - 1];

    public static Func<int, int> Fixed(int v) => _ => v;

    public static Func<int, Fx> FxCurve(Func<int, int> hit, Func<int, int> b, Func<int, int> b2, int dur) =>
        l => new Fx(hit(l), b(l), b2(l), dur);

    public static Func<int, Fx> FxCurve(Func<int, int> hit, Func<int, int> b, Func<int, int> b2, Func<int, int> dur) =>
        l => new Fx(hit(l), b(l), b2(l), dur(l));
}
