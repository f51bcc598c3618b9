namespace ContentGen.Catalog;

/// Map environments (also the battle music clip of a level) and hex maps.
static class Maps
{
    /// One environment per campaign chapter; the game modes reuse them.
    public static readonly string[] Environments = { "forest", "valley", "ridge", "marsh", "volcano", "snowfield" };

    /// The hex maps a random pick chooses from; campaign levels name them directly.
    public const int FirstHex = 30, LastHex = 43;
    public static string Hex(int n) => "Hexamap" + n;
    public const string RandomHex = "randmap";
}
