namespace Game.Battle.Units;

/// What kind of thing attached an effect.
public enum _SrcType { Tower = 0, Ability = 1, Creep = 2, Perk = 3, None = 4 }
