using Game.Tests.BattleFlow;
using SkiaSharp;

namespace Game.Tests.BattleInterface;

/// The build bar stands over the field: nothing of the field shows through its plate.
public class BuildBarPlateTests : BattleTest
{
    sealed class Drawer : IUiDrawer
    {
        public readonly List<(Sprite sprite, Rect screen, Color tint)> Sliced = new();
        public void FillRect(Rect screen, Color color) { }
        public void DrawSprite(Sprite sprite, Rect source, Rect screen, Color tint) { }
        public void DrawSlicedSprite(Sprite sprite, Rect screen, Vector4 border, Color tint) => Sliced.Add((sprite, screen, tint));
        public void DrawRadialSprite(Sprite sprite, Rect screen, ReadOnlySpan<Vector2> polygon, Color tint) { }
        public void DrawText(string text, int start, int length, Vector2 position, float pixelSize, Color color) { }
        public void PushClip(Rect screen) { }
        public void PopClip() { }
    }

    [Fact]
    public void The_build_bar_is_drawn_opaque_inside_its_rounded_outline()
    {
        Login();
        Launch(101);
        CloseTip();
        var bar = UnityObject<UIManager>().GetComponentsInChildren<RectTransform>().Single(r => r.name == "BuildBar").GetScreenRect();
        var drawer = new Drawer();
        UiDrawList.Replay(drawer);
        var (sprite, _, tint) = drawer.Sliced.Single(c => Math.Abs(c.screen.width - bar.width) < 1 && Math.Abs(c.screen.height - bar.height) < 1);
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
