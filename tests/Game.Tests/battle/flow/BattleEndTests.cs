using System.Text;

namespace Game.Tests.BattleFlow;

/// Whole battles of level 101 from the stored state: lost when nothing stops the creeps, won with
/// towers dragged onto the field, ended once, and replayed identically from the same seed.
public class BattleEndTests : BattleTest
{
    List<bool> _ends;

    void Subscribe()
    {
        _ends = new List<bool>();
        Velk.onGameOverE += won => _ends.Add(won);
    }

    [Fact]
    public void Level_101_without_towers_is_lost_once_its_creeps_reach_the_end()
    {
        Login();
        Launch(101);
        Subscribe();
        var lives = new List<int>();
        Velk.onLifeChangedE += lives.Add;
        CloseTip();
        Assert.True(RunUntilOver(400));
        H.RunFrames(50);
        Assert.Equal(new[] { false }, _ends);
        Assert.Equal(0, GameControl.GetLife());
        // One life per creep down to 0; creeps arriving after the end keep it at 0.
        Assert.Equal(Enumerable.Range(0, 10).Reverse().ToArray(), lives.Take(10).ToArray());
        Assert.All(lives.Skip(10), l => Assert.Equal(0, l));
        Assert.Contains(Logged, l => l.level == LogLevel.Error && l.text == "失败");
    }

    [Fact]
    public void Level_101_with_dragged_towers_is_won_and_ends_once()
    {
        Login();
        Launch(101);
        Subscribe();
        CloseTip();
        int built = PlayWithTowers(600);
        H.RunFrames(50);
        Assert.True(built >= 6, "built " + built);
        Assert.Equal(new[] { true }, _ends);
        Assert.True(GameControl.HasPlayerWon());
        Assert.True(GameControl.GetLife() > 0);
        Assert.Equal(SpawnManager.GetTotalWaveCount() - 1, SpawnManager.GetCurrentWaveIndex());
        Assert.Contains(Logged, l => l.level == LogLevel.Error && l.text == "胜利");
    }

    /// Life, resources, creeps spawned and every unit's position when the battle ends.
    string Outcome()
    {
        var sb = new StringBuilder();
        sb.Append(GameControl.GetLife()).Append('|').Append(string.Join(",", RscManager.GetResourceList()));
        sb.Append('|').Append(SpawnManager.instance.totalCreepCount).Append('|').Append(SpawnManager.GetCurrentWaveIndex());
        foreach (var u in SpawnManager.GetActiveUnitList()) sb.Append('|').Append(u.GetPos().ToString("R"));
        foreach (var t in TowerManager.GetActiveTowerList()) sb.Append('|').Append(t.name).Append(t.GetPos().ToString("R")).Append(t.hp.ToString("R"));
        return sb.ToString();
    }

    [Fact]
    public void A_seeded_battle_replays_identically()
    {
        string Run()
        {
            Login(3);
            Launch(101, 3);
            CloseTip();
            PlayWithTowers(150);
            return Outcome();
        }
        var first = Run();
        Restart("again");
        Assert.Equal(first, Run());
    }
}
