namespace Game.Battle.Flow;

/// When the next-wave countdown starts.
public enum _SpawnCDType
{
    Spawned,
    Cleared,
    None,
}
