namespace Game.Hall.Heroes;

/// A draw among weighted entries: a number from 1 to the total weight, inclusive, so every entry
/// with a weight can come; walking the entries, the first after which the number is used up wins.
public static class WeightedDraw
{
    /// The position of the drawn entry, or -1 when none is reached (no weight at all).
    public static int Pick(IReadOnlyList<int> weights)
    {
        int total = 0;
        foreach (var w in weights) total += Math.Max(0, w);
        int c = GameRandom.Range(1, total + 1);
        for (int i = 0; i < weights.Count; i++)
        {
            c -= Math.Max(0, weights[i]);
            if (c <= 0) return i;
        }
        return -1;
    }

    /// Weights written as ints joined by "|"; an unreadable weight counts 0.
    public static List<int> Parse(string text)
    {
        var weights = new List<int>();
        if (string.IsNullOrEmpty(text)) return weights;
        foreach (var part in text.Split('|')) weights.Add(int.TryParse(part, out int w) ? w : 0);
        return weights;
    }
}
