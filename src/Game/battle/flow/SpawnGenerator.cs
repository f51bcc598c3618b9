/*
 * Generate evaluates each curve at the wave index, then fills the wave in three steps: it picks a
 * unit for each group, shares the creep total among the groups, and gives each group a route. Unit
 * choice and route choice both use a weighted roll, comparing a running sum with a random number.
 * With no usable unit it logs an error and returns a wave that has only its index.
 */
namespace Game.Battle.Flow;

/// Makes endless waves from value curves that grow with the wave index.
public sealed class SpawnGenerator
{
    public GenAttribute attSubWaveCount = new(), attTotalUnitCount = new(), attLifeGainOnCleared = new();
    public List<GenAttribute> attRscGainOnCleared = new();
    public GenAttribute attPerkRscGainOnCleared = new(), attAbilityRscGainOnCleared = new();
    public float waveIntervalMin = 5, waveIntervalMax = 10;
    public bool useAllPath;
    public bool limitSubWaveCountToPath = true;
    public bool similarSubWave;
    public List<GenItem> genItemList = new();

    bool _verified;

    public Wave Generate(int waveIdx)
    {
        // Done once, on the first wave: the resource curves are padded or cut so that there is one
        // for each resource, in the same order.
        if (!_verified)
        {
            _verified = true;
            int count = RscManager.GetResourceCount();
            while (attRscGainOnCleared.Count < count) attRscGainOnCleared.Add(new GenAttribute(true));
            if (attRscGainOnCleared.Count > count) attRscGainOnCleared.RemoveRange(count, attRscGainOnCleared.Count - count);
            foreach (var item in genItemList) item.VerifyRsc(count);
        }
        var wave = new Wave { waveIdx = waveIdx };
        if (genItemList.Count == 0)
        {
            Log.Error("Error generating wave-" + waveIdx + ", there's no unit information");
            return wave;
        }
        var eligible = genItemList.Where(i => i.IsAvailable(waveIdx)).ToList();
        if (eligible.Count == 0)
        {
            Log.Error("Error generating wave-" + waveIdx + ", no unit is eligible");
            return wave;
        }
        int total = Math.Max(1, attTotalUnitCount.GetValueInt(waveIdx));
        // No more groups than creeps, so that each group can have at least one.
        int groups = Math.Min(total, attSubWaveCount.GetValueInt(waveIdx));
        wave.timeToNextWave = GameRandom.Range(waveIntervalMin, waveIntervalMax);
        wave.lifeGainOnCleared = attLifeGainOnCleared.GetValueInt(waveIdx);
        wave.rscGainOnCleared = attRscGainOnCleared.Select(a => (float)a.GetValueInt(waveIdx)).ToList();
        wave.perkRscGainOnCleared = attPerkRscGainOnCleared.GetValueInt(waveIdx);
        wave.abilityRscGainOnCleared = attAbilityRscGainOnCleared.GetValueInt(waveIdx);
        wave.subWaveList = new List<SubWave>();
        var paths = Path.GetAllStartingPath();
        if (limitSubWaveCountToPath) groups = Math.Min(groups, paths.Count);
        if (groups <= 0) return wave;

        var odds = new List<float>();
        for (int k = 0; k < groups; k++)
        {
            // Later groups are clones of the first, including its zero delay, so similar groups
            // start together.
            if (similarSubWave && k > 0)
            {
                wave.subWaveList.Add(wave.subWaveList[0].Clone());
                odds.Add(odds[0]);
                continue;
            }
            var item = Pick(eligible, waveIdx, out float itemOdds);
            var sw = new SubWave
            {
                prefab = item.prefab,
                delay = k == 0 ? 0 : GameRandom.Range(0f, 5f),
                spacing = item.GetInterval(waveIdx),
                Atk = item.GetAtk(waveIdx),
                HP = item.GetHP(waveIdx),
                SH = item.GetSH(waveIdx),
                speed = item.GetSpeed(waveIdx),
            };
            if (item.enableRscOverride) { sw.overrideRscGain = true; sw.rscGain = item.GetRscGain(waveIdx); }
            wave.subWaveList.Add(sw);
            odds.Add(itemOdds);
        }
        // A lone group takes the whole total. Similar groups split it by integer division, so 10
        // creeps in 3 groups gives 3 each.
        if (groups == 1) wave.subWaveList[0].spawnCount = total;
        else if (similarSubWave) foreach (var sw in wave.subWaveList) sw.spawnCount = total / groups;
        else
        {
            // Shares follow the odds: with odds 3 and 1 and a total of 8, the groups get 6 and 2.
            // A share that rounds to 0 is raised to 1, as is every share when the odds sum to 0.
            float sum = odds.Sum();
            for (int k = 0; k < groups; k++)
                wave.subWaveList[k].spawnCount = Math.Max(1, MathX.RoundToInt(sum > 0 ? odds[k] / sum * total : 0));
        }
        AssignPaths(wave.subWaveList, paths);
        return wave;
    }

    /// <summary>
    /// Weighted pick: with odds 1 and 3, a roll of 0.5 takes the first item and a roll of 2 the
    /// second. If no running sum exceeds the roll, as when all odds are 0, the first item is taken.
    /// </summary>
    static GenItem Pick(List<GenItem> items, int waveIdx, out float odds)
    {
        var values = items.Select(i => i.GetOdds(waveIdx)).ToList();
        float roll = GameRandom.Range(0f, values.Sum());
        float run = 0;
        for (int i = 0; i < items.Count; i++)
        {
            run += values[i];
            if (run > roll) { odds = values[i]; return items[i]; }
        }
        odds = values[0];
        return items[0];
    }

    void AssignPaths(List<SubWave> groups, List<Path> paths)
    {
        if (paths.Count == 0) return;
        // With enough groups to cover every route, they are dealt in turn from a random start. For
        // 3 paths and start 2 the order is 0, 1, 2, then 0 again.
        if (useAllPath && groups.Count >= paths.Count)
        {
            int start = GameRandom.Range(0, paths.Count);
            for (int k = 0; k < groups.Count; k++) groups[k].path = paths[(start + 1 + k) % paths.Count];
            return;
        }
        // Otherwise each pick cuts that route's weight to a quarter, which spreads the groups
        // without forbidding repeats. With two paths, the one just used has a chance of 0.25 /
        // 1.25, or 20%, next time.
        var weights = Enumerable.Repeat(1f, paths.Count).ToList();
        foreach (var g in groups)
        {
            float roll = GameRandom.Range(0f, weights.Sum());
            int chosen = paths.Count - 1;
            float run = 0;
            for (int i = 0; i < paths.Count; i++)
            {
                run += weights[i];
                if (run > roll) { chosen = i; break; }
            }
            g.path = paths[chosen];
            weights[chosen] *= 0.25f;
        }
    }
}
