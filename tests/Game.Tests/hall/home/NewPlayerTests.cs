namespace Game.Tests.Hall.Home;

/// A new player from the first show of the hall: the opening story, the tutorial's launch of the
/// first level, and the hero-book steps after it.
[Collection("Engine")]
public class NewPlayerTests : HallTest
{
    static PlayerGuideView Guide => Module<PlayerGuideModule>().View;
    static Button StepButton(int n) => Guide.view.stepGrid_SerializableKeyObject.Get<Button>("step" + n + "_Button_Button");
    static string Done => PlayerPrefs.GetString(PlayerGuideView.DoneKey, "");

    /// A step's button lies over the widget it stands for, so the player taps where the game points,
    /// and frames the whole of it, so its ring shows around that widget and not beside it.
    static void AssertOver(int step, Component target)
    {
        Vector2 Centre(Component c)
        {
            return c.GetComponent<RectTransform>().GetScreenRect().center;
        }
        var target_ = target.GetComponent<RectTransform>().GetScreenRect();
        var p = Centre(StepButton(step));
        Assert.True(target_.Contains(p), $"step {step} points at {p}, its widget lies at {target_}");
        var frame = StepButton(step).GetComponent<RectTransform>().GetScreenRect();
        const float slack = 1;
        Assert.True(frame.x <= target_.x + slack && frame.y <= target_.y + slack && frame.xMax >= target_.xMax - slack && frame.yMax >= target_.yMax - slack,
            $"step {step} frames {frame}, its widget lies at {target_}");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    [InlineData(2340, 1080)]
    public void The_opening_story_leads_through_steps_3_to_5_into_the_battle_of_level_101_and_the_hero_book_steps_follow(int width, int height)
    {
        EnterHall(() => Screen.SetSize(width, height), desktop: false);
        // The daily reset of the first show.
        Assert.Equal((3, 6, 2, 10), (PlayerPrefs.GetInt("saodangjuannum", 0), PlayerPrefs.GetInt("huanjingruchangjuan", 0),
            PlayerPrefs.GetInt("wujinruchangjuan", 0), PlayerPrefs.GetInt("playertili", 10)));
        Assert.Equal(new object[] { "Game_Start" }, SentBodies(UINotifEnum.SHOW_JUQING_STEP));
        Assert.True(Game.RunUntil(() => Guide.PageIndex == 0, 60));
        Assert.True(Shown(Guide.view.QuqingPart));
        // The page button comes after a second; three pages take three taps.
        Assert.False(Shown(Guide.view.juqingClese_Button));
        Game.RunSeconds(1.1);
        Tap(Guide.view.juqingClese_Button);
        Assert.Equal(1, Guide.PageIndex);
        Tap(Guide.view.juqingClese_Button);
        Assert.Equal(2, Guide.PageIndex);
        Assert.True(Shown(Guide.juqingGo.transform.Find("grid/step3")));
        Tap(Guide.view.juqingClese_Button);
        Assert.False(Shown(Guide.view.QuqingPart));
        Assert.Equal("101", Done);

        // Step 3: the first level opens its popup.
        Assert.Equal(3, Guide.NowGuideStep);
        Assert.True(Shown(StepButton(3)));
        AssertOver(3, GameHallManager.Instance.Btnlist.GetChild(0));
        // While a step points somewhere the rest of the hall takes no taps: a screen opened past it
        // would leave the highlight pointing into that screen.
        Tap(HomeView.herobtn);
        Assert.Empty(SentBodies(UINotifEnum.OPEN_HEROBOOK_PANEL));
        Assert.Equal(3, Guide.NowGuideStep);
        Tap(StepButton(3));
        Assert.True(Shown(HomeView.selectLevel));
        Assert.Equal("青丘山-1", Key<Text>(HomeView.selectLevel, "level_Text").text);
        Assert.Equal(101, PlayerPrefs.GetInt("level", 0));
        AssertOver(4, Key<Button>(HomeView.selectLevel, "queding_Button"));
        // Step 4: the formation editor for a campaign launch.
        Tap(StepButton(4));
        Assert.True(Shown(HomeView.fromationPart));
        Assert.Equal(1, Home.matchtype);
        AssertOver(5, Key<Button>(HomeView.fromationPart, "jingong_Button"));
        // Step 5: the launch, free of stamina.
        Tap(StepButton(5));
        Assert.Equal("101|3|4|5", Done);
        Assert.Equal(MainView.BattleScene, FGameMain.Instance.GetSystem<ISceneSystem>().CurrentSceneName);
        Assert.False(Module<MainViewModule>().IsActive);
        Assert.Equal(10, PlayerPrefs.GetInt("playertili", 10));

        // Back from a won first battle (the battle's own steps 1 and 2 done): step 6 opens the hero book.
        Assert.True(Game.RunUntil(() => SceneManager.activeScene.name == MainView.BattleScene, 600));
        PlayerPrefs.SetString(PlayerGuideView.DoneKey, Done + "|1|2");
        Base.maxLevel = 102;
        Player.SavePlayerBaseInLocal();
        FGameMain.Instance.GetSystem<ISceneSystem>().CurrentSceneName = "GameHall";
        Send(UINotifEnum.OPEN_LOADING_PANEL);
        Send(UINotifEnum.OPEN_MAIN_PANEL);
        Assert.True(Game.RunUntil(() => SceneManager.activeScene.name == "GameHall" && Module<MainViewModule>().IsActive, 600));
        Assert.Equal(6, Guide.NowGuideStep);
        Assert.True(Game.RunUntil(() => !Module<LoadingModule>().IsActive, 600));
        AssertOver(6, HomeView.herobtn);
        Tap(StepButton(6));
        Assert.Single(SentBodies(UINotifEnum.OPEN_HEROBOOK_PANEL));
        Assert.Equal(7, Guide.NowGuideStep);
        // Steps 7 to 10 hand their follow-ups to the hero book and the hero view.
        Tap(StepButton(7));
        Assert.Equal(new object[] { 7 }, SentBodies(UINotifEnum.OPEN_HEROBOOK_PLAYERGUIDE));
        foreach (int step in new[] { 8, 9, 10 })
        {
            Send(UINotifEnum.SHOW_PLAYERGUIDE_STEP, step);
            Game.RunFrames(2);
            Tap(StepButton(step));
        }
        Assert.Equal(new object[] { 8, 9, 10 }, SentBodies(UINotifEnum.OPEN_HERO_PLAYERGUIDE));
        Assert.Equal("101|3|4|5|1|2|6|7|8|9|10", Done);
        // Nothing is started twice: the next show starts no step or story.
        int steps = Sent.Count(s => s.name == UINotifEnum.SHOW_PLAYERGUIDE_STEP);
        ShowHome();
        Assert.Equal(steps, Sent.Count(s => s.name == UINotifEnum.SHOW_PLAYERGUIDE_STEP));
    }

    [Fact]
    public void The_offline_award_and_the_reward_panel_after_it_cover_the_step_shown_with_them()
    {
        long now = (Now.Ticks - new DateTime(1970, 1, 1).Ticks) / TimeSpan.TicksPerSecond;
        EnterHall(() =>
        {
            SeedPlayer("1|3000|300|102|901|701|801|601|2000", "101|3|4|5|1|2");
            PlayerPrefs.SetInt(LeaveAwardView.ReferenceKey, (int)now - 7200);
        }, keepOfflineAward: true);
        Assert.Equal(6, Guide.NowGuideStep);
        var highlight = Guide.view.stepGrid.GetComponent<CanvasGroup>();
        Assert.True(Module<LeaveAwardModule>().IsActive);
        Assert.Equal((0f, false), (highlight.alpha, highlight.blocksRaycasts));
        Tap(Module<LeaveAwardModule>().View.view.lingqu_Button);
        Assert.True(Module<GetAwardMoudule>().IsActive);
        Assert.Equal((0f, false), (highlight.alpha, highlight.blocksRaycasts));
        // A tap on the hero button closes the reward panel; it does not take the step beneath.
        Tap(HomeView.herobtn);
        Assert.False(Module<GetAwardMoudule>().IsActive);
        Assert.Equal(6, Guide.NowGuideStep);
        Game.RunFrames(2);
        Assert.Equal((1f, true), (highlight.alpha, highlight.blocksRaycasts));
        Tap(StepButton(6));
        Assert.Equal(7, Guide.NowGuideStep);
    }

    [Fact]
    public void Skipping_a_story_records_the_progress_and_a_story_at_a_later_level_starts_no_step()
    {
        EnterHall(() => SeedPlayer("1|3000|300|111|901|701|801|601|2000", "101|3|4|5"), desktop: false);
        Assert.Equal(new object[] { "Story_111" }, SentBodies(UINotifEnum.SHOW_JUQING_STEP));
        Assert.True(Game.RunUntil(() => Guide.PageIndex == 0, 60));
        int steps = Sent.Count(s => s.name == UINotifEnum.SHOW_PLAYERGUIDE_STEP);
        Tap(Guide.view.juqing_Skip_Button);
        Assert.False(Shown(Guide.view.QuqingPart));
        Assert.Equal("101|3|4|5|111", Done);
        Assert.Equal(steps, Sent.Count(s => s.name == UINotifEnum.SHOW_PLAYERGUIDE_STEP));
        ShowHome();
        Assert.Single(SentBodies(UINotifEnum.SHOW_JUQING_STEP));
    }

    /// 设置 lies under 跳过: a double click's second press, after the first ended the story, is no
    /// press on the hall.
    [Fact]
    public void A_double_click_on_skip_ends_the_story_once_and_opens_nothing_under_it()
    {
        EnterHall(() => SeedPlayer("1|3000|300|111|901|701|801|601|2000", "101|3|4|5"), desktop: false);
        Assert.True(Game.RunUntil(() => Guide.PageIndex == 0, 60));
        var skip = Guide.view.juqing_Skip_Button.GetComponent<RectTransform>().GetScreenRect().center;
        Game.Click(skip);
        Game.RunFrames(3);
        Game.Click(skip);
        Game.RunFrames(30);
        Assert.False(Shown(Guide.view.QuqingPart));
        Assert.False(Module<SetViewModule>().IsActive);
        Assert.Equal("101|3|4|5|111", Done);
    }

    [Fact]
    public void A_second_story_request_replaces_a_pending_one_and_a_missing_story_still_skips()
    {
        EnterHall(() => SeedPlayer("1|3000|300|101|901|701|801|601|2000", "101"));
        Send(UINotifEnum.SHOW_JUQING_STEP, "Story_121");
        Send(UINotifEnum.SHOW_JUQING_STEP, "Story_131");
        Game.RunFrames(10);
        Assert.Equal("Story_131", Guide.StoryName);
        Assert.Equal(1, Guide.view.QuqingGO.childCount);
        Send(UINotifEnum.SHOW_JUQING_STEP, "NoSuchStory");
        Game.RunFrames(10);
        Assert.Equal(-1, Guide.PageIndex);
        Game.RunSeconds(1.1);
        Tap(Guide.view.juqingClese_Button);
        Assert.True(Shown(Guide.view.QuqingPart));
        Tap(Guide.view.juqing_Skip_Button);
        Assert.False(Shown(Guide.view.QuqingPart));
        Assert.Equal("101|101", Done);
    }

    [Fact]
    public void The_tutorial_launch_refuses_an_empty_formation()
    {
        EnterHall(() => SeedPlayer("1|3000|300|101|901|701|801|601|2000", "101|3|4"));
        Player.GetPlayerFormationData()[0] = PlayerStateFormat.EmptyFormation;
        Send(UINotifEnum.SHOW_PLAYERGUIDE_STEP, 5);
        Game.RunFrames(2);
        Tap(StepButton(5));
        Assert.Equal(MainView.NoHeroText, Toast);
        Assert.True(Module<MainViewModule>().IsActive);
        Assert.NotEqual(MainView.BattleScene, FGameMain.Instance.GetSystem<ISceneSystem>().CurrentSceneName);
    }
}
