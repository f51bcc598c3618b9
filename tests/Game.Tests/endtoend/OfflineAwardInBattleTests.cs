using PlayerRobot;

namespace Game.Tests.EndToEnd;

/// A player who leaves the app on a battle's level tip and comes back after more than five minutes:
/// the offline award and the reward of its claim open over the tip, one after the other.
[Collection("Engine")]
public class OfflineAwardInBattleTests : EngineTest
{
    static Vector2 Centre => new(Screen.width / 2f, Screen.height / 2f);

    static GameObject TopAt(Vector2 point)
    {
        var hits = new List<RaycastResult>();
        EventSystem.current.RaycastAll(new PointerEventData { position = point }, hits);
        return hits.Count == 0 ? null : hits[0].gameObject;
    }

    static bool OnTop(Component screen) => TopAt(Centre) is { } hit && hit.transform.IsChildOf(screen.transform);

    [Fact]
    public void The_reward_of_a_claim_made_on_the_level_tip_shows_over_the_tip_and_the_tip_waits_beneath()
    {
        var now = new DateTime(2026, 3, 5, 10, 0, 0);
        using var s = new GameSession(Path.Combine(DataDir, "tip"), 1);
        s.Host.FrameSeconds = 0.02;
        TimeHelper.LocalNow = () => now;
        Assert.True(s.BootToLogin());
        PlayerPrefs.SetString(PlayerGuideView.DoneKey, "101|3|4|5|1|2|6|7|8|9|10");
        Assert.True(s.Enter());
        Assert.True(s.LaunchBattle(101));
        var tip = BattleManager.instance.missionTips.GetComponent<MissionTips>();
        Assert.True(s.Host.RunUntil(() => GameSession.Shown(tip.closeButton), 200));

        s.Host.GoToBackground();
        now = now.AddMinutes(10);
        s.Host.RunFrames(2);
        s.Host.ReturnToForeground();
        s.Host.RunFrames(3);
        var award = GameSession.Module<LeaveAwardModule>();
        Assert.True(award.IsActive);
        Assert.True(OnTop(award.GetUIView()), "on top: " + TopAt(Centre)?.name);
        Assert.True(s.Tap(award.View.view.lingqu_Button));
        var reward = GameSession.Module<GetAwardMoudule>();
        Assert.True(reward.IsActive);
        Assert.True(OnTop(reward.GetUIView()), "on top: " + TopAt(Centre)?.name);
        // Its closing tap starts no battle; the tip is then the one on top and starts it.
        s.Host.Tap(tip.closeButton.GetComponent<RectTransform>().GetScreenRect().center);
        s.Host.RunFrames(2);
        Assert.False(reward.IsActive);
        Assert.True(GameSession.Shown(tip.closeButton));
        Assert.True(s.Tap(tip.closeButton));
        Assert.False(GameSession.Shown(tip.closeButton));
    }
}
