/*
 * Exercises the campaign map and the level popup that its buttons open, from the list of enemies
 * and rewards to sweeping a level and confirming it. OpenLevel brings up the popup and Sweep
 * presses its sweep button; the tests then read the popup's texts, the PlayerPrefs counters and
 * the player's gold. Counters are set after the daily reset has had its turn, because a later
 * reset would overwrite them. Two tests cut the journal after each write to prove that a cost and
 * its reward are kept together, and the last ones check that an open screen blocks the map's
 * controls.
 */
using Game.Tests.Platform;

namespace Game.Tests.Hall.Home;

/// The campaign map's buttons and the level popup: sweeps with tickets and videos, and the
/// confirm that offers the stamina video.
[Collection("Engine")]
public class LevelPopupTests : HallTest
{
    static GameObject Popup => HomeView.selectLevel;

    /// <summary>
    /// Takes a level's id, such as 105, and not its position on the map. It goes through the
    /// manager and not through a button, so it also reaches levels the campaign map has no button
    /// for, such as 801.
    /// </summary>
    void OpenLevel(int level)
    {
        GameHallManager.Instance.GoToLevelByIndex(level);
        Game.RunFrames(2);
        Assert.True(Shown(Popup));
    }

    /// <summary>
    /// The difficulties start at 101, 161 and 221. A reached level of 105 therefore gives five
    /// buttons in the first and none in the second, while 170 fills the first with 60 and gives the
    /// second ten.
    /// </summary>
    [Theory]
    [InlineData(105, 0, 5)]
    [InlineData(105, 1, 0)]
    [InlineData(170, 0, 60)]
    [InlineData(170, 1, 10)]
    [InlineData(170, 2, 0)]
    public void The_map_shows_a_button_per_unlocked_level_of_the_difficulty_and_moves_over_the_frontier(int maxLevel, int difficulty, int buttons)
    {
        EnterHall(() => { SeedPlayer($"1|3000|300|{maxLevel}|901|701|801|601|2000"); PlayerPrefs.SetInt("pvenandu", difficulty); });
        var map = GameHallManager.Instance;
        Assert.Equal(buttons, map.Btnlist.childCount);
        for (int i = 0; i < buttons; i++) Assert.Equal((i + 1).ToString(), map.Btnlist.GetChild(i).GetComponentInChildren<Text>().text);
        // The index of the reached level within this difficulty. 105 - 101 = 4 is the fifth button
        // and 170 - 161 = 9 the tenth. 170 - 101 = 69 lies past the last button and 105 - 161 is
        // negative; neither has a frontier button, so the check is skipped.
        int frontier = maxLevel - GameHallManager.FirstLevel(difficulty);
        var rig = CameraControl.instance.transform.position;
        if (frontier >= 0 && frontier < buttons)
        {
            var last = map.Btnlist.GetChild(frontier);
            Assert.Same(map.lastLevelIcon, last.GetChild(0).gameObject.GetComponent<Image>().sprite);
            var anchor = map.levelObjList[frontier].position;
            // The expected position goes through the map's own CheckInSavePlace, so the camera is
            // compared with the place that method gives for the anchor and not with the raw
            // anchor.
            Assert.Equal(map.CheckInSavePlace(new Vector3(anchor.X, GameHallManager.CameraHeight, anchor.Z)), rig);
        }
        // A button opens its level's popup.
        if (buttons == 0) return;
        Game.RunFrames(2);
        Tap(map.Btnlist.GetChild(buttons - 1).GetComponent<Button>());
        Assert.True(Shown(Popup));
        // The popup stores the id of the level it was opened for: the tenth button of the second
        // difficulty gives 161 + 10 - 1 = 170.
        Assert.Equal(GameHallManager.FirstLevel(difficulty) + buttons - 1, PlayerPrefs.GetInt("level", 0));
    }

    [Theory]
    [InlineData(119, 7)]
    [InlineData(120, 8)]
    public void Every_enemy_cell_stands_inside_the_popup(int level, int kinds)
    {
        EnterHall(() => SeedPlayer("1|3000|300|130|901|701|801|601|2000"));
        OpenLevel(level);
        // The level is opened a second time on purpose: cells left over from the first opening
        // would raise the count or push the row out of the frame.
        OpenLevel(level);
        Game.RunFrames(1);
        var frame = Popup.transform.Find("Panel").GetComponent<RectTransform>().GetScreenRect();
        var grid = Key<Transform>(Popup, "difang_grid");
        // Only active cells are counted, so hidden ones that stay in the grid do not matter.
        var cells = Enumerable.Range(0, grid.childCount).Select(i => grid.GetChild(i)).Where(c => c.gameObject.activeInHierarchy).ToList();
        Assert.Equal(kinds, cells.Count);
        foreach (var c in cells)
        {
            var r = c.GetComponent<RectTransform>().GetScreenRect();
            Assert.True(r.x >= frame.x && r.x + r.width <= frame.x + frame.width, $"cell {c.gameObject.name} at {r.x}..{r.x + r.width} outside {frame.x}..{frame.x + frame.width}");
        }
    }

    /// <summary>
    /// With 105 reached, level 105 is still to be cleared and 104 is done. The first therefore has
    /// no sweep button but one reward cell more than its configuration lists, and the second has
    /// the sweep and just the configured rewards.
    /// </summary>
    [Fact]
    public void A_cleared_level_offers_its_sweep_and_the_frontier_level_its_bonus_cell()
    {
        EnterHall(() => SeedPlayer("1|3000|300|105|901|701|801|601|2000"), desktop: false);
        OpenLevel(105);
        Assert.False(Shown(Key<Button>(Popup, "saodang_Button")));
        Assert.True(Shown(Key<Button>(Popup, "quxiao_Button")));
        var rewards = Key<Transform>(Popup, "awardgrid");
        var spawn = FGameMain.Instance.GetController<IAllConfigController>().GetSpawnDataById(105);
        Assert.Equal(spawn.LevelReward.Split('|').Length + 1, rewards.childCount);
        // The bonus cell comes last in the grid, after the configured rewards.
        Assert.Equal("3", Key<Text>(rewards.GetChild(rewards.childCount - 1).gameObject, "Image_Text_Text").text);
        Assert.Equal("10 / 10", Key<Text>(Popup, "tilinum_Text").text);
        Tap(Key<Button>(Popup, "quxiao_Button"));
        OpenLevel(104);
        Assert.True(Shown(Key<Button>(Popup, "saodang_Button")));
        Assert.True(Shown(Key<Button>(Popup, "CloseButton")));
        Assert.Equal(FGameMain.Instance.GetController<IAllConfigController>().GetSpawnDataById(104).LevelReward.Split('|').Length, Key<Transform>(Popup, "awardgrid").childCount);
    }

    /// <summary>
    /// One level is taken from each id range. The name must match the configuration, while the type
    /// is compared with a fixed text.
    /// </summary>
    [Theory]
    [InlineData(104, "常规战")]
    [InlineData(801, "妖王战")]
    [InlineData(701, "经济战")]
    [InlineData(601, "策略战")]
    public void The_popup_names_the_level_type(int level, string type)
    {
        EnterHall(() => SeedPlayer("1|3000|300|130|901|701|801|601|2000"));
        OpenLevel(level);
        var spawn = FGameMain.Instance.GetController<IAllConfigController>().GetSpawnDataById(level);
        Assert.Equal((spawn.Name, type), (Key<Text>(Popup, "level_Text").text, Key<Text>(Popup, "maptype_Text").text));
    }

    /// A sweep, then the award panel it may open is closed again.
    void Sweep()
    {
        Tap(Key<Button>(Popup, "saodang_Button"));
        // The close is sent whether or not a panel opened, so that the next tap on the popup is
        // not covered by one.
        Send(UINotifEnum.CLOSE_AWARD_PANEL);
        Game.RunFrames(1);
    }

    /// <summary>
    /// A video is offered only in the first row. The second hero is too low in level, and the third
    /// plays the desktop variant, which has no videos but pays three times the level's reward.
    /// </summary>
    [Theory]
    [InlineData(12, false, true)]
    [InlineData(8, false, false)]
    [InlineData(12, true, false)]
    public void The_last_sweep_ticket_pays_the_level_and_then_a_video_or_a_refusal_follows(int heroLevel, bool desktop, bool videoMark)
    {
        // A reset time of 1 lies far in the past, so entering the hall runs the daily reset and
        // clears the day's counters. The single ticket is set afterwards, or the reset could top
        // it up.
        EnterHall(() => { SeedPlayer("1|3000|300|110|901|701|801|601|2000"); PlayerPrefs.SetInt(DailyReset.ResetTimeKey, 1); }, desktop);
        PlayerPrefs.SetInt("saodangjuannum", 1);
        Player.SavePlayerOneHeroLvExpInLocal(101, heroLevel, 0);
        OpenLevel(103);
        var (gold, _, _, jade) = RewardString.ReadResources(FGameMain.Instance.GetController<IAllConfigController>().GetSpawnDataById(103).LevelReward, 100, "test");
        int factor = desktop ? 3 : 1;
        int before = Base.money, jadeBefore = Base.feicui;
        Sweep();
        Assert.Equal("0", Key<Text>(Popup, "saodangjuannum_Text_Text").text);
        Assert.Equal(0, PlayerPrefs.GetInt("saodangjuannum", -1));
        Assert.Equal((before + gold * factor, jadeBefore + jade * factor), (Base.money, Base.feicui));
        // Once the last ticket is gone, the video mark and the ticket mark replace each other, so
        // exactly one of them is shown.
        Assert.Equal(videoMark, Shown(Key<GameObject>(Popup, "saodang_ad")));
        Assert.Equal(!videoMark, Shown(Key<GameObject>(Popup, "saodangjuan")));
        // No ticket is left for this sweep. Where videos are offered it is the first of the day's
        // five; elsewhere it is refused and the gold stays the same.
        Sweep();
        if (!videoMark)
        {
            Assert.Equal("扫荡券不足", Toast);
            Assert.Equal(before + gold * factor, Base.money);
            return;
        }
        // Videos pay the sweep too, five a day.
        for (int i = 2; i <= 5; i++) Sweep();
        Assert.Equal(5, PlayerPrefs.GetInt("freesaodangjuan", 0));
        // One ticket and five videos make six payments. The factor can be left out because only a
        // row without the desktop bonus gets this far.
        Assert.Equal(before + 6 * gold, Base.money);
        Sweep();
        Assert.Equal("广告扫荡次数已满", Toast);
        Assert.Equal(before + 6 * gold, Base.money);
    }

    /// A game ended at any write of a sweep never keeps the ticket spent without the rewards: the
    /// journal cut after each record the sweep wrote is what a kill there leaves behind.
    [Fact]
    public void A_sweep_ended_at_any_write_never_spends_the_ticket_without_the_rewards()
    {
        EnterHall(() => SeedPlayer("1|3000|300|110|901|701|801|601|2000"));
        PlayerPrefs.SetInt("saodangjuannum", 2);
        OpenLevel(103);
        // The snapshot comes after the tickets are set and the popup is open, so only the sweep's
        // own writes are cut.
        var before = Journal();
        Sweep();
        CheckNoEndSpendsTheTicketUnpaid(before, "saodangjuannum", 2);
    }

    /// <summary>
    /// The stored count decides the question: with no video watched today one more remains after
    /// this one, and with one watched this is the last before stamina becomes unlimited for the
    /// day.
    /// </summary>
    [Theory]
    [InlineData(0, " 是否观看广告恢复满体力,今日剩余1次,次数用尽当日可享受无限体力!")]
    [InlineData(1, "是否观看广告恢复满体力,并且今日可享受无限体力!")]
    public void Confirm_without_stamina_offers_the_video_which_refills_and_reopens_the_popup(int videosToday, string text)
    {
        EnterHall(() => { SeedPlayer("1|3000|300|110|901|701|801|601|2000"); PlayerPrefs.SetInt(DailyReset.ResetTimeKey, 1); }, desktop: false);
        // Runs the reset now, so that it cannot refill the stamina or clear the video count after
        // they are set below.
        DailyReset.RunIfNewDay();
        PlayerPrefs.SetInt("playertili", 0);
        PlayerPrefs.SetInt("freeTili", videosToday);
        OpenLevel(110);
        Tap(Key<Button>(Popup, "queding_Button"));
        var question = (NoticeAction)SentBodies(UINotifEnum.OPEN_COMMON_PANEL).Single();
        Assert.Equal(text, question.centent);
        Assert.False(Shown(HomeView.fromationPart));
        // The popup is hidden by hand, so that seeing it again after the video proves that the
        // reward reopened it.
        Popup.SetActive(false);
        Tap(Module<CommonViewModule>().View.view.QUEDINGBtn);
        Assert.Equal((10, videosToday + 1), (PlayerPrefs.GetInt("playertili", 0), PlayerPrefs.GetInt("freeTili", 0)));
        Assert.True(Shown(Popup));
        Assert.Equal("10 / 10", Key<Text>(Popup, "tilinum_Text").text);
        // A shop refresh that no popup video asked for leaves the popup closed.
        Tap(Key<Button>(Popup, "quxiao_Button"));
        Send(UINotifEnum.UPDATE_SHOP_REFRESH);
        Assert.False(Shown(Popup));
        // With stamina, confirm opens the formation editor for a campaign launch.
        OpenLevel(110);
        // Sets a mode other than the campaign's, so the 1 checked at the end must have been
        // written by confirm and cannot be a leftover.
        Home.matchtype = 3;
        Tap(Key<Button>(Popup, "queding_Button"));
        Assert.True(Shown(HomeView.fromationPart));
        Assert.Equal(1, Home.matchtype);
    }

    /// A game ended at any write of the stamina video never keeps the day's video counted without
    /// its stamina: the journal cut after each record the reward wrote is what a kill there leaves.
    [Fact]
    public void A_stamina_video_ended_at_any_write_never_counts_without_the_stamina()
    {
        EnterHall(() => { SeedPlayer("1|3000|300|110|901|701|801|601|2000"); PlayerPrefs.SetInt(DailyReset.ResetTimeKey, 1); }, desktop: false);
        DailyReset.RunIfNewDay();
        PlayerPrefs.SetInt("playertili", 0);
        PlayerPrefs.SetInt("freeTili", 0);
        OpenLevel(110);
        Tap(Key<Button>(Popup, "queding_Button"));
        Popup.SetActive(false);
        // Taken just before the video is accepted, so the cuts cover the reward's writes and not
        // the zeros stored above.
        var before = Journal();
        Tap(Module<CommonViewModule>().View.view.QUEDINGBtn);
        Assert.Equal((10, 1), (PlayerPrefs.GetInt("playertili", 0), PlayerPrefs.GetInt("freeTili", 0)));
        int counted = 0;
        CheckEveryEndSince(before, (store, written) =>
        {
            // Cuts in which the video is not yet counted are allowed to lack the stamina. In the
            // others it must be 10, and a missing key also reads as 10.
            if (store.GetInt("freeTili") == 0) return;
            counted++;
            Assert.True(store.GetInt("playertili", 10) == 10, "the video was counted but its stamina not paid after " + written + " bytes");
        });
        // Exactly one cut has the video counted, which also shows that the stamina check above
        // really ran.
        Assert.Equal(1, counted);
    }

    /// <summary>
    /// The popup is to reopen only for the video it asked for. The first half closes a video
    /// without a reward and then sends an unrelated refresh; the second earns the reward while the
    /// popup is closed.
    /// </summary>
    [Fact]
    public void A_stamina_video_closed_unwatched_leaves_later_shop_refreshes_alone_and_a_watched_one_reopens_the_popup()
    {
        EnterHall(() => { SeedPlayer("1|3000|300|110|901|701|801|601|2000"); PlayerPrefs.SetInt(DailyReset.ResetTimeKey, 1); }, desktop: false);
        string placement = RewardedVideoAds.PlacementId;
        var sdk = new StandInRewardedVideoSdk { Ready = true };
        RewardedVideoAds.Install(sdk);
        // The Android platform together with the installed SDK leaves the video open until the
        // test closes it, so the time between asking and the reward can be examined.
        Application.platform = RuntimePlatform.Android;
        Player.LoadVideo();
        DailyReset.RunIfNewDay();
        PlayerPrefs.SetInt("playertili", 0);

        void AskForStamina()
        {
            OpenLevel(110);
            Tap(Key<Button>(Popup, "queding_Button"));
            Tap(Module<CommonViewModule>().View.view.QUEDINGBtn);
        }

        AskForStamina();
        Assert.Single(sdk.Shows);
        sdk.Close(placement, rewardEarned: false);
        Game.RunFrames(2);
        Tap(Key<Button>(Popup, "quxiao_Button"));
        // A welfare video of the shop later sends the same refresh.
        Send(UINotifEnum.UPDATE_SHOP_REFRESH);
        Game.RunFrames(1);
        Assert.False(Shown(Popup));

        AskForStamina();
        // The popup is closed while the video is still running, so only the reward can bring it
        // back.
        Tap(Key<Button>(Popup, "quxiao_Button"));
        // The reward is granted before the close is reported, and the popup is checked after both.
        sdk.GrantReward(placement);
        sdk.Close(placement, rewardEarned: true);
        Game.RunFrames(2);
        Assert.Equal(10, PlayerPrefs.GetInt("playertili", 0));
        Assert.True(Shown(Popup));
        Assert.Equal("10 / 10", Key<Text>(Popup, "tilinum_Text").text);
    }
    [Fact]
    public void The_wheel_zooms_the_map_but_not_from_over_an_open_screen()
    {
        EnterHall(() => SeedPlayer("1|3000|300|130|901|701|801|601|2000"));
        var cam = CameraControl.instance;
        // Midway between the limits, so a turn either way moves it.
        cam.currentZoom = -(cam.minZoomDistance + cam.maxZoomDistance) / 2;
        // Returns how far three wheel notches change the zoom with the pointer at the given point.
        // The pointer is moved first, because what lies under it decides whether the map may
        // react.
        float Wheel(Vector2 at)
        {
            float before = cam.currentZoom;
            Game.MovePointer(at);
            for (int i = 0; i < 3; i++) { Input.FeedScroll(new Vector2(0, 1)); Game.Step(); }
            return cam.currentZoom - before;
        }

        OpenLevel(110);
        var panel = Popup.transform.Find("Panel").GetComponent<RectTransform>().GetScreenRect();
        Assert.Equal(0, Wheel(panel.center));
        Popup.SetActive(false);
        Game.RunFrames(2);
        // A point of the bare map: no level button, no hall button.
        var hits = new List<RaycastResult>();
        // Searches the 81 points at tenths of the window, leaving out its edges, for the first
        // that no widget's raycast hits.
        var bare = Enumerable.Range(1, 9).SelectMany(x => Enumerable.Range(1, 9).Select(y => new Vector2(Screen.width * x / 10f, Screen.height * y / 10f)))
            .First(p => { EventSystem.current.RaycastAll(new PointerEventData { position = p }, hits); return hits.Count == 0; });
        Assert.NotEqual(0, Wheel(bare));
    }

    /// The arrow keys pan the campaign map from the home screen, and leave it where it is while a
    /// screen lies over it: the level popup or any screen of the home screen's buttons.
    [Theory]
    [InlineData("level")]
    [InlineData("herobtn")]
    [InlineData("skillbtn")]
    [InlineData("heishibtn")]
    [InlineData("settingBtn")]
    [InlineData("huanjinbtn")]
    public void Arrow_keys_pan_the_map_but_not_from_behind_an_open_screen(string opener)
    {
        // A reached level of 130 has the market and the modes unlocked; a locked modes button
        // would only show a toast and leave nothing open over the map.
        EnterHall(() => SeedPlayer("1|3000|300|130|901|701|801|601|2000"));
        var rig = CameraControl.instance.transform;
        // Holds a key for ten frames, lets two more pass after its release and returns how far the
        // camera has moved in total.
        float Moved(KeyCode key)
        {
            var before = rig.position;
            Input.FeedKey(key, true);
            Game.RunFrames(10);
            Input.FeedKey(key, false);
            Game.RunFrames(2);
            return Vector3.Distance(before, rig.position);
        }

        // Proves that the keys move the map while nothing covers it; without this the zeros below
        // could come from keys that do nothing at all. It also leaves room on the left, so a still
        // camera under the left arrow is not simply at its limit.
        Assert.True(Moved(KeyCode.RightArrow) > 0.1f);
        if (opener == "level") Tap(GameHallManager.Instance.Btnlist.GetChild(3).GetComponent<Button>());
        else Tap(opener switch
        {
            "herobtn" => HomeView.herobtn, "skillbtn" => HomeView.skillbtn, "heishibtn" => HomeView.heishibtn,
            "settingBtn" => HomeView.settingBtn, _ => HomeView.huanjinbtn,
        });
        Game.RunFrames(3);
        Assert.Equal(0f, Moved(KeyCode.LeftArrow));
        Assert.Equal(0f, Moved(KeyCode.RightArrow));
        Assert.Equal(0f, Moved(KeyCode.UpArrow));
    }
}
