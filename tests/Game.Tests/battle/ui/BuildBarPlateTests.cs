using Game.Tests.BattleFlow;
using SkiaSharp;

namespace Game.Tests.BattleInterface;

/// The build bar stands over the field: nothing of the field shows through its plate.
public class BuildBarPlateTests : BattleTest
{
    [Fact]
    public void The_build_bar_is_drawn_opaque_inside_its_rounded_outline()
    {
        Login();
        Launch(101);
        CloseTip();
        var bar = UnityObject<UIManager>().GetComponentsInChildren<RectTransform>().Single(r => r.name == "BuildBar").GetScreenRect();
        var drawer = new DrawCallLog();
        UiDrawList.Replay(drawer);
        var (sprite, _, _, tint, _, _, _) = drawer.Calls.Single(c => c.sliced && Math.Abs(c.screen.width - bar.width) < 1 && Math.Abs(c.screen.height - bar.height) < 1);
        Assert.Equal(1f, tint.a);

        // The plate's outer pixel and its rounded corners may be clear; everything within them is drawn.
        using var atlas = SKBitmap.Decode(sprite.texturePath);
        var r = sprite.rect;
        int x0 = (int)r.x, y0 = (int)r.y, w = (int)r.width, h = (int)r.height, corner = Math.Min(w, h) / 6;
        for (int y = 1; y < h - 1; y++)
            for (int x = 1; x < w - 1; x++)
            {
                bool inCorner = (x < corner || x >= w - corner) && (y < corner || y >= h - corner);
                if (!inCorner) Assert.True(atlas.GetPixel(x0 + x, y0 + y).Alpha == 255, $"{sprite.name} pixel ({x}, {y}) lets the field through");
            }
    }
}
