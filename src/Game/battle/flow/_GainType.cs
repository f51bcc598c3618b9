namespace Game.Battle.Flow;

/// Why the battle gains resources; selects the perk rule applied to the gain.
public enum _GainType
{
    Generic,
    CreepKilled,
    WaveCleared,
    RscTower,
}
