namespace Game.Hall.Heroes;

/// A hero's grown attribute and its rank marks, as every hero screen shows them.
public static class HeroGrowth
{
    /// trunc((1 + 0.1 × rank) × (base + growth × (level − 1))): the inner sum in single precision,
    /// the rank factor and the product in double.
    public static int Value(int baseValue, float growth, int rank, int level)
    {
        float grown = growth * (float)(level - 1);
        float inner = (float)baseValue + grown;
        return (int)((1.0 + 0.1 * rank) * (double)inner);
    }

    /// Ranks 0 to 5 light that many stars, ranks 6 to 10 rank − 5 moons; the rows of the other kind hide.
    public static void ShowRankMarks(SerializableKeyObject keys, int rank)
    {
        bool stars = rank <= 5;
        keys.Show("herostra1", stars);
        keys.Show("herostra2", stars);
        keys.Show("heromoon1", !stars);
        keys.Show("heromoon2", !stars);
        var row = keys.Object(stars ? "herostra2" : "heromoon2");
        UIToolsHelper.SetChildActiveByNum(row?.transform, stars ? rank : rank - 5, true);
    }
}
