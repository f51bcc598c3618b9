/*
 * Turns the interface's drawing calls into Raylib calls, in screen pixels with y running down.
 * Textures come from TextureCache by path, and a sprite whose texture is not available is skipped;
 * text goes to the glyph atlases. The clip stack is the only state that changes between calls:
 * each push needs a later pop, and EndFrame, called after the list is drawn, clears what remains.
 */
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Game.Desktop;

/// Draws the widgets' draw list with the window library.
sealed class RaylibUiDrawer : IUiDrawer
{
    readonly GlyphAtlases _glyphs;
    readonly Stack<Rect> _clips = new();

    public RaylibUiDrawer(GlyphAtlases glyphs) { _glyphs = glyphs; }

    static RColor Rl(Game.Platform.Core.Color c) => new(To255(c.r), To255(c.g), To255(c.b), To255(c.a));
    /// <summary>
    /// Clamped before the cast, so an overbright channel saturates rather than wrapping: 1.2 gives
    /// 306, then 255.
    /// </summary>
    static byte To255(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
    static Rectangle Rl(Rect r) => new(r.x, r.y, r.width, r.height);

    public void FillRect(Rect screen, Game.Platform.Core.Color color) => Raylib.DrawRectangleRec(Rl(screen), Rl(color));

    public void DrawSprite(Sprite sprite, Rect source, Rect screen, Game.Platform.Core.Color tint)
    {
        if (!TextureCache.TryGet(sprite.texturePath, out var tex)) return;
        Raylib.DrawTexturePro(tex, Rl(source), Rl(screen), Vector2.Zero, 0, Rl(tint));
    }

    public void DrawSlicedSprite(Sprite sprite, Rect screen, Vector4 border, Game.Platform.Core.Color tint)
    {
        if (!TextureCache.TryGet(sprite.texturePath, out var tex)) return;
        var s = sprite.rect;
        var sb = sprite.border;
        // Columns and rows of the nine parts, in texture and on screen (rows run down).
        Span<float> sx = stackalloc float[] { s.x, s.x + sb.X, s.xMax - sb.Z, s.xMax };
        // Borders are X left, Y bottom, Z right, W top, so the top row takes W and the bottom row
        // Y.
        Span<float> sy = stackalloc float[] { s.y, s.y + sb.W, s.yMax - sb.Y, s.yMax };
        Span<float> dx = stackalloc float[] { screen.x, screen.x + border.X, screen.xMax - border.Z, screen.xMax };
        Span<float> dy = stackalloc float[] { screen.y, screen.y + border.W, screen.yMax - border.Y, screen.yMax };
        var c = Rl(tint);
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var src = new Rectangle(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                var dst = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                // A zero border gives an empty strip, and a target narrower than its two side
                // borders a negative middle: width 10 with borders of 8 gives edges 0, 8, 2, 10,
                // so the middle (-6) is skipped.
                if (src.Width <= 0 || src.Height <= 0 || dst.Width <= 0 || dst.Height <= 0) continue;
                Raylib.DrawTexturePro(tex, src, dst, Vector2.Zero, 0, c);
            }
    }

    public void DrawRadialSprite(Sprite sprite, Rect screen, ReadOnlySpan<Vector2> polygon, Game.Platform.Core.Color tint)
    {
        if (polygon.Length < 3) return;
        Texture2D tex = default;
        bool textured = sprite != null && TextureCache.TryGet(sprite.texturePath, out tex);
        // No sprite means a plain coloured shape, while a sprite without its texture draws
        // nothing, not a solid block.
        if (sprite != null && !textured) return;
        var c = Rl(tint);
        Vector2 Screen(Vector2 p) => new(screen.x + p.X * screen.width, screen.y + p.Y * screen.height);
        if (!textured)
        {
            // The polygon, in 0 to 1 units of the rectangle, is drawn as a fan around its first
            // point, so that point must see the whole outline, as in a convex shape.
            for (int i = 1; i + 1 < polygon.Length; i++)
            {
                Vector2 a = Screen(polygon[0]), b = Screen(polygon[i]), d = Screen(polygon[i + 1]);
                // The library wants counter-clockwise triangles as seen on screen.
                if ((b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X) > 0) (b, d) = (d, b);
                Raylib.DrawTriangle(a, b, d, c);
            }
            return;
        }
        var r = sprite.rect;
        // Textured drawing takes quads: each triangle is a quad with its last corner doubled.
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 1; i + 1 < polygon.Length; i++)
        {
            Vector2 p0 = polygon[0], p1 = polygon[i], p2 = polygon[i + 1];
            Vector2 a = Screen(p0), b = Screen(p1), d = Screen(p2);
            // Corners and their unit points swap together, or the image would be mirrored within
            // the triangle.
            if ((b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X) > 0) { (b, d) = (d, b); (p1, p2) = (p2, p1); }
            Vertex(p0, a); Vertex(p1, b); Vertex(p2, d); Vertex(p2, d);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);

        void Vertex(Vector2 unit, Vector2 at)
        {
            // Texture coordinates are fractions of the whole texture: x 64, width 32 and unit 0.5
            // in a 128-wide texture give 0.625.
            Rlgl.TexCoord2f((r.x + unit.X * r.width) / tex.Width, (r.y + unit.Y * r.height) / tex.Height);
            Rlgl.Vertex2f(at.X, at.Y);
        }
    }

    /// Without a readable font, texts are left out (the failure was logged at start).
    public void DrawText(string text, int start, int length, Vector2 position, float pixelSize, Game.Platform.Core.Color color) =>
        _glyphs?.Draw(text, start, length, position, pixelSize, Rl(color));

    public void PushClip(Rect screen)
    {
        _clips.Push(screen);
        Scissor(screen);
    }

    public void PopClip()
    {
        if (_clips.Count > 0) _clips.Pop();
        Raylib.EndScissorMode();
        // Only the top rectangle applies, as nested clips are not intersected; popping brings the
        // enclosing one back.
        if (_clips.Count > 0) Scissor(_clips.Peek());
    }

    static void Scissor(Rect r)
    {
        Raylib.EndScissorMode();
        // Rounded outward so partly covered edge pixels stay visible: 10.4 to 20.2 becomes x 10,
        // width 11.
        int x = (int)MathF.Floor(r.x), y = (int)MathF.Floor(r.y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(r.xMax) - x), Math.Max(0, (int)MathF.Ceiling(r.yMax) - y));
    }

    /// Ends any clip a broken list left open.
    public void EndFrame()
    {
        if (_clips.Count == 0) return;
        _clips.Clear();
        Raylib.EndScissorMode();
    }
}
