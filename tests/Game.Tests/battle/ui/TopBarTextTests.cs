using Game.Tests.BattleFlow;
using SkiaSharp;

namespace Game.Tests.BattleInterface;

/// The top bar's ability-resource count is drawn over its own bar: it has to stand out from the
/// fill when the bar is full and from the empty track when it is spent.
public class TopBarTextTests : BattleTest
{
    static double Linear(double c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    static double Luminance(double r, double g, double b) => 0.2126 * Linear(r) + 0.7152 * Linear(g) + 0.0722 * Linear(b);
    static double Contrast(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    /// The lightest the sprite gets, tinted, along its middle column over the rows the digits cover.
    static double LightestBehindText(Sprite sprite, Rect source, Color tint)
    {
        using var atlas = SKBitmap.Decode(sprite.texturePath);
        int x = (int)(source.x + source.width / 2);
        double lightest = 0;
        for (int y = (int)(source.y + source.height * 0.25f); y < (int)(source.y + source.height * 0.75f); y++)
        {
            var p = atlas.GetPixel(x, y);
            if (p.Alpha < 200) continue;
            lightest = Math.Max(lightest, Luminance(p.Red / 255.0 * tint.r, p.Green / 255.0 * tint.g, p.Blue / 255.0 * tint.b));
        }
        return lightest;
    }

    [Theory]
    [InlineData(true, "bar_fill_blue")]
    [InlineData(false, "bar_bg")]
    public void The_ability_count_reads_against_what_lies_under_it(bool full, string under)
    {
        Login();
        Launch(101);
        CloseTip();
        if (!full) AbilityManager.SpendRsc(AbilityManager.GetRsc());
        Velk.OnAbilityRscChanged(AbilityManager.GetRsc());
        H.RunFrames(2);
        var hud = UnityObject<UIHUD>();
        string count = AbilityManager.GetRsc() + "/" + AbilityManager.GetRscCap();
        Assert.Equal(count, hud.lbAbilityRsc.text);
        Assert.Equal(full ? 1f : 0f, AbilityManager.GetRscRatio());

        var drawer = new DrawCallLog();
        UiDrawList.Replay(drawer);
        // The widget's rectangle counts up from the bottom; the draw list's from the top.
        var label = hud.lbAbilityRsc.GetComponent<RectTransform>().GetScreenRect().center;
        var centre = new Vector2(label.X, Screen.height - label.Y);
        int text = drawer.Calls.FindIndex(c => c.text == count);
        Assert.True(text >= 0, "the count is drawn");
        int back = drawer.Calls.FindLastIndex(text, c => c.sprite != null && c.screen.width > 1 && c.screen.Contains(centre));
        Assert.True(back >= 0, "something is drawn under the count");
        var (sprite, source, _, tint, _, _, _) = drawer.Calls[back];
        Assert.Equal(under, sprite.name);

        var ink = drawer.Calls[text].color;
        double contrast = Contrast(Luminance(ink.r, ink.g, ink.b), LightestBehindText(sprite, source, tint));
        Assert.True(contrast >= 4.5, $"the count stands out {contrast:0.00}:1 from {sprite.name}");
    }
}
