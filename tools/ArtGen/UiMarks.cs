/*
 * Paints the small status marks: stars, moon, lock, red dot and arrows. All yields them lazily,
 * with painter methods for the more involved ones and inline lambdas for the arrows. Most shapes
 * go through Emblem.Draw, which is given a symbol or path, a target box, two gradient colours, an
 * outline colour and its width. The down and left arrows reuse the up arrow under a canvas
 * transform, which they undo with Save and Restore.
 */
using SkiaSharp;

namespace ArtGen;

/// Small marks: stars, moon, lock, red dot, arrows.
static class UiMarks
{
    /// <summary>
    /// Shared by the gold marks: the full star, the plain arrow and the lock body. The empty star,
    /// moon and coloured arrows pass their own dark tones.
    /// </summary>
    static readonly SKColor Outline = new(0x2a, 0x1a, 0x06);

    public static IEnumerable<AtlasSprite> All()
    {
        yield return new AtlasSprite("star", 48, 48, c => Star(c, Palette.GoldLight, new SKColor(0xe8, 0x9a, 0x1c), Outline));
        yield return new AtlasSprite("star_empty", 48, 48, c => Star(c, new SKColor(0x6a, 0x70, 0x72), new SKColor(0x30, 0x36, 0x38), new SKColor(0x10, 0x12, 0x14)));
        yield return new AtlasSprite("moon", 48, 48, Moon);
        yield return new AtlasSprite("lock", 48, 48, Lock);
        yield return new AtlasSprite("red_dot", 24, 24, RedDot);
        // The polygon has its own 24 by 40 coordinates. The first rectangle states that box, the
        // second says where it goes on the 48 pixel sprite.
        yield return new AtlasSprite("arrow", 48, 48, c =>
            Emblem.Draw(c, Shapes.Polygon(0, 0, 24, 20, 0, 40, 8, 20), new SKRect(0, 0, 24, 40), new SKRect(12, 6, 38, 42), Palette.GoldLight, Palette.GoldDark, Outline, 2));
        yield return new AtlasSprite("arrow_up", 40, 40, c =>
            Emblem.Draw(c, Symbol.ArrowUp, new SKRect(6, 4, 34, 36), new SKColor(0xb8, 0xff, 0x9a), new SKColor(0x2a, 0xa0, 0x3a), new SKColor(0x08, 0x2a, 0x0c), 2));
        yield return new AtlasSprite("arrow_down", 40, 40, c =>
        {
            // Mirrors around y = 20, so the symbol's box from 4 to 36 maps onto itself. The
            // gradient flips too, which is why the dark red comes first here: it ends up at the
            // bottom.
            c.Save(); c.Scale(1, -1, 20, 20);
            Emblem.Draw(c, Symbol.ArrowUp, new SKRect(6, 4, 34, 36), new SKColor(0xb0, 0x1c, 0x16), new SKColor(0xff, 0x9a, 0x80), new SKColor(0x3a, 0x08, 0x06), 2);
            c.Restore();
        });
        // The tutorial's arrow for a button with no room above it.
        yield return new AtlasSprite("arrow_left", 40, 40, c =>
        {
            // Turns a quarter counterclockwise around the centre, so the tip moves from the top to
            // the left. The colours are in normal order, which puts the light end at the tip.
            c.Save(); c.RotateDegrees(-90, 20, 20);
            Emblem.Draw(c, Symbol.ArrowUp, new SKRect(6, 4, 34, 36), new SKColor(0xff, 0x9a, 0x80), new SKColor(0xb0, 0x1c, 0x16), new SKColor(0x3a, 0x08, 0x06), 2);
            c.Restore();
        });
    }

    static void Star(SKCanvas c, SKColor top, SKColor bottom, SKColor outline)
    {
        // The star is built around y = 25.5, and the two boxes in the next call move it up by 1.5
        // pixels to fill 3 to 45.
        using var star = Shapes.Star(24, 25.5f, 21, 9.5f, 5);
        Emblem.Draw(c, star, new SKRect(3, 4.5f, 45, 46.5f), new SKRect(3, 3, 45, 45), top, bottom, outline, 2);
        // Facets: a lighter half on each point.
        using var facets = new SKPath();
        for (int i = 0; i < 5; i++)
        {
            // Adds one spoke per point, at -90, -18, 54, 126 and 198 degrees; the first ends at
            // (24, 7). Length 18 against the star's outer radius of 21 stops the thin lines short
            // of the tips.
            float a = (-90 + i * 72) * MathF.PI / 180;
            facets.MoveTo(24, 25);
            facets.LineTo(24 + 18 * MathF.Cos(a), 25 + 18 * MathF.Sin(a));
        }
        using var f = Brush.Stroke(new SKColor(255, 255, 255, 70), 1.2f);
        c.DrawPath(facets, f);
    }

    static void Moon(SKCanvas c)
        => Emblem.Draw(c, Symbol.Moon, new SKRect(4, 4, 44, 44), new SKColor(0xf0, 0xf6, 0xff), new SKColor(0x7e, 0x9c, 0xd8), new SKColor(0x14, 0x1e, 0x3a), 2);

    static void Lock(SKCanvas c)
    {
        using var shackle = new SKPath();
        // Starts at the left (14, 18) and sweeps over the top to (34, 18), where the two straight
        // legs continue. The legs end at y = 24, below the body's top edge at 20, so the body
        // drawn later hides their ends.
        shackle.AddArc(new SKRect(14, 6, 34, 30), 180, 180);
        // All three dark pieces are drawn before any metal. Piece by piece, the dark stroke of one
        // would cut across the metal of another where they join.
        using (var s = Brush.Stroke(new SKColor(0x10, 0x12, 0x14), 8)) { c.DrawLine(14, 18, 14, 24, s); c.DrawLine(34, 18, 34, 24, s); c.DrawPath(shackle, s); }
        using (var m = Brush.Stroke(new SKColor(0xc8, 0xd0, 0xd4), 4.5f)) { c.DrawLine(14, 18, 14, 24, m); c.DrawLine(34, 18, 34, 24, m); c.DrawPath(shackle, m); }
        using var body = Shapes.Rect(8, 20, 40, 44, 5);
        Emblem.Draw(c, body, new SKRect(8, 20, 40, 44), new SKRect(8, 20, 40, 44), Palette.GoldLight, Palette.GoldDark, Outline, 1.8f);
        // A circle and a widening slot overlap by three pixels and are merged into one keyhole.
        using var hole = Shapes.Union(Shapes.Circle(24, 29, 4), Shapes.Polygon(22, 30, 26, 30, 27.5f, 38, 20.5f, 38));
        using var k = Brush.Fill(new SKColor(0x2a, 0x1a, 0x06));
        c.DrawPath(hole, k);
    }

    static void RedDot(SKCanvas c)
    {
        // Radius 11 under radius 9 leaves a 2 pixel pale rim around the red.
        using (var w = Brush.Fill(new SKColor(0xff, 0xf4, 0xe0))) c.DrawCircle(12, 12, 11, w);
        using (var r = Brush.Radial(9, 8, 12, new SKColor(0xff, 0x8a, 0x70), new SKColor(0xe8, 0x22, 0x18), new SKColor(0x90, 0x0c, 0x08))) c.DrawCircle(12, 12, 9, r);
        using (var h = Brush.Fill(new SKColor(255, 255, 255, 170))) c.DrawOval(new SKRect(7, 5, 13, 9), h);
    }
}
