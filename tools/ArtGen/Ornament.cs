using SkiaSharp;

namespace ArtGen;

/// The recurring pieces of the look: lacquered ink bodies, gold rims, corner curls, jade inlays.
static class Ornament
{
    /// A gold-rimmed rounded body with an inner jade line and optional corner curls.
    public static void InkPanel(SKCanvas c, SKRect r, float radius, float rim, SKColor top, SKColor bottom, bool corners, SKColor? inlay = null)
    {
        var outer = new SKRoundRect(r, radius);
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 120), rim))
        {
            var sr = new SKRoundRect(new SKRect(r.Left + rim, r.Top + rim * 1.5f, r.Right - rim, r.Bottom), radius);
            c.DrawRoundRect(sr, shadow);
        }
        GoldRim(c, outer);
        var body = Inset(outer, rim);
        using (var edge = Brush.Fill(new SKColor(0x20, 0x14, 0x06))) c.DrawRoundRect(body, edge);
        var inner = Inset(body, 1);
        using (var b = Brush.Vertical(inner.Rect.Top, inner.Rect.Bottom, top, bottom)) c.DrawRoundRect(inner, b);
        // Soft light from above on the lacquer.
        using (var glow = Brush.Radial(r.MidX, r.Top, Math.Max(r.Width, r.Height) * 0.7f, new SKColor(255, 255, 255, 22), new SKColor(255, 255, 255, 0)))
        {
            c.Save(); c.ClipRoundRect(inner, SKClipOperation.Intersect, true); c.DrawRect(inner.Rect, glow); c.Restore();
        }
        var line = Inset(body, rim * 0.9f + 2);
        using (var l = Brush.Stroke((inlay ?? Palette.Jade).WithAlpha(170), Math.Max(1f, rim * 0.3f))) c.DrawRoundRect(line, l);
        if (corners) Corners(c, r, rim, Math.Min(r.Width, r.Height) * 0.16f);
    }

    /// `outer` filled gold inside a dark edge `inset` wide; the body is drawn over it further in.
    public static void GoldRim(SKCanvas c, SKRoundRect outer, float inset = 1)
    {
        using (var dark = Brush.Fill(new SKColor(0x1a, 0x10, 0x04))) c.DrawRoundRect(outer, dark);
        using (var gold = Brush.GoldFill(outer.Rect.Top, outer.Rect.Bottom)) c.DrawRoundRect(Inset(outer, inset), gold);
    }

    public static SKRoundRect Inset(SKRoundRect rr, float d)
    {
        var r = new SKRoundRect(rr);
        r.Deflate(d, d);
        return r;
    }

    /// Gold corner curls at the four corners of `r`, `rim` in from the edge.
    public static void Corners(SKCanvas c, SKRect r, float rim, float size)
    {
        float o = rim * 0.5f;
        Curl(c, r.Left + o, r.Top + o, size, 1, 1);
        Curl(c, r.Right - o, r.Top + o, size, -1, 1);
        Curl(c, r.Left + o, r.Bottom - o, size, 1, -1);
        Curl(c, r.Right - o, r.Bottom - o, size, -1, -1);
    }

    /// A cloud curl: a bracket hugging the corner, ending in small spirals, with a diamond on the corner.
    public static void Curl(SKCanvas c, float x, float y, float size, float sx, float sy)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(sx, sy);
        float w = Math.Max(1.6f, size * 0.13f);
        using var path = new SKPath();
        path.MoveTo(size * 0.28f, size);
        path.LineTo(size * 0.28f, size * 0.28f);
        path.LineTo(size, size * 0.28f);
        path.MoveTo(size, size * 0.28f);
        path.ArcTo(new SKRect(size * 0.82f, size * 0.28f, size * 1.18f, size * 0.64f), -90, 300, false);
        path.MoveTo(size * 0.28f, size);
        path.ArcTo(new SKRect(size * 0.28f, size * 0.82f, size * 0.64f, size * 1.18f), 180, -300, false);
        using (var dark = Brush.Stroke(new SKColor(0x24, 0x16, 0x04, 230), w + 2.2f)) c.DrawPath(path, dark);
        using (var g = Brush.Stroke(Palette.Gold, w)) c.DrawPath(path, g);
        using var gem = Shapes.Polygon(0, -size * 0.05f, size * 0.3f, size * 0.25f, 0, size * 0.55f, -size * 0.3f, size * 0.25f);
        gem.Transform(SKMatrix.CreateRotationDegrees(-45, 0, size * 0.25f).PostConcat(SKMatrix.CreateTranslation(size * 0.1f, size * 0.1f)));
        using (var gs = Brush.Stroke(new SKColor(0x24, 0x16, 0x04), 2)) c.DrawPath(gem, gs);
        using (var gf = Brush.GoldFill(-size * 0.1f, size * 0.6f)) c.DrawPath(gem, gf);
        c.Restore();
    }

    /// A small jade cabochon with a gold setting.
    public static void JadeGem(SKCanvas c, float cx, float cy, float r, SKColor? color = null)
    {
        var col = color ?? Palette.Jade;
        using (var s = Brush.Fill(new SKColor(0x24, 0x16, 0x04))) c.DrawCircle(cx, cy, r + 2.4f, s);
        using (var g = Brush.GoldFill(cy - r, cy + r)) c.DrawCircle(cx, cy, r + 1.4f, g);
        using (var f = Brush.Radial(cx - r * 0.3f, cy - r * 0.35f, r * 1.4f, Palette.Light(col, 0.6f), col, Palette.Dark(col, 0.55f)))
            c.DrawCircle(cx, cy, r, f);
        using (var h = Brush.Fill(new SKColor(255, 255, 255, 150))) c.DrawOval(new SKRect(cx - r * 0.55f, cy - r * 0.7f, cx + r * 0.05f, cy - r * 0.25f), h);
    }

    /// A meander (key-fret) band filling `r`, drawn in `color`.
    public static void Fret(SKCanvas c, SKRect r, SKColor color)
    {
        float h = r.Height, step = h * 1.25f, w = Math.Max(1.2f, h * 0.12f);
        using var path = new SKPath();
        for (float x = r.Left; x + step <= r.Right + 0.5f; x += step)
        {
            path.MoveTo(x, r.Bottom);
            path.LineTo(x, r.Top);
            path.LineTo(x + step * 0.8f, r.Top);
            path.LineTo(x + step * 0.8f, r.Bottom - h * 0.3f);
            path.LineTo(x + step * 0.35f, r.Bottom - h * 0.3f);
            path.LineTo(x + step * 0.35f, r.Top + h * 0.35f);
        }
        using var p = Brush.Stroke(color, w);
        p.StrokeCap = SKStrokeCap.Square; p.StrokeJoin = SKStrokeJoin.Miter;
        c.DrawPath(path, p);
    }

    /// A glossy highlight over the upper half of a rounded shape.
    public static void Gloss(SKCanvas c, SKRoundRect rr, byte alpha = 90)
    {
        var r = rr.Rect;
        c.Save();
        c.ClipRoundRect(rr, SKClipOperation.Intersect, true);
        using var p = Brush.Vertical(r.Top, r.MidY, new SKColor(255, 255, 255, alpha), new SKColor(255, 255, 255, 0));
        c.DrawRect(new SKRect(r.Left, r.Top, r.Right, r.MidY), p);
        c.Restore();
    }
}
