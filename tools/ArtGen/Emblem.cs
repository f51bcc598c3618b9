/*
 * Fits a path into a box and paints it in layers, each partly covering the one before: shadow,
 * outline, vertical gradient, sheen. The symbol, in-place and gold entry points all end in the
 * overload that takes a source rectangle, supplying its layout, box or colours. The canvas gets
 * its clip and transform back afterwards.
 */
using SkiaSharp;

namespace ArtGen;

/// Draws a symbol or a path as a raised emblem: soft shadow, dark outline, gradient fill, top sheen.
static class Emblem
{
    public static void Draw(SKCanvas c, Symbol symbol, SKRect box, SKColor top, SKColor bottom, SKColor outline, float outlineWidth = 0)
    {
        using var path = Symbols.Path(symbol);
        Draw(c, path, new SKRect(0, 0, 100, 100), box, top, bottom, outline, outlineWidth);
    }

    /// Draws `path`, laid out in `source`, fitted into `box`.
    public static void Draw(SKCanvas c, SKPath path, SKRect source, SKRect box, SKColor top, SKColor bottom, SKColor outline, float outlineWidth = 0)
    {
        float scale = Math.Min(box.Width / source.Width, box.Height / source.Height);
        // The source centre moves to the origin before scaling and to the box centre after it, so
        // one scale for both axes keeps the shape centred and unstretched.
        var m = SKMatrix.CreateTranslation(-source.MidX, -source.MidY)
            .PostConcat(SKMatrix.CreateScale(scale, scale))
            .PostConcat(SKMatrix.CreateTranslation(box.MidX, box.MidY));
        using var p = Shapes.Transformed(path, m);
        var b = p.Bounds;
        if (outlineWidth <= 0) outlineWidth = Math.Max(1.5f, box.Width * 0.045f);

        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 140), outlineWidth))
        {
            c.Save(); c.Translate(0, outlineWidth * 0.8f); c.DrawPath(p, shadow); c.Restore();
        }
        // Stroked at double width because the fill then hides the inner half, leaving outlineWidth
        // visible outside the edge.
        using (var stroke = Brush.Stroke(outline, outlineWidth * 2)) c.DrawPath(p, stroke);
        using (var fill = Brush.Vertical(b.Top, b.Bottom, top, bottom)) c.DrawPath(p, fill);
        // The clip trims the sheen's rectangle to the shape, and Restore lifts it again.
        c.Save();
        c.ClipPath(p, SKClipOperation.Intersect, true);
        using (var sheen = Brush.Vertical(b.Top, b.MidY, new SKColor(255, 255, 255, 110), new SKColor(255, 255, 255, 0)))
            c.DrawRect(new SKRect(b.Left, b.Top, b.Right, b.MidY), sheen);
        c.Restore();
    }

    /// Draws `path` where it lies, at its own size.
    public static void DrawInPlace(SKCanvas c, SKPath path, SKColor top, SKColor bottom, SKColor outline, float outlineWidth = 0)
        => Draw(c, path, path.Bounds, path.Bounds, top, bottom, outline, outlineWidth);

    public static void Gold(SKCanvas c, Symbol symbol, SKRect box, float outlineWidth = 0)
        => Draw(c, symbol, box, Palette.GoldLight, Palette.Mix(Palette.Gold, Palette.GoldDark, 0.5f), new SKColor(0x2a, 0x1c, 0x08), outlineWidth);
}
