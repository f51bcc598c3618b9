namespace Game.Battle.Flow;

/// One wave of a level: its groups, its countdown to the next wave and its clearing rewards.
public sealed class Wave
{
    public int waveIdx = -1;
    public List<SubWave> subWaveList = new() { new SubWave() };
    public float timeToNextWave = 5;
    public int activeUnitCount;
    public bool spawned;
    public bool cleared;
    public bool clean = true;
    public List<float> rscGainOnCleared = new();
    public int perkRscGainOnCleared;
    public int abilityRscGainOnCleared;
    public int lifeGainOnCleared;

    public bool CheckClear() => spawned && activeUnitCount < 1;
    public bool IsCleared() => cleared;

    public float GetSpawnDuration()
    {
        float d = 0;
        foreach (var s in subWaveList) d += s.GetSpawnDuration();
        return d;
    }

    public Wave Clone()
    {
        var c = (Wave)MemberwiseClone();
        c.subWaveList = subWaveList.Select(s => s.Clone()).ToList();
        c.rscGainOnCleared = new List<float>(rscGainOnCleared);
        return c;
    }

    public void Cleared()
    {
        cleared = true;
        GameControl.GainLife(PerkManager.GetLifeGainOnWaveCleared(lifeGainOnCleared));
        // A campaign wave gives nothing of its own, but the perks' clearing rewards need an entry per resource.
        RscManager.GainRsc(RscManager.MatchRscList(new List<float>(rscGainOnCleared), 0f), _GainType.WaveCleared);
        PerkManager.GainRsc(perkRscGainOnCleared);
        AbilityManager.GainRsc(PerkManager.GetAbRscGainOnWaveCleared(abilityRscGainOnCleared));
        PerkManager.WaveCleared(waveIdx + 1);
    }
}
