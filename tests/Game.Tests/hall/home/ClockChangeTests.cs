namespace Game.Tests.Hall.Home;

/// The hall's daily features as the player's clock runs over midnight, is set back and is set far
/// forward: each day grants once, and the screens show what is stored.
[Collection("Engine")]
public class ClockChangeTests : HallTest
{
    static long Seconds(DateTime local) => (local.Ticks - new DateTime(1970, 1, 1).Ticks) / TimeSpan.TicksPerSecond;
    static GameObject Popup => HomeView.selectLevel;

    [Fact]
    public void A_level_popup_open_over_midnight_sweeps_from_the_new_days_tickets()
    {
        Now = new DateTime(2026, 3, 5, 23, 59, 58);
        EnterHall(() =>
        {
            SeedPlayer("1|3000|300|120|901|701|801|601|2000");
            PlayerPrefs.SetInt(DailyReset.ResetTimeKey, (int)Seconds(Now));
            PlayerPrefs.SetInt("saodangjuannum", 2);
            PlayerPrefs.SetInt("playertili", 0);
        }, desktop: false);
        GameHallManager.Instance.GoToLevelByIndex(104);
        Game.RunFrames(2);
        Assert.Equal(("2", "0 / 10"), (Key<Text>(Popup, "saodangjuannum_Text_Text").text, Key<Text>(Popup, "tilinum_Text").text));
        Now = new DateTime(2026, 3, 6, 0, 0, 1);
        Game.RunSeconds(1.2);
        Assert.Equal(5, PlayerPrefs.GetInt("saodangjuannum", 0));
        Assert.Equal(("5", "10 / 10"), (Key<Text>(Popup, "saodangjuannum_Text_Text").text, Key<Text>(Popup, "tilinum_Text").text));
        Tap(Key<Button>(Popup, "saodang_Button"));
        Assert.Equal(4, PlayerPrefs.GetInt("saodangjuannum", 0));
    }

    /// A book left open over midnight offers the new day's free draw in its video button's text and
    /// mark, and its press is that free draw.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_book_open_over_midnight_shows_the_new_days_free_draw(bool heroBook)
    {
        Now = new DateTime(2026, 3, 5, 23, 59, 50);
        EnterHall(() => SeedPlayer("1|3000|300|120|901|701|801|601|2000"), desktop: false);
        Player.GetPlayerHeroById(101).HeroLv = 20;
        Tap(heroBook ? HomeView.herobtn : HomeView.skillbtn);
        CardBookPanelView book = heroBook ? Module<HeroBookViewModule>().View.view : Module<SkillBookViewModule>().View.view;
        string counter = heroBook ? "freeadhero" : "freeadSkill";
        Tap(book.ad_Button);
        Tap(Key<Button>(book.showSkillchouka.gameObject, "bg_Button"));
        Assert.Equal(("立即领取", true, 1), (book.ad_Text.text, book.VideoMark.activeSelf, PlayerPrefs.GetInt(counter, 0)));
        Now = new DateTime(2026, 3, 6, 0, 0, 1);
        Game.RunSeconds(2.2);
        Assert.Equal(("每日首次免费", false, 0), (book.ad_Text.text, book.VideoMark.activeSelf, PlayerPrefs.GetInt(counter, 0)));
        Tap(book.ad_Button);
        Assert.True(Shown(book.showSkillchouka));
        Assert.Equal(("立即领取", true, 1), (book.ad_Text.text, book.VideoMark.activeSelf, PlayerPrefs.GetInt(counter, 0)));
    }

    static List<SerializableKeyObject> Cells(GameObject parent) => Enumerable.Range(0, parent.transform.childCount)
        .Select(i => parent.transform.GetChild(i).gameObject).Where(go => !go.IsDestroyed && go.activeSelf)
        .Select(go => go.GetComponent<SerializableKeyObject>()).ToList();

    /// A shop left open over midnight shows the new day's free box on its video offers and the new
    /// day's welfare amounts, which are what its next box and gift then give.
    [Fact]
    public void A_shop_open_over_midnight_shows_the_new_days_free_box_and_gifts()
    {
        Now = new DateTime(2026, 3, 5, 23, 59, 50);
        EnterHall(() =>
        {
            SeedPlayer("1|3000|300|120|901|701|801|601|2000");
            // The shop opens from hero level 10.
            PlayerPrefs.SetString(PlayerStateFormat.HeroKeyPrefix + "101", "101|0|10|0|120|||0");
        }, desktop: false);
        Tap(HomeView.shopbtn);
        var shop = Module<ShopViewModule>().View.view;
        var boxes = shop.equippart.Get<GameObject>("equippart_ContentOne");
        Assert.All(Cells(boxes).Take(3), c => Assert.True(c.Object("adtext").activeSelf));
        Tap(Cells(boxes)[0].Get<Button>("ad_Button"));
        Tap(shop.equippart.Panel("getequip").Get<Button>("maskBtn"));
        Assert.All(Cells(boxes).Take(3), c => Assert.False(c.Object("adtext").activeSelf));
        Now = new DateTime(2026, 3, 6, 0, 0, 1);
        Game.RunSeconds(2.2);
        Assert.All(Cells(boxes).Take(3), c => Assert.True(c.Object("adtext").activeSelf));

        Now = new DateTime(2026, 3, 6, 23, 59, 50);
        Tap(shop.fuli_Tog);
        Tap(Cells(shop.shopitemGrid)[0].Get<Button>("ad_Button"));
        Send(UINotifEnum.CLOSE_AWARD_PANEL);
        Game.RunFrames(2);
        Assert.Equal("6000", Cells(shop.shopitemGrid)[0].Get<Text>("num_Text").text);
        Now = new DateTime(2026, 3, 7, 0, 0, 1);
        Game.RunSeconds(2.2);
        Assert.Equal("5000", Cells(shop.shopitemGrid)[0].Get<Text>("num_Text").text);
        int gold = Base.money;
        Tap(Cells(shop.shopitemGrid)[0].Get<Button>("ad_Button"));
        Assert.Equal(gold + 5000, Base.money);
    }

    static GameObject SignDay(int i) => Module<SignViewModule>().View.view.signgrid.GetChild(i).gameObject;

    /// Opens the sign-in, taps the cell of an entry and closes what opened.
    void TapSignIn(int entry)
    {
        Tap(HomeView.signBtn);
        Tap(Key<Button>(SignDay(entry), "lingqu_Button"));
        Send(UINotifEnum.CLOSE_AWARD_PANEL);
        Send(UINotifEnum.CLOSE_SIGN_PANEL);
        Game.RunFrames(1);
    }

    [Fact]
    public void A_market_open_over_midnight_takes_the_new_days_videos_and_a_restart_keeps_the_count()
    {
        Now = new DateTime(2026, 3, 5, 23, 59, 0);
        EnterHall(() => SeedPlayer("1|3000|300|120|901|701|801|601|2000"), desktop: false);
        Tap(HomeView.heishibtn);
        var market = Module<HeishiViewModule>().View.view;
        for (int i = 0; i < 6; i++) Tap(market.ad_Button);
        Assert.Equal(("今天次数已到上限", 6, "6"), (Toast, PlayerPrefs.GetInt("heishilevel", 0), market.level_Text.text));
        Now = new DateTime(2026, 3, 6, 0, 0, 30);
        Tap(market.ad_Button);
        Tap(market.ad_Button);
        Assert.Equal((8, 2, "8"), (PlayerPrefs.GetInt("heishilevel", 0), PlayerPrefs.GetInt("adheishinum", 0), market.level_Text.text));
        Restart(desktop: false);
        Tap(HomeView.heishibtn);
        for (int i = 0; i < 4; i++) Tap(market.ad_Button);
        Assert.Equal(("今天次数已到上限", 11), (Toast, PlayerPrefs.GetInt("heishilevel", 0)));
    }

    /// The clock put six hours forward pays those hours once; put back and forward again, and
    /// back again with the hall shown in between, it pays nothing more on either build.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clock_turned_back_and_forward_again_pays_the_offline_award_once(bool desktop)
    {
        var start = new DateTime(2026, 3, 5, 10, 0, 0);
        Now = start;
        EnterHall(() => SeedPlayer("1|0|0|120|901|701|801|601|0"), desktop);
        Now = start.AddHours(6);
        Restart(desktop, keepOfflineAward: true);
        Assert.Single(SentBodies(UINotifEnum.OPEN_LEAVEAWARD_PANEL));
        Tap(Module<LeaveAwardModule>().View.view.lingqu_Button);
        int paid = Base.money;
        Assert.True(paid > 0);
        foreach (var showAgain in new[] { false, true })
        {
            Now = start.AddMinutes(1);
            Restart(desktop, keepOfflineAward: true);
            if (showAgain) ShowHome();
            Now = start.AddHours(6).AddMinutes(2);
            Restart(desktop, keepOfflineAward: true);
            Assert.Empty(SentBodies(UINotifEnum.OPEN_LEAVEAWARD_PANEL));
            Assert.Equal(paid, Base.money);
        }
    }

    /// With the clock set back, a return from the background after a while opens an award of
    /// nothing; claiming it must not move the reference back, or the clock put forward again
    /// pays the same six hours a second time.
    [Fact]
    public void Claiming_the_empty_award_of_a_clock_set_back_keeps_the_hours_paid()
    {
        var start = new DateTime(2026, 3, 5, 10, 0, 0);
        Now = start;
        EnterHall(() => SeedPlayer("1|0|0|120|901|701|801|601|0"));
        Now = start.AddHours(6);
        Restart(keepOfflineAward: true);
        Tap(Module<LeaveAwardModule>().View.view.lingqu_Button);
        int paid = Base.money;
        Now = start.AddMinutes(1);
        Game.GoToBackground();
        Now = start.AddMinutes(11);
        Game.ReturnToForeground();
        Game.RunFrames(3);
        var award = Module<LeaveAwardModule>().View.view;
        Assert.Equal("0", award.money_Text.text);
        Tap(award.lingqu_Button);
        Now = start.AddHours(6).AddMinutes(2);
        Restart(keepOfflineAward: true);
        Assert.Empty(SentBodies(UINotifEnum.OPEN_LEAVEAWARD_PANEL));
        Assert.Equal(paid, Base.money);
    }

    /// A clock before 1970 reads as the clock's first second, which must not be taken for "never":
    /// the day's reset and sign-in happen once, not again at every look.
    [Fact]
    public void A_clock_set_before_1970_resets_and_signs_in_once()
    {
        Now = new DateTime(1969, 7, 20, 20, 17, 0);
        EnterHall(() => SeedPlayer("1|0|0|120|901|701|801|601|0"), desktop: false);
        Assert.Equal(6, PlayerPrefs.GetInt("huanjingruchangjuan", 0));
        PlayerPrefs.SetInt("huanjingruchangjuan", 0);
        PlayerPrefs.SetInt("freehuanjing", 5);
        Game.RunSeconds(2.2);
        ShowHome();
        Assert.Equal((0, 5), (PlayerPrefs.GetInt("huanjingruchangjuan", -1), PlayerPrefs.GetInt("freehuanjing", -1)));
        TapSignIn(0);
        TapSignIn(1);
        Assert.Equal(("未到领取时间", 1, 5000), (Toast, PlayerPrefs.GetInt(SignViw.IndexKey, 0), Base.money));
    }

    [Fact]
    public void Years_away_pay_six_hours_one_reset_and_one_sign_in()
    {
        Now = new DateTime(2026, 3, 5, 10, 0, 0);
        EnterHall(() => SeedPlayer("1|0|0|120|901|701|801|601|0"), desktop: false);
        TapSignIn(0);
        PlayerPrefs.SetInt("playertili", 0);
        PlayerPrefs.SetInt("saodangjuannum", 0);
        Now = new DateTime(2036, 7, 1, 10, 0, 0);
        Restart(desktop: false);
        var award = Module<LeaveAwardModule>().View;
        Assert.Single(SentBodies(UINotifEnum.OPEN_LEAVEAWARD_PANEL));
        Assert.Equal(1f, award.view.exp_Image.fillAmount);
        var row = FGameMain.Instance.GetController<IAllConfigController>().GetXunLianChangDictByID(Player.GetNowMaxHeroLv());
        Assert.Equal(((int)(6f * row.Money)).ToString(), award.view.money_Text.text);
        Assert.Equal((10, 3), (PlayerPrefs.GetInt("playertili", 0), PlayerPrefs.GetInt("saodangjuannum", 0)));
        ShowHome();
        Assert.Equal((10, 3), (PlayerPrefs.GetInt("playertili", 0), PlayerPrefs.GetInt("saodangjuannum", 0)));
        TapSignIn(1);
        TapSignIn(2);
        Assert.Equal((13000, 2), (Base.money, PlayerPrefs.GetInt(SignViw.IndexKey, 0)));
    }
}
