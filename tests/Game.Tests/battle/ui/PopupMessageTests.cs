/*
 * Drives the popup message panel frame by frame through the test host and reads each line's alpha,
 * scale and active flag. A test loads the panel, runs two frames so that its instance and lines
 * are ready, then sends text through Velk.PopupMessage. Timings are differences of real time since
 * startup, sampled after each step of a sixtieth of a second.
 */
namespace Game.Tests.BattleInterface;

/// Popup lines on real time: they pop, hold and fade while the battle is paused.
[Collection("Engine")]
public class PopupMessageTests : BattleUiTest
{
    [Fact]
    public void A_message_pops_holds_and_fades_on_real_time_while_paused()
    {
        Piece("ScreenCanvas/Message");
        Host.RunFrames(2);
        var popup = UIMessage.instance;
        Assert.Equal(5, popup.msgList.Count);
        // Stops game time, so whatever the line does from here can only be driven by the real
        // clock; the unchanged Time.time is checked after the loop.
        Time.timeScale = 0;
        float gameTime = Time.time;
        double start = Time.realtimeSinceStartupAsDouble;
        Velk.PopupMessage("资源不足");
        var line = popup.msgList[0];
        Assert.Equal("资源不足", line.label.text);
        var seen = new List<(double t, float alpha, float scale, bool on)>();
        // 240 steps make four seconds, enough to pass the latest end accepted below, 3.6 seconds.
        for (int i = 0; i < 240; i++)
        {
            Host.Step(1.0 / 60);
            seen.Add((Time.realtimeSinceStartupAsDouble - start, line.canvasG.alpha, line.rootObj.transform.localScale.X, line.rootObj.activeSelf));
        }
        Assert.Equal(gameTime, Time.time);
        Assert.InRange(seen.Max(s => s.scale), 1.14f, 1.15f);
        Assert.Equal(1f, seen.First(s => s.t >= 0.25).alpha);
        Assert.Equal(1f, seen.First(s => s.t >= 2.3).alpha);
        var end = seen.First(s => !s.on).t;
        Assert.InRange(end, 3.3, 3.6);
        Assert.Equal(1f, seen.Last(s => s.on).scale, 3);
    }

    [Fact]
    public void A_line_holds_from_its_pop_while_it_zooms_and_starts_to_fade_after_two_and_a_third_seconds()
    {
        Piece("ScreenCanvas/Message");
        Host.RunFrames(2);
        var line = UIMessage.instance.msgList[0];
        double start = Time.realtimeSinceStartupAsDouble;
        Velk.PopupMessage("技能冷却中");
        double fading = -1;
        float peak = 0;
        // If no fade is seen within four seconds, fading stays at -1 and the last range check
        // fails.
        while (fading < 0 && Time.realtimeSinceStartupAsDouble - start < 4)
        {
            Host.Step(1.0 / 60);
            double t = Time.realtimeSinceStartupAsDouble - start;
            if (t < 0.2) peak = Math.Max(peak, line.rootObj.transform.localScale.X);
            // Alpha below 1 during the first second is not counted as the fade.
            if (t > 1 && line.canvasG.alpha < 1) fading = t;
        }
        // The zoom runs within the first tenth of a second, during the hold, not before it.
        Assert.InRange(peak, 1.14f, 1.15f);
        Assert.InRange(fading, 2.35, 2.4);
    }

    [Fact]
    public void Six_messages_at_once_make_a_sixth_line_and_the_newest_is_on_top()
    {
        Piece("ScreenCanvas/Message");
        Host.RunFrames(2);
        var popup = UIMessage.instance;
        // Five frames apart, the earlier lines are still showing, so the sixth message finds none
        // of the five free.
        for (int i = 0; i < 6; i++) { Velk.PopupMessage(i == 5 ? "无法建造" : "资源不足"); Host.RunFrames(5); }
        Assert.Equal(6, popup.msgList.Count);
        Assert.All(popup.msgList, l => Assert.True(l.rootObj.activeSelf));
        Assert.Equal("TextMessage6", popup.msgList[5].rootObj.name);
        var parent = popup.msgList[5].rootObj.transform.parent;
        // The last sibling is drawn over the others, so it must carry the newest text.
        Assert.Equal("无法建造", parent.GetChild(parent.childCount - 1).gameObject.GetComponentInChildren<Text>().text);
        Assert.Equal(new[] { "TextMessage", "TextMessage2", "TextMessage3", "TextMessage4", "TextMessage5" }, popup.msgList.Take(5).Select(l => l.rootObj.name));
    }
}
