namespace Game.Tests.BattleFlow;

/// An economy level's countdown on the top bar: the targets met win a second after the tick that
/// sees them; an ended battle leaves the countdown idle.
public class EconomyLevelTests : BattleTest
{
    MoxTimeDown StartEconomy()
    {
        Login();
        Launch(701);
        CloseTip();
        var timer = BattleManager.instance.hudTimeDown;
        Assert.True(timer.gameObject.activeInHierarchy);
        Assert.Equal(("180", "900", "180"), (timer.timeText.text, timer.moneyText.text, timer.stoneText.text));
        return timer;
    }

    [Fact]
    public void Meeting_both_targets_wins_a_second_after_the_tick_that_sees_them()
    {
        var timer = StartEconomy();
        var ends = new List<bool>();
        Velk.onGameOverE += ends.Add;
        RscManager.GainRsc(new List<float> { 1500, 300 }, _GainType.Generic);
        float from = Time.time;
        Assert.True(H.RunUntil(() => GameControl.IsGameOver(), 400));
        Assert.InRange(Time.time - from, 1f, 2.1f);
        Assert.True(timer.isWin && timer.moneyObj.activeSelf && timer.linshiObj.activeSelf);
        Assert.Equal(new[] { true }, ends);
    }

    [Fact]
    public void After_the_end_the_countdown_costs_no_life()
    {
        var timer = StartEconomy();
        GameControl.EndGame();
        timer.timeDownNum = -1;
        int life = GameControl.GetLife();
        H.RunFrames(100);
        Assert.Equal(life, GameControl.GetLife());
        Assert.False(timer.isWin);
    }

    /// Out of time with the targets unmet: the tick that takes the clock below 0 is followed by a
    /// life lost every frame, the clock showing 0, until the battle is lost.
    [Fact]
    public void Running_out_of_time_costs_a_life_every_frame_until_the_battle_is_lost()
    {
        var timer = StartEconomy();
        // Short of both targets (the start and the avatar's gift), and no wave has come yet.
        Assert.False(RscManager.CheckRscEnough(timer.needMoney, 0) || RscManager.CheckRscEnough(timer.needStone, 1));
        timer.timeDownNum = 2;
        int life = GameControl.GetLife();
        // Ticks take it to 1, 0 and -1, a second of game time apart.
        H.RunSeconds(2.9);
        Assert.Equal((life, "0"), (GameControl.GetLife(), timer.timeText.text));
        Assert.True(H.RunUntil(() => timer.timeDownNum < 0, 60));
        Assert.Equal("-1", timer.timeText.text);
        H.RunFrames(3);
        Assert.Equal((life - 3, "0"), (GameControl.GetLife(), timer.timeText.text));
        Assert.True(H.RunUntil(GameControl.IsGameOver, life));
        Assert.Equal(0, GameControl.GetLife());
        Assert.False(timer.isWin);
    }

    /// A mode battle settles on the win panel whatever its outcome; run out of time, it wears the
    /// lose title and, on the desktop, pays nothing: no reward row, every hero row "+0", no triple
    /// reward, and the mode's progress and the player's gold stay as they were.
    [Fact]
    public void Running_out_of_time_on_the_desktop_shows_the_loss_on_the_win_panel_and_pays_nothing()
    {
        var timer = StartEconomy();
        Assert.True(Main.IsDesktopBuild);
        var player = FGameMain.Instance.GetController<IPlayerDataController>();
        var before = player.GetPlayerBaseData();
        var stored = (before.money, before.skillPoint, before.feicui, before.jingjiMaxLevel);
        timer.timeDownNum = 1;
        Assert.True(H.RunUntil(UIGameOverScreen.IsOpen, 400));
        H.RunSeconds(1);
        var screen = UIGameOverScreen.instance;
        Assert.Equal((true, false), (screen.winPanel.activeSelf, screen.losePanel.activeSelf));
        Assert.Equal((false, true), (screen.winImageObj.activeSelf, screen.loseImageObj.activeSelf));
        Assert.All(new[] { screen.expRewardObj, screen.moneyRewardObj, screen.skillRewardObj, screen.feicuiRewardObj },
            row => Assert.False(row.activeSelf));
        var rows = screen.horParent.GetComponentsInChildren<WinHeroItem>();
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.Equal("+0", row.expText.text));
        Assert.False(screen.buttonThreeADaward.rootObj.activeSelf);
        var after = player.GetPlayerBaseData();
        Assert.Equal(stored, (after.money, after.skillPoint, after.feicui, after.jingjiMaxLevel));
        Assert.Equal("1:1001:0|1:1002:0|1:1004:0|1:1003:0", PlayerPrefs.GetString("adwinThree", ""));
    }
}
