namespace Game.Tests.BattleFlow;

/// Waves called early by the top bar's next-wave button, pressed by pointer the moment it shows:
/// each wave comes once and whole, the perk pick precedes the waves it should, every countdown is
/// drawn from its wave's range, the counters follow, and the battle ends once.
public class WaveCallTests : BattleTest
{
    [Fact]
    public void Calling_every_wave_early_still_spawns_each_as_its_record_says_and_ends_the_battle_once()
    {
        Login();
        Launch(101);
        CloseTip();
        // Enough life to outlast every creep: with no towers they all walk to the end.
        GameControl.instance.life = 100;
        var spawn = GameControl.instance.gameSpawn;
        var expected = spawn.SpawnMonster.Split('|').Select(e => e.Split(':')).Select(f => int.Parse(f[0]) * int.Parse(f[1])).ToList();
        var times = spawn.SpawnTime.Split('|').Select(int.Parse).ToList();

        var waves = new List<int>();
        var creeps = new Dictionary<int, int>();
        var countdowns = new List<(int wave, float seconds)>();
        var overs = new List<bool>();
        var picks = new List<int>();
        NewWaveHandler onWave = w => waves.Add(w);
        NewUnitHandler onUnit = u => { if (u is UnitCreep c) creeps[c.waveIdx] = creeps.GetValueOrDefault(c.waveIdx) + 1; };
        SpawnCountDownHandler onCountdown = () => countdowns.Add((SpawnManager.GetCurrentWaveIndex(), SpawnManager.GetTimeToNextWave()));
        GameOverHandler onOver = won => overs.Add(won);
        Velk.onNewWaveE += onWave;
        Velk.onNewUnitE += onUnit;
        Velk.onSpawnCountDownE += onCountdown;
        Velk.onGameOverE += onOver;
        try
        {
            var bar = UnityObject<UIHUDButton>();
            var hud = UnityObject<UIHUD>();
            float end = Time.time + 900;
            while (!GameControl.IsGameOver() && Time.time < end)
            {
                if (UIPerkScreen.IsOpen())
                {
                    if (!picks.Contains(SpawnManager.GetCurrentWaveIndex() + 1)) picks.Add(SpawnManager.GetCurrentWaveIndex() + 1);
                    H.RunFrames(15);
                    Press(UIPerkScreen.instance.buttonClose.rectT);
                }
                else if (bar.buttonSpawn.rootObj.activeInHierarchy)
                {
                    // A double press calls one wave.
                    Press(bar.buttonSpawn.rectT);
                    Press(bar.buttonSpawn.rectT);
                    H.RunFrames(2);
                    if (!UIPerkScreen.IsOpen()) Assert.Equal(waves.Count + "/" + expected.Count, hud.waveItem.label.text);
                }
                H.Step();
            }
            Assert.True(GameControl.IsGameOver());
            H.RunFrames(5);

            Assert.Equal(Enumerable.Range(1, expected.Count), waves);
            Assert.Equal(Enumerable.Range(0, expected.Count).ToDictionary(i => i, i => expected[i]), creeps);
            // Before waves 2, 4, 6 and 9 as the player counts them; level 101 has six.
            Assert.Equal(new[] { 2, 4, 6 }, picks);
            // A countdown starts as each wave but the last has spawned, drawn from 0.6 to 1.1 of its base, whole seconds.
            Assert.Equal(Enumerable.Range(0, expected.Count - 1), countdowns.Select(c => c.wave));
            foreach (var (wave, seconds) in countdowns)
            {
                float T = times[wave + 1];
                Assert.True(seconds == MathF.Floor(seconds) && seconds >= MathF.Floor(0.6f * T) && seconds <= 1.1f * T, "wave " + wave + ": " + seconds);
            }
            Assert.Equal(new[] { true }, overs);
            Assert.Equal(expected.Count + "/" + expected.Count, hud.waveItem.label.text);
            Assert.Equal(100 - expected.Sum(), GameControl.GetLife());
            Assert.Equal(GameControl.GetLife().ToString(), hud.lifeItem.label.text);
        }
        finally
        {
            Velk.onNewWaveE -= onWave;
            Velk.onNewUnitE -= onUnit;
            Velk.onSpawnCountDownE -= onCountdown;
            Velk.onGameOverE -= onOver;
        }
    }

    void Press(RectTransform rt)
    {
        H.Click(rt.GetScreenRect().center);
    }
}
