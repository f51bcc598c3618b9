namespace Game.Battle.Units;

/// Whether an effect's or a perk's numbers are added or multiplied.
public enum _EffType { Modifier = 0, Multiplier = 1 }
