using PlayerRobot;

namespace Game.Tests.EndToEnd;

/// The whole game on the headless host: the robot's first battles from a new player, a seeded
/// random-input run over the hall and battles, and a short soak of battles in one process.
[Collection("Engine")]
public class WholeGameTests : EngineTest
{
    string Folder(string name) => Path.Combine(DataDir, name);

    [Fact]
    public void The_robot_wins_the_first_two_campaign_levels_in_order_and_the_hall_keeps_what_they_earn()
    {
        using var s = new GameSession(Folder("robot"), 1);
        s.Host.FrameSeconds = 0.02;
        Assert.True(Campaign.Enter(s));
        var before = GameSession.Player.GetPlayerBaseData();
        int gold = before.money, heroExp = GameSession.Player.GetPlayerHeroDicData()[101].HeroExp, heroLv = GameSession.Player.GetPlayerHeroDicData()[101].HeroLv;
        var results = Campaign.Play(s, new[] { 101, 102 }, stopAtLoss: true);

        Assert.Equal(new[] { (101, true), (102, true) }, results.Select(r => (r.Level, r.Won)));
        Assert.All(results, r => Assert.Equal(r.Waves, r.Wave));
        Assert.All(results, r => Assert.True(r.Life > 0));
        Assert.True(GameSession.InHall);
        var after = GameSession.Player.GetPlayerBaseData();
        Assert.Equal(103, after.maxLevel);
        Assert.True(after.money > gold, $"gold {gold} -> {after.money}");
        var hero = GameSession.Player.GetPlayerHeroDicData()[101];
        Assert.True(hero.HeroLv > heroLv || hero.HeroExp > heroExp, "the hero gained nothing");
        Assert.Empty(s.Exceptions);
    }

    /// A save kept by "keep=DIR" and opened again more than five minutes later shows the offline
    /// award on the home screen; left open, it lay over the next battle's level tip and took the
    /// robot's tap, so every level stood still at 0 s and counted as lost.
    [Fact]
    public void A_kept_save_opened_after_time_away_claims_the_offline_award_and_the_robot_plays_on_by_pointer()
    {
        string folder = Folder("kept");
        int gold;
        using (var first = new GameSession(folder, 1))
        {
            first.Host.FrameSeconds = 0.02;
            Assert.True(Campaign.Enter(first));
            gold = GameSession.Player.GetPlayerBaseData().money;
            // Left half an hour ago.
            PlayerPrefs.SetInt(LeaveAwardView.ReferenceKey, GameServices.Now - 1800);
        }
        using var s = new GameSession(folder, 1);
        s.Host.FrameSeconds = 0.02;
        Assert.True(Campaign.Enter(s));
        Assert.False(GameSession.Module<LeaveAwardModule>().IsActive);
        Assert.False(GameSession.Module<GetAwardMoudule>().IsActive);
        Assert.True(GameSession.Player.GetPlayerBaseData().money > gold, "the award was not claimed");
        var r = Campaign.Play(s, new[] { 101 }, stopAtLoss: true, byPointer: true).Single();
        Assert.True(r.Won && r.BattleSeconds > 0, r.ToString());
        Assert.Empty(s.Exceptions);
    }

    [Fact]
    public void The_robot_wins_the_first_economy_level_from_a_new_player_by_holding_both_targets_before_the_waves_run_out()
    {
        using var s = new GameSession(Folder("economy"), 1);
        s.Host.FrameSeconds = 0.02;
        Assert.True(Campaign.Enter(s));
        var plan = EconomyPlan.For(FGameMain.Instance.GetController<IAllConfigController>().GetSpawnDataById(701));
        Assert.NotNull(plan);

        var r = Campaign.Play(s, new[] { 701 }, stopAtLoss: true).Single();

        Assert.True(r.Won, r.ToString());
        var held = r.Resources.Split(',').Select(int.Parse).ToArray();
        Assert.True(held[0] >= plan.Gold && held[1] >= plan.Stone, r.ToString());
        // Won by the countdown's targets within its time, not by outlasting the waves.
        Assert.True(r.Wave < r.Waves && r.BattleSeconds <= plan.Seconds + 5, r.ToString());
        Assert.Equal(702, GameSession.Player.GetPlayerBaseData().jingjiMaxLevel);
        Assert.Empty(s.Exceptions);
    }

    /// The battle starts the first level in place of one the tables do not know, so the robot said
    /// "level 99999 won" and left with success.
    [Fact]
    public void A_level_the_game_does_not_have_is_refused_before_any_battle()
    {
        var errors = new StringWriter();
        Assert.Equal(2, PlayerRobot.Program.Start(new[] { "level", "101,99999", "keep=" + Folder("unknown") }, errors));
        Assert.Contains("level: the game has no level 99999", errors.ToString());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Seeded_random_input_over_the_hall_and_battles_logs_no_exception_and_keeps_everything_valid(int seed)
    {
        var f = new RandomInput(Folder("random"), seed).Run(700);
        Assert.Empty(f.Faults);
        Assert.Equal(700, f.Events);
        Assert.True(f.Battles >= 2 && f.Screens >= 2, $"battles {f.Battles}, screens {f.Screens}");
        // Battles ran at both speeds.
        Assert.Equal(3f, f.FastestSpeed);
    }

    [Fact]
    public void A_short_soak_returns_every_listener_keeps_the_templates_and_the_heap()
    {
        var f = Soak.Run(Folder("soak"), 4, 2);
        Assert.Empty(f.Faults);
        Assert.Equal((1, 1, 1, 1), (f.Won, f.Lost, f.Restarted, f.Left));
        Assert.Equal(f.ListenersBefore, f.ListenersAfter);
        Assert.Equal(f.DigestBefore, f.DigestAfter);
        Assert.True(f.HeapGrowth <= 0.10, $"heap {f.HeapAfterFirst / 1024} KB -> {f.HeapAfterLast / 1024} KB");
    }
}
