namespace Game.Battle.Flow;

/// One group of identical creeps inside a wave.
public sealed class SubWave
{
    /// How a sub-wave's stat values apply to its creeps.
    public enum _OverrideType
    {
        Override,
        Multiplier,
    }

    public UnitCreep prefab;
    public float delay;
    public int spawnCount = 1;
    public float spacing = 1;
    public Path path;
    public float Atk = -1, HP = -1, SH = -1, speed = -1;
    public bool overrideRscGain;
    public List<int> rscGain = new();

    public float GetSpawnDuration() => delay + spacing * spawnCount;

    public SubWave Clone()
    {
        var c = (SubWave)MemberwiseClone();
        c.rscGain = new List<int>(rscGain);
        return c;
    }
}
