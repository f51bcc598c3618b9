namespace ContentGen.Catalog;

/// One battle perk. The key both names its sprite and selects what its numbers do.
sealed record PerkDef(string Key, string Name, int Type, bool Multiplier, int B1, string Detail,
    int B2 = 0, int MinWave = 0, int AbilityId = 0, int AbilityCd = 0);
