/*
 * Drives the hall's home screen through its buttons and checks what is then shown, stored in
 * PlayerPrefs and sent as notifications. Player data seeded in the EnterHall callback is in place
 * when the screen opens; a value changed later is picked up through ShowHome, Restart or frames
 * run with a moved clock. Layout tests run frames before they compare screen rectangles, and the
 * purchase test replays the journal cut at each write. PlayerPrefs, Screen, Now and the map
 * singletons are shared state, and the xUnit collection keeps these tests from running in parallel
 * with others in it.
 */
namespace Game.Tests.Hall.Home;

/// The home screen's show: the daily reset, the progress gates, the avatar, the level-up gift and
/// the offline-award trigger.
[Collection("Engine")]
public class HomeScreenTests : HallTest
{
    /// <summary>
    /// Builds the record that SeedPlayer takes. The second field is the gold that Base.money later
    /// reports. The fourth is the level the player has reached, not the last one cleared: 109 means
    /// level 8 is cleared and level 9 comes next.
    /// </summary>
    static string Campaign(int maxLevel, int gold = 3000) => $"1|{gold}|300|{maxLevel}|901|701|801|601|2000";

    /// <summary>
    /// Counts whole seconds from 1970 on the given clock with no time-zone conversion, so both
    /// sides of a comparison must come from the same local clock. The result is long and is cast to
    /// int where it goes into PlayerPrefs.
    /// </summary>
    static long Seconds(DateTime local) => (local.Ticks - new DateTime(1970, 1, 1).Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>
    /// The rows separate a change of date from elapsed time: 23:59 to 00:00 is one minute and
    /// resets, while 08:00 to 23:59 is almost sixteen hours and does not. The last two rows repeat
    /// the day number, then both day and month, so comparing only those parts would miss the reset.
    /// </summary>
    [Theory]
    [InlineData("2026-03-05 08:00", "2026-03-05 23:59", false)]
    [InlineData("2026-03-05 23:59", "2026-03-06 00:00", true)]
    [InlineData("2026-03-05 10:00", "2026-04-05 10:00", true)]
    [InlineData("2025-03-05 10:00", "2026-03-05 10:00", true)]
    public void The_daily_reset_runs_on_another_whole_date_and_tops_up_only_low_counts(string last, string now, bool resets)
    {
        Now = DateTime.Parse(now);
        EnterHall(() =>
        {
            SeedPlayer(Campaign(120));
            PlayerPrefs.SetInt(DailyReset.ResetTimeKey, (int)Seconds(DateTime.Parse(last)));
            PlayerPrefs.SetInt("saodangjuannum", 3);
            PlayerPrefs.SetInt("huanjingruchangjuan", 5);
            PlayerPrefs.SetInt("wujinruchangjuan", 0);
            PlayerPrefs.SetInt("playertili", 25);
            PlayerPrefs.SetInt("freeTili", 2);
            PlayerPrefs.SetInt("freesaodangjuan", 4);
        });
        var counts = (PlayerPrefs.GetInt("saodangjuannum", 0), PlayerPrefs.GetInt("huanjingruchangjuan", 0), PlayerPrefs.GetInt("wujinruchangjuan", 0),
            PlayerPrefs.GetInt("playertili", 0), PlayerPrefs.GetInt("freeTili", 0), PlayerPrefs.GetInt("freesaodangjuan", 0));
        // On a reset the 5 rises to 11 and the 0 to 2, while the 3 and the 25 are high enough to
        // stay, and the two free counters return to 0. Without a reset the seeded numbers come
        // back unchanged.
        Assert.Equal(resets ? (3, 11, 2, 25, 0, 0) : (3, 5, 0, 25, 2, 4), counts);
        Assert.Equal(resets ? Seconds(Now) : Seconds(DateTime.Parse(last)), PlayerPrefs.GetInt(DailyReset.ResetTimeKey, 0));
    }

    /// <summary>
    /// The counts are set after the hall has opened, so only a check that runs while it stays open
    /// can change them. The clock then jumps three seconds, over midnight and into another month,
    /// and 1.2 seconds of frames must be enough to notice.
    /// </summary>
    [Fact]
    public void A_hall_left_open_over_midnight_gets_its_new_day_and_a_restart_keeps_it()
    {
        Now = new DateTime(2026, 1, 31, 23, 59, 58);
        EnterHall(() => SeedPlayer(Campaign(120)));
        PlayerPrefs.SetInt("playertili", 0);
        PlayerPrefs.SetInt("freeTili", 2);
        Now = new DateTime(2026, 2, 1, 0, 0, 1);
        Game.RunSeconds(1.2);
        // The default of -1 tells a counter that was reset to 0 from a key that is missing.
        Assert.Equal((10, 0), (PlayerPrefs.GetInt("playertili", 0), PlayerPrefs.GetInt("freeTili", -1)));
        // A 4 is below the 10 that the reset just gave, so a second reset on the same date could
        // show after the restart. Keeping the 4 depends on the reset time having been stored.
        PlayerPrefs.SetInt("playertili", 4);
        Restart();
        Assert.Equal(4, PlayerPrefs.GetInt("playertili", 0));
    }

    [Fact]
    public void The_home_screen_watching_the_date_allocates_nothing_a_frame()
    {
        EnterHall(() => SeedPlayer(Campaign(120)));
        // Three seconds run first so that work done only on opening stays outside the measured
        // window. The limit is zero for the whole five seconds, so one allocation on a single
        // frame is enough to fail.
        Game.RunSeconds(3);
        Assert.Equal(0, AllocationWindow.Bytes(() => Game.RunSeconds(5)));
    }

    /// <summary>
    /// The level reached is the next one to clear, so a gate that asks for level 8 opens at 109,
    /// and 108 still shows the lock. The endless button appears together with the open modes but
    /// keeps its own lock until level 18 is cleared, which 119 satisfies. The market row pair is
    /// 105 and 106, and the difficulty switch and its nightmare button are checked at 161 and 221,
    /// the first levels of those difficulties.
    /// </summary>
    [Theory]
    [InlineData(108, true, false, false, true, false, false)]
    [InlineData(109, false, true, true, true, false, false)]
    [InlineData(119, false, true, false, true, false, false)]
    [InlineData(106, true, false, false, true, false, false)]
    [InlineData(105, true, false, false, false, false, false)]
    [InlineData(161, false, true, false, true, true, false)]
    [InlineData(221, false, true, false, true, true, true)]
    public void The_progress_gates_open_at_their_thresholds(int maxLevel, bool modesLock, bool endless, bool endlessLock, bool market, bool difficulty, bool nightmare)
    {
        EnterHall(() => SeedPlayer(Campaign(maxLevel)));
        var v = HomeView;
        Assert.Equal((modesLock, endless, endlessLock, market, difficulty),
            (Shown(v.huanjinbtn_lock), Shown(v.wujinbtn), Shown(v.wujinbtn_lock), Shown(v.heishibtn), Shown(v.nandu)));
        // The nightmare button sits inside the difficulty switch, so it is looked at only in rows
        // where the switch itself is shown.
        if (difficulty) Assert.Equal(nightmare, Shown(Key<Button>(v.nandu, "emengBtn")));
        Tap(v.huanjinbtn);
        if (modesLock) Assert.Equal("通关第八关后解锁", Toast);
        // A locked button still takes the tap: it answers with a toast and leaves the modes panel
        // closed.
        Assert.Equal(!modesLock, Shown(v.wanfapart));
        if (!endless) return;
        // In the rows that get here the modes are unlocked, so the tap above has opened their
        // panel. The home screen is shown again before the endless button is tapped.
        ShowHome();
        Tap(v.wujinbtn);
        if (endlessLock) Assert.Equal("通关第十八关后解锁", Toast);
        Assert.Equal(!endlessLock, Shown(v.wujinselectLevel));
    }

    /// Past the last level of the last difficulty the map has no frontier button; its hint says so
    /// instead of asking for a level that is not there.
    [Theory]
    [InlineData(101, "点击关卡开始征程")]
    [InlineData(280, "点击关卡开始征程")]
    [InlineData(281, "已通关全部关卡")]
    public void The_map_hint_asks_for_the_next_level_until_the_campaign_is_done(int maxLevel, string hint)
    {
        // Three difficulties of 60 levels run from 101 to 280. At 280 the last level is still to
        // be played; only 281 means that it has been cleared.
        EnterHall(() => SeedPlayer(Campaign(maxLevel)));
        Assert.Equal(hint, HomeView.MapHint_Text.text);
        Assert.True(Shown(HomeView.MapHint_Text));
    }

    /// <summary>
    /// The shop needs a hero of level 10. The gift also needs the level stored under leavegift to
    /// be behind: with hero level 11 and a last gift at 10 nothing is offered, so passing the
    /// stored level by one is not enough.
    /// </summary>
    [Theory]
    [InlineData(9, 0, false, false)]
    [InlineData(10, 0, true, true)]
    [InlineData(11, 10, true, false)]
    public void The_shop_and_the_level_up_gift_follow_the_highest_hero_level(int heroLevel, int lastGift, bool shop, bool gift)
    {
        EnterHall(() => { SeedPlayer(Campaign(120)); PlayerPrefs.SetInt("leavegift", lastGift); }, desktop: false);
        // The hero's level is saved after the hall has opened, so the home screen has to be shown
        // once more before its buttons follow it.
        Player.SavePlayerOneHeroLvExpInLocal(101, heroLevel, 0);
        ShowHome();
        Assert.Equal((shop, gift), (Shown(HomeView.shopbtn), Shown(HomeView.levelUpgiftBtn)));
        if (!gift) return;
        Tap(HomeView.levelUpgiftBtn);
        var row = FGameMain.Instance.GetController<IAllConfigController>().GetXunLianChangDictByID(heroLevel);
        // Each amount is truncated on its own, from the unrounded product. A row with a Money of
        // 10, for example, gives 300 gold and 300 / 50 = 6 points. Rounding in another order could
        // differ by one from the award that is sent.
        int giftGold = (int)(row.Money * 30f), giftJade = (int)(row.FeiCui * 30f), giftPoints = (int)(row.Money * 30f / 50f);
        Assert.Equal(("LV." + heroLevel, giftGold.ToString()), (Key<Text>(HomeView.LevelGift, "LV_Text").text, Key<Text>(HomeView.LevelGift, "money_Text").text));
        int gold = Base.money;
        Tap(Key<Button>(HomeView.LevelGift, "adulingqu_Button"));
        Assert.Equal(gold + giftGold, Base.money);
        // The award is sent as type:id:count entries joined by bars, in the order gold, points,
        // jade. The last body is taken because earlier ones may have been sent on the way here.
        Assert.Equal($"1:1001:{giftGold}|1:1003:{giftPoints}|1:1004:{giftJade}", SentBodies(UINotifEnum.OPEN_AWARD_PANEL).Last());
        Assert.False(Shown(HomeView.levelUpgiftBtn));
        // Collecting stores the hero level the gift was for, and that stored level is what keeps
        // the same gift from being offered again.
        Assert.Equal(heroLevel, PlayerPrefs.GetInt("leavegift", 0));
    }

    /// A game ended at any write of an avatar's purchase never keeps the gold without the avatar: the
    /// journal cut after each record the purchase wrote is what a kill there leaves behind.
    [Fact]
    public void An_avatar_bought_and_ended_at_any_write_keeps_the_gold_and_the_avatar_or_neither()
    {
        EnterHall(() => SeedPlayer(Campaign(120, 8000)));
        Tap(HomeView.head_icon_Button);
        var picker = HomeView.selectHeadPart;
        // The picker gets two frames before its grid is searched for the second avatar's cell.
        Game.RunFrames(2);
        Tap(Key<Button>(Key<Transform>(picker, "SelectHeroGrid").GetChild(1).gameObject, "clickButton_Button"));
        // The snapshot is taken after the avatar is selected and before the purchase, so the cuts
        // examined below contain only what the purchase wrote.
        var before = Journal();
        var goldBefore = BaseRecordIn(before);
        Tap(Key<Button>(picker, "moneyunlock_Button"));
        int paid = 0;
        CheckEveryEndSince(before, (store, written) =>
        {
            // A base record equal to the one before the purchase means the gold is not yet spent,
            // and such a cut has nothing to prove here. In the others the avatar list must already
            // hold the second avatar.
            if (store.GetString(PlayerStateFormat.BaseKey) == goldBefore) return;
            paid++;
            Assert.Equal("1|2", store.GetString("playerPortraitList", "1"));
        });
        // Exactly one cut may show the gold spent. This also proves that the callback got past its
        // early return, since otherwise its check would have passed without testing anything.
        Assert.Equal(1, paid);
        // Joining the gold record and the avatar list into one string makes a half-finished
        // purchase visible as a value that matches neither the state before nor the state after.
        CheckAllOrNoneSince(before, store => store.GetString(PlayerStateFormat.BaseKey) + " " + store.GetString("playerPortraitList", "1"));
    }

    /// <summary>
    /// The price is 8000, so the rows stand on either side of it: 7999 is refused and changes
    /// nothing, while exactly 8000 is accepted and leaves 0.
    /// </summary>
    [Theory]
    [InlineData(7999, false)]
    [InlineData(8000, true)]
    public void Buying_an_avatar_needs_its_whole_price(int gold, bool bought)
    {
        EnterHall(() => SeedPlayer(Campaign(120, gold)));
        Tap(HomeView.head_icon_Button);
        var picker = HomeView.selectHeadPart;
        var cells = Key<Transform>(picker, "SelectHeroGrid");
        Game.RunFrames(2);
        var second = cells.GetChild(1).gameObject;
        Assert.True(Shown(Key<GameObject>(second, "lockgo")));
        var price = Key<Text>(picker, "moneyunlock_Text");
        var plate = Key<Button>(picker, "moneyunlock_Button").GetComponent<Image>();
        // The colour and the plate are read before the locked avatar is selected, because they are
        // the template's look that the later comparison needs.
        var (offered, offeredPlate) = (price.color, plate.sprite);
        Tap(Key<Button>(second, "clickButton_Button"));
        Assert.False(Shown(Key<Button>(picker, "queding_Button")));
        Assert.Equal("8000", price.text);
        // A price the wallet does not cover is marked; one it covers reads as the template has it.
        Assert.Equal((bought, bought), (price.color == offered, plate.sprite == offeredPlate));
        Tap(Key<Button>(picker, "moneyunlock_Button"));
        // All three stored results are compared together, so a refused purchase must leave the
        // gold, the portrait in use and the owned list as they were. An accepted one also puts the
        // new avatar to use at once.
        Assert.Equal(bought ? (0, 2, "1|2") : (gold, 1, "1"), (Base.money, Base.portraitId, PlayerPrefs.GetString("playerPortraitList", "1")));
        if (!bought)
        {
            Assert.Equal(FGameMain.Instance.GetController<IAllConfigController>().GetLanguageByKey("MoneyNotEnough_error"), Toast);
            return;
        }
        Assert.Equal("Hero/avatar_2_head", "Hero/" + HomeView.PlayerIcon.sprite?.name);
        // The owned avatar is offered for use, never for sale.
        Tap(Key<Button>(Key<Transform>(picker, "SelectHeroGrid").GetChild(1).gameObject, "clickButton_Button"));
        Assert.True(Shown(Key<Button>(picker, "queding_Button")));
        Assert.False(Shown(Key<Button>(picker, "moneyunlock_Button")));
        // The restart shows that the gold and the portrait were saved and do not live only in the
        // running game.
        Restart();
        Assert.Equal((0, 2), (Base.money, Base.portraitId));
    }

    /// <summary>
    /// The limit is 300 seconds: 400 away opens the award and 200 does not. A negative value puts
    /// the reference 5000 seconds ahead of the clock, which must count as no time away.
    /// </summary>
    [Theory]
    [InlineData(400, true)]
    [InlineData(200, false)]
    [InlineData(-5000, false)]
    public void The_offline_award_opens_after_more_than_five_minutes_away_and_only_once(int away, bool opens)
    {
        EnterHall(() =>
        {
            SeedPlayer(Campaign(120));
            PlayerPrefs.SetInt(LeaveAwardView.ReferenceKey, (int)Seconds(Now) - away);
        });
        // A reference ahead of the clock (the clock was set back) stays where it is.
        long kept = opens || away < 0 ? Seconds(Now) - away : Seconds(Now);
        Assert.Equal(opens ? 1 : 0, SentBodies(UINotifEnum.OPEN_LEAVEAWARD_PANEL).Count);
        // With 400 seconds away the old reference stays while the award is open. With 200 it moves
        // up to the current time, and with -5000 it stays in the future.
        Assert.Equal(kept, PlayerPrefs.GetInt(LeaveAwardView.ReferenceKey, 0));
        Assert.False(TimeHelper.CanShowLeaveAward);
        Now = Now.AddSeconds(10);
        ShowHome();
        Assert.Equal(opens ? 1 : 0, SentBodies(UINotifEnum.OPEN_LEAVEAWARD_PANEL).Count);
        // Ten seconds later the reference has caught up with the clock in the first two rows. In
        // the third it is still 4990 seconds ahead and must not be pulled back.
        Assert.Equal(Math.Max(kept, Seconds(Now)), PlayerPrefs.GetInt(LeaveAwardView.ReferenceKey, 0));
    }

    /// <summary>
    /// A reached level of 170 fills the first difficulty with its 60 buttons, 101 to 160. The
    /// second difficulty starts at 161, so the same progress gives it 170 - 161 + 1 = 10 buttons.
    /// </summary>
    [Fact]
    public void The_difficulty_switch_redraws_the_map_for_its_levels()
    {
        EnterHall(() => SeedPlayer(Campaign(170)));
        var buttons = GameHallManager.Instance.Btnlist;
        Game.RunFrames(2);
        Assert.Equal(60, buttons.childCount);
        Tap(Key<Button>(HomeView.nandu, "kunnanBtn"));
        Game.RunFrames(2);
        Assert.Equal(1, PlayerPrefs.GetInt("pvenandu", 0));
        Assert.True(Shown(Key<GameObject>(HomeView.nandu, "kunnanselect")));
        Assert.False(Shown(Key<GameObject>(HomeView.nandu, "jiandanselect")));
        Assert.Equal(10, buttons.childCount);
    }

    /// The level buttons are widgets pinned over the 3D map: in a window of another shape they keep
    /// the size they have beside the map's stones in the 16:9 window, as the interface and the map
    /// scale together.
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1080, 1920)]
    [InlineData(2340, 1080)]
    public void The_level_buttons_scale_with_the_map_under_them_at_every_window_shape(int width, int height)
    {
        EnterHall(() => SeedPlayer(Campaign(105)));
        // Divides a button's width by the distance between the first two buttons, which removes
        // the window's scale. A width of 60 at a distance of 120 gives 0.5, and so does 90 at 180;
        // the ratio changes only if buttons and map scale differently.
        float ButtonsPerStep()
        {
            Game.RunFrames(2);
            var map = GameHallManager.Instance;
            var a = map.Btnlist.GetChild(0).GetComponent<RectTransform>().GetScreenRect();
            var b = map.Btnlist.GetChild(1).GetComponent<RectTransform>().GetScreenRect();
            return a.width / Vector2.Distance(a.center, b.center);
        }
        // The reference ratio has to be taken before the window changes shape.
        float wide = ButtonsPerStep();
        Screen.SetSize(width, height);
        Assert.Equal(wide, ButtonsPerStep(), 0.01f);
    }

    /// The map opens on a level with the level buttons clear of the side buttons 黑市 and 商城: on
    /// the frontier, and on the last level of a difficulty the player is already past.
    [Theory]
    [InlineData(130, 0, 1280, 720)]
    [InlineData(170, 0, 1280, 720)]
    [InlineData(230, 0, 1280, 720)]
    [InlineData(230, 1, 1280, 720)]
    [InlineData(170, 0, 2340, 1080)]
    [InlineData(170, 0, 1440, 1080)]
    [InlineData(230, 1, 1080, 1920)]
    public void The_map_opens_with_its_level_buttons_clear_of_the_side_buttons(int maxLevel, int difficulty, int width, int height)
    {
        // The window gets its shape before the hall opens, because the test is about where the map
        // stands on opening and not about how it follows a resize.
        Screen.SetSize(width, height);
        EnterHall(() =>
        {
            SeedPlayer(Campaign(maxLevel));
            PlayerPrefs.SetInt("pvenandu", difficulty);
        });
        Game.RunFrames(2);
        var side = new[] { HomeView.heishibtn, HomeView.shopbtn }.Select(b => b.GetComponent<RectTransform>().GetScreenRect()).ToList();
        var buttons = GameHallManager.Instance.Btnlist;
        // An empty map would let the loop below pass without checking a single button.
        Assert.True(buttons.childCount > 0);
        for (int i = 0; i < buttons.childCount; i++)
        {
            var r = buttons.GetChild(i).GetComponent<RectTransform>().GetScreenRect();
            Assert.False(side.Any(s => s.Overlaps(r)), $"level {i + 1} at {r} lies under a side button");
        }
    }

    /// The difficulty switch with all three of its buttons, each with its selection ring, stands
    /// clear of the buttons beside it, so none of them hides part of another; each takes its own tap.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1440, 1080)]
    [InlineData(2340, 1080)]
    [InlineData(1080, 1920)]
    public void The_difficulty_buttons_stand_clear_of_the_side_buttons(int width, int height)
    {
        Screen.SetSize(width, height);
        // A reached level of 230 lies in the third difficulty, so the switch has all its buttons.
        // The hero level saved next is what brings up the shop button, which must be there to be
        // tested against.
        EnterHall(() => SeedPlayer(Campaign(230)));
        Player.SavePlayerOneHeroLvExpInLocal(101, 12, 0);
        ShowHome();
        var others = new[] { HomeView.settingBtn, HomeView.heishibtn, HomeView.shopbtn };
        Assert.All(others, b => Assert.True(Shown(b)));
        Rect At(Component c) => c.GetComponent<RectTransform>().GetScreenRect();
        // The two arrays run in parallel, and their index is also the number the game stores for
        // the chosen difficulty.
        string[] tabs = { "jiandanBtn", "kunnanBtn", "emengBtn" }, marks = { "jiandanselect", "kunnanselect", "emengselect" };
        for (int i = 0; i < tabs.Length; i++)
        {
            var tab = Key<Button>(HomeView.nandu, tabs[i]);
            Assert.True(Shown(tab), tabs[i] + " is not shown");
            // The ring's rectangle is measured before its button is tapped, so it is compared even
            // while another difficulty is selected.
            foreach (var r in new[] { At(tab), At(Key<GameObject>(HomeView.nandu, marks[i]).transform) })
                Assert.False(others.Any(o => At(o).Overlaps(r)), $"{tabs[i]} at {r} runs into a side button");
            Tap(tab);
            Assert.Equal(i, PlayerPrefs.GetInt("pvenandu", -1));
        }
    }

    /// Presses the map on a spot free of widgets near the window's middle, drags it by delta in
    /// steps and lets go.
    void DragMap(Vector2 delta)
    {
        Vector2? start = null;
        // Tries 40 points, five across from 20% to 80% of the width and eight up from 15% to 78%
        // of the height, and keeps the first with no widget under it. A press that starts on a
        // widget would not drag the map.
        for (int i = 0; i < 40 && start == null; i++)
        {
            var p = new Vector2(Screen.width * (0.2f + 0.15f * (i % 5)), Screen.height * (0.15f + 0.09f * (i / 5)));
            Game.MovePointer(p);
            Game.Step();
            if (!CameraControl.IsCursorOnUI(-1)) start = p;
        }
        Assert.True(start != null, "some of the map is free of widgets");
        Input.FeedMouse(start.Value, true);
        Game.Step();
        // The pointer travels in six equal steps with a frame after each, so the camera control
        // sees a movement and not one jump. With a delta of 0.6 of the width, each step is a tenth
        // of it.
        for (int i = 1; i <= 6; i++)
        {
            Game.MovePointer(start.Value + delta * i / 6);
            Game.Step();
        }
        Input.FeedMouse(start.Value + delta, false);
        Game.Step();
    }

    /// A map dragged to an end can leave the levels there under the side buttons 黑市 and 商城 or the
    /// difficulty switch; every level still comes out from under them by dragging the map, and then
    /// opens its popup when pressed.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(640, 360)]
    [InlineData(1440, 1080)]
    [InlineData(1080, 1920)]
    [InlineData(2340, 1080)]
    public void Every_level_can_be_dragged_out_from_under_the_side_buttons_and_pressed(int width, int height)
    {
        Screen.SetSize(width, height);
        EnterHall(() => SeedPlayer(Campaign(170)));
        Player.SavePlayerOneHeroLvExpInLocal(101, 12, 0);
        ShowHome();
        Assert.True(Shown(HomeView.heishibtn) && Shown(HomeView.shopbtn));
        var buttons = GameHallManager.Instance.Btnlist;
        Assert.Equal(60, buttons.childCount);
        Rect At(int level) => buttons.GetChild(level).GetComponent<RectTransform>().GetScreenRect();
        var hits = new List<RaycastResult>();
        // A level counts as pressable when its whole button is inside the window and the first
        // raycast hit at its centre is the button or something within it. A widget lying on top
        // would be the first hit instead.
        bool Pressable(int level)
        {
            var r = At(level);
            if (r.xMin < 0 || r.yMin < 0 || r.xMax > Screen.width || r.yMax > Screen.height) return false;
            EventSystem.current.RaycastAll(new PointerEventData { position = r.center }, hits);
            return hits.Count > 0 && hits[0].gameObject.transform.IsChildOf(buttons.GetChild(level));
        }

        // As a player finds it: the map pushed as far right as it goes, its first levels at the right edge.
        var rig = CameraControl.instance;
        // Dragging to the right lowers the camera's X, so the loop ends at the lower limit. The
        // cap of 200 drags ends a map that no longer moves, and the exact comparison after it then
        // fails.
        for (int i = 0; i < 200 && rig.transform.position.X > rig.GetLimitX().X; i++) DragMap(new Vector2(Screen.width * 0.6f, 0));
        Assert.Equal(rig.GetLimitX().X, rig.transform.position.X);

        for (int level = 0; level < buttons.childCount; level++)
        {
            for (int tries = 0; tries < 20 && !Pressable(level); tries++)
            {
                var off = new Vector2(Screen.width / 2f, Screen.height / 2f) - At(level).center;
                // Each drag aims to bring the button to the middle but is limited to 40% of the
                // width and 30% of the height. In a window 1280 wide, a button 860 to the right
                // asks for -860 and gets -512, leaving the rest to the next try.
                DragMap(new Vector2(Math.Clamp(off.X, -Screen.width * 0.4f, Screen.width * 0.4f), Math.Clamp(off.Y, -Screen.height * 0.3f, Screen.height * 0.3f)));
            }
            Assert.True(Pressable(level), $"level {level + 1} at {At(level)} could not be dragged out from under the widgets over the map");
            Tap(buttons.GetChild(level).GetComponent<Button>());
            Assert.True(Shown(HomeView.selectLevel), $"level {level + 1} opens its popup");
            Assert.Equal(101 + level, PlayerPrefs.GetInt("level", 0));
            // The popup has to be closed again, since it would cover the map that the next level's
            // drags start from.
            Tap(Key<Button>(HomeView.selectLevel, "CloseButton"));
            Assert.False(Shown(HomeView.selectLevel));
        }
    }

    /// Flat ground patches of the map that overlap lie at different heights: two top faces in one
    /// plane flicker through each other as the camera moves.
    [Fact]
    public void The_map_s_overlapping_ground_patches_never_share_a_top_face()
    {
        EnterHall(() => SeedPlayer(Campaign(105)));
        var patches = SceneManager.activeScene.GetRootGameObjects()
            .SelectMany(r => r.GetComponentsInChildren<PrimitiveRenderer>(true))
            .Where(p => p.shape == PrimitiveType.Cylinder && p.transform.lossyScale.Y < 0.05f)
            .Select(p => (name: p.transform.parent.name + "/" + p.transform.name, at: p.transform.position, size: p.transform.lossyScale))
            .ToList();
        // Guards the pair check below, which would pass on an empty or nearly empty list.
        Assert.True(patches.Count >= 30, patches.Count + " patches");
        float Top((string name, Vector3 at, Vector3 size) p) => p.at.Y + p.size.Y / 2;
        // Takes half of the larger horizontal scale, so a stretched patch is treated as the circle
        // around it. Two such patches can count as overlapping although their outlines do not
        // quite meet.
        float Reach((string name, Vector3 at, Vector3 size) p) => MathF.Max(p.size.X, p.size.Z) / 2;
        for (int i = 0; i < patches.Count; i++)
            for (int j = i + 1; j < patches.Count; j++)
            {
                var (a, b) = (patches[i], patches[j]);
                // Compares the centres on the ground plane only. Patches with reaches 2 and 3
                // whose centres are 4 apart overlap, as 4 < 5, and their tops must then differ by
                // at least 0.001.
                bool overlap = Vector2.Distance(new Vector2(a.at.X, a.at.Z), new Vector2(b.at.X, b.at.Z)) < Reach(a) + Reach(b);
                Assert.False(overlap && MathF.Abs(Top(a) - Top(b)) < 0.001f, $"{a.name} and {b.name} share a top face");
            }
    }
}
