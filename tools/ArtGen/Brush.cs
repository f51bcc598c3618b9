/*
 * Creates SkiaSharp paints for the painters, each call returning a new one that the caller
 * disposes. The gradient and blur methods start from Fill and add a shader or mask filter, and the
 * gold ones go through Vertical and Linear.
 */
using SkiaSharp;

namespace ArtGen;

/// Paint factories; every paint is anti-aliased.
static class Brush
{
    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float width) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };

    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors)
        => Linear(0, top, 0, bottom, colors);

    public static SKPaint Linear(float x0, float y0, float x1, float y1, params SKColor[] colors)
    {
        // The shader replaces the white, but the paint's alpha still scales it, so the base must
        // be opaque.
        var p = Fill(SKColors.White);
        // Null positions space the colours evenly, and Clamp extends the end colours beyond the
        // span.
        p.Shader = SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, null, SKShaderTileMode.Clamp);
        return p;
    }

    public static SKPaint Radial(float cx, float cy, float r, params SKColor[] colors)
    {
        var p = Fill(SKColors.White);
        // The floor keeps a zero or negative radius from reaching the shader.
        p.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), Math.Max(r, 0.01f), colors, null, SKShaderTileMode.Clamp);
        return p;
    }

    /// A gold paint running light at the top to dark at the bottom of the span.
    public static SKPaint GoldFill(float top, float bottom)
        => Vertical(top, bottom, Palette.GoldLight, Palette.Gold, Palette.GoldDark);

    public static SKPaint GoldStroke(float top, float bottom, float width)
    {
        var p = GoldFill(top, bottom);
        // Caps stay at the default butt, unlike those from Stroke.
        p.Style = SKPaintStyle.Stroke; p.StrokeWidth = width; p.StrokeJoin = SKStrokeJoin.Round;
        return p;
    }

    public static SKPaint Blurred(SKColor c, float sigma)
    {
        var p = Fill(c);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return p;
    }
}
