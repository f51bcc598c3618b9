/*
 * Plays the hall's mode lists and the endless panel through pointer taps, then checks both what is
 * drawn and what the stored preferences and the player's base record hold. A hall test seeds
 * progress through EnterHall, usually sets ticket counts once inside, opens a list and taps the
 * buttons of its cells. Tickets live under two keys, huanjingruchangjuan for the mode lists and
 * wujinruchangjuan for the endless panel. The game is reached through static state, so the Engine
 * collection keeps these tests from running in parallel with each other.
 */
namespace Game.Tests.Hall.Home;

/// The game-mode lists and the endless panel: cells by progress, sweeps and attacks with the
/// shared ticket, ticket videos, and the endless ticket.
[Collection("Engine")]
public class GameModeTests : HallTest
{
    /// <summary>
    /// Null for 1 and 2 is a result of its own, not a position of 0, so a caller has to tell the
    /// two apart. The position then grows with the remainder and stops at 1: 10 and 14 give the
    /// same end. The floats are compared without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(2, null)]
    [InlineData(5, 0.3f)]
    [InlineData(8, 0.7f)]
    [InlineData(10, 1f)]
    [InlineData(14, 1f)]
    public void The_list_scrolls_to_its_newest_level_within_the_scroll_range(int remainder, float? position) =>
        Assert.Equal(position, MainView.ScrollPosition(remainder));

    [Fact]
    public void A_mode_list_offers_sweeps_below_its_progress_and_takes_the_shared_ticket_exactly()
    {
        // The sixth field of the record, 703, is the economy progress, so this list has 701 and
        // 702 behind it, 703 as the newest level and 704 still ahead.
        EnterHall(() => SeedPlayer("1|3000|300|130|901|703|801|601|2000"), desktop: false);
        PlayerPrefs.SetInt("huanjingruchangjuan", 1);
        Tap(HomeView.huanjinbtn);
        Assert.Equal("1", Key<Text>(HomeView.wanfapart, "Num_Text").text);
        Tap(Key<Button>(HomeView.wanfapart, "jingjizhan_Button"));
        var list = HomeView.jingjizhanpart;
        Assert.Equal(3, Home.matchtype);
        var content = Key<Transform>(list, "level_Content");
        Assert.Equal(10, content.childCount);
        (bool, bool, bool) State(int i)
        {
            var cell = content.GetChild(i).gameObject;
            return (Shown(Key<GameObject>(cell, "lockgo")), Shown(Key<Button>(cell, "chuzhanbtn")), Shown(Key<Button>(cell, "saodangbtn")));
        }
        // Each triple reads locked, challenge, sweep. With progress at 703, cells 0 and 1 offer
        // both buttons, cell 2 can be fought but not swept, and cell 3 shows only its lock.
        Assert.Equal(new[] { (false, true, true), (false, true, true), (false, true, false), (true, false, false) },
            new[] { State(0), State(1), State(2), State(3) });
        var first = content.GetChild(0).gameObject;
        int amount = int.Parse(Key<Text>(first, "num_Text").text);
        var spawn = FGameMain.Instance.GetController<IAllConfigController>().GetSpawnDataById(701);
        // The amount is the third colon-separated field of the level's reward, and outside the
        // desktop build the cell shows it unmultiplied.
        Assert.Equal(int.Parse(spawn.LevelReward.Split(':')[2]), amount);
        int gold = Base.money;
        Tap(Key<Button>(first, "saodangbtn"));
        Assert.Equal(gold + amount, Base.money);
        Assert.Equal("0", Key<Text>(list, "Num_Text").text);
        Assert.Equal(RewardString.Resource(RewardString.Gold, amount), SentBodies(UINotifEnum.OPEN_AWARD_PANEL).Last());
        // Tap presses a point on the screen, so the award panel is closed before the cell under it
        // is pressed again.
        Send(UINotifEnum.CLOSE_AWARD_PANEL);
        Game.RunFrames(1);
        Tap(Key<Button>(first, "saodangbtn"));
        Assert.Equal("入场券不足", Toast);
        // With no ticket left the challenge is refused as well: the formation screen stays closed,
        // and the gold still holds just the one sweep's reward.
        Tap(Key<Button>(content.GetChild(2).gameObject, "chuzhanbtn"));
        Assert.False(Shown(HomeView.fromationPart));
        Assert.Equal(gold + amount, Base.money);

        // Ticket videos: each adds one and redraws the list, five a day.
        for (int i = 1; i <= 5; i++) Tap(Key<Button>(list, "ad_Image_Button"));
        Assert.Equal("5", Key<Text>(list, "Num_Text").text);
        Tap(Key<Button>(list, "ad_Image_Button"));
        Assert.Equal("广告增加入场券次数已满", Toast);
        Assert.Equal(5, PlayerPrefs.GetInt("huanjingruchangjuan", 0));
        // Choosing a level stores it and opens the formation but spends nothing yet: the count is
        // still 5 after the restart below.
        Tap(Key<Button>(content.GetChild(2).gameObject, "chuzhanbtn"));
        Assert.True(Shown(HomeView.fromationPart));
        Assert.Equal(703, PlayerPrefs.GetInt("level", 0));

        Restart(desktop: false);
        Assert.Equal((gold + amount, 5), (Base.money, PlayerPrefs.GetInt("huanjingruchangjuan", 0)));
    }

    /// The journal cut after each record a mode sweep wrote is what a game ended there leaves behind.
    [Fact]
    public void A_mode_sweep_ended_at_any_write_never_spends_the_ticket_without_the_reward()
    {
        // Two tickets are set, so the spent state reads 1 and differs both from the starting count
        // and from a missing key. The journal is taken after the list is open, which leaves only
        // the sweep's own writes to be cut.
        EnterHall(() => SeedPlayer("1|3000|300|130|901|703|801|601|2000"), desktop: false);
        PlayerPrefs.SetInt("huanjingruchangjuan", 2);
        Tap(HomeView.huanjinbtn);
        Tap(Key<Button>(HomeView.wanfapart, "jingjizhan_Button"));
        var first = Key<Transform>(HomeView.jingjizhanpart, "level_Content").GetChild(0).gameObject;
        var before = Journal();
        Tap(Key<Button>(first, "saodangbtn"));
        CheckNoEndSpendsTheTicketUnpaid(before, "huanjingruchangjuan", 2);
    }

    /// <summary>
    /// Hero 102 is added and placed beside 101 in formation 0, so the test fails if only the first
    /// hero is paid. The panel is opened by a direct call instead of through the menu.
    /// </summary>
    [Fact]
    public void A_guardian_sweep_gives_its_experience_to_the_formation_in_use()
    {
        EnterHall(() => SeedPlayer("1|3000|300|130|903|701|801|601|2000"), desktop: false);
        PlayerPrefs.SetInt("huanjingruchangjuan", 2);
        Player.AddHeroLocal(102);
        Player.GetPlayerFormationData()[0] = "101+0+102+0+0+0";
        Home.showShouHuzhan();
        Game.RunFrames(2);
        var cell = Key<Transform>(HomeView.wujinpart, "level_Content").GetChild(0).gameObject;
        int amount = int.Parse(Key<Text>(cell, "num_Text").text);
        Assert.True(amount > 0);
        Tap(Key<Button>(cell, "saodangbtn"));
        Assert.Equal(RewardString.Resource(RewardString.Exp, amount), SentBodies(UINotifEnum.OPEN_AWARD_PANEL).Last());
        foreach (int hero in new[] { 101, 102 })
        {
            var h = Player.GetPlayerHeroById(hero);
            // Each hero gets the full amount, not a share of it. A hero still at level 1 must hold
            // exactly that experience; one that has levelled up passes on its level alone, because
            // its remaining experience no longer equals the amount.
            Assert.True(h.HeroLv > 1 || h.HeroExp == amount, "hero " + hero + " gained nothing");
        }
    }

    [Fact]
    public void The_desktop_build_hides_sweeps_and_videos_and_shows_tripled_amounts()
    {
        // Progress stands at 705, well past the first cell, so the missing sweep button comes from
        // the desktop switch and not from the level being out of reach.
        EnterHall(() => SeedPlayer("1|3000|300|130|901|705|801|601|2000"));
        Home.showJingjizhan();
        Game.RunFrames(2);
        var list = HomeView.jingjizhanpart;
        var cell = Key<Transform>(list, "level_Content").GetChild(0).gameObject;
        var spawn = FGameMain.Instance.GetController<IAllConfigController>().GetSpawnDataById(701);
        Assert.Equal((3 * int.Parse(spawn.LevelReward.Split(':')[2])).ToString(), Key<Text>(cell, "num_Text").text);
        Assert.False(Shown(Key<Button>(cell, "saodangbtn")));
        Assert.False(Shown(Key<Button>(list, "ad_Image_Button")));
        Assert.True(Shown(Key<GameObject>(list, "desktop_note")));
    }

    [Fact]
    public void The_endless_panel_needs_its_own_ticket_and_its_video_shows_only_without_one()
    {
        EnterHall(() => SeedPlayer("1|3000|300|130|901|701|801|601|2000"), desktop: false);
        PlayerPrefs.SetInt("wujinruchangjuan", 0);
        // Six shared tickets are left in place to show that they do not open the endless panel.
        PlayerPrefs.SetInt("huanjingruchangjuan", 6);
        Tap(HomeView.wujinbtn);
        var panel = HomeView.wujinselectLevel;
        Assert.Equal(2, Home.matchtype);
        Tap(Key<Button>(panel, "queding_Button"));
        Assert.Equal("入场券不足", Toast);
        Tap(Key<Button>(panel, "ad_Image_Button"));
        Assert.Equal("1", Key<Text>(panel, "Num_Text").text);
        Assert.False(Shown(Key<Button>(panel, "ad_Image_Button")));
        // Alone, 挑战 stands in the middle of the panel, not where it stands beside the video.
        Game.RunFrames(1);
        float MidX(Component c) { var r = c.GetComponent<RectTransform>().GetScreenRect(); return r.x + r.width / 2; }
        Assert.Equal(MidX(panel.transform.Find("Panel")), MidX(Key<Button>(panel, "queding_Button")), 1f);
        Tap(Key<Button>(panel, "queding_Button"));
        Assert.Equal(1001, PlayerPrefs.GetInt("level", 0));
        Tap(Key<Button>(HomeView.fromationPart, "jingong_Button"));
        // The endless ticket goes when the battle starts from the formation, and the shared six
        // stay untouched. The default of -1 tells a stored zero from a missing key.
        Assert.Equal((0, 6), (PlayerPrefs.GetInt("wujinruchangjuan", -1), PlayerPrefs.GetInt("huanjingruchangjuan", 0)));
        Assert.Equal(MainView.BattleScene, FGameMain.Instance.GetSystem<ISceneSystem>().CurrentSceneName);
    }
    [Fact]
    public void Mode_lists_and_the_endless_panel_left_open_over_midnight_show_and_let_in_with_the_new_day_s_tickets()
    {
        // The clock is set before entering so the hall opens on the old day. Now moves only when
        // the test assigns it; running frames does not bring midnight closer.
        Now = new DateTime(2026, 1, 31, 23, 59, 58);
        EnterHall(() => SeedPlayer("1|3000|300|130|901|703|801|601|2000"), desktop: false);
        PlayerPrefs.SetInt("huanjingruchangjuan", 0);
        Tap(HomeView.huanjinbtn);
        Tap(Key<Button>(HomeView.wanfapart, "jingjizhan_Button"));
        var list = HomeView.jingjizhanpart;
        // This cell is fetched before midnight and tapped again after it, so it must still be
        // shown once the panel has taken up the new day.
        var newest = Key<Transform>(list, "level_Content").GetChild(2).gameObject;
        Tap(Key<Button>(newest, "chuzhanbtn"));
        Assert.Equal("入场券不足", Toast);
        Now = new DateTime(2026, 2, 1, 0, 0, 1);
        // Running a little over a second gives the open panel time to notice the new date without
        // being reopened. The shared count goes from 0 to 6.
        Game.RunSeconds(1.2);
        Assert.Equal("6", Key<Text>(list, "Num_Text").text);
        Tap(Key<Button>(newest, "chuzhanbtn"));
        Assert.True(Shown(HomeView.fromationPart));
        Assert.Equal((703, 3), (PlayerPrefs.GetInt("level", 0), Home.matchtype));

        // The endless panel: its ticket shown, its video hidden, its confirm open once the day turns.
        ShowHome();
        PlayerPrefs.SetInt("wujinruchangjuan", 0);
        PlayerPrefs.SetInt("freewujinnum", 5);
        Tap(HomeView.wujinbtn);
        var panel = HomeView.wujinselectLevel;
        // The first of February was already used above, so the clock moves on one more day to turn
        // the date again. The endless count then goes from 0 to 2.
        Now = new DateTime(2026, 2, 2, 0, 0, 1);
        Game.RunSeconds(1.2);
        Assert.Equal("2", Key<Text>(panel, "Num_Text").text);
        Assert.False(Shown(Key<Button>(panel, "ad_Image_Button")));
        Tap(Key<Button>(panel, "queding_Button"));
        Assert.True(Shown(HomeView.fromationPart));
        Assert.Equal(1001, PlayerPrefs.GetInt("level", 0));
    }
}
