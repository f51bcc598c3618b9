using SkiaSharp;

namespace ArtGen;

/// Equipment pictures on a clear ground (they sit on the quality frame): the part (3 weapon, 4 chest, 5 head,
/// 6 boots, 7 jewellery, 8 book) decides the object, the quality or the sprite name its metal and accent colours.
static class EquipPainter
{
    static readonly SKColor Outline = new(0x14, 0x0c, 0x06);

    sealed record Tone(SKColor MetalLight, SKColor MetalDark, SKColor Accent, SKColor Cloth);

    static Tone ToneOf(IconSubject s)
    {
        var rng = Rng.For(s.Sprite);
        int q = s.Quality is >= 1 and <= 6 ? s.Quality : 2 + rng.Int(5);
        (SKColor light, SKColor dark) metal = q switch
        {
            1 => (new SKColor(0x9a, 0x90, 0x84), new SKColor(0x4a, 0x3e, 0x34)),
            2 => (new SKColor(0xe0, 0xe6, 0xea), new SKColor(0x5a, 0x64, 0x6c)),
            3 => (new SKColor(0xd0, 0xe6, 0xff), new SKColor(0x3a, 0x5a, 0x8a)),
            4 => (new SKColor(0xe8, 0xd4, 0xff), new SKColor(0x5a, 0x3a, 0x8a)),
            5 => (Palette.GoldLight, Palette.GoldDark),
            _ => (new SKColor(0xff, 0xd8, 0xa0), new SKColor(0x9a, 0x2a, 0x1a)),
        };
        var accent = q >= 3 ? Palette.Quality(q) : Palette.Hue(rng.Range(0, 360), 0.6f, 0.75f);
        var cloth = Palette.Mix(Palette.Quality(Math.Max(q, 2)), Palette.Hue(rng.Range(0, 360), 0.5f, 0.5f), 0.4f);
        return new Tone(metal.light, metal.dark, accent, cloth);
    }

    public static void Paint(SKCanvas c, IconSubject s)
    {
        var t = ToneOf(s);
        var rng = Rng.For(s.Sprite + "#shape");
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 110), 4)) c.DrawOval(new SKRect(26, 106, 102, 118), shadow);
        switch (s.Kind)
        {
            case 4: Chest(c, t, rng); break;
            case 5: Helmet(c, t, rng); break;
            case 6: Boots(c, t); break;
            case 7: Pendant(c, t, rng); break;
            case 8: Book(c, t, rng); break;
            default: Weapon(c, t, rng); break;
        }
    }

    static void Metal(SKCanvas c, SKPath p, Tone t, float outline = 2.2f)
        => Emblem.DrawInPlace(c, p, t.MetalLight, t.MetalDark, Outline, outline);

    static void Weapon(SKCanvas c, Tone t, Rng rng)
    {
        int form = rng.Int(3);
        c.Save();
        c.RotateDegrees(-45, 64, 64);
        if (form == 0) // straight sword
        {
            using var blade = Shapes.Polygon(58, 92, 58, 20, 64, 4, 70, 20, 70, 92);
            Metal(c, blade, t);
            using (var ridge = Brush.Stroke(new SKColor(255, 255, 255, 140), 1.5f)) c.DrawLine(64, 10, 64, 90, ridge);
        }
        else if (form == 1) // broad saber
        {
            using var blade = new SKPath();
            blade.MoveTo(58, 92); blade.LineTo(58, 26); blade.CubicTo(58, 12, 70, 2, 78, 4); blade.CubicTo(74, 30, 74, 60, 72, 92); blade.Close();
            Metal(c, blade, t);
        }
        else // spear
        {
            using var shaft = Shapes.Rect(61, 30, 67, 124, 2);
            Emblem.DrawInPlace(c, shaft, new SKColor(0xb8, 0x8a, 0x50), new SKColor(0x5a, 0x3a, 0x1a), Outline, 2);
            using var head = Shapes.Polygon(64, 0, 74, 22, 64, 34, 54, 22);
            Metal(c, head, t);
            using var tassel = Brush.Fill(t.Accent);
            c.DrawCircle(64, 38, 6, tassel);
            c.Restore();
            return;
        }
        using var guard = Shapes.Union(Shapes.Rect(44, 90, 84, 98, 4), Shapes.Circle(64, 94, 7));
        Emblem.DrawInPlace(c, guard, Palette.GoldLight, Palette.GoldDark, Outline, 2);
        using var grip = Shapes.Rect(60, 98, 68, 118, 2);
        Emblem.DrawInPlace(c, grip, Palette.Light(t.Cloth, 0.2f), Palette.Dark(t.Cloth, 0.5f), Outline, 2);
        Ornament.JadeGem(c, 64, 94, 4, t.Accent);
        using (var tassel = Brush.Stroke(t.Accent, 3)) { c.DrawLine(64, 120, 58, 126, tassel); c.DrawLine(64, 120, 70, 126, tassel); }
        using var pommel = Brush.Fill(Palette.Gold);
        c.DrawCircle(64, 120, 4, pommel);
        c.Restore();
    }

    static void Chest(SKCanvas c, Tone t, Rng rng)
    {
        using var body = new SKPath();
        body.MoveTo(40, 18); body.LineTo(52, 24); body.LineTo(76, 24); body.LineTo(88, 18);
        body.LineTo(112, 34); body.LineTo(104, 60); body.LineTo(92, 54); body.LineTo(92, 108);
        body.LineTo(36, 108); body.LineTo(36, 54); body.LineTo(24, 60); body.LineTo(16, 34); body.Close();
        Metal(c, body, t);
        c.Save(); c.ClipPath(body, SKClipOperation.Intersect, true);
        using (var scale = Brush.Stroke(Palette.Dark(t.MetalDark, 0.3f).WithAlpha(140), 1.4f))
            for (int row = 0; row < 6; row++)
                for (int col = 0; col < 6; col++)
                    c.DrawArc(new SKRect(36 + col * 10 - (row % 2) * 5, 46 + row * 10, 46 + col * 10 - (row % 2) * 5, 56 + row * 10), 0, 180, false, scale);
        c.Restore();
        using var plate = Shapes.Circle(64, 52, 12);
        Emblem.DrawInPlace(c, plate, Palette.GoldLight, Palette.GoldDark, Outline, 1.6f);
        Ornament.JadeGem(c, 64, 52, 5, t.Accent);
        using (var belt = Brush.Vertical(88, 98, Palette.Light(t.Cloth, 0.2f), Palette.Dark(t.Cloth, 0.4f))) c.DrawRect(new SKRect(36, 88, 92, 98), belt);
        using (var edge = Brush.Stroke(Outline, 1.5f)) c.DrawRect(new SKRect(36, 88, 92, 98), edge);
        if (rng.Int(2) == 0)
            using (var collar = Brush.Stroke(Palette.Gold, 3)) { c.DrawLine(52, 24, 64, 38, collar); c.DrawLine(76, 24, 64, 38, collar); }
    }

    static void Helmet(SKCanvas c, Tone t, Rng rng)
    {
        if (rng.Int(2) == 0)
        {
            using var plume = new SKPath();
            plume.MoveTo(64, 24); plume.CubicTo(70, 4, 96, 0, 110, 10); plume.CubicTo(94, 12, 80, 18, 70, 30); plume.Close();
            using (var s = Brush.Stroke(Outline, 3)) c.DrawPath(plume, s);
            using var f = Brush.Vertical(0, 30, Palette.Light(t.Accent, 0.3f), Palette.Dark(t.Accent, 0.3f));
            c.DrawPath(plume, f);
        }
        using var dome = Shapes.Union(Shapes.Oval(24, 22, 104, 104), Shapes.Rect(18, 70, 110, 82, 4), Shapes.Polygon(24, 80, 34, 80, 34, 108, 22, 100), Shapes.Polygon(104, 80, 94, 80, 94, 108, 106, 100));
        using var helm = Shapes.Minus(dome, Shapes.Rect(36, 82, 92, 120));
        Metal(c, helm, t);
        using (var ridge = Brush.Stroke(Palette.Gold, 4)) c.DrawLine(64, 24, 64, 70, ridge);
        using (var band = Brush.Vertical(70, 82, Palette.GoldLight, Palette.GoldDark)) c.DrawRect(new SKRect(18, 70, 110, 82), band);
        using (var edge = Brush.Stroke(Outline, 1.5f)) c.DrawRect(new SKRect(18, 70, 110, 82), edge);
        Ornament.JadeGem(c, 64, 62, 6, t.Accent);
    }

    static void Boots(SKCanvas c, Tone t)
    {
        foreach (var dx in new[] { -14f, 14f })
        {
            c.Save(); c.Translate(dx, dx < 0 ? 0 : 6);
            using var boot = new SKPath();
            boot.MoveTo(48, 16); boot.LineTo(76, 16); boot.LineTo(76, 80); boot.CubicTo(90, 84, 104, 90, 104, 104);
            boot.LineTo(44, 104); boot.LineTo(46, 80); boot.Close();
            Emblem.DrawInPlace(c, boot, Palette.Light(t.Cloth, 0.3f), Palette.Dark(t.Cloth, 0.5f), Outline, 2);
            using var cuff = Shapes.Rect(44, 14, 80, 28, 3);
            Metal(c, cuff, t, 1.6f);
            using var sole = Shapes.Rect(42, 100, 106, 108, 3);
            Emblem.DrawInPlace(c, sole, new SKColor(0x5a, 0x3a, 0x20), new SKColor(0x2a, 0x1a, 0x0a), Outline, 1.5f);
            using (var lace = Brush.Stroke(Palette.Gold, 2)) { c.DrawLine(50, 40, 72, 48, lace); c.DrawLine(50, 56, 72, 64, lace); }
            c.Restore();
        }
    }

    static void Pendant(SKCanvas c, Tone t, Rng rng)
    {
        using (var cord = Brush.Stroke(t.Accent, 3)) { c.DrawLine(44, 6, 64, 30, cord); c.DrawLine(84, 6, 64, 30, cord); }
        // A jade disc with a hole.
        var jade = rng.Int(2) == 0 ? new SKColor(0x3a, 0xc0, 0x8a) : Palette.Mix(new SKColor(0x3a, 0xc0, 0x8a), t.Accent, 0.5f);
        using var disc = Shapes.Minus(Shapes.Circle(64, 62, 32), Shapes.Circle(64, 62, 10));
        Emblem.DrawInPlace(c, disc, Palette.Light(jade, 0.5f), Palette.Dark(jade, 0.45f), new SKColor(0x06, 0x24, 0x18), 2.2f);
        using (var carve = Brush.Stroke(Palette.Dark(jade, 0.4f).WithAlpha(160), 1.5f)) { c.DrawCircle(64, 62, 21, carve); }
        using var clasp = Shapes.Rect(58, 26, 70, 34, 3);
        Emblem.DrawInPlace(c, clasp, Palette.GoldLight, Palette.GoldDark, Outline, 1.5f);
        // Knot and tassel.
        using (var knot = Brush.Fill(t.Accent)) c.DrawCircle(64, 100, 6, knot);
        using var tassel = Brush.Stroke(t.Accent, 2.5f);
        for (int i = -2; i <= 2; i++) c.DrawLine(64, 104, 64 + i * 3, 124, tassel);
        using (var line = Brush.Stroke(t.Accent, 2.5f)) c.DrawLine(64, 94, 64, 96, line);
    }

    static void Book(SKCanvas c, Tone t, Rng rng)
    {
        using var cover = Shapes.Rect(26, 14, 102, 112, 6);
        Emblem.DrawInPlace(c, cover, Palette.Light(t.Cloth, 0.25f), Palette.Dark(t.Cloth, 0.55f), Outline, 2.2f);
        using (var pages = Brush.Fill(Palette.Paper)) c.DrawRect(new SKRect(98, 20, 104, 106), pages);
        using (var binding = Brush.Stroke(Palette.Gold, 1.8f))
            for (int i = 0; i < 4; i++) c.DrawLine(26, 28 + i * 24, 36, 28 + i * 24, binding);
        using var label = Shapes.Rect(62, 24, 86, 80, 2);
        using (var l = Brush.Fill(Palette.Paper)) c.DrawPath(label, l);
        using (var e = Brush.Stroke(Palette.Umber, 1.2f)) c.DrawPath(label, e);
        Glyphs.Draw(c, rng.Int(2) == 0 ? "秘" : "经", 74, 52, 18, Palette.Umber, new SKColor(0x2a, 0x1a, 0x0a), Palette.Paper, 0);
        Ornament.JadeGem(c, 50, 96, 5, t.Accent);
    }
}
