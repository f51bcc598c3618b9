using PlayerRobot;

namespace Game.Tests.BattleFlow;

/// The level tip a battle opens with: its freeze a second in, the speed its close resumes at, and
/// the tutorial step it starts on the first two levels.
public class LevelTipTests : BattleTest
{
    [Fact]
    public void The_tip_freezes_the_battle_a_second_in_unless_closed_before_and_its_close_resumes_at_speed_one()
    {
        Login();
        Launch(101);
        // Closed within the first second: the freeze never comes.
        Assert.True(Time.time < 1, "the tip has been up " + Time.time + " s");
        CloseTip();
        H.RunSeconds(2);
        Assert.Equal(1f, Time.timeScale);

        Launch(101);
        Assert.True(H.RunUntil(() => Time.timeScale == 0, 200));
        Assert.InRange(Time.time, 1f, 1.05f);
        // The player's chosen speed does not come back with the close; panels resume to it.
        BattleManager.instance.setTimeScale = 1.5f;
        CloseTip();
        Assert.Equal(1f, Time.timeScale);
        BattleManager.TimeSlow(true, 0);
        BattleManager.TimeSlow(false, 0);
        Assert.Equal(1.5f, Time.timeScale);
    }
}

/// The step the level tip's close starts, by level and by what the stored tutorial list holds.
[Collection("Engine")]
public class LevelTipStepTests : EngineTest
{
    static PlayerGuideView Guide => GameSession.Module<PlayerGuideModule>().View;

    [Theory]
    [InlineData(101, "0|2", 1)]
    [InlineData(101, "101|3|4|5", 1)]
    [InlineData(101, "1|2", 0)]
    [InlineData(101, "", 0)]
    [InlineData(102, "101|3|4|5|1", 2)]
    [InlineData(102, "2", 0)]
    [InlineData(103, "101|3|4|5|1", 0)]
    public void Closing_the_tip_starts_the_level_s_step_only_while_the_list_is_not_empty_and_lacks_it(int level, string list, int step)
    {
        using var s = new GameSession(System.IO.Path.Combine(DataDir, "tip"), 1);
        s.Host.FrameSeconds = 0.02;
        Assert.True(s.BootToLogin());
        // Past the opening story, which an empty list would start in the hall.
        PlayerPrefs.SetString(PlayerGuideView.DoneKey, "101");
        Assert.True(s.Enter());
        PlayerPrefs.SetString(PlayerGuideView.DoneKey, list);
        Assert.True(s.LaunchBattle(level));
        var tip = BattleManager.instance.missionTips.GetComponent<MissionTips>();
        Assert.True(s.Host.RunUntil(() => GameSession.Shown(tip.closeButton), 200));
        Assert.True(s.Tap(tip.closeButton));
        s.Host.RunSeconds(1.5);
        var shown = Enumerable.Range(1, 10).Where(n => GameSession.Shown(Guide.view.stepGrid.Find("step" + n))).ToArray();
        Assert.Equal(step == 0 ? Array.Empty<int>() : new[] { step }, shown);
        Assert.Equal(list, PlayerPrefs.GetString(PlayerGuideView.DoneKey, ""));
    }
}
