/*
 * Paints four-legged figures with the FigureKit helpers, one public method per animal. Each works
 * from back to front, because later shapes cover earlier ones: tail if it has one, far legs, body,
 * near legs, then head. The pose supplies the motion and the look supplies colours and variants;
 * bob is subtracted from y, so a positive value lifts the body. Each method returns a point above
 * the centre of the head and a radius, both in the same drawing units and already moved by the
 * bob.
 */
using SkiaSharp;
using static ArtGen.FigureKit;

namespace ArtGen;

/// Four-legged creeps seen from the side, facing east: rat, fox, wolf and bear.
static class BeastFigures
{
    /// Four legs in a diagonal gait; the far pair (drawn first, darker) before the body, the near pair after.
    static void Legs(SKCanvas c, Pose p, float front, float back, float hipY, float w, float stride, SKColor col, bool near)
    {
        // Far legs are darkened and set 4 units further east, so they read as the other side of
        // the body.
        var shade = near ? col : Palette.Dark(col, 0.3f);
        // The front leg gets near and the back leg !near, so over the two calls the near front and
        // far back legs share one phase, and the other two share the opposite one.
        Leg(c, front + (near ? 0 : 4), hipY, w, shade, p, near, stride);
        Leg(c, back + (near ? 0 : 4), hipY, w, shade, p, !near, stride);
    }

    /// <summary>
    /// The base is centred on x at height y and the tip is shifted sideways by lean. The inner
    /// triangle has half the width and 70% of the height: for h = 15 its tip is 10.5 above y.
    /// Callers draw the skull afterwards to hide the base.
    /// </summary>
    static void Ear(SKCanvas c, float x, float y, float w, float h, float lean, SKColor col, SKColor inner)
    {
        Poly(c, col, x - w / 2, y, x + lean, y - h, x + w / 2, y);
        using var p = Shapes.Polygon(x - w / 4, y - 1, x + lean * 0.8f, y - h * 0.7f, x + w / 4, y - 1);
        using var f = Brush.Fill(inner);
        c.DrawPath(p, f);
    }

    public static (SKPoint head, float r) Rat(SKCanvas c, Pose p, FigureLook l)
    {
        var k = l.Colours;
        float bob = p.Bob * 1.5f;
        using (var tail = new SKPath())
        {
            tail.MoveTo(40, 108 - bob);
            tail.CubicTo(24, 104 + p.Wave(0) * 6, 14, 96 - p.Wave(0.3f) * 6, 4, 100);
            // The same path is stroked twice, 6 wide in ink and then 3 wide in colour, which
            // leaves a 1.5 unit outline on each side.
            using var o = Brush.Stroke(Ink, 6); c.DrawPath(tail, o);
            using var t = Brush.Stroke(k.Second, 3); c.DrawPath(tail, t);
        }
        // With the 4 units Legs adds, the far front leg stands at 78 against 72 for the near one,
        // and its hip is 2 units higher.
        Legs(c, p, 74, 46, 108 - bob, 5, 8, k.Main, false);
        Oval(c, 60, 104 - bob, 26, 14, k.Main);
        Legs(c, p, 72, 44, 110 - bob, 5, 8, k.Main, true);
        // The head anchor already contains the bob, so parts placed from hy must not subtract it
        // again.
        float hx = 88, hy = 98 - bob;
        Oval(c, 82, hy - 12, 7, 7, k.Main);
        using (var e = Brush.Fill(k.Second)) c.DrawCircle(82, hy - 12, 3.5f, e);
        Poly(c, k.Main, hx - 12, hy - 10, hx + 18, hy + 3, hx - 8, hy + 10);
        Oval(c, hx + 18, hy + 3, 3, 3, k.Second, 2);
        Eye(c, hx + 2, hy - 2, 2.6f, k.Eye);
        return (new SKPoint(hx, hy - 8), 10);
    }

    public static (SKPoint head, float r) Fox(SKCanvas c, Pose p, FigureLook l)
    {
        var k = l.Colours;
        float bob = p.Bob * 2;
        int tails = l.Many ? 9 : 1;
        for (int i = 0; i < tails; i++)
        {
            // Nine tails fan out from the rump, the middle one highest.
            float spread = tails == 1 ? 0 : (i - (tails - 1) / 2f) / ((tails - 1) / 2f);
            // For nine tails spread runs from -1 to 1, so ang goes from -2 at i = 0 through -40 at
            // i = 4 to -78 at i = 8, before the wave. A single tail takes spread 0 directly, as
            // the division would be 0 / 0. The offset i * 0.11 keeps the tails from swaying in
            // unison.
            float ang = -40 - spread * 38 + p.Wave(i * 0.11f) * 6;
            float len = tails == 1 ? 40 : 36;
            var tip = Swung(38, 92 - bob, len, 180 + ang);
            using var tail = new SKPath();
            float w = tails == 1 ? 9 : 6;
            tail.MoveTo(38, 88 - bob);
            tail.QuadTo((38 + tip.X) / 2 - w, (92 + tip.Y) / 2 - w - bob, tip.X, tip.Y);
            tail.QuadTo((38 + tip.X) / 2 + w, (92 + tip.Y) / 2 + w - bob, 40, 98 - bob);
            tail.Close();
            Part(c, tail, k.Main, 2.5f);
            // The coloured tip sits 12% of the way back from the end towards the rump, with radius
            // 6.3 on a single tail and 4.2 on each of nine.
            using var end = Shapes.Circle(tip.X + (38 - tip.X) * 0.12f, tip.Y + (92 - tip.Y) * 0.12f, w * 0.7f);
            Part(c, end, k.Second, 2);
        }
        Legs(c, p, 80, 46, 96 - bob, 6, 11, k.Main, false);
        Oval(c, 62, 92 - bob, 27, 13, k.Main);
        // Partly transparent, so the body colour shows through; drawn before the near legs so that
        // they pass over it.
        using (var belly = Brush.Fill(k.Second.WithAlpha(200))) c.DrawOval(66, 100 - bob, 16, 4, belly);
        Legs(c, p, 78, 44, 98 - bob, 6, 11, k.Main, true);
        float hx = 92, hy = 78 - bob;
        Ear(c, hx - 6, hy - 8, 9, 15, -1, k.Main, Palette.Dark(k.Main, 0.5f));
        Ear(c, hx + 3, hy - 8, 9, 15, 2, k.Main, Palette.Dark(k.Main, 0.5f));
        Oval(c, hx, hy, 11, 10, k.Main);
        Poly(c, k.Second, hx + 2, hy - 2, hx + 22, hy + 5, hx + 2, hy + 9);
        Oval(c, hx + 21, hy + 5, 2.5f, 2.5f, Ink, 0);
        Eye(c, hx + 5, hy - 2, 2.4f, k.Eye);
        return (new SKPoint(hx, hy - 6), 11);
    }

    public static (SKPoint head, float r) Wolf(SKCanvas c, Pose p, FigureLook l)
    {
        var k = l.Colours;
        float bob = p.Bob * 2;
        // Both outer points use the same wave value, so the end of the tail swings as one piece
        // while the root moves only with the body.
        using (var tail = Shapes.Polygon(36, 84 - bob, 14, 92 + p.Wave(0) * 4 - bob, 6, 104 + p.Wave(0) * 4 - bob, 22, 100 - bob, 38, 94 - bob))
            Part(c, tail, k.Main);
        Legs(c, p, 82, 44, 92 - bob, 7, 13, k.Main, false);
        using (var body = new SKPath())
        {
            // A deep chest tapering to the waist.
            body.MoveTo(32, 86 - bob);
            body.QuadTo(56, 74 - bob, 86, 76 - bob);
            body.QuadTo(98, 88 - bob, 84, 100 - bob);
            body.QuadTo(60, 104 - bob, 38, 98 - bob);
            body.Close();
            Part(c, body, k.Main);
        }
        // Lies over the chest but under the near front leg, hence its place between body and legs.
        using (var ruff = Shapes.Polygon(78, 74 - bob, 90, 70 - bob, 96, 88 - bob, 84, 98 - bob, 80, 88 - bob)) Part(c, ruff, k.Second, 2);
        Legs(c, p, 80, 42, 94 - bob, 7, 13, k.Main, true);
        float hx = 96, hy = 68 - bob;
        Ear(c, hx - 6, hy - 6, 8, 14, -2, k.Main, Palette.Dark(k.Main, 0.5f));
        Oval(c, hx, hy, 11, 9, k.Main);
        // Open jaws with fangs.
        Poly(c, k.Main, hx + 2, hy - 5, hx + 24, hy + 1, hx + 22, hy + 4, hx + 4, hy + 4);
        // The lower jaw starts 1 unit below the upper one at the back and 4 units below it at the
        // front, which opens the mouth.
        Poly(c, Palette.Dark(k.Main, 0.15f), hx + 2, hy + 5, hx + 20, hy + 8, hx + 4, hy + 11);
        using (var fang = Shapes.Polygon(hx + 15, hy + 3, hx + 18, hy + 3, hx + 16, hy + 8))
        using (var white = Brush.Fill(SKColors.White)) c.DrawPath(fang, white);
        Oval(c, hx + 23, hy + 1, 2.5f, 2.2f, Ink, 0);
        Eye(c, hx + 4, hy - 2, 2.4f, k.Eye);
        return (new SKPoint(hx, hy - 5), 11);
    }

    public static (SKPoint head, float r) Bear(SKCanvas c, Pose p, FigureLook l)
    {
        var k = l.Colours;
        float bob = p.Bob * 2;
        Legs(c, p, 88, 38, 92 - bob, 15, 10, k.Main, false);
        // Used only for the plate; the body outline below has its own coordinates, so move the two
        // together.
        var torso = new SKRect(16, 58 - bob, 102, 108 - bob);
        using (var body = new SKPath())
        {
            // A hump over the shoulders.
            body.MoveTo(18, 90 - bob);
            body.CubicTo(16, 66 - bob, 46, 56 - bob, 72, 58 - bob);
            body.CubicTo(96, 56 - bob, 104, 76 - bob, 100, 94 - bob);
            body.CubicTo(90, 108 - bob, 30, 110 - bob, 18, 90 - bob);
            body.Close();
            Part(c, body, k.Main);
        }
        // Drawn after the body and before the near legs, so the legs stay in front of the plate.
        l.Plate(c, torso);
        Legs(c, p, 86, 36, 96 - bob, 15, 10, k.Main, true);
        float hx = 104, hy = 76 - bob;
        Oval(c, hx - 8, hy - 13, 6, 6, k.Main);
        Oval(c, hx, hy, 15, 13, k.Main);
        Oval(c, hx + 12, hy + 4, 9, 7, k.Second, 2.5f);
        Oval(c, hx + 19, hy + 1, 3, 2.5f, Ink, 0);
        // Angles run clockwise from east, so the arc goes from 100 degrees, just past the bottom,
        // to 220 at the upper left, and bulges west beside the head.
        if (l.Boss)
            // The black bear king's pale crescent on the chest.
            using (var moon = Brush.Stroke(k.Second, 4)) c.DrawArc(new SKRect(82, 74 - bob, 100, 96 - bob), 100, 120, false, moon);
        Eye(c, hx + 4, hy - 4, 2.8f, k.Eye);
        return (new SKPoint(hx, hy - 8), 13);
    }
}
