/*
 * Drives the hall's offline award, seven-day sign-in, settings panel and desktop-hidden buttons
 * through real taps, then checks both the screen and what is stored. Each test enters the hall
 * with a seeded player, and the offline tests go through AwayFor, which also stores a departure
 * time some seconds before Now. The static accessors look their view up at each use, so they can
 * still be used after a Restart. Tests that end in a Restart show that a value was saved and not
 * only held in memory. The journal tests cut the store at points inside a claim, so they must take
 * their snapshot just before the tap.
 */
namespace Game.Tests.Hall.Home;

/// The offline award, the seven-day sign-in and the settings panel, each through its screen and
/// kept after a restart.
[Collection("Engine")]
public class DailyFeatureTests : HallTest
{
    /// <summary>
    /// Counts whole seconds from 1970 on the local clock, with no time zone conversion, and drops
    /// any fraction of a second.
    /// </summary>
    static long Seconds(DateTime local) => (local.Ticks - new DateTime(1970, 1, 1).Ticks) / TimeSpan.TicksPerSecond;
    static LeaveAwardPanelView Award => Module<LeaveAwardModule>().View.view;

    /// <summary>
    /// Enters the hall as if the player had left the given number of seconds before Now. The
    /// reference time is stored while seeding, before the hall starts, because the hall's start
    /// decides from it whether to open the award. The third field of the hero string is the level
    /// of hero 101.
    /// </summary>
    void AwayFor(int seconds, bool desktop, int heroLevel = 1) => EnterHall(() =>
    {
        SeedPlayer("1|3000|300|120|901|701|801|601|2000");
        PlayerPrefs.SetInt(LeaveAwardView.ReferenceKey, (int)Seconds(Now) - seconds);
        PlayerPrefs.SetString(PlayerStateFormat.HeroKeyPrefix + "101", "101|0|" + heroLevel + "|0|120|||0");
    }, desktop, keepOfflineAward: true);

    /// <summary>
    /// The first and third rows are 2.5 hours away, the second is 10 hours and is cut to six. At
    /// level 1 the capped row gives 450 / 6 = 75 gold an hour, so 2.5 hours make 187.5, shown as
    /// 187. The desktop triples the amount after that rounding: 3 * 187 = 561, not 562. The bar is
    /// the share of the six hours used, 2.5 / 6, and stands full at the cap.
    /// </summary>
    [Theory]
    [InlineData(9000, false, 1, "187", "5", "100", 2.5f / 6)]
    [InlineData(36000, false, 1, "450", "12", "240", 1f)]
    [InlineData(9000, true, 1, "561", "15", "300", 2.5f / 6)]
    public void Time_away_pays_the_training_row_for_up_to_six_hours(int away, bool desktop, int heroLevel, string gold, string jade, string exp, float bar)
    {
        AwayFor(away, desktop, heroLevel);
        Assert.True(Module<LeaveAwardModule>().IsActive);
        Assert.Equal((gold, jade, exp), (Award.money_Text.text, Award.feicui_Text.text, Award.exp_Text.text));
        Assert.Equal(bar, Award.exp_Image.fillAmount, 3);
        // The purse is read before the claim because the seeded player already owns gold; only the
        // difference is the award.
        int money = Base.money;
        Tap(Award.lingqu_Button);
        Assert.False(Module<LeaveAwardModule>().IsActive);
        Assert.Equal(money + int.Parse(gold), Base.money);
        // Claiming moves the reference to now. Without that, the same hours would be paid again at
        // the next start.
        Assert.Equal(Seconds(Now), PlayerPrefs.GetInt(LeaveAwardView.ReferenceKey, 0));
        Restart(desktop);
        Assert.Equal(money + int.Parse(gold), Base.money);
    }

    /// The hall's start opens the award only after more than five minutes away; a shorter time
    /// away moves the reference to now, so it never adds up to an award.
    [Theory]
    [InlineData(300, false)]
    [InlineData(301, true)]
    public void The_hall_offers_the_offline_award_only_after_more_than_five_minutes_away(int away, bool offered)
    {
        AwayFor(away, desktop: false);
        Assert.Equal(offered, Module<LeaveAwardModule>().IsActive);
        // An offered award leaves the reference at the departure time until it is claimed; a
        // refused one moves it to now, so 300 seconds twice never become 600.
        Assert.Equal(offered ? Seconds(Now) - away : Seconds(Now), PlayerPrefs.GetInt(LeaveAwardView.ReferenceKey, 0));
    }

    /// <summary>
    /// The rows stand on both sides of the level limit, 4 and 5, and the last shows that the
    /// desktop hides the button even at level 5.
    /// </summary>
    [Theory]
    [InlineData(4, false, false)]
    [InlineData(5, false, true)]
    [InlineData(5, true, false)]
    public void The_five_fold_video_claim_needs_hero_level_five_off_the_desktop(int heroLevel, bool desktop, bool offered)
    {
        AwayFor(9000, desktop, heroLevel);
        Assert.Equal(offered, Shown(Award.adulingqu_Button));
        // The rows without the button end here, as there is nothing to tap.
        if (!offered) return;
        // The claim is measured against the number on screen, so the factor of five applies to the
        // whole amount already rounded down.
        int gold = int.Parse(Award.money_Text.text), money = Base.money;
        Tap(Award.adulingqu_Button);
        Assert.Equal(money + 5 * gold, Base.money);
        // Only the start of the award text is compared: gold comes first, and other rewards may
        // follow it.
        Assert.StartsWith(RewardString.Resource(RewardString.Gold, 5 * gold), (string)SentBodies(UINotifEnum.OPEN_AWARD_PANEL).Last());
    }

    /// <summary>
    /// The reference is put 5000 seconds ahead of the clock, which makes the time away negative.
    /// The panel must show zeros for it, not negative amounts.
    /// </summary>
    [Fact]
    public void A_clock_set_back_pays_nothing()
    {
        EnterHall(() => SeedPlayer("1|3000|300|120|901|701|801|601|2000"), keepOfflineAward: true);
        // Written after the hall has started, so the panel opens from the notification below and
        // not from the start's own check.
        PlayerPrefs.SetInt(LeaveAwardView.ReferenceKey, (int)Seconds(Now) + 5000);
        // Opened from a return to the foreground: the hall's next show must not open it again.
        TimeHelper.CanShowLeaveAward = true;
        Send(UINotifEnum.OPEN_LEAVEAWARD_PANEL);
        Game.RunFrames(3);
        Assert.Equal(("0", "0", "0"), (Award.money_Text.text, Award.feicui_Text.text, Award.exp_Text.text));
        // Opening the panel uses up the flag, which is what keeps the next show of the hall from
        // opening it again.
        Assert.False(TimeHelper.CanShowLeaveAward);
    }

    static SignPanelView Sign => Module<SignViewModule>().View.view;
    /// <summary>
    /// Days count from zero here: Day(0) is the first entry of the ladder.
    /// </summary>
    static GameObject Day(int i) => Sign.signgrid.GetChild(i).gameObject;

    /// Each day's reward text breaks only between its rewards: every line, as written, fits its
    /// box with room to spare (the desktop font runs wider than the fixed test metrics), so no
    /// reward's name is parted from its amount.
    [Fact]
    public void Every_sign_in_reward_line_fits_its_card()
    {
        EnterHall(() => SeedPlayer("1|0|0|120|901|701|801|601|0"), desktop: false);
        Tap(HomeView.signBtn);
        for (int i = 0; i < 7; i++)
        {
            var reward = Day(i).transform.Find("Reward").GetComponent<Text>();
            float box = reward.GetComponent<RectTransform>().rect.width;
            // The line may take nine tenths of its box, so in a box 200 wide it must stay within
            // 180. The message counts days from one.
            Assert.True(reward.preferredWidth <= 0.9f * box, $"day {i + 1}: \"{reward.text}\" is {reward.preferredWidth} wide in {box}");
        }
    }

    /// <summary>
    /// Walks the whole ladder of seven entries. A claim needs a date other than the last claim's,
    /// and the stored index counts the entries taken.
    /// </summary>
    [Fact]
    public void The_sign_in_pays_one_ladder_entry_per_calendar_date()
    {
        Now = new DateTime(2026, 3, 5, 9, 0, 0);
        EnterHall(() => SeedPlayer("1|0|0|120|901|701|801|601|0"), desktop: false);
        Tap(HomeView.signBtn);
        Assert.True(Shown(Key<Button>(Day(0), "lingqu_Button")));
        Tap(Key<Button>(Day(0), "lingqu_Button"));
        // The first entry pays gold only. The player starts with nothing, so these are the entry's
        // exact amounts.
        Assert.Equal((5000, 0, 0), (Base.money, Base.skillPoint, Base.feicui));
        Game.RunFrames(2);
        var game = GameObject.Find("SoundRoot").GetComponent<SoundRoot>().Game.GetComponent<AudioSource>();
        Assert.Equal("yisell", game.clip?.name);
        Assert.True(Shown(Key<GameObject>(Day(0), "yilingqu")));
        Assert.True(Shown(Key<GameObject>(Day(1), "nowday")));
        Send(UINotifEnum.CLOSE_AWARD_PANEL);
        Game.RunFrames(1);
        // A second claim on the same date is refused with a toast, and the purse stays at 5000.
        Tap(Key<Button>(Day(1), "lingqu_Button"));
        Assert.Equal("未到领取时间", Toast);
        Assert.Equal(5000, Base.money);
        // The same day of the next month is another date.
        Now = new DateTime(2026, 4, 5, 9, 0, 0);
        Tap(Key<Button>(Day(1), "lingqu_Button"));
        // The second entry adds 8000 gold to the first 5000, and brings the first skill points and
        // feicui.
        Assert.Equal((13000, 300, 10000), (Base.money, Base.skillPoint, Base.feicui));
        Assert.Equal("1:1001:8000|1:1003:300|1:1004:10000", SentBodies(UINotifEnum.OPEN_AWARD_PANEL).Last());
        Restart(desktop: false);
        Tap(HomeView.signBtn);
        Assert.Equal(2, PlayerPrefs.GetInt(SignViw.IndexKey, 0));
        // The date of the last claim outlives the restart as well as the index does, so restarting
        // does not open the next entry early.
        Tap(Key<Button>(Day(2), "lingqu_Button"));
        Assert.Equal("未到领取时间", Toast);
        // Entries 2 to 6 are taken on five following dates, one each, which brings the index from
        // 2 to 7.
        for (int d = 2; d < 7; d++)
        {
            Now = Now.AddDays(1);
            Send(UINotifEnum.CLOSE_AWARD_PANEL);
            Game.RunFrames(1);
            Tap(Key<Button>(Day(d), "lingqu_Button"));
        }
        Assert.Equal(7, PlayerPrefs.GetInt(SignViw.IndexKey, 0));
        Assert.All(Enumerable.Range(0, 7), i => Assert.True(Shown(Key<GameObject>(Day(i), "yilingqu"))));
        // With the ladder finished, no cell offers a claim any more.
        Assert.All(Enumerable.Range(0, 7), i => Assert.False(Shown(Key<Button>(Day(i), "lingqu_Button"))));
    }

    /// A game ended at any write of a sign-in never uses up the day without its award: the journal
    /// cut after each record the claim wrote is what a kill there leaves behind.
    [Fact]
    public void A_sign_in_ended_at_any_write_keeps_the_day_and_the_award_or_neither()
    {
        EnterHall(() => SeedPlayer("1|0|0|120|901|701|801|601|0"), desktop: false);
        Tap(HomeView.signBtn);
        // Taken after the sign-in panel is open, so that only the claim's own writes are cut.
        var before = Journal();
        Tap(Key<Button>(Day(0), "lingqu_Button"));
        int taken = 0;
        CheckEveryEndSince(before, (store, written) =>
        {
            // At this cut neither the date nor the index is stored, so the day is still free and
            // nothing is owed. If either one is there, the day counts as taken and the pay must be
            // there too.
            if (store.GetInt(SignViw.TimeKey) == 0 && store.GetInt(SignViw.IndexKey) == 0) return;
            taken++;
            var paid = new PlayerBaseData();
            PlayerStateFormat.ParseBase(store.GetString(PlayerStateFormat.BaseKey), paid);
            Assert.True(paid.money == 5000, "the day was taken but not paid after " + written + " bytes");
        });
        // Guards against an empty pass: if every cut returned early above, no payment would have
        // been checked.
        Assert.True(taken >= 1, "the sign-in was never stored");
        // Joins the purse, the date and the index into one string, so a cut that holds only some
        // of them matches neither the state before the claim nor the one after it.
        CheckAllOrNoneSince(before, store => store.GetString(PlayerStateFormat.BaseKey) + " " + store.GetInt(SignViw.TimeKey) + " " + store.GetInt(SignViw.IndexKey));
    }

    /// A game ended at any write of the offline award's claim keeps the award with the new
    /// reference time or neither: the award stored alone would be paid again at the next start.
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void An_offline_award_claimed_and_ended_at_any_write_keeps_all_of_it_or_none(int heroLevel)
    {
        AwayFor(9000, false, heroLevel);
        var before = Journal();
        // Level 1 takes the plain claim and level 5 the five-fold one, so both ways of paying are
        // cut.
        Tap(heroLevel >= 5 ? Award.adulingqu_Button : Award.lingqu_Button);
        CheckAllOrNoneSince(before, store => StoredPlayer(store) + " " + store.GetInt(LeaveAwardView.ReferenceKey));
    }

    // Amounts near the top of the int range stay there; wrapping would save a debt in their place.
    [Fact]
    public void Claims_into_a_purse_at_the_top_of_its_range_keep_it_full()
    {
        // Each amount starts one below the limit, so any gain passes it. Unchecked, a gain of 5
        // would turn 2147483646 into -2147483645.
        const int top = int.MaxValue;
        string full = $"1|{top - 1}|{top - 1}|120|901|701|801|601|{top - 1}";
        Now = new DateTime(2026, 3, 5, 9, 0, 0);
        EnterHall(() =>
        {
            SeedPlayer(full);
            PlayerPrefs.SetInt(LeaveAwardView.ReferenceKey, (int)Seconds(Now) - 9000);
        }, desktop: false, keepOfflineAward: true);
        Tap(Award.lingqu_Button);
        Send(UINotifEnum.CLOSE_AWARD_PANEL);
        Game.RunFrames(1);
        Tap(HomeView.signBtn);
        Tap(Key<Button>(Day(0), "lingqu_Button"));

        // Gold and feicui stop at the limit. Skill points stay one below it, since neither claim
        // pays any.
        Assert.Equal((top, top - 1, top), (Base.money, Base.skillPoint, Base.feicui));
        // The same amounts must come back from the store, which shows that the full purse was also
        // saved.
        Restart(desktop: false);
        Assert.Equal((top, top - 1, top), (Base.money, Base.skillPoint, Base.feicui));
    }

    /// <summary>
    /// EnterHall is called here without a desktop argument and gives the desktop build. The hero
    /// stands at level 20, so the shop, which opens from level 10, is shown and proves that the
    /// hall itself is up.
    /// </summary>
    [Fact]
    public void The_desktop_build_hides_the_sign_in_and_gift_buttons()
    {
        EnterHall(() => { SeedPlayer("1|0|0|130|901|701|801|601|0"); PlayerPrefs.SetString(PlayerStateFormat.HeroKeyPrefix + "101", "101|0|20|0|120|||0"); });
        Assert.False(Shown(HomeView.signBtn));
        Assert.False(Shown(HomeView.levelUpgiftBtn));
        Assert.False(Shown(HomeView.pingjiabtn));
        Assert.True(Shown(HomeView.shopbtn));
    }

    static SetPanelView Settings => Module<SetViewModule>().View.view;

    [Fact]
    public void The_music_volume_is_heard_at_once_and_kept_even_when_quitting_from_a_dialog()
    {
        EnterHall(() => SeedPlayer("1|0|0|120|901|701|801|601|0"));
        Tap(HomeView.settingBtn);
        Assert.Equal(1f, Settings.Music_Slider_Slider.value);
        Assert.True(Settings.zhenlvOff.isOn);
        // Volumes are kept as whole percents, rounded down: 0.555 is stored as 55 and heard as
        // 0.55.
        Settings.Music_Slider_Slider.value = 0.555f;
        var root = GameObject.Find("SoundRoot").GetComponent<SoundRoot>();
        Assert.All(new[] { root.BG, root.UI, root.Game }, h => Assert.Equal(0.55f, SoundRoot.SourceOn(h).volume, 4));
        Settings.EffectMusic_Slider_Slider.value = 0.5f;
        // The effects slider drives the listener's overall volume, not that of a single source.
        Assert.Equal(0.5f, AudioListener.volume, 4);
        // Quits with the settings panel still open, so the volume has to be saved without the
        // panel being closed first.
        Tap(Settings.tuichuBtn);
        Assert.Equal(FGameMain.Instance.GetController<IAllConfigController>().GetLanguageByKey("Exit_Game"), ((NoticeAction)SentBodies(UINotifEnum.OPEN_COMMON_PANEL).Last()).centent);
        Tap(Module<CommonViewModule>().View.view.QUEDINGBtn);
        Assert.True(Application.QuitRequested);
        Restart();
        Assert.Equal(55, PlayerPrefs.GetInt(SetView.MusicKey, 0));
        Assert.Equal(0.55f, GameObject.Find("SoundRoot").GetComponent<SoundRoot>().BG.GetComponent<AudioSource>().volume, 4);
        Tap(HomeView.settingBtn);
        Assert.Equal(0.55f, Settings.Music_Slider_Slider.value, 4);
        // From zero, the handle must still be there to be grabbed and dragged up again.
        Settings.Music_Slider_Slider.value = 0;
        DragHandle(Settings.Music_Slider_Slider, 0.3f);
        Assert.Equal(0.3f, Settings.Music_Slider_Slider.value, 2);
    }

    [Theory]
    [InlineData(0, "zhenlvOn", 60, "高帧率模式打开后,请重启游戏")]
    [InlineData(60, "zhenlvOff", 0, "高帧率模式关闭后,请重启游戏")]
    public void Switching_the_frame_rate_stores_it_and_quits_from_either_button(int stored, string toggle, int after, string text)
    {
        EnterHall(() => { SeedPlayer("1|0|0|120|901|701|801|601|0"); PlayerPrefs.SetInt(SetView.FrameRateKey, stored); });
        Tap(HomeView.settingBtn);
        // Showing the stored choice on the toggles when the panel opens must not count as a switch
        // and raise the restart dialog.
        Assert.Empty(SentBodies(UINotifEnum.OPEN_COMMON_PANEL));
        Assert.True((stored != 0 ? Settings.zhenlvOn : Settings.zhenlvOff).isOn);
        Tap(toggle == "zhenlvOn" ? Settings.zhenlvOn : Settings.zhenlvOff);
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(after, PlayerPrefs.GetInt(SetView.FrameRateKey, -1));
        Assert.Equal(text, ((NoticeAction)SentBodies(UINotifEnum.OPEN_COMMON_PANEL).Single()).centent);
        // This button ends the game too, since the new rate is applied at the next start.
        Tap(Module<CommonViewModule>().View.view.QUXIAOBtn);
        Assert.True(Application.QuitRequested);
        Restart();
        // The stored number is not the rate itself: 0 runs at 60 frames a second and 60 runs at
        // 120.
        Assert.Equal(after != 0 ? 120 : 60, Application.targetFrameRate);
    }
}
