namespace ContentGen.Catalog;

/// Type ids of the ordinary towers of the tower database that levels allow. Heroes are towers
/// too, under their hero ids; these ids stay at 17 or below.
static class Towers
{
    public const int Arrow = 1, Cannon = 2, Magic = 3, Frost = 4, Thunder = 5, Poison = 6;
    public const int GoldMine = 7, SpiritMine = 8;

    public static readonly int[] Combat = { Arrow, Cannon, Magic, Frost, Thunder, Poison };
    public static readonly int[] Resource = { GoldMine, SpiritMine };
}
