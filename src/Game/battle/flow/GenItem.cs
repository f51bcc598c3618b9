/*
 * Decides whether a creep kind may appear in a wave and turns the wave index into its odds,
 * interval, stats and rewards through GenAttribute curves. A curve with a deviation draws anew on
 * each call, so a caller that needs one consistent value must keep it.
 */
namespace Game.Battle.Flow;

/// One creep kind the endless generator may use, with its curves.
public sealed class GenItem
{
    public int unitPrefabID;
    public UnitCreep prefab;
    public bool enabled = true;
    public int minWave;
    public int maxWave = -1;
    public GenAttribute attOdds = new(), attInterval = new();
    public bool enableHPOverride = true, enableSHOverride = true, enableSpeedOverride = true, enableRscOverride = true;
    public GenAttribute attAtk = new(), attHP = new(), attSH = new(), attSpeed = new();
    public List<GenAttribute> attRscGain = new();

    public GenItem() { }

    public GenItem(UnitCreep creep)
    {
        prefab = creep;
        unitPrefabID = creep.prefabID;
        VerifyRsc(RscManager.GetResourceCount());
    }

    /// <summary>
    /// Both wave bounds are inclusive, and a maxWave of zero or less means no upper bound: 3 and 5
    /// admit waves 3, 4 and 5.
    /// </summary>
    public bool IsAvailable(int waveIdx) =>
        enabled && prefab != null && waveIdx >= minWave && (maxWave <= 0 || maxWave >= waveIdx) && attOdds.GetValue(waveIdx) > 0;

    public float GetOdds(int waveIdx) => attOdds.GetValue(waveIdx);
    public float GetInterval(int waveIdx) => attInterval.GetValue(waveIdx);
    public float GetAtk(int waveIdx) => enableHPOverride ? attAtk.GetValue(waveIdx) : -1;
    public float GetHP(int waveIdx) => enableHPOverride ? attHP.GetValue(waveIdx) : -1;
    /// <summary>
    /// With the override off, -1 stands for "no value".
    /// </summary>
    public float GetSH(int waveIdx) => enableSHOverride ? attSH.GetValue(waveIdx) : -1;
    public float GetSpeed(int waveIdx) => enableSpeedOverride ? attSpeed.GetValue(waveIdx) : -1;

    public List<int> GetRscGain(int waveIdx) => attRscGain.Select(a => Math.Max(0, a.GetValueInt(waveIdx))).ToList();

    /// <summary>
    /// Fits the list to one curve per resource: missing ones are added as disabled curves, which
    /// yield 0, and surplus ones are cut from the end.
    /// </summary>
    public void VerifyRsc(int count)
    {
        while (attRscGain.Count < count) attRscGain.Add(new GenAttribute(true));
        if (attRscGain.Count > count) attRscGain.RemoveRange(count, attRscGain.Count - count);
    }
}
