namespace Game.Tests.BattleFlow;

/// The endless level 1001: waves keep coming past the twenty-fifth, each start adding a generated
/// wave two places on, and the battle does not end while life is left.
public class EndlessTests : BattleTest
{
    [Fact]
    public void Endless_level_goes_past_wave_25()
    {
        Login();
        Launch(SpawnManager.EndlessLevel);
        Assert.True(SpawnManager.IsEndlessMode());
        Assert.Equal(4, SpawnManager.wanfa);
        var waves = new List<int>();
        Velk.onNewWaveE += waves.Add;
        CloseTip();
        // A field that holds: enough life to outlast the waves without towers.
        GameControl.instance.life = 1_000_000;
        int listed = SpawnManager.GetTotalWaveCount();
        H.FrameSeconds = 0.1;
        for (int i = 0; i < 20000 && waves.Count < 27; i++)
        {
            if (SpawnManager.instance.readyToSpawn) SpawnManager.Spawn();
            H.Step();
            if (Time.timeScale == 0) Time.timeScale = 1;
        }
        Assert.Equal(Enumerable.Range(1, waves.Count), waves);
        Assert.True(waves.Count >= 27, "waves: " + waves.Count);
        Assert.False(GameControl.IsGameOver());
        Assert.Equal(listed + waves.Count, SpawnManager.GetTotalWaveCount());
        AssertFinite();
    }

    /// The HP of one creep of a group: its factor times its kind's own.
    static float CreepHP(SubWave sw) => sw.HP * sw.prefab.statsList[0].hp;

    [Fact]
    public void The_generated_waves_after_the_level_s_own_carry_on_from_its_last_wave_and_keep_growing()
    {
        Login();
        Launch(SpawnManager.EndlessLevel);
        var spawner = SpawnManager.instance;
        var last = spawner.waveList[^1];
        var spawn = GameControl.instance.gameSpawn;
        // The weakest creep the level's last wave may send: its kinds are drawn from the range of
        // the last monster entry.
        var ids = spawn.SpawnMonster.Split('|')[^1].Split(':')[2].Split('&').Select(int.Parse).ToArray();
        float weakest = last.subWaveList[0].HP * spawner.allCreepList.Where(c => c.prefabID >= ids[0] && c.prefabID <= ids[^1]).Min(c => c.statsList[0].hp);
        double lastTotal = last.subWaveList.Sum(sw => (double)sw.spawnCount) * weakest;
        double Total(Wave w) => w.subWaveList.Sum(sw => sw.spawnCount * (double)CreepHP(sw));

        var early = Enumerable.Range(spawner.waveList.Count, 10).Select(spawner.generator.Generate).ToList();
        var later = Enumerable.Range(spawner.waveList.Count + 50, 10).Select(spawner.generator.Generate).ToList();
        foreach (var wave in early.Concat(later))
        {
            Assert.NotEmpty(wave.subWaveList);
            Assert.All(wave.subWaveList, sw => Assert.True(CreepHP(sw) >= weakest, $"wave {wave.waveIdx}: a creep of {CreepHP(sw)} HP after the level's last of {weakest}"));
            Assert.True(Total(wave) >= lastTotal, $"wave {wave.waveIdx}: {Total(wave)} HP in all after the level's last of {lastTotal}");
        }
        Assert.True(later.Average(Total) > 1.2 * early.Average(Total));
    }
}
