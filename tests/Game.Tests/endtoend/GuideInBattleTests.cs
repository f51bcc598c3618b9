using PlayerRobot;
using static Game.Tests.BattleInterface.RouteNodes;

namespace Game.Tests.EndToEnd;

/// The first battle's tutorial step as a new player meets it: it waits for its tap while the
/// battle goes on, so the battle's own screens open while it is up.
[Collection("Engine")]
public class GuideInBattleTests : EngineTest
{
    static PlayerGuideView Guide => GameSession.Module<PlayerGuideModule>().View;
    static string Done => PlayerPrefs.GetString(PlayerGuideView.DoneKey, "");

    /// Back from the story and the hall's steps: the level tip of level 101 starts the building step.
    GameSession LevelOneAfterTheHallSteps()
    {
        var s = new GameSession(Path.Combine(DataDir, "guide"), 1);
        s.Host.FrameSeconds = 0.02;
        Assert.True(s.BootToLogin());
        PlayerPrefs.SetString(PlayerGuideView.DoneKey, "101|3|4|5");
        Assert.True(s.Enter());
        Assert.True(s.LaunchBattle(101));
        return s;
    }

    /// Closes the level's tip, after which the building step comes up; its button.
    static Button CloseTheLevelTip(GameSession s)
    {
        var tip = BattleManager.instance.missionTips.GetComponent<MissionTips>();
        Assert.True(s.Host.RunUntil(() => GameSession.Shown(tip.closeButton), 200));
        Assert.True(s.Tap(tip.closeButton));
        return Step1;
    }

    static Button Step1 => Guide.view.stepGrid_SerializableKeyObject.Get<Button>("step1_Button_Button");

    [Fact]
    public void The_perk_pick_that_opens_over_the_building_step_takes_the_pointer_and_the_step_waits_beneath()
    {
        using var s = LevelOneAfterTheHallSteps();
        var step = CloseTheLevelTip(s);
        Assert.True(s.Host.RunUntil(() => Guide.NowGuideStep == 1 && GameSession.Shown(step), 200));

        // The step is left waiting until the wave manager opens the perk pick.
        Assert.True(s.Host.RunUntil(UIPerkScreen.IsOpen, 6000));
        s.Host.RunSeconds(0.5);
        var pick = UIPerkScreen.instance;
        var highlight = Guide.view.stepGrid.GetComponent<CanvasGroup>();
        Assert.Equal((0f, false), (highlight.alpha, highlight.blocksRaycasts));
        Assert.True(s.Tap(pick.itemList[1].button));
        Assert.Equal(1, pick.selectedIdx);
        Assert.True(s.Tap(pick.buttonClose.button));
        Assert.True(s.Host.RunUntil(() => !UIPerkScreen.IsOpen(), 100));

        s.Host.RunFrames(2);
        Assert.Equal((1f, true), (highlight.alpha, highlight.blocksRaycasts));
        Assert.DoesNotContain("1", Done.Split('|'));
        Assert.True(s.Tap(step));
        Assert.Contains("1", Done.Split('|'));
    }

    /// A battle step belongs to its battle. Left untapped when the battle ends (the pause screen
    /// opened in the second before its button comes, then 主菜单 or 重新开始), it used to stay up
    /// over the hall or the next battle's level tip with the battle's instruction, and a tap there
    /// recorded a step never done. It goes with the battle, unrecorded, and the next battle of the
    /// level shows it again.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_building_step_left_untapped_ends_with_its_battle_and_comes_again_in_the_next(bool toHall)
    {
        using var s = LevelOneAfterTheHallSteps();
        var step = Step1;
        var highlight = Guide.view.stepGrid.Find("step1");
        void CloseTip()
        {
            CloseTheLevelTip(s);
            Assert.Equal(1, Guide.NowGuideStep);
        }
        CloseTip();
        // Within the second before the step's button comes, the pause screen.
        Assert.False(GameSession.Shown(step));
        Assert.True(s.Tap(SceneQuery.FindObjectOfType<UIHUDButton>().buttonPause.button));
        Assert.True(s.Host.RunUntil(UIPauseScreen.IsActive, 50));
        s.Host.RunSeconds(1.5);
        var pause = UIPauseScreen.instance;
        Assert.True(s.Tap((toHall ? pause.buttonMainMenu : pause.buttonRestart).button));
        if (toHall) Assert.True(s.Host.RunUntil(() => GameSession.InHall, 1200));
        else Assert.True(s.Host.RunUntil(() => BattleManager.instance.Alive() && GameSession.Shown(BattleManager.instance.missionTips.GetComponent<MissionTips>().closeButton), 1200));
        s.Host.RunSeconds(1.5);
        Assert.False(GameSession.Shown(highlight), "the battle's step shows after its battle");
        Assert.DoesNotContain("1", Done.Split('|'));

        if (toHall) Assert.True(s.LaunchBattle(101));
        CloseTip();
        Assert.True(s.Host.RunUntil(() => GameSession.Shown(step), 100));
        Assert.True(s.Tap(step));
        Assert.Equal("101|3|4|5|1", Done);
    }

    /// The building step says to drag a card onto a platform, and a player may start at once: the
    /// step's full-screen button comes a second later, in the middle of the drag. The release on the
    /// platform used to fall on that button, which counts as the interface, so nothing was built and
    /// the tower stayed on the pointer with the battle stopped. A drag goes on under the step.
    [Fact]
    public void A_card_dragged_while_the_building_step_comes_up_is_built_where_it_is_let_go()
    {
        using var s = LevelOneAfterTheHallSteps();
        var step = CloseTheLevelTip(s);
        var card = UIManager.Instance.buildButtonList[0].buildButtons.First(b => b.button.IsInteractable()).button;
        var from = GameSession.Centre(card);
        var to = OnScreen(NodesByRoute()[0]);
        int towers = TowerManager.GetActiveTowerList().Count;

        s.Host.MovePointer(from);
        Input.FeedMouse(from, true);
        s.Host.RunFrames(2);
        Assert.True(TowerManager.InDragNDropPhase());
        for (int i = 1; i <= 60; i++) { s.Host.MovePointer(Vector2.Lerp(from, to, i / 60f)); s.Host.Step(); }
        Assert.True(GameSession.Shown(step), "the step's button came during the drag");
        Input.FeedMouse(to, false);
        s.Host.RunFrames(5);
        Assert.Equal((towers + 1, false), (TowerManager.GetActiveTowerList().Count, TowerManager.GetDragNDropTower() != null));

        // The step is still there to be tapped, and is recorded by it.
        Assert.DoesNotContain("1", Done.Split('|'));
        Assert.True(s.Tap(step));
        Assert.Contains("1", Done.Split('|'));
    }
}
