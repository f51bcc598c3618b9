namespace Game.Battle.Flow;

/// Stand-in for the wave spawner until it lands.
public sealed class SpawnManager : MonoBehaviour
{
    public static event Action<UnitCreep, bool> onCreepDestroyed;
    public static void CreepDestroyed(UnitCreep creep, bool reachDest) => onCreepDestroyed?.Invoke(creep, reachDest);
    public static void SubUnitSpawned(UnitCreep creep) { }
    public static void ClearCleanWaveFlag(int waveIdx) { }
}
