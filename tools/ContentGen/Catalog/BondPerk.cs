namespace ContentGen.Catalog;

/// One hero-bond perk at its fixed place in the perk list. The battle writes its values from
/// the bond's value a and level b; an on-hit bond also appends the effect Offset + b.
sealed record BondPerk(int Index, string Key, string Name, bool Multiplier, string Effect, int Offset = 0, EffectDef OnHit = null);
