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
}
