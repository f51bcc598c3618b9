using SkiaSharp;

namespace ArtGen;

/// The colours one figure is drawn in: its body, a second colour for its marks, hair or feathers, and its eyes.
readonly record struct FigureColours(SKColor Main, SKColor Second, SKColor Eye);

/// The step of a walk or wing beat a frame shows.
readonly struct Pose
{
    public const int Frames = 4;
    readonly float _a;

    public Pose(int frame) { _a = 2 * MathF.PI * frame / Frames; }

    /// How far the first leg is ahead, -1 to 1; the second swings the other way.
    public float Swing => MathF.Sin(_a);
    /// How high the first (or second) foot is lifted as it passes the other, 0 to 1.
    public float Lift(bool first) => MathF.Max(0, first ? MathF.Cos(_a) : -MathF.Cos(_a));
    /// 1 when the legs pass each other and the body rides highest, 0 at the widest step.
    public float Bob => MathF.Abs(MathF.Cos(_a));
    /// Wings: 1 raised, -1 beaten down.
    public float Flap => MathF.Cos(_a);
    /// A sway along a body, for tails, flames and serpents: `at` is a place along it, in turns.
    public float Wave(float at) => MathF.Sin(_a + at * 2 * MathF.PI);
}

/// Drawing pieces for creep figures: outlined shaded parts and limbs that read at the small size a creep has.
static class FigureKit
{
    /// Where walking feet touch the ground.
    const float Ground = 123;
    public static readonly SKColor Ink = new(0x16, 0x0e, 0x0c);

    /// A colour written 0xRRGGBB.
    public static SKColor Rgb(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
    const float Line = 3f;

    /// A filled part, light at its top and dark at its bottom, with the figure's outline.
    public static void Part(SKCanvas c, SKPath p, SKColor col, float line = Line)
    {
        var b = p.Bounds;
        using (var f = Brush.Vertical(b.Top, b.Bottom, Palette.Light(col, 0.28f), col, Palette.Dark(col, 0.38f))) c.DrawPath(p, f);
        if (line > 0) using (var s = Brush.Stroke(Ink, line)) c.DrawPath(p, s);
    }

    public static void Oval(SKCanvas c, float cx, float cy, float rx, float ry, SKColor col, float line = Line)
    {
        using var p = Shapes.Oval(cx - rx, cy - ry, cx + rx, cy + ry);
        Part(c, p, col, line);
    }

    public static void Poly(SKCanvas c, SKColor col, params float[] xy)
    {
        using var p = Shapes.Polygon(xy);
        Part(c, p, col);
    }

    /// A limb from one joint to the next: a round-ended bar in its colour inside the outline.
    public static void Limb(SKCanvas c, float x0, float y0, float x1, float y1, float width, SKColor col)
    {
        using (var o = Brush.Stroke(Ink, width + Line * 2 - 1)) c.DrawLine(x0, y0, x1, y1, o);
        using (var f = Brush.Stroke(col, width)) c.DrawLine(x0, y0, x1, y1, f);
        using (var h = Brush.Stroke(Palette.Light(col, 0.25f), width * 0.3f)) c.DrawLine(x0 - width * 0.15f, y0 - width * 0.15f, x1 - width * 0.15f, y1 - width * 0.15f, h);
    }

    /// The end of a limb of `length` hanging from (x, y), turned `degrees` forward (east) from straight down.
    public static SKPoint Swung(float x, float y, float length, float degrees)
    {
        float r = degrees * MathF.PI / 180;
        return new SKPoint(x + MathF.Sin(r) * length, y + MathF.Cos(r) * length);
    }

    /// A leg from the hip to the ground, stepping by the pose; `first` picks which of a pair it is.
    public static void Leg(SKCanvas c, float hipX, float hipY, float width, SKColor col, Pose pose, bool first, float stride, float foot = 0)
    {
        float swing = first ? pose.Swing : -pose.Swing;
        float fx = hipX + swing * stride, fy = Ground - pose.Lift(first) * 6 - width * 0.5f;
        // The knee bends forward as the foot is lifted.
        float kx = (hipX + fx) / 2 + pose.Lift(first) * width * 0.6f, ky = (hipY + fy) / 2;
        Limb(c, hipX, hipY, kx, ky, width, col);
        Limb(c, kx, ky, fx, fy, width * 0.9f, col);
        if (foot > 0) Oval(c, fx + foot * 0.4f, fy + width * 0.25f, foot, width * 0.45f, Palette.Dark(col, 0.2f), 2.5f);
    }

    /// A glowing eye.
    public static void Eye(SKCanvas c, float x, float y, float r, SKColor glow)
    {
        using (var g = Brush.Blurred(glow.WithAlpha(200), r)) c.DrawCircle(x, y, r * 1.6f, g);
        using (var f = Brush.Fill(Ink)) c.DrawCircle(x, y, r + 1.2f, f);
        using (var e = Brush.Fill(Palette.Light(glow, 0.45f))) c.DrawCircle(x, y, r, e);
        using (var w = Brush.Fill(SKColors.White)) c.DrawCircle(x + r * 0.3f, y - r * 0.3f, r * 0.35f, w);
    }

    /// A horn from its root, curving up and back.
    public static void Horn(SKCanvas c, float x, float y, float length, float lean, SKColor col)
    {
        using var p = new SKPath();
        p.MoveTo(x - 3.5f, y);
        p.QuadTo(x - 2 + lean * 0.3f, y - length * 0.6f, x + lean, y - length);
        p.QuadTo(x + 4 + lean * 0.2f, y - length * 0.5f, x + 4, y);
        p.Close();
        Part(c, p, col, 2);
    }

    /// A tongue of flame rising from (x, y), swaying with the pose.
    public static void Flame(SKCanvas c, float x, float y, float width, float height, SKColor outer, SKColor inner, float sway)
    {
        using var p = new SKPath();
        p.MoveTo(x - width / 2, y);
        p.CubicTo(x - width * 0.6f, y - height * 0.5f, x + sway - width * 0.2f, y - height * 0.7f, x + sway, y - height);
        p.CubicTo(x + sway * 0.5f + width * 0.3f, y - height * 0.6f, x + width * 0.7f, y - height * 0.4f, x + width / 2, y);
        p.Close();
        using (var g = Brush.Blurred(outer.WithAlpha(150), 3)) c.DrawPath(p, g);
        using (var f = Brush.Vertical(y - height, y, inner, outer)) c.DrawPath(p, f);
    }

    /// A thin shaft held by a hand: a spear, staff or trident pole.
    public static void Shaft(SKCanvas c, float x0, float y0, float x1, float y1, SKColor col) => Limb(c, x0, y0, x1, y1, 3, col);
}
