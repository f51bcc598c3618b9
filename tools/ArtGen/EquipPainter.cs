/*
 * Paints one equipment picture per call, in fixed coordinates on a square of about 128 units.
 * Paint derives a set of colours from the subject, asks EquipForms which object to show, lays a
 * ground shadow and hands over to the painter of that form. The painters build shapes with Shapes
 * and mostly pass them to Emblem for outline and gradient, working from back to front, so the
 * order of their calls decides what hides what. Random choices are seeded from the sprite name,
 * and painters that turn or clip the canvas restore it before they return.
 */
using SkiaSharp;

namespace ArtGen;

/// Equipment pictures on a clear ground (they sit on the quality frame): the piece's form, read from its part and
/// name, decides the object; a material its name names (金, 银, 铜, 铁, 皮...) or else the sprite name its colours.
static class EquipPainter
{
    /// <summary>
    /// The dark edge shared by the painters; where a part is drawn by hand instead of through
    /// Emblem, it is stroked or filled with this first and covered by a narrower colour.
    /// </summary>
    static readonly SKColor Outline = new(0x14, 0x0c, 0x06);

    /// <summary>
    /// MetalLight and MetalDark are the top and bottom of the main gradient, even for a robe or
    /// straw sandals. Accent goes to gems, tassels and cords, Cloth to grips, belts, boots and book
    /// covers.
    /// </summary>
    sealed record Tone(SKColor MetalLight, SKColor MetalDark, SKColor Accent, SKColor Cloth);

    /// Materials a name may name, first match in the name winning.
    static readonly (char mark, SKColor light, SKColor dark)[] Materials =
    {
        ('金', Palette.GoldLight, Palette.GoldDark),
        ('银', new SKColor(0xf4, 0xf6, 0xfa), new SKColor(0x7a, 0x84, 0x90)),
        ('铜', new SKColor(0xf2, 0xb0, 0x7a), new SKColor(0x7a, 0x3e, 0x1a)),
        ('铁', new SKColor(0xa8, 0xb0, 0xb8), new SKColor(0x34, 0x3a, 0x42)),
        ('玄', new SKColor(0x70, 0x7c, 0x96), new SKColor(0x1a, 0x1e, 0x2c)),
        ('紫', new SKColor(0xe8, 0xd4, 0xff), new SKColor(0x5a, 0x3a, 0x8a)),
        ('青', new SKColor(0xc8, 0xf0, 0xe8), new SKColor(0x2a, 0x6a, 0x6a)),
        ('皮', new SKColor(0xd8, 0xa0, 0x66), new SKColor(0x5a, 0x32, 0x14)),
        ('布', new SKColor(0xe8, 0xdc, 0xc0), new SKColor(0x7a, 0x6a, 0x4c)),
        ('草', new SKColor(0xe8, 0xd0, 0x7a), new SKColor(0x7a, 0x62, 0x22)),
        ('玉', new SKColor(0xb4, 0xff, 0xd8), new SKColor(0x1a, 0x70, 0x50)),
    };

    /// <summary>
    /// Quality sets the base colours, then a material character in the name may replace the metal
    /// pair alone. A quality 4 piece with 铁 in its name gets iron greys but keeps the accent and
    /// cloth of quality 4.
    /// </summary>
    static Tone ToneOf(IconSubject s)
    {
        // The order of draws from this generator is part of the result. The quality draw happens
        // only when the quality lies outside 1 to 6, and the accent draw only below quality 3, so
        // adding or moving a draw changes the colours that follow it.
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
        // The table's order decides, not the character's place in the name: a name holding both 玉
        // and 金 turns gold, because 金 stands earlier in Materials.
        foreach (var (mark, light, dark) in Materials)
            if (s.Name.Contains(mark)) { metal = (light, dark); break; }
        // From quality 3 up the accent is the quality's own colour; below that it is a hue drawn
        // for the sprite, so plain pieces differ from one another.
        var accent = q >= 3 ? Palette.Quality(q) : Palette.Hue(rng.Range(0, 360), 0.6f, 0.75f);
        // Quality 1 borrows the colour of quality 2 here, and the drawn hue keeps pieces of equal
        // quality from sharing one cloth.
        var cloth = Palette.Mix(Palette.Quality(Math.Max(q, 2)), Palette.Hue(rng.Range(0, 360), 0.5f, 0.5f), 0.4f);
        return new Tone(metal.light, metal.dark, accent, cloth);
    }

    public static void Paint(SKCanvas c, IconSubject s)
    {
        var t = ToneOf(s);
        // A second seed keeps shape choices apart from colour choices: a further draw in ToneOf
        // can't change which helmets have a plume.
        var rng = Rng.For(s.Sprite + "#shape");
        var form = EquipForms.Of(s.Kind, s.Name, out bool named);
        // A name without a known noun still gets a picture, the usual form of its part, and is
        // reported so the noun table can be extended. An empty name falls back without a message.
        if (!named && !string.IsNullOrEmpty(s.Name))
            Console.WriteLine($"  equip {s.Sprite} ({s.Name}): its name names no form of part {s.Kind}; drawn as {form}");
        // Laid down before the object so that the object covers it.
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 110), 4)) c.DrawOval(new SKRect(26, 106, 102, 118), shadow);
        switch (form)
        {
            case EquipForm.Sword: Blade(c, t, false); break;
            case EquipForm.Saber: Blade(c, t, true); break;
            case EquipForm.Spear: Spear(c, t); break;
            case EquipForm.Bow: Bow(c, t); break;
            case EquipForm.Robe: Robe(c, t); break;
            case EquipForm.Armour: Chest(c, t, rng); break;
            case EquipForm.Headband: Headband(c, t); break;
            case EquipForm.Helmet: Helmet(c, t, rng); break;
            case EquipForm.Crown: Crown(c, t); break;
            case EquipForm.Sandals: Sandals(c, t); break;
            case EquipForm.Boots: Boots(c, t); break;
            case EquipForm.Pendant: Pendant(c, t, rng); break;
            case EquipForm.Ring: Ring(c, t); break;
            case EquipForm.Bangle: Bangle(c, t); break;
            case EquipForm.Orb: Orb(c, t); break;
            case EquipForm.Talisman: Talisman(c, s); break;
            // Book has no case of its own, so a form added to EquipForm without a case here is
            // drawn as a book too.
            default: Book(c, t, s); break;
        }
    }

    /// <summary>
    /// Paints a shape where it lies in the piece's main colours, the pair that a material in the
    /// name replaces.
    /// </summary>
    static void Metal(SKCanvas c, SKPath p, Tone t, float outline = 2.2f)
        => Emblem.DrawInPlace(c, p, t.MetalLight, t.MetalDark, Outline, outline);

    /// A straight sword, or a saber's broad curved blade, with guard, grip and tassel.
    static void Blade(SKCanvas c, Tone t, bool curved)
    {
        // The sword is laid out upright with its tip at the top, then the whole canvas is turned
        // about the centre. The point at (64, 4) lands near (22, 22), so the tip shows at the
        // upper left and the pommel at the lower right.
        c.Save();
        c.RotateDegrees(-45, 64, 64);
        if (curved)
        {
            using var blade = new SKPath();
            blade.MoveTo(58, 92); blade.LineTo(58, 26); blade.CubicTo(58, 12, 70, 2, 78, 4); blade.CubicTo(74, 30, 74, 60, 72, 92); blade.Close();
            Metal(c, blade, t);
        }
        else
        {
            using var blade = Shapes.Polygon(58, 92, 58, 20, 64, 4, 70, 20, 70, 92);
            Metal(c, blade, t);
            using (var ridge = Brush.Stroke(new SKColor(255, 255, 255, 140), 1.5f)) c.DrawLine(64, 10, 64, 90, ridge);
        }
        // Drawn after the blade so it hides the blade's flat lower end: the guard starts at y 90,
        // the blade stops at 92.
        using var guard = Shapes.Union(Shapes.Rect(44, 90, 84, 98, 4), Shapes.Circle(64, 94, 7));
        Emblem.DrawInPlace(c, guard, Palette.GoldLight, Palette.GoldDark, Outline, 2);
        using var grip = Shapes.Rect(60, 98, 68, 118, 2);
        Emblem.DrawInPlace(c, grip, Palette.Light(t.Cloth, 0.2f), Palette.Dark(t.Cloth, 0.5f), Outline, 2);
        Ornament.JadeGem(c, 64, 94, 4, t.Accent);
        using (var tassel = Brush.Stroke(t.Accent, 3)) { c.DrawLine(64, 120, 58, 126, tassel); c.DrawLine(64, 120, 70, 126, tassel); }
        // The pommel comes after the tassel and covers the point at (64, 120) where both strands
        // start.
        using var pommel = Brush.Fill(Palette.Gold);
        c.DrawCircle(64, 120, 4, pommel);
        c.Restore();
    }

    /// <summary>
    /// Fixed wood colours for spear shafts, bow limbs and arrows, so a material in the name changes
    /// the spearhead or arrowhead but not the wood.
    /// </summary>
    static readonly SKColor WoodLight = new(0xc8, 0x94, 0x58), WoodDark = new(0x5a, 0x34, 0x14);

    /// A long shaft with a leaf-shaped head and a red tassel under it.
    static void Spear(SKCanvas c, Tone t)
    {
        c.Save();
        c.RotateDegrees(-45, 64, 64);
        using var shaft = Shapes.Rect(61, 30, 67, 124, 2);
        Emblem.DrawInPlace(c, shaft, WoodLight, WoodDark, Outline, 2);
        // The head reaches down to y 34 over a shaft that begins at 30, which hides the joint; the
        // tassel, drawn next, covers the head's lower corner.
        using var head = Shapes.Polygon(64, 0, 74, 22, 64, 34, 54, 22);
        Metal(c, head, t);
        using (var tassel = Brush.Fill(t.Accent)) c.DrawCircle(64, 38, 6, tassel);
        c.Restore();
    }

    /// A recurved bow, strung, with an arrow across it.
    static void Bow(SKCanvas c, Tone t)
    {
        c.Save();
        c.RotateDegrees(-35, 64, 64);
        using var limb = new SKPath();
        limb.MoveTo(50, 6); limb.CubicTo(58, 10, 60, 16, 66, 20); limb.CubicTo(92, 36, 92, 92, 66, 108); limb.CubicTo(60, 112, 58, 118, 50, 122);
        // The limb is an open curve, so it is widened into a closed outline 8 units across that
        // Emblem can fill and edge like any other shape.
        using var limbs = Shapes.Stroked(limb, 8);
        using (var str = Brush.Stroke(new SKColor(0xf4, 0xec, 0xd8), 1.6f)) c.DrawLine(52, 8, 52, 120, str);
        Emblem.DrawInPlace(c, limbs, WoodLight, WoodDark, Outline, 2);
        // Placed on the belly of the curve: halfway along the middle segment x is (66 + 3 × 92 + 3
        // × 92 + 66) / 8 = 85.5 at y 64, within the grip's 78 to 90. Move it if the curve changes.
        using var grip = Shapes.Rect(78, 54, 90, 74, 3);
        Emblem.DrawInPlace(c, grip, Palette.Light(t.Cloth, 0.2f), Palette.Dark(t.Cloth, 0.5f), Outline, 1.6f);
        foreach (float y in new[] { 8f, 120f })
            using (var tip = Brush.Fill(t.MetalLight)) c.DrawCircle(51, y, 4, tip);
        // The arrow, nocked on the string.
        using (var shaftPaint = Brush.Stroke(Outline, 4.5f)) c.DrawLine(40, 64, 108, 64, shaftPaint);
        // The same line again, 2.5 wide over 4.5, leaves a dark edge of 1 unit on either side.
        using (var shaftFill = Brush.Stroke(WoodLight, 2.5f)) c.DrawLine(40, 64, 108, 64, shaftFill);
        using var point = Shapes.Polygon(106, 57, 122, 64, 106, 71);
        Metal(c, point, t, 1.6f);
        using var fletch = Shapes.Union(Shapes.Polygon(36, 56, 50, 62, 46, 64, 32, 58), Shapes.Polygon(36, 72, 50, 66, 46, 64, 32, 70));
        Emblem.DrawInPlace(c, fletch, Palette.Light(t.Accent, 0.3f), Palette.Dark(t.Accent, 0.3f), Outline, 1.4f);
        c.Restore();
    }

    /// <summary>
    /// The generator decides one thing here, whether the gold collar lines are drawn; the rest is
    /// the same for each body armour apart from its colours.
    /// </summary>
    static void Chest(SKCanvas c, Tone t, Rng rng)
    {
        using var body = new SKPath();
        body.MoveTo(40, 18); body.LineTo(52, 24); body.LineTo(76, 24); body.LineTo(88, 18);
        body.LineTo(112, 34); body.LineTo(104, 60); body.LineTo(92, 54); body.LineTo(92, 108);
        body.LineTo(36, 108); body.LineTo(36, 54); body.LineTo(24, 60); body.LineTo(16, 34); body.Close();
        Metal(c, body, t);
        c.Save(); c.ClipPath(body, SKClipOperation.Intersect, true);
        // Each scale is the lower half of a 10 unit circle, and odd rows shift left by 5 so scales
        // sit between those above. Row 1, column 0 spans x 31 to 41, and the clip cuts off what
        // passes the body's edge at 36.
        using (var scale = Brush.Stroke(Palette.Dark(t.MetalDark, 0.3f).WithAlpha(140), 1.4f))
            for (int row = 0; row < 6; row++)
                for (int col = 0; col < 6; col++)
                    c.DrawArc(new SKRect(36 + col * 10 - (row % 2) * 5, 46 + row * 10, 46 + col * 10 - (row % 2) * 5, 56 + row * 10), 0, 180, false, scale);
        c.Restore();
        using var plate = Shapes.Circle(64, 52, 12);
        Emblem.DrawInPlace(c, plate, Palette.GoldLight, Palette.GoldDark, Outline, 1.6f);
        Ornament.JadeGem(c, 64, 52, 5, t.Accent);
        // The belt goes over the scales after the clip is lifted, and as a plain rectangle it
        // needs its edge stroked separately.
        using (var belt = Brush.Vertical(88, 98, Palette.Light(t.Cloth, 0.2f), Palette.Dark(t.Cloth, 0.4f))) c.DrawRect(new SKRect(36, 88, 92, 98), belt);
        using (var edge = Brush.Stroke(Outline, 1.5f)) c.DrawRect(new SKRect(36, 88, 92, 98), edge);
        if (rng.Int(2) == 0)
            using (var collar = Brush.Stroke(Palette.Gold, 3)) { c.DrawLine(52, 24, 64, 38, collar); c.DrawLine(76, 24, 64, 38, collar); }
    }

    static void Helmet(SKCanvas c, Tone t, Rng rng)
    {
        // The optional plume is painted before the helm, whose dome then covers its root around
        // (64, 24).
        if (rng.Int(2) == 0)
        {
            using var plume = new SKPath();
            plume.MoveTo(64, 24); plume.CubicTo(70, 4, 96, 0, 110, 10); plume.CubicTo(94, 12, 80, 18, 70, 30); plume.Close();
            using (var s = Brush.Stroke(Outline, 3)) c.DrawPath(plume, s);
            using var f = Brush.Vertical(0, 30, Palette.Light(t.Accent, 0.3f), Palette.Dark(t.Accent, 0.3f));
            c.DrawPath(plume, f);
        }
        using var dome = Shapes.Union(Shapes.Oval(24, 22, 104, 104), Shapes.Rect(18, 70, 110, 82, 4), Shapes.Polygon(24, 80, 34, 80, 34, 108, 22, 100), Shapes.Polygon(104, 80, 94, 80, 94, 108, 106, 100));
        // Cutting the face opening after the union takes it out of the dome below y 82 while the
        // cheek pieces, which end at x 34, stay whole beside it.
        using var helm = Shapes.Minus(dome, Shapes.Rect(36, 82, 92, 120));
        Metal(c, helm, t);
        using (var ridge = Brush.Stroke(Palette.Gold, 4)) c.DrawLine(64, 24, 64, 70, ridge);
        // The brim is repainted in gold over the helm's own, using the same rectangle as in the
        // union; change the two together.
        using (var band = Brush.Vertical(70, 82, Palette.GoldLight, Palette.GoldDark)) c.DrawRect(new SKRect(18, 70, 110, 82), band);
        using (var edge = Brush.Stroke(Outline, 1.5f)) c.DrawRect(new SKRect(18, 70, 110, 82), edge);
        Ornament.JadeGem(c, 64, 62, 6, t.Accent);
    }

    static void Boots(SKCanvas c, Tone t)
    {
        // The left boot is painted first and the right one 6 units lower over it, so the right one
        // looks nearer.
        foreach (var dx in new[] { -14f, 14f })
        {
            c.Save(); c.Translate(dx, dx < 0 ? 0 : 6);
            using var boot = new SKPath();
            boot.MoveTo(48, 16); boot.LineTo(76, 16); boot.LineTo(76, 80); boot.CubicTo(90, 84, 104, 90, 104, 104);
            boot.LineTo(44, 104); boot.LineTo(46, 80); boot.Close();
            // The boot takes the cloth colour, so a material such as 皮 in the name shows only on
            // the cuff.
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
        // The hole is cut from the path itself, so the outline follows its rim as well.
        using var disc = Shapes.Minus(Shapes.Circle(64, 62, 32), Shapes.Circle(64, 62, 10));
        Emblem.DrawInPlace(c, disc, Palette.Light(jade, 0.5f), Palette.Dark(jade, 0.45f), new SKColor(0x06, 0x24, 0x18), 2.2f);
        using (var carve = Brush.Stroke(Palette.Dark(jade, 0.4f).WithAlpha(160), 1.5f)) { c.DrawCircle(64, 62, 21, carve); }
        // Covers both the point where the two cords meet, (64, 30), and the top edge of the disc.
        using var clasp = Shapes.Rect(58, 26, 70, 34, 3);
        Emblem.DrawInPlace(c, clasp, Palette.GoldLight, Palette.GoldDark, Outline, 1.5f);
        // Knot and tassel.
        using (var knot = Brush.Fill(t.Accent)) c.DrawCircle(64, 100, 6, knot);
        using var tassel = Brush.Stroke(t.Accent, 2.5f);
        // Five strands fan out from the knot, ending at x 58, 61, 64, 67 and 70.
        for (int i = -2; i <= 2; i++) c.DrawLine(64, 104, 64 + i * 3, 124, tassel);
        using (var line = Brush.Stroke(t.Accent, 2.5f)) c.DrawLine(64, 94, 64, 96, line);
    }

    /// A cross-collared robe with wide sleeves and a sash.
    static void Robe(SKCanvas c, Tone t)
    {
        using var body = new SKPath();
        body.MoveTo(46, 16); body.LineTo(82, 16); body.LineTo(120, 44); body.LineTo(110, 70); body.LineTo(90, 58);
        body.LineTo(96, 112); body.LineTo(32, 112); body.LineTo(38, 58); body.LineTo(18, 70); body.LineTo(8, 44); body.Close();
        Metal(c, body, t);
        using (var fold = Brush.Stroke(Palette.Dark(t.MetalDark, 0.2f).WithAlpha(150), 1.6f))
        {
            c.DrawLine(38, 58, 42, 44, fold); c.DrawLine(90, 58, 86, 44, fold);
            c.DrawLine(50, 84, 46, 110, fold); c.DrawLine(78, 84, 82, 110, fold);
        }
        // Right over left: the collar runs from the left shoulder down to the right of the sash.
        using var collar = new SKPath();
        // Both collar lines share one path so that the whole dark edge is down before the coloured
        // band; drawn one by one, the second edge would cut across the first band. The short line
        // stops about where it meets the long one, near (62, 46).
        collar.MoveTo(46, 16); collar.LineTo(76, 72); collar.MoveTo(82, 16); collar.LineTo(64, 46);
        using (var edge = Brush.Stroke(Outline, 8)) c.DrawPath(collar, edge);
        using (var band = Brush.Stroke(t.Accent, 5)) c.DrawPath(collar, band);
        // Starts at y 70 to cover the collar's lower end at 72.
        using var sash = Shapes.Rect(36, 70, 92, 82, 2);
        Emblem.DrawInPlace(c, sash, Palette.Light(t.Cloth, 0.25f), Palette.Dark(t.Cloth, 0.45f), Outline, 1.6f);
        using (var tie = Brush.Stroke(Palette.Dark(t.Cloth, 0.3f), 4)) { c.DrawLine(70, 82, 66, 100, tie); c.DrawLine(74, 82, 78, 98, tie); }
    }

    /// A cloth band tied round the head, its two ends hanging at the back.
    static void Headband(SKCanvas c, Tone t)
    {
        // The hanging ends come first so that the cap, band and knot cover their upper parts.
        using var ends = Shapes.Union(Shapes.Polygon(90, 62, 100, 60, 112, 104, 102, 106), Shapes.Polygon(84, 64, 94, 64, 96, 110, 86, 108));
        Emblem.DrawInPlace(c, ends, t.MetalLight, t.MetalDark, Outline, 2);
        // Subtracting everything below y 68 leaves just the top of the oval; the band drawn next
        // runs along that cut and hides it.
        using var cap = Shapes.Minus(Shapes.Oval(22, 24, 106, 96), Shapes.Rect(0, 68, 128, 128));
        Emblem.DrawInPlace(c, cap, Palette.Light(t.MetalLight, 0.2f), t.MetalDark, Outline, 2);
        using var band = new SKPath();
        band.MoveTo(18, 58); band.CubicTo(40, 72, 88, 72, 110, 58); band.LineTo(110, 74); band.CubicTo(88, 88, 40, 88, 18, 74); band.Close();
        Emblem.DrawInPlace(c, band, Palette.Light(t.Accent, 0.25f), Palette.Dark(t.Accent, 0.4f), Outline, 2);
        using var knot = Shapes.Oval(90, 60, 106, 78);
        Emblem.DrawInPlace(c, knot, Palette.Light(t.Accent, 0.35f), Palette.Dark(t.Accent, 0.5f), Outline, 1.6f);
    }

    /// A crown of five points on a band, a gem in front and a hairpin through it.
    static void Crown(SKCanvas c, Tone t)
    {
        // The hairpin is painted before the crown, so it seems to pass through: it shows beyond
        // the sides and in the two outer valleys.
        using (var pin = Brush.Stroke(Outline, 7)) c.DrawLine(10, 62, 118, 56, pin);
        using (var pin = Brush.Stroke(t.MetalLight, 4)) c.DrawLine(10, 62, 118, 56, pin);
        // The peaks stand at x 20, 52, 76 and 108. The pearls below repeat these coordinates, so a
        // moved peak needs its pearl moved too.
        using var crown = Shapes.Polygon(24, 100, 20, 44, 40, 64, 52, 30, 64, 54, 76, 30, 88, 64, 108, 44, 104, 100);
        Metal(c, crown, t);
        using var band = Shapes.Rect(22, 82, 106, 100, 4);
        Emblem.DrawInPlace(c, band, Palette.GoldLight, Palette.GoldDark, Outline, 1.8f);
        foreach (var (x, y) in new[] { (20f, 44f), (52f, 30f), (76f, 30f), (108f, 44f) })
            using (var pearl = Brush.Fill(Palette.Light(t.Accent, 0.4f))) c.DrawCircle(x, y, 4.5f, pearl);
        Ornament.JadeGem(c, 64, 72, 8, t.Accent);
    }

    /// A pair of woven straw sandals, seen from above, with their cords.
    static void Sandals(SKCanvas c, Tone t)
    {
        foreach (var (dx, tilt) in new[] { (-22f, -8f), (22f, 8f) })
        {
            c.Save();
            // The pivot shifts with dx, so each sandal turns about its own middle and their tops
            // lean apart.
            c.RotateDegrees(tilt, 64 + dx, 64);
            using var sole = Shapes.Oval(44 + dx, 12, 84 + dx, 114);
            Emblem.DrawInPlace(c, sole, t.MetalLight, t.MetalDark, Outline, 2);
            // This inner save limits the clip to the weave, whose lines run the full width at each
            // height; the cords after it are drawn unclipped but still tilted.
            c.Save(); c.ClipPath(sole, SKClipOperation.Intersect, true);
            using (var weave = Brush.Stroke(Palette.Dark(t.MetalDark, 0.2f).WithAlpha(150), 1.4f))
                for (float y = 18; y < 112; y += 7) c.DrawLine(44 + dx, y, 84 + dx, y + 3, weave);
            c.Restore();
            using (var cord = Brush.Stroke(Outline, 6)) { c.DrawLine(50 + dx, 46, 64 + dx, 30, cord); c.DrawLine(78 + dx, 46, 64 + dx, 30, cord); }
            using (var cord = Brush.Stroke(t.Accent, 3.5f)) { c.DrawLine(50 + dx, 46, 64 + dx, 30, cord); c.DrawLine(78 + dx, 46, 64 + dx, 30, cord); }
            c.Restore();
        }
    }

    /// A finger ring with a gem set on top.
    static void Ring(SKCanvas c, Tone t)
    {
        using var band = Shapes.Minus(Shapes.Oval(24, 36, 104, 108), Shapes.Oval(36, 48, 92, 98));
        Metal(c, band, t, 2.4f);
        // The setting spans y 24 to 52 and so covers the top of the band, which lies between 36
        // and 48.
        using var setting = Shapes.Polygon(46, 44, 54, 24, 74, 24, 82, 44, 64, 52);
        Emblem.DrawInPlace(c, setting, Palette.GoldLight, Palette.GoldDark, Outline, 1.8f);
        Ornament.JadeGem(c, 64, 32, 10, t.Accent);
    }

    /// A thick bangle seen at a slant, beads set round its face.
    static void Bangle(SKCanvas c, Tone t)
    {
        using var hoop = Shapes.Minus(Shapes.Oval(12, 24, 116, 108), Shapes.Oval(30, 40, 98, 92));
        Metal(c, hoop, t, 2.4f);
        using (var groove = Brush.Stroke(Palette.Dark(t.MetalDark, 0.2f).WithAlpha(160), 1.6f)) c.DrawOval(new SKRect(21, 32, 107, 100), groove);
        // The radii 43 and 34 are half the groove's width and height, which puts the beads on the
        // groove. Starting at 30 degrees, the first lands near (101, 83), and one bead falls at
        // the very bottom and one at the top.
        for (int i = 0; i < 6; i++)
        {
            float a = (i * 60 + 30) * MathF.PI / 180;
            Ornament.JadeGem(c, 64 + 43 * MathF.Cos(a), 66 + 34 * MathF.Sin(a), 4, t.Accent);
        }
    }

    /// A glowing pearl on a small gold stand.
    static void Orb(SKCanvas c, Tone t)
    {
        using var stand = Shapes.Polygon(40, 110, 50, 90, 78, 90, 88, 110);
        Emblem.DrawInPlace(c, stand, Palette.GoldLight, Palette.GoldDark, Outline, 1.8f);
        var glow = Palette.Light(t.Accent, 0.3f);
        // The halo is painted over the stand, tinting its top, and under the dark disc, whose
        // radius of 36 against the pearl's 33.5 leaves a rim of 2.5.
        using (var halo = Brush.Blurred(glow.WithAlpha(170), 10)) c.DrawCircle(64, 56, 40, halo);
        using (var rim = Brush.Fill(Outline)) c.DrawCircle(64, 56, 36, rim);
        using (var pearl = Brush.Radial(52, 42, 52, Palette.Light(t.Accent, 0.8f), Palette.Light(t.Accent, 0.2f), Palette.Dark(t.Accent, 0.5f))) c.DrawCircle(64, 56, 33.5f, pearl);
        using (var swirl = Brush.Stroke(new SKColor(255, 255, 255, 120), 2.5f))
        {
            using var p = new SKPath();
            p.MoveTo(40, 64); p.CubicTo(50, 40, 80, 80, 88, 50);
            c.DrawPath(p, swirl);
        }
        using (var shine = Brush.Fill(new SKColor(255, 255, 255, 200))) c.DrawOval(new SKRect(46, 34, 60, 44), shine);
        UiResourceIcons.Sparkle(c, 96, 22, 8);
    }

    /// A yellow paper charm: a red seal glyph and brushed strokes under it.
    static void Talisman(SKCanvas c, IconSubject s)
    {
        // Takes no Tone: paper and ink have fixed colours, so neither quality nor a material in
        // the name changes a talisman's look.
        c.Save();
        c.RotateDegrees(8, 64, 64);
        using var paper = Shapes.Rect(40, 8, 88, 120, 2);
        Emblem.DrawInPlace(c, paper, new SKColor(0xfa, 0xe6, 0x7a), new SKColor(0xd8, 0xaa, 0x3a), Outline, 2);
        Glyphs.Draw(c, s.Glyph("符"), 64, 34, 28, Palette.VermilionLight, Palette.Vermilion, Palette.VermilionDark, 0);
        using (var ink = Brush.Stroke(Palette.Vermilion, 2.5f))
        {
            using var p = new SKPath();
            p.MoveTo(52, 56); p.LineTo(76, 56); p.MoveTo(64, 56); p.CubicTo(50, 70, 80, 78, 60, 90); p.CubicTo(48, 98, 80, 104, 64, 114);
            p.MoveTo(52, 70); p.LineTo(58, 76); p.MoveTo(76, 70); p.LineTo(70, 78);
            c.DrawPath(p, ink);
        }
        c.Restore();
    }

    /// A bound book, its label carrying the first character of the book's name.
    static void Book(SKCanvas c, Tone t, IconSubject s)
    {
        using var cover = Shapes.Rect(26, 14, 102, 112, 6);
        Emblem.DrawInPlace(c, cover, Palette.Light(t.Cloth, 0.25f), Palette.Dark(t.Cloth, 0.55f), Outline, 2.2f);
        // The page edges reach x 104, 2 units past the cover, so they show on the side opposite
        // the binding.
        using (var pages = Brush.Fill(Palette.Paper)) c.DrawRect(new SKRect(98, 20, 104, 106), pages);
        using (var binding = Brush.Stroke(Palette.Gold, 1.8f))
            for (int i = 0; i < 4; i++) c.DrawLine(26, 28 + i * 24, 36, 28 + i * 24, binding);
        using var label = Shapes.Rect(62, 24, 86, 80, 2);
        using (var l = Brush.Fill(Palette.Paper)) c.DrawPath(label, l);
        using (var e = Brush.Stroke(Palette.Umber, 1.2f)) c.DrawPath(label, e);
        // The glyph is placed at (74, 52), the centre of the label rectangle, and must move with
        // it.
        Glyphs.Draw(c, s.Glyph("秘经"), 74, 52, 18, Palette.Umber, new SKColor(0x2a, 0x1a, 0x0a), Palette.Paper, 0);
        Ornament.JadeGem(c, 50, 96, 5, t.Accent);
    }
}
