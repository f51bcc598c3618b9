/*
 * Paints four creeps that lack an ordinary animal gait, using the same contract for each: draw on
 * the given canvas from back to front, then return a head point and radius in drawing units. The
 * pose drives the movement through Bob, Swing and Wave, while the look supplies colours and, for
 * the worm, the number of heads. Limbs come before the shapes that must hide their joints, so the
 * drawing order matters as much as the coordinates.
 */
using SkiaSharp;
using static ArtGen.FigureKit;

namespace ArtGen;

/// Creeps that roll, slither or stride on roots, facing east: stone spirit, snake, tree demon and many-headed worm.
static class CrawlFigures
{
    public static (SKPoint head, float r) Boulder(SKCanvas c, Pose p, FigureLook l)
    {
        var k = l.Colours;
        float bob = p.Bob * 2;
        // Both legs are dark and drawn first, so the rock covers the hips; the opposite flags put
        // them in opposite phases.
        Leg(c, 52, 106 - bob, 9, Palette.Dark(k.Main, 0.3f), p, false, 7, 5);
        Leg(c, 72, 106 - bob, 9, Palette.Dark(k.Main, 0.3f), p, true, 7, 5);
        using (var rock = Shapes.Polygon(36, 100 - bob, 32, 80 - bob, 44, 64 - bob, 64, 58 - bob, 84, 64 - bob, 94, 82 - bob, 90, 102 - bob, 64, 112 - bob))
            Part(c, rock, k.Main);
        // The first three corners repeat the rock's top corners, so the moss follows its
        // silhouette; move them together.
        using (var moss = Shapes.Polygon(44, 64 - bob, 64, 58 - bob, 84, 64 - bob, 72, 68 - bob, 58, 66 - bob))
            Part(c, moss, k.Second, 2);
        using (var crack = Brush.Stroke(Palette.Dark(k.Main, 0.5f), 2)) { c.DrawLine(46, 96 - bob, 56, 86 - bob, crack); c.DrawLine(56, 86 - bob, 54, 76 - bob, crack); }
        Eye(c, 74, 80 - bob, 3.4f, k.Eye);
        Eye(c, 86, 80 - bob, 3, k.Eye);
        using (var m = Brush.Stroke(Ink, 2.5f)) c.DrawLine(74, 92 - bob, 86, 90 - bob, m);
        // There is no separate head, so the point lies just below the top of the rock.
        return (new SKPoint(66, 62 - bob), 18);
    }

    public static (SKPoint head, float r) Snake(SKCanvas c, Pose p, FigureLook l)
    {
        var k = l.Colours;
        using var body = new SKPath();
        body.MoveTo(6, 112);
        // Four curves of 18 units run from x 6 to 78. Their ends stay at y 112 and only the
        // control points move; a control offset of 8 bends the curve by 4 at its middle.
        for (int i = 1; i <= 4; i++)
        {
            float x0 = 6 + (i - 1) * 18, x1 = 6 + i * 18;
            body.QuadTo((x0 + x1) / 2, 112 + p.Wave(i * 0.25f) * 8, x1, 112);
        }
        // The fore part rears up like a cobra's.
        body.QuadTo(96, 112, 94, 90);
        body.QuadTo(92, 72, 98, 62);
        // One path is stroked three times, ever narrower: 17 against 11 leaves a 3 unit outline on
        // each side, and the spots run along the middle.
        using (var o = Brush.Stroke(Ink, 17)) c.DrawPath(body, o);
        using (var f = Brush.Stroke(k.Main, 11)) c.DrawPath(body, f);
        // Round caps lengthen each dash of 4 by 2.5 at both ends, so the spots appear about 9 long
        // with gaps of 4.
        using (var spots = Brush.Stroke(Palette.Dark(k.Main, 0.35f), 5)) { spots.PathEffect = SKPathEffect.CreateDash(new[] { 4f, 9f }, 0); c.DrawPath(body, spots); }
        // A forked tongue and a hooded head.
        using (var tongue = Brush.Stroke(new SKColor(0xe0, 0x20, 0x30), 2))
        {
            // The root stays at x 114, where the head drawn later covers it, and only the length
            // changes: at Bob 0 the tongue forks at 122 and ends at 126.
            float t = 8 + p.Bob * 6;
            c.DrawLine(114, 58, 114 + t, 58, tongue);
            c.DrawLine(114 + t, 58, 118 + t, 55, tongue);
            c.DrawLine(114 + t, 58, 118 + t, 61, tongue);
        }
        using (var hood = Shapes.Oval(84, 56, 102, 84)) Part(c, hood, Palette.Dark(k.Main, 0.15f));
        using (var belly = Brush.Fill(k.Second)) c.DrawOval(95, 74, 4, 9, belly);
        using (var head = Shapes.Polygon(88, 52, 104, 50, 116, 56, 114, 62, 100, 66, 88, 64)) Part(c, head, k.Main);
        Eye(c, 104, 55, 2.6f, k.Eye);
        // A constant point, since neither head nor hood moves with the pose.
        return (new SKPoint(100, 50), 10);
    }

    public static (SKPoint head, float r) Tree(SKCanvas c, Pose p, FigureLook l)
    {
        var k = l.Colours;
        float bob = p.Bob * 2;
        // Roots for legs, a gnarled trunk, branch arms and a leafy crown.
        Leg(c, 54, 98 - bob, 8, Palette.Dark(k.Main, 0.3f), p, false, 9, 6);
        Leg(c, 70, 98 - bob, 8, k.Main, p, true, 9, 6);
        // The far arm goes before the trunk and the near arm after it; their ends move in opposite
        // directions with Swing.
        Limb(c, 54, 70 - bob, 30 - p.Swing * 4, 56 - bob, 6, Palette.Dark(k.Main, 0.3f));
        using (var trunk = Shapes.Polygon(48, 102 - bob, 46, 70 - bob, 52, 46 - bob, 76, 46 - bob, 80, 70 - bob, 76, 102 - bob)) Part(c, trunk, k.Main);
        using (var bark = Brush.Stroke(Palette.Dark(k.Main, 0.45f), 2)) { c.DrawLine(54, 96 - bob, 56, 76 - bob, bark); c.DrawLine(70, 98 - bob, 72, 82 - bob, bark); }
        foreach (var (x, y, r) in new[] { (42f, 36f, 16f), (64f, 24f, 20f), (86f, 36f, 16f), (58f, 44f, 14f), (76f, 46f, 12f) })
            Oval(c, x + p.Wave(x / 90) * 1.5f, y - bob, r, r * 0.85f, k.Second);
        Limb(c, 74, 70 - bob, 98 + p.Swing * 4, 62 - bob, 6, k.Main);
        // Uses the same swing term as the arm above, so the leaves stay on its end.
        Oval(c, 100 + p.Swing * 4, 60 - bob, 7, 6, k.Second, 2.5f);
        Eye(c, 66, 62 - bob, 3, k.Eye);
        Eye(c, 76, 62 - bob, 2.6f, k.Eye);
        using (var m = Brush.Fill(new SKColor(0x20, 0x10, 0x08))) c.DrawOval(72, 74 - bob, 5, 3, m);
        return (new SKPoint(64, 12 - bob), 16);
    }

    public static (SKPoint head, float r) Worm(SKCanvas c, Pose p, FigureLook l)
    {
        var k = l.Colours;
        // Segments from the tail (west) forward, each with a pair of little legs.
        for (int i = 0; i < 5; i++)
        {
            // Segments sit 13 units apart, from x 14 to 66, each with its own wave offset so that
            // a ripple runs along the body.
            float x = 14 + i * 13, y = 106 + p.Wave(i * 0.2f) * 2;
            // The foot stays at y 121 while the top follows the segment, so the limb stretches
            // instead of leaving the ground.
            Limb(c, x, y + 4, x + 3 + p.Wave(i * 0.2f) * 3, 121, 2.5f, k.Second);
            Oval(c, x, y, 10 - (4 - i) * 0.5f, 10, k.Main);
        }
        // Its heads rise from the front on many necks; nine heads show as five.
        int heads = l.Many ? 5 : 1;
        SKPoint top = default;
        // Counts down so that head 0 is painted last, in front of the others.
        for (int h = heads - 1; h >= 0; h--)
        {
            // Five heads take -10, 12, 34, 56 and 78 degrees.
            float ang = heads == 1 ? 30 : -10 + h * 22;
            // The middle head gets the longest neck: index 2 of five, or index 0 when there is
            // one, so top is set in both cases.
            float len = h == heads / 2 ? 46 : 38;
            var end = Swung(76, 102, len, 180 - ang);
            // The sway is applied before the neck is drawn, so neck, head and eye move together.
            end = new SKPoint(end.X + p.Wave(h * 0.2f) * 2, end.Y);
            Limb(c, 76, 102, end.X, end.Y, 7, k.Main);
            Oval(c, end.X + 3, end.Y, 11, 9, Palette.Light(k.Main, 0.1f));
            Poly(c, k.Second, end.X + 11, end.Y - 4, end.X + 20, end.Y + 1, end.X + 11, end.Y + 5);
            Eye(c, end.X + 6, end.Y - 3, 2.8f, k.Eye);
            if (h == heads / 2) top = end;
        }
        return (new SKPoint(top.X + 2, top.Y - 4), 9);
    }
}
