namespace Game.Battle.Units;

/// The four attack sorts whose on-hit lists a perk can append to or replace.
public enum PerkHitSort { Normal, AOE, Support, Mine }
