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
        H.RunSeconds(0.3);
        var drawer = new RecordingDrawer();
        UiDrawList.Replay(drawer);
        int number = drawer.Calls.FindLastIndex(c => c.StartsWith("Text 暴击99 "));
        int heading = drawer.Calls.FindIndex(c => c.StartsWith("Text " + title + " "));
        Assert.True(number >= 0 && heading >= 0, "both are drawn");
        Assert.True(number < heading, "the screen is drawn over the number");
    }
}
