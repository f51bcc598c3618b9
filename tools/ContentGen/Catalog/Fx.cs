namespace ContentGen.Catalog;

/// The numbers of one status effect row: hit chance in percent, base value, second base value
/// (the flat part of skill damage) and duration in seconds.
sealed record Fx(int Hit, int B, int B2, int Dur);
