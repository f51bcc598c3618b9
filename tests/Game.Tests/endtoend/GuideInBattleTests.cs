using PlayerRobot;

namespace Game.Tests.EndToEnd;

/// The first battle's tutorial step as a new player meets it: it waits for its tap while the
/// battle goes on, so the battle's own screens open while it is up.
[Collection("Engine")]
public class GuideInBattleTests : EngineTest
{
    static PlayerGuideView Guide => GameSession.Module<PlayerGuideModule>().View;
    static string Done => PlayerPrefs.GetString(PlayerGuideView.DoneKey, "");

    [Fact]
    public void The_perk_pick_that_opens_over_the_building_step_takes_the_pointer_and_the_step_waits_beneath()
    {
        using var s = new GameSession(Path.Combine(DataDir, "guide"), 1);
        s.Host.FrameSeconds = 0.02;
        Assert.True(s.BootToLogin());
        // Back from the story and the hall's steps: the level tip of level 101 starts the building step.
        PlayerPrefs.SetString(PlayerGuideView.DoneKey, "101|3|4|5");
        Assert.True(s.Enter());
        Assert.True(s.LaunchBattle(101));
        var tip = BattleManager.instance.missionTips.GetComponent<MissionTips>();
        Assert.True(s.Host.RunUntil(() => GameSession.Shown(tip.closeButton), 200));
        Assert.True(s.Tap(tip.closeButton));
        var step = Guide.view.stepGrid_SerializableKeyObject.Get<Button>("step1_Button_Button");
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
}
