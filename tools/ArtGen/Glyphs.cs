using SkiaSharp;

namespace ArtGen;

/// Draws characters of the game's CJK font as emblem glyphs.
static class Glyphs
{
    static SKTypeface _face;

    public static void Load(string fontPath)
    {
        _face = SKTypeface.FromFile(fontPath)
            ?? throw new InvalidOperationException("Font could not be read: " + fontPath);
    }

    /// The outline of `text` with its ink bounds centred on (0, 0).
    public static SKPath Outline(string text, float size)
    {
        using var font = new SKFont(_face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        var path = font.GetTextPath(text, new SKPoint(0, 0));
        var b = path.Bounds;
        path.Transform(SKMatrix.CreateTranslation(-b.MidX, -b.MidY));
        return path;
    }

    /// A glyph of height about `size` centred at (cx, cy), filled with a top-to-bottom gradient over a thick outline.
    public static void Draw(SKCanvas c, string text, float cx, float cy, float size, SKColor top, SKColor bottom, SKColor outline, float outlineWidth)
    {
        using var raw = Outline(text, size);
        var rb = raw.Bounds;
        float fit = size / Math.Max(rb.Width, rb.Height);
        using var path = Shapes.Transformed(raw, SKMatrix.CreateScale(fit, fit).PostConcat(SKMatrix.CreateTranslation(cx, cy)));
        var b = path.Bounds;
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 150), outlineWidth * 0.8f))
        {
            c.Save(); c.Translate(0, outlineWidth * 0.6f); c.DrawPath(path, shadow); c.Restore();
        }
        if (outlineWidth > 0)
            using (var stroke = Brush.Stroke(outline, outlineWidth * 2)) c.DrawPath(path, stroke);
        using var fill = Brush.Vertical(b.Top, b.Bottom, top, bottom);
        c.DrawPath(path, fill);
    }
}
