using Game.Tests.Framework;

namespace Game.Tests.BattleInterface;

/// The row along the top of the battle: the resource bar, the next-wave button and the four round
/// buttons. None lies over its neighbour (the next-wave button used to cover the speed button's
/// rim), the next-wave caption stays below the button's top border, and each count keeps the
/// longest text it shows on one line: a ten-wave level's last wave read "10/1".
[Collection("Engine")]
public class TopBarLayoutTests : BattleUiTest
{
    static readonly string[] Row = { "TopBar", "ButtonSpawn", "ButtonFF", "ButtonPerk", "ButtonBond", "ButtonPause" };

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    [InlineData(2340, 1080)]
    public void The_top_row_of_the_battle_has_no_overlaps(int width, int height)
    {
        Screen.SetSize(width, height);
        var hud = Piece("BattleCanvas/HUD");
        Host.RunFrames(1);
        var rects = Row.Select(n => (n, r: hud.transform.Find(n).GetComponent<RectTransform>().GetScreenRect())).ToList();
        var overlaps = new List<string>();
        for (int i = 0; i < rects.Count; i++)
            for (int j = i + 1; j < rects.Count; j++)
                if (rects[i].r.Overlaps(rects[j].r)) overlaps.Add($"{rects[i].n} {rects[i].r} lies over {rects[j].n} {rects[j].r}");
        Assert.Empty(overlaps);

        var spawn = hud.transform.Find("ButtonSpawn");
        var button = spawn.GetComponent<RectTransform>();
        var box = button.GetScreenRect();
        float unit = box.height / button.rect.height;
        var caption = spawn.Find("Text2").GetComponent<Text>();
        var line = caption.rectTransform.GetScreenRect();
        float glyphTop = line.y + line.height / 2 + caption.preferredHeight * unit / 2;
        // Screen rectangles count up from the bottom; the rim is the top third of the border.
        float rim = spawn.GetComponent<Image>().sprite.border.W / 3 * unit;
        Assert.True(glyphTop <= box.yMax - rim, $"下一波 reaches {glyphTop}, into the rim that starts at {box.yMax - rim}");
    }

    /// Laid out with the headless host's fixed metrics and with the shipped fonts the desktop
    /// measures by: DejaVu's digits are 0.64 em, wider than the fixed half em, so "10/10" fitted
    /// the first and wrapped to "10/1" in the window.
    [Theory]
    [InlineData("Life", "10", false)]
    [InlineData("Wave", "10/10", false)]
    [InlineData("Rsc0", "999999", false)]
    [InlineData("Life", "10", true)]
    [InlineData("Wave", "10/10", true)]
    [InlineData("Rsc0", "999999", true)]
    public void Each_top_bar_count_keeps_its_longest_text_on_one_line(string item, string longest, bool shippedFonts) =>
        FilledText.AssertFits(Host, () => Piece("BattleCanvas/HUD").transform.Find("TopBar/" + item + "/Text").GetComponent<Text>(),
            longest, shippedFonts, item);
}
