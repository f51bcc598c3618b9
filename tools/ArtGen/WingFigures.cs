/*
 * Draws one frame of a flying creature per call, in fixed pixel coordinates where larger x is
 * east. The pose supplies the motion: Flap moves bodies and wings, and Wave, read at different
 * offsets, puts parts out of step. The look supplies the colours and, for birds, the fire and
 * thunder extras. Crow and Eagle both go through Bird, while the others have their own drawing.
 * Parts are laid down from far to near, so reordering calls changes what hides what. Each public
 * method returns a point on or near the head and a radius, which follow the pose.
 */
using SkiaSharp;
using static ArtGen.FigureKit;

namespace ArtGen;

/// Creeps that fly, facing east: bat, crow, eagle, ghost flame and dragon. Their wings beat, or their body
/// flickers or coils, through the frames.
static class WingFigures
{
    /// <summary>
    /// As Flap rises the body sinks by 3 per unit while the wing tips climb, so the beat seems to
    /// push against its weight. The far wing is darker and shorter, 64 against 70, for depth.
    /// </summary>
    public static (SKPoint head, float r) Bat(SKCanvas c, Pose p, FigureLook l)
    {
        var k = l.Colours;
        float y = 66 + p.Flap * 3;
        BatWing(c, 58, y - 4, 64, p.Flap, Palette.Dark(k.Second, 0.3f));
        Oval(c, 60, y, 14, 11, k.Main);
        BatWing(c, 62, y - 2, 70, p.Flap, k.Second);
        float hx = 76, hy = y - 6;
        // The ears precede the head so that its oval hides their lower ends.
        Poly(c, k.Main, hx - 8, hy - 4, hx - 6, hy - 20, hx, hy - 6);
        Poly(c, k.Main, hx - 1, hy - 5, hx + 4, hy - 20, hx + 6, hy - 4);
        Oval(c, hx, hy, 10, 9, k.Main);
        Eye(c, hx + 4, hy - 2, 2.6f, k.Eye);
        using (var fang = Shapes.Union(Shapes.Polygon(hx + 3, hy + 5, hx + 6, hy + 5, hx + 4.5f, hy + 10), Shapes.Polygon(hx + 7, hy + 4, hx + 9, hy + 4, hx + 8, hy + 8)))
        using (var f = Brush.Fill(SKColors.White)) c.DrawPath(fang, f);
        return (new SKPoint(hx, hy - 6), 10);
    }

    /// A bat's wing: skin stretched between three finger bones from the wrist, scalloped between their tips.
    static void BatWing(SKCanvas c, float x, float y, float span, float flap, SKColor col)
    {
        // For the near wing at Flap 1, x is 62, y is 67 and span is 70: the wrist lands at 41, 28
        // and the outer tip near 12, 16. At Flap -1 the wrist drops to y 92.
        var wrist = new SKPoint(x - span * 0.3f, y - flap * span * 0.5f - 4);
        // The flap factors fall from 0.62 to 0.08, so the outer tip swings widely and the inner
        // one hardly moves, which opens and folds the fan.
        var tips = new[]
        {
            new SKPoint(x - span * 0.72f, y - flap * span * 0.62f - 8),
            new SKPoint(x - span * 0.78f, y - flap * span * 0.3f + 4),
            new SKPoint(x - span * 0.5f, y - flap * span * 0.08f + 12),
        };
        using var skin = new SKPath();
        skin.MoveTo(x + 4, y - 2);
        skin.LineTo(wrist);
        skin.LineTo(tips[0]);
        // The control point sits 8 pixels from the midpoint towards the body, which pulls the edge
        // inward between the tips.
        skin.QuadTo((tips[0].X + tips[1].X) / 2 + 8, (tips[0].Y + tips[1].Y) / 2, tips[1].X, tips[1].Y);
        skin.QuadTo((tips[1].X + tips[2].X) / 2 + 8, (tips[1].Y + tips[2].Y) / 2, tips[2].X, tips[2].Y);
        skin.QuadTo((tips[2].X + x) / 2, y + 6, x + 2, y + 6);
        skin.Close();
        Part(c, skin, col, 2.5f);
        using var bone = Brush.Stroke(Palette.Dark(col, 0.45f), 1.8f);
        c.DrawLine(x + 2, y - 1, wrist.X, wrist.Y, bone);
        foreach (var t in tips) c.DrawLine(wrist.X, wrist.Y, t.X, t.Y, bone);
    }

    /// A bird: tail, far wing, body, head with its beak, near wing.
    static (SKPoint head, float r) Bird(SKCanvas c, Pose p, FigureLook l, float scale, bool hooked)
    {
        var k = l.Colours;
        float y = 64 + p.Flap * 3;
        // Scale stretches the parts about a fixed body centre at x 60. The eye's size, the
        // outlines, the flames and the bolt keep their pixel sizes.
        float s = scale;
        var feathers = k.Main;
        if (l.Fire)
            for (int i = 0; i < 3; i++)
                Flame(c, 34 - i * 6, y + 6 + i * 4, 12, 26 + i * 4, new SKColor(0xff, 0x50, 0x10), new SKColor(0xff, 0xe0, 0x60), -18 + p.Wave(i * 0.3f) * 5);
        using (var tail = Shapes.Polygon(58 - 20 * s, y - 2, 58 - 44 * s, y - 8, 58 - 46 * s, y + 4, 58 - 42 * s, y + 12)) Part(c, tail, Palette.Dark(feathers, 0.15f));
        FeatherWing(c, 58, y - 6, 66 * s, p.Flap, feathers, false);
        Oval(c, 60, y, 24 * s, 13 * s, feathers);
        // The head's distance grows with scale: x is 83.4 for the crow's 0.9 and 89.9 for the
        // eagle's 1.15. Beak, brow and eye are placed from this centre.
        float hx = 60 + 26 * s, hy = y - 8 * s;
        var head = hooked ? k.Second : feathers;
        Oval(c, hx, hy, 11 * s, 10 * s, head);
        var beak = new SKColor(0xf0, 0xb8, 0x30);
        if (hooked)
        {
            // A raptor's beak, its tip hooked down, under a fierce brow.
            using var b = new SKPath();
            b.MoveTo(hx + 6 * s, hy - 5 * s);
            b.QuadTo(hx + 20 * s, hy - 7 * s, hx + 22 * s, hy + 4 * s);
            b.LineTo(hx + 17 * s, hy + 1 * s);
            b.QuadTo(hx + 12 * s, hy + 5 * s, hx + 6 * s, hy + 4 * s);
            b.Close();
            Part(c, b, beak, 2.5f);
            using var brow = Brush.Stroke(Ink, 2.5f);
            c.DrawLine(hx - 2 * s, hy - 7 * s, hx + 8 * s, hy - 3 * s, brow);
        }
        else Poly(c, Palette.Dark(beak, 0.5f), hx + 7 * s, hy - 3 * s, hx + 20 * s, hy + 1 * s, hx + 7 * s, hy + 4 * s);
        Eye(c, hx + 3 * s, hy - 2 * s, 2.6f, k.Eye);
        FeatherWing(c, 60, y - 4, 72 * s, p.Flap, Palette.Light(feathers, 0.1f), true);
        if (l.Thunder)
            using (var bolt = Shapes.Polygon(30, 30, 42, 30, 36, 42, 46, 42, 28, 62, 34, 46, 26, 46))
            {
                // The bolt has fixed coordinates, so it does not bob with the body. Its blurred
                // glow goes under it, and both lie over the near wing.
                using var g = Brush.Blurred(k.Second.WithAlpha(200), 3); c.DrawPath(bolt, g);
                Part(c, bolt, k.Second, 1.5f);
            }
        return (new SKPoint(hx, hy - 6), 10 * s);
    }

    /// A bird's wing at its shoulder, feather tips along its trailing edge: the far one behind (drawn first and
    /// darker), the near one in front.
    static void FeatherWing(SKCanvas c, float x, float y, float span, float flap, SKColor col, bool near)
    {
        // A positive flap lifts the tip above the shoulder and a negative one drops it below. With
        // flap 1 and span 64.8, the crow's near wing rises about 45 pixels.
        float tipY = y - flap * span * 0.7f;
        float tipX = x - span * 0.55f + (near ? 0 : 8);
        using var p = new SKPath();
        p.MoveTo(x + 6, y);
        p.QuadTo(x - span * 0.2f, tipY - span * 0.1f * flap - 6, tipX, tipY);
        // Walks from the tip back to the shoulder in quarters, adding a feather point and then a
        // notch. At t = 1 the point is x - 4, y + 13 and the notch x + 2, y + 8, ready for the
        // closing edge.
        for (int i = 1; i <= 4; i++)
        {
            float t = i / 4f;
            float fx = tipX + (x - tipX) * t, fy = tipY + (y + 6 - tipY) * t;
            p.LineTo(fx - 4, fy + 7);
            p.LineTo(fx + 2, fy + 2);
        }
        p.LineTo(x + 8, y + 8);
        p.Close();
        Part(c, p, near ? col : Palette.Dark(col, 0.3f), 2.5f);
    }

    public static (SKPoint head, float r) Crow(SKCanvas c, Pose p, FigureLook l) => Bird(c, p, l, 0.9f, false);

    public static (SKPoint head, float r) Eagle(SKCanvas c, Pose p, FigureLook l) => Bird(c, p, l, 1.15f, true);

    /// <summary>
    /// The outline starts and ends at 84, y + 6; keep the two equal so that the east side closes
    /// without a step.
    /// </summary>
    public static (SKPoint head, float r) Wisp(SKCanvas c, Pose p, FigureLook l)
    {
        var k = l.Colours;
        float y = 80 + p.Flap * 2;
        // A ball of cold fire whose flame licks back (west) and up as it drifts east, flickering frame by frame.
        using var fire = new SKPath();
        fire.MoveTo(84, y + 6);
        fire.CubicTo(84, y + 22, 56, y + 24, 52, y + 6);
        // The licks read Wave at 0, 0.2, 0.4 and 0.6, so they flicker out of step instead of
        // swaying as one.
        float tipX = 24 + p.Wave(0) * 4, tipY = y - 56;
        fire.CubicTo(46 + p.Wave(0.2f) * 5, y - 10, 40, y - 20, tipX, tipY);
        fire.CubicTo(48, y - 34, 50 + p.Wave(0.4f) * 4, y - 30, 48, y - 44);
        fire.CubicTo(60, y - 30, 62, y - 26, 62 + p.Wave(0.6f) * 3, y - 40);
        fire.CubicTo(72, y - 22, 86, y - 18, 84, y + 6);
        fire.Close();
        using (var halo = Brush.Blurred(k.Main.WithAlpha(170), 6)) c.DrawPath(fire, halo);
        using (var f = Brush.Radial(72, y + 4, 60, SKColors.White, k.Second, k.Main, Palette.Dark(k.Main, 0.2f))) c.DrawPath(fire, f);
        using (var edge = Brush.Stroke(Palette.Dark(k.Main, 0.45f), 2)) c.DrawPath(fire, edge);
        var face = new SKColor(0x10, 0x30, 0x40);
        using (var e = Brush.Fill(face)) { c.DrawOval(68, y, 3, 4.5f, e); c.DrawOval(79, y, 3, 4.5f, e); }
        // Skia measures angles clockwise from east, so 20 to 160 degrees traces the bottom of the
        // oval: a smile.
        using (var m = Brush.Stroke(face, 2.5f)) c.DrawArc(new SKRect(67, y + 4, 81, y + 12), 20, 140, false, m);
        return (new SKPoint(68, y - 14), 12);
    }

    public static (SKPoint head, float r) Dragon(SKCanvas c, Pose p, FigureLook l)
    {
        var k = l.Colours;
        // A coiling body from the tail (west) to the neck, each point swaying a little behind the one before.
        var pts = new SKPoint[7];
        for (int i = 0; i < pts.Length; i++)
        {
            float t = i / (pts.Length - 1f);
            // x runs from 8 to 88 and the resting height from 72 up to 64, with the wave adding up
            // to 12 times its value. The middle point, t = 0.5, rests at 48, 68.
            pts[i] = new SKPoint(8 + t * 80, 72 + p.Wave(t * 0.9f) * 12 - t * 8);
        }
        using var spine = new SKPath();
        spine.MoveTo(pts[0]);
        // Curves end at midpoints and use the points themselves as controls, so neighbouring
        // pieces meet without a kink. The spine only passes near the inner points, and the last
        // curve stops halfway, hence the closing line to the neck.
        for (int i = 1; i < pts.Length; i++) spine.QuadTo(pts[i - 1], new SKPoint((pts[i - 1].X + pts[i].X) / 2, (pts[i - 1].Y + pts[i].Y) / 2));
        spine.LineTo(pts[^1]);
        // Dashes across a wide stroke, raised by 6, become back spines: on a level stretch they
        // reach 15 above the spine and the ink stroke hides the lowest 8.5. Butt caps matter, as
        // round ones would fill the 5-pixel gaps.
        using (var ridge = Brush.Stroke(k.Second, 18)) { ridge.StrokeCap = SKStrokeCap.Butt; ridge.PathEffect = SKPathEffect.CreateDash(new[] { 4f, 5f }, 0); c.Save(); c.Translate(0, -6); c.DrawPath(spine, ridge); c.Restore(); }
        using (var o = Brush.Stroke(Ink, 17)) c.DrawPath(spine, o);
        // 11 over the ink's 17 leaves a 3-pixel outline on either side.
        using (var f = Brush.Stroke(k.Main, 11)) c.DrawPath(spine, f);
        using (var belly = Brush.Stroke(Palette.Light(k.Second, 0.3f), 3)) { c.Save(); c.Translate(0, 3); c.DrawPath(spine, belly); c.Restore(); }
        // Two small clawed legs.
        foreach (int i in new[] { 2, 4 })
        {
            var a = pts[i];
            Limb(c, a.X, a.Y + 3, a.X + 5, a.Y + 14, 4, k.Main);
        }
        var n = pts[^1];
        // The head hangs off the last spine point, so it rides the body's sway, and its features
        // and the returned point follow.
        float hx = n.X + 10, hy = n.Y - 10;
        // Drawn before the head, which covers the horn's root.
        Horn(c, hx - 8, hy - 6, 16, -10, k.Second);
        using (var head = Shapes.Polygon(hx - 10, hy - 8, hx + 8, hy - 8, hx + 24, hy - 2, hx + 24, hy + 6, hx + 6, hy + 10, hx - 8, hy + 8))
            Part(c, head, k.Main);
        using (var whisker = Brush.Stroke(k.Second, 2))
        {
            using var w = new SKPath();
            w.MoveTo(hx + 20, hy + 6); w.QuadTo(hx + 26, hy + 18, hx + 16, hy + 24 + p.Wave(0) * 3);
            c.DrawPath(w, whisker);
        }
        Eye(c, hx + 6, hy - 2, 2.8f, k.Eye);
        return (new SKPoint(hx + 4, hy - 6), 11);
    }
}
