using Game.Desktop;
using Game.Tests.Hall.Home;

namespace Game.Tests.Desktop;

/// The window loop's pass without a window: what each frame draws as the window changes size.
[Collection("Engine")]
public class WindowPassTests : HallTest
{
    /// The box that a frame's widgets cover, in window pixels.
    sealed class Extent : IUiDrawer
    {
        public float Left = float.MaxValue, Top = float.MaxValue, Right = float.MinValue, Bottom = float.MinValue;
        void Grow(Rect r)
        {
            Left = Math.Min(Left, r.x); Top = Math.Min(Top, r.y);
            Right = Math.Max(Right, r.xMax); Bottom = Math.Max(Bottom, r.yMax);
        }
        public void FillRect(Rect screen, Color color) => Grow(screen);
        public void DrawSprite(Sprite sprite, Rect source, Rect screen, Color tint) => Grow(screen);
        public void DrawSlicedSprite(Sprite sprite, Rect screen, Vector4 screenBorder, Color tint) => Grow(screen);
        public void DrawRadialSprite(Sprite sprite, Rect screen, ReadOnlySpan<Vector2> polygon, Color tint) => Grow(screen);
        public void DrawText(string text, int start, int length, Vector2 position, float pixelSize, Color color) { }
        public void PushClip(Rect screen) { }
        public void PopClip() { }
        public override string ToString() => $"({Left:0},{Top:0})-({Right:0},{Bottom:0})";
    }

    /// Each size in turn for three passes: the first pass at a new size already draws the screens
    /// laid out for it, as the passes after it do.
    [Theory]
    [InlineData("settings", 2520, 1080)]
    [InlineData("settings", 1024, 768)]
    [InlineData("settings", 640, 360)]
    [InlineData("login", 2520, 1080)]
    [InlineData("login", 800, 600)]
    public void The_first_frame_at_a_new_window_size_is_laid_out_for_it(string screen, int width, int height)
    {
        if (screen == "login")
        {
            Assert.True(Game.Boot("Boot"));
            Assert.True(Game.RunUntil(() => Module<LoginViewModule>().IsActive, 300));
        }
        else
        {
            EnterHall();
            Send(UINotifEnum.OPEN_SET_PANEL);
        }
        Game.RunSeconds(1);
        var drawn = new List<string>();
        var pass = new WindowPass(() => { var e = new Extent(); UiDrawList.Replay(e); drawn.Add(e.ToString()); }, () => { });
        foreach (var (w, h) in new[] { (1280, 720), (width, height), (1280, 720) })
            for (int i = 0; i < 3; i++) Assert.True(pass.Run(w, h, focused: true, away: false, 1 / 60.0));

        for (int size = 0; size < 3; size++)
        {
            Assert.Equal(drawn[size * 3 + 2], drawn[size * 3]);
            Assert.Equal(drawn[size * 3 + 2], drawn[size * 3 + 1]);
        }
        Assert.NotEqual(drawn[2], drawn[5]);
    }
}
