namespace Game.Tests.Hall.Home;

/// A returning player's way from the login into the hall when several screens want it at once:
/// the opening story, the offline award, the reward panel after the claim, the tutorial's steps.
/// Each is asked what the player sees on top, and every tap goes through the pointer.
[Collection("Engine")]
public class ReturningPlayerTests : HallTest
{
    static long Seconds(DateTime local) => (local.Ticks - new DateTime(1970, 1, 1).Ticks) / TimeSpan.TicksPerSecond;
    static PlayerGuideView Guide => Module<PlayerGuideModule>().View;
    static string Done => PlayerPrefs.GetString(PlayerGuideView.DoneKey, "");
    static Vector2 Centre => new(Screen.width / 2f, Screen.height / 2f);

    /// The widget that a tap at the point would reach: the topmost one that takes the pointer.
    static GameObject TopAt(Vector2 point)
    {
        var hits = new List<RaycastResult>();
        EventSystem.current.RaycastAll(new PointerEventData { position = point }, hits);
        return hits.Count == 0 ? null : hits[0].gameObject;
    }

    static bool OnTop(Component screen) => TopAt(Centre) is { } hit && screen != null && hit.transform.IsChildOf(screen.transform);
    static bool OnTop(GameObject screen) => screen != null && OnTop(screen.transform);
    static Component StoryLayer => Guide.view.QuqingPart.transform;
    static Component LeaveAwardScreen => Module<LeaveAwardModule>().GetUIView();
    static Component RewardScreen => Module<GetAwardMoudule>().GetUIView();

    /// A player well into the campaign who never finished the opening story, back after two hours.
    void ReturnAfterTwoHours(string guide, int maxLevel = 141) => EnterHall(() =>
    {
        SeedPlayer("1|3000|300|" + maxLevel + "|901|701|801|601|2000", guide);
        PlayerPrefs.SetInt(LeaveAwardView.ReferenceKey, (int)Seconds(Now) - 7200);
    }, keepOfflineAward: true);

    /// Taps at the middle of the screen, as a player taps a full-screen page or mask.
    void TapCentre()
    {
        Game.Tap(Centre);
        Game.RunFrames(2);
    }

    [Theory]
    [InlineData(141)]
    [InlineData(101)]
    public void A_claim_made_while_the_opening_story_waits_shows_its_reward_first_and_then_the_whole_story(int maxLevel)
    {
        ReturnAfterTwoHours("", maxLevel);
        Assert.Equal(new object[] { "Game_Start" }, SentBodies(UINotifEnum.SHOW_JUQING_STEP));
        Assert.True(Game.RunUntil(() => Guide.PageIndex == 0, 60));
        // The offline award opens after the story was asked for, so it is the one on top.
        Assert.True(OnTop(LeaveAwardScreen));
        int money = Base.money;
        Tap(Module<LeaveAwardModule>().View.view.lingqu_Button);
        Assert.True(money < Base.money);
        // The reward of the claim is seen, not drawn behind the story.
        Assert.True(Module<GetAwardMoudule>().IsActive);
        Assert.True(OnTop(RewardScreen), "on top: " + TopAt(Centre)?.name);
        Game.RunSeconds(1.1);
        // The tap that closes it turns no page of the story beneath.
        TapCentre();
        Assert.False(Module<GetAwardMoudule>().IsActive);
        Assert.Equal(0, Guide.PageIndex);
        Game.RunFrames(2);
        // Then the story, from its first page to its end.
        Assert.True(OnTop(StoryLayer), "on top: " + TopAt(Centre)?.name);
        Assert.True(Shown(Guide.juqingGo.transform.Find("grid/step1")));
        for (int page = 1; page < 3; page++)
        {
            TapCentre();
            Assert.Equal(page, Guide.PageIndex);
        }
        TapCentre();
        Assert.False(Shown(Guide.view.QuqingPart));
        Assert.Equal(PlayerStateFormat.Int(maxLevel), Done);
        if (maxLevel == 101)
        {
            // A story ended on the first level leads to the first level, and its step is the one on top.
            Assert.Equal(3, Guide.NowGuideStep);
            var step = Guide.view.stepGrid_SerializableKeyObject.Get<Button>("step3_Button_Button");
            Assert.True(OnTop(step), "on top: " + TopAt(Centre)?.name);
            Tap(step);
            Assert.True(Shown(HomeView.selectLevel));
            return;
        }
        // Nothing of the overlay is left over the hall.
        Assert.True(TopAt(Centre) is not { } hit || !hit.transform.IsChildOf(Module<PlayerGuideModule>().GetUIView().transform), "on top: " + TopAt(Centre)?.name);
    }

    [Fact]
    public void Taps_while_the_hall_loads_reach_neither_the_offline_award_nor_the_story_beneath()
    {
        Assert.True(Game.Boot("Boot"));
        Assert.True(Game.RunUntil(() => Module<LoginViewModule>().IsActive, 300));
        SeedPlayer("1|3000|300|141|901|701|801|601|2000", "");
        PlayerPrefs.SetInt(LeaveAwardView.ReferenceKey, (int)Seconds(Now) - 7200);
        Game.RunFrames(2);
        Tap(Module<LoginViewModule>().View.view.EnterBtn);
        int tapsUnderLoading = 0;
        Assert.True(Game.RunUntil(() =>
        {
            if (!Module<LoadingModule>().IsActive) return Module<MainViewModule>().IsActive;
            if (Module<LeaveAwardModule>().View.view?.lingqu_Button is { } claim && Shown(claim))
            {
                Game.Click(claim.GetComponent<RectTransform>().GetScreenRect().center);
                Game.Click(Centre);
                tapsUnderLoading++;
            }
            return false;
        }, 600));
        Assert.True(tapsUnderLoading > 0);
        Game.RunFrames(3);
        Assert.True(Module<LeaveAwardModule>().IsActive);
        Assert.Equal(3000, Base.money);
        Assert.True(Game.RunUntil(() => Guide.PageIndex == 0, 60));
        Assert.True(OnTop(LeaveAwardScreen), "on top: " + TopAt(Centre)?.name);
    }

    [Fact]
    public void A_return_from_the_background_during_a_story_opens_the_offline_award_over_it_and_the_story_goes_on_after()
    {
        ReturnAfterTwoHours("101|3|4|5|1|2|6|7|8|9|10", 111);
        Assert.Equal(new object[] { "Story_111" }, SentBodies(UINotifEnum.SHOW_JUQING_STEP));
        Tap(Module<LeaveAwardModule>().View.view.lingqu_Button);
        TapCentre();
        Assert.False(Module<GetAwardMoudule>().IsActive);
        Assert.True(Game.RunUntil(() => Guide.PageIndex == 0, 60));
        Game.RunSeconds(1.1);
        TapCentre();
        Assert.Equal(1, Guide.PageIndex);
        Game.GoToBackground();
        Now = Now.AddMinutes(10);
        Game.RunFrames(2);
        Game.ReturnToForeground();
        Game.RunFrames(3);
        Assert.True(OnTop(LeaveAwardScreen), "on top: " + TopAt(Centre)?.name);
        Tap(Module<LeaveAwardModule>().View.view.lingqu_Button);
        Assert.True(OnTop(RewardScreen), "on top: " + TopAt(Centre)?.name);
        TapCentre();
        Assert.Equal(1, Guide.PageIndex);
        Game.RunFrames(2);
        Assert.True(OnTop(StoryLayer), "on top: " + TopAt(Centre)?.name);
        Assert.True(Shown(Guide.juqingGo.transform.Find("grid/step2")));
    }

    /// Taps a widget only when it is the one a tap there reaches.
    void TapSeen(Component widget)
    {
        var at = widget.GetComponent<RectTransform>().GetScreenRect().center;
        Assert.True(TopAt(at) is { } hit && hit.transform.IsChildOf(widget.transform), widget.name + " is covered by " + TopAt(at)?.name);
        Tap(widget);
    }

    [Fact]
    public void On_the_phone_build_the_offline_award_the_level_up_gift_and_the_sign_in_each_show_their_reward_on_top_and_one_tap_closes_it()
    {
        EnterHall(() =>
        {
            SeedPlayer("1|3000|300|120|901|701|801|601|2000");
            PlayerPrefs.SetInt(LeaveAwardView.ReferenceKey, (int)Seconds(Now) - 7200);
            PlayerPrefs.SetString(PlayerStateFormat.HeroKeyPrefix + "101", "101|0|10|0|120|||0");
        }, desktop: false, keepOfflineAward: true);
        Assert.Empty(SentBodies(UINotifEnum.SHOW_JUQING_STEP));
        Assert.Empty(SentBodies(UINotifEnum.SHOW_PLAYERGUIDE_STEP));
        // The hall's buttons wait under the offline award.
        Assert.True(Shown(HomeView.levelUpgiftBtn) && Shown(HomeView.signBtn));
        var gift = HomeView.levelUpgiftBtn.GetComponent<RectTransform>().GetScreenRect().center;
        Assert.False(TopAt(gift).transform.IsChildOf(HomeView.levelUpgiftBtn.transform));
        TapSeen(Module<LeaveAwardModule>().View.view.lingqu_Button);
        Assert.True(OnTop(RewardScreen));
        // The tap that closes a reward panel over a hall button does not press that button.
        Game.Click(gift);
        Game.RunFrames(2);
        Assert.False(Module<GetAwardMoudule>().IsActive);
        Assert.False(Shown(HomeView.LevelGift));

        TapSeen(HomeView.levelUpgiftBtn);
        Assert.True(OnTop(HomeView.LevelGift));
        int awards = SentBodies(UINotifEnum.OPEN_AWARD_PANEL).Count;
        TapSeen(Key<Button>(HomeView.LevelGift, "adulingqu_Button"));
        Assert.Equal(awards + 1, SentBodies(UINotifEnum.OPEN_AWARD_PANEL).Count);
        Assert.True(OnTop(RewardScreen));
        TapCentre();
        Assert.False(Module<GetAwardMoudule>().IsActive);

        TapSeen(HomeView.signBtn);
        var sign = Module<SignViewModule>().View.view;
        Assert.True(OnTop(Module<SignViewModule>().GetUIView()));
        var today = Key<Button>(sign.signgrid.GetChild(0).gameObject, "lingqu_Button");
        TapSeen(today);
        Assert.True(OnTop(RewardScreen));
        // The closing tap lands where the next day's claim button lies and claims nothing.
        var next = Key<Button>(sign.signgrid.GetChild(1).gameObject, "lingqu_Button");
        Game.Click(next.GetComponent<RectTransform>().GetScreenRect().center);
        Game.RunFrames(2);
        Assert.False(Module<GetAwardMoudule>().IsActive);
        Assert.Null(Toast);
        Assert.True(OnTop(Module<SignViewModule>().GetUIView()));
    }
}
