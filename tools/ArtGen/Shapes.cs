/*
 * Builds Skia paths from plain coordinates and combines them by union, difference, stroking and
 * transformation. Every method returns a new path and leaves its arguments unchanged and
 * undisposed, so calls can be nested and one shape reused in several places. Angles are in degrees
 * and y grows downward, so -90 points up and positive rotation turns clockwise on screen.
 */
using SkiaSharp;

namespace ArtGen;

/// Path building helpers.
static class Shapes
{
    public static SKPath Union(params SKPath[] parts)
    {
        var result = new SKPath();
        foreach (var p in parts)
        {
            // Op gives null when Skia can't combine the paths; the result so far is then kept
            // without p. An empty result is replaced by a copy of p, so no parts give an empty
            // path and one part gives a plain copy.
            var merged = result.IsEmpty ? new SKPath(p) : result.Op(p, SKPathOp.Union) ?? new SKPath(result);
            result.Dispose();
            result = merged;
        }
        return result;
    }

    /// <summary>
    /// If Skia fails, the result is a copy of a with nothing cut out.
    /// </summary>
    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? new SKPath(a);

    /// <summary>
    /// Takes x, y pairs in drawing order and closes the outline itself; it needs at least one pair
    /// and an even count, or the indexing throws.
    /// </summary>
    public static SKPath Polygon(params float[] xy)
    {
        var p = new SKPath();
        p.MoveTo(xy[0], xy[1]);
        for (int i = 2; i < xy.Length; i += 2) p.LineTo(xy[i], xy[i + 1]);
        p.Close();
        return p;
    }

    public static SKPath Circle(float cx, float cy, float r)
    {
        var p = new SKPath();
        p.AddCircle(cx, cy, r);
        return p;
    }

    public static SKPath Oval(float l, float t, float r, float b)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(l, t, r, b));
        return p;
    }

    /// <summary>
    /// The arguments are edges, not a width and height: 38, 10, 62, 90 is 24 wide and 80 high. A
    /// radius of 0 leaves square corners.
    /// </summary>
    public static SKPath Rect(float l, float t, float r, float b, float radius = 0)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(l, t, r, b), radius, radius);
        return p;
    }

    public static SKPath Star(float cx, float cy, float outer, float inner, int points, float rotationDeg = -90)
    {
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            // Corners are half a point apart: with 5 points the step is 36 degrees, so outer tips
            // fall at -90, -18, 54 and inner corners at -54, 18.
            float a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    public static SKPath RegularPolygon(float cx, float cy, float r, int sides, float rotationDeg = -90)
    {
        var p = new SKPath();
        for (int i = 0; i < sides; i++)
        {
            float a = (rotationDeg + i * 360f / sides) * MathF.PI / 180f;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    /// The outline that a stroke of this width would paint, as a fillable path.
    public static SKPath Stroked(SKPath src, float width, SKStrokeCap cap = SKStrokeCap.Round)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = cap, StrokeJoin = SKStrokeJoin.Round };
        var dst = new SKPath();
        paint.GetFillPath(src, dst);
        return Union(dst);
    }

    /// <summary>
    /// Transforms a copy, so the caller can go on using src, as Symbols.Book does when it mirrors a
    /// page.
    /// </summary>
    public static SKPath Transformed(SKPath src, SKMatrix m)
    {
        var p = new SKPath(src);
        p.Transform(m);
        return p;
    }

    public static SKPath Rotated(SKPath src, float degrees, float cx, float cy)
        => Transformed(src, SKMatrix.CreateRotationDegrees(degrees, cx, cy));
}
