namespace ContentGen.Catalog;

/// A status effect a skill applies, one row per skill level.
sealed class EffectDef
{
    public string Key;          // selects what the effect does
    public bool Multiplier;     // its stats multiply instead of adding
    public int MagicSys;        // skill system of its damage part, 0 to 5
    public string Name;
    public Func<int, Fx> Level;
    public Func<Fx, string> Describe;
}
