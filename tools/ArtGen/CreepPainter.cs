using SkiaSharp;

namespace ArtGen;

/// Creep emblems: a demon face in an iron octagon, shape and colours picked from the sprite name;
/// flying creeps (move type 2) get wings.
static class CreepPainter
{
    public const int Size = 128;

    public static void Paint(SKCanvas c, IconSubject s)
    {
        var rng = Rng.For(s.Sprite);
        bool flying = s.Kind == 2;
        float hue = rng.Range(0, 360);
        var skin = Palette.Hue(hue, rng.Range(0.35f, 0.65f), rng.Range(0.45f, 0.7f));
        var eyes = Palette.Hue(hue + 180, 0.8f, 1f);
        using var frame = Shapes.RegularPolygon(64, 64, 62, 8, -67.5f);
        using var inner = Shapes.RegularPolygon(64, 64, 55, 8, -67.5f);
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 150), 3)) { c.Save(); c.Translate(0, 2); c.DrawPath(frame, shadow); c.Restore(); }
        using (var iron = Brush.Vertical(2, 126, new SKColor(0x8a, 0x8e, 0x90), new SKColor(0x3a, 0x3e, 0x40), new SKColor(0x1a, 0x1c, 0x1e))) c.DrawPath(frame, iron);
        using (var edge = Brush.Stroke(new SKColor(0x0a, 0x0a, 0x0c), 2.5f)) { c.DrawPath(frame, edge); c.DrawPath(inner, edge); }
        c.Save();
        c.ClipPath(inner, SKClipOperation.Intersect, true);
        using (var bg = Brush.Radial(64, 60, 70, new SKColor(0x7a, 0x22, 0x1a), new SKColor(0x3a, 0x0c, 0x0c), new SKColor(0x12, 0x04, 0x06))) c.DrawRect(0, 0, Size, Size, bg);
        if (flying) Wings(c, Palette.Dark(skin, 0.35f));
        Face(c, rng, skin, eyes);
        c.Restore();
        // Rivets at the octagon's corners.
        for (int i = 0; i < 8; i++)
        {
            float a = (-67.5f + i * 45) * MathF.PI / 180;
            using var r = Brush.Radial(64 + 58.5f * MathF.Cos(a) - 1, 64 + 58.5f * MathF.Sin(a) - 1, 3, new SKColor(0xe0, 0xe0, 0xe0), new SKColor(0x4a, 0x4a, 0x4a));
            c.DrawCircle(64 + 58.5f * MathF.Cos(a), 64 + 58.5f * MathF.Sin(a), 2.5f, r);
        }
        int level = Math.Clamp(s.Quality, 1, 6);
        if (level >= 4) Ornament.JadeGem(c, 64, 8, 4.5f, Palette.Quality(level));
    }

    static void Wings(SKCanvas c, SKColor color)
    {
        foreach (var sx in new[] { 1f, -1f })
        {
            c.Save(); if (sx < 0) c.Scale(-1, 1, 64, 0);
            using var wing = new SKPath();
            wing.MoveTo(52, 62);
            wing.CubicTo(36, 30, 18, 24, 4, 30);
            wing.LineTo(14, 46); wing.LineTo(4, 56); wing.LineTo(18, 66); wing.LineTo(10, 80);
            wing.CubicTo(28, 78, 42, 76, 52, 74);
            wing.Close();
            using (var f = Brush.Vertical(24, 80, Palette.Light(color, 0.2f), Palette.Dark(color, 0.4f))) c.DrawPath(wing, f);
            using (var e = Brush.Stroke(new SKColor(0x08, 0x04, 0x04), 2)) c.DrawPath(wing, e);
            c.Restore();
        }
    }

    static void Face(SKCanvas c, Rng rng, SKColor skin, SKColor eyes)
    {
        var outline = new SKColor(0x08, 0x04, 0x04);
        int shape = rng.Int(3);
        using SKPath head = shape switch
        {
            0 => Shapes.Oval(32, 30, 96, 104),
            1 => Shapes.Polygon(30, 40, 64, 26, 98, 40, 92, 86, 64, 108, 36, 86),
            _ => Shapes.Union(Shapes.Oval(30, 34, 98, 92), Shapes.Oval(42, 70, 86, 108)),
        };
        int horns = rng.Int(4);
        if (horns > 0)
            foreach (var sx in new[] { 1f, -1f })
            {
                c.Save(); if (sx < 0) c.Scale(-1, 1, 64, 0);
                using var horn = new SKPath();
                if (horns == 1) { horn.MoveTo(40, 44); horn.CubicTo(28, 36, 22, 20, 28, 6); horn.CubicTo(34, 20, 44, 30, 52, 36); }
                else if (horns == 2) { horn.MoveTo(38, 50); horn.CubicTo(20, 48, 12, 34, 16, 18); horn.CubicTo(24, 30, 34, 36, 46, 40); }
                else { horn.MoveTo(46, 36); horn.LineTo(40, 8); horn.LineTo(56, 32); }
                horn.Close();
                Emblem.DrawInPlace(c, horn, new SKColor(0xf0, 0xe4, 0xc8), new SKColor(0x7a, 0x6a, 0x50), outline, 1.2f);
                c.Restore();
            }
        using (var s = Brush.Stroke(outline, 3.5f)) c.DrawPath(head, s);
        var hb = head.Bounds;
        using (var f = Brush.Radial(58, 52, 60, Palette.Light(skin, 0.3f), skin, Palette.Dark(skin, 0.55f))) c.DrawPath(head, f);
        // Brow ridge and glowing eyes.
        using (var brow = Brush.Stroke(Palette.Dark(skin, 0.6f), 4)) { c.DrawLine(40, 54, 58, 60, brow); c.DrawLine(88, 54, 70, 60, brow); }
        using var l = Shapes.Polygon(42, 62, 58, 64, 54, 70, 44, 68);
        using var r = Shapes.Polygon(86, 62, 70, 64, 74, 70, 84, 68);
        using (var glow = Brush.Blurred(eyes.WithAlpha(230), 3)) { c.DrawPath(l, glow); c.DrawPath(r, glow); }
        using (var e = Brush.Fill(Palette.Light(eyes, 0.6f))) { c.DrawPath(l, e); c.DrawPath(r, e); }
        // Mouth with fangs.
        float my = Math.Min(hb.Bottom - 16, 88);
        using var mouth = new SKPath();
        mouth.MoveTo(46, my - 4); mouth.QuadTo(64, my + 10, 82, my - 4); mouth.QuadTo(64, my + 2, 46, my - 4); mouth.Close();
        using (var m = Brush.Fill(new SKColor(0x1a, 0x02, 0x04))) c.DrawPath(mouth, m);
        using var fangs = Shapes.Union(Shapes.Polygon(52, my - 2, 56, my - 1, 54, my + 7), Shapes.Polygon(76, my - 2, 72, my - 1, 74, my + 7));
        using (var t = Brush.Fill(new SKColor(0xf8, 0xf4, 0xe8))) c.DrawPath(fangs, t);
        using (var sheen = Brush.Vertical(hb.Top, hb.MidY, new SKColor(255, 255, 255, 50), new SKColor(255, 255, 255, 0)))
        { c.Save(); c.ClipPath(head, SKClipOperation.Intersect, true); c.DrawRect(new SKRect(hb.Left, hb.Top, hb.Right, hb.MidY), sheen); c.Restore(); }
    }
}
