namespace Game.Battle.Units;

// Holds the folder's namespace until the first unit type lands.
internal static class UnitsNamespace { }
