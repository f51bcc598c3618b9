/*
 * Checks the layering of the battle's drawing by replaying the UI draw list into a RecordingDrawer
 * and comparing positions in its list of calls. A later call paints over an earlier one, so a
 * smaller index means lying underneath. Each test starts level 101, closes the tip, pops a number
 * with FloatingText and then looks for known texts or sprite names among the calls.
 */
using Game.Tests.BattleFlow;
using Game.Tests.Platform.Ui;

namespace Game.Tests.BattleInterface;

/// Numbers popped over the field lie under the battle's screens: a screen opened while they show
/// is drawn over them, as over the rest of the field.
public class FieldTextTests : BattleTest
{
    [Theory]
    [InlineData("result", "战斗胜利")]
    [InlineData("pause", "暂停")]
    [InlineData("perk", "选择妖术")]
    public void A_screen_opened_over_the_field_covers_its_popped_numbers(string screen, string title)
    {
        Login();
        Launch(101);
        CloseTip();
        FloatingText.Show("暴击99", Vector3.Zero, 1, Color.white);
        if (screen == "result") GameControl.EndGame();
        else if (screen == "perk") UIPerkScreen.Show();
        else UIPauseScreen.Show();
        // Gives the opened screen time to appear before the draw list is read.
        H.RunSeconds(0.3);
        var drawer = new RecordingDrawer();
        UiDrawList.Replay(drawer);
        // The number's last call is set against the heading's first, so no part of the number may
        // come after the heading. The space closing each prefix ends the text, so a longer text
        // that merely begins the same does not match.
        int number = drawer.Calls.FindLastIndex(c => c.StartsWith("Text 暴击99 "));
        int heading = drawer.Calls.FindIndex(c => c.StartsWith("Text " + title + " "));
        // A missing text gives -1, which would pass the order check below on its own.
        Assert.True(number >= 0 && heading >= 0, "both are drawn");
        Assert.True(number < heading, "the screen is drawn over the number");
    }

    /// <summary>
    /// Replays into a fresh drawer on each call, so the result holds just the current state and not
    /// earlier replays.
    /// </summary>
    static List<string> DrawCalls()
    {
        var drawer = new RecordingDrawer();
        UiDrawList.Replay(drawer);
        return drawer.Calls;
    }

    [Fact]
    public void Popped_numbers_lie_over_the_units_bars_and_under_the_battle_interface()
    {
        Login();
        Launch(101);
        CloseTip();
        // Asks for the bars without waiting for a unit to be hurt; the number is popped only once
        // a bar is drawn, so both are in one replay.
        UIControl.instance.alwaysShowHPOverlay = true;
        Assert.True(H.RunUntil(() => DrawCalls().Any(c => c.Contains("bar_fill_red")), 3000), "a creep's bar shows");
        FloatingText.Show("暴击99", Vector3.Zero, 1, Color.white);
        H.RunFrames(1);
        var calls = DrawCalls();
        int number = calls.FindIndex(c => c.StartsWith("Text 暴击99 "));
        int bar = calls.FindIndex(c => c.Contains("bar_fill_red"));
        int card = calls.FindIndex(c => c.StartsWith("Text 箭塔 "));
        int life = calls.FindIndex(c => c.StartsWith("Text 10 "));
        Assert.True(number >= 0 && bar >= 0 && card >= 0 && life >= 0, "all are drawn");
        Assert.True(bar < number, "the number is drawn over the creep's bar");
        Assert.True(number < card && number < life, "the build bar and the top bar are drawn over the number");

        // A screen that hides the battle interface hides the units' bars with it.
        UIPauseScreen.Show();
        H.RunSeconds(0.3);
        Assert.DoesNotContain(DrawCalls(), c => c.Contains("bar_fill_red"));
        UIPauseScreen.Hide();
        H.RunSeconds(0.3);
        Assert.Contains(DrawCalls(), c => c.Contains("bar_fill_red"));
    }
}
