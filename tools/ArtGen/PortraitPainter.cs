/*
 * Draws a character in three variants from one description. Paint strips the variant's suffix from
 * the sprite name to get a seed, LookOf turns the seed and the record's camp and quality into a
 * Look, and the drawing methods only read that Look, so the variants of a sprite show the same
 * person. Scene puts a backdrop behind Figure, and Figure stacks weapon, hair, body, head and
 * headgear from back to front. The parts share one 128-pixel coordinate frame with the face
 * centred on x 64, so moving one usually means moving its neighbours.
 */
using SkiaSharp;

namespace ArtGen;

/// Hero and avatar portraits: a robed figure with headgear, hair and weapon picked from the sprite name,
/// robe colour by camp and backdrop by quality. The head sprite is a round close-up of the same figure;
/// the figure sprite is the figure alone, with no backdrop or frame, for the hero standing on the field.
static class PortraitPainter
{
    /// <summary>
    /// The drawing methods use literal coordinates for a 128-pixel square, so a new value here
    /// would not scale the figure.
    /// </summary>
    public const int Size = 128;

    /// <summary>
    /// Indexed by the camp number itself, which LookOf keeps within 1 to 6, so the order of the
    /// entries is the mapping from camp to robe.
    /// </summary>
    static readonly SKColor[] CampRobes =
    {
        new(0x6a, 0x70, 0x78), new(0xb8, 0x3a, 0x2e), new(0xc8, 0x96, 0x2a), new(0x8a, 0x2a, 0x3a),
        new(0x2a, 0x8a, 0x6a), new(0x3a, 0x4e, 0x9a), new(0x6e, 0x3e, 0x9a),
    };

    /// <summary>
    /// The length is the range of the random pick, so adding or removing a colour can give existing
    /// characters different hair.
    /// </summary>
    static readonly SKColor[] Hairs =
    {
        new(0x1a, 0x16, 0x18), new(0x2a, 0x1e, 0x1a), new(0xe8, 0xe8, 0xee), new(0x6a, 0x1e, 0x22), new(0x24, 0x2a, 0x4a), new(0xb8, 0xb0, 0xc0),
    };

    /// <summary>
    /// Holds the choices that need the generator, made before drawing starts. Headgear and Weapon
    /// are the case numbers of the switches in the methods of the same names, and Long adds the
    /// loose hair behind the body.
    /// </summary>
    sealed record Look(SKColor Robe, SKColor Hair, SKColor Skin, SKColor Eyes, int Headgear, int Weapon, int Quality, bool Long);

    /// <summary>
    /// The order of the random draws is part of the result: an added, removed or moved draw changes
    /// the traits picked after it. Some draws are conditional, such as those for camp and quality,
    /// so filling in a missing camp in the table can also alter hair, headgear and weapon.
    /// </summary>
    static Look LookOf(IconSubject s, string seed)
    {
        var rng = Rng.For(seed);
        // A camp outside 1 to 6, such as 0, is replaced by a random one, which also keeps the
        // index into CampRobes in range.
        int camp = s.Kind is >= 1 and <= 6 ? s.Kind : 1 + rng.Int(6);
        // Qualities outside 3 to 5 are replaced by a random one of those three, so the frame and
        // backdrop use only these colours.
        int quality = s.Quality is >= 3 and <= 5 ? s.Quality : 3 + rng.Int(3);
        var robe = Palette.Mix(CampRobes[camp], Palette.Hue(rng.Range(0, 360), 0.6f, 0.7f), 0.18f);
        var hair = Hairs[rng.Int(Hairs.Length)];
        var skin = Palette.Mix(Palette.Skin, new SKColor(0xd8, 0xa8, 0x88), rng.Float() * 0.6f);
        int headgear = rng.Int(8);
        // Headgear 4 is the horns and 6 the fox ears; these two get a paler, bluer skin and,
        // below, bright eyes.
        if (headgear == 4 || headgear == 6) skin = Palette.Mix(skin, new SKColor(0xc8, 0xd8, 0xf0), 0.25f);
        // The dark brown doubles as a marker for ordinary eyes: Weapon and Head compare against
        // the same three bytes to decide on the glow, so a change here has to be made there too.
        var eyes = headgear is 4 or 6 ? Palette.Hue(rng.Range(0, 360), 0.8f, 1f) : new SKColor(0x1a, 0x12, 0x10);
        // Arguments are evaluated left to right, so the weapon is drawn before the hair length.
        return new Look(robe, hair, skin, eyes, headgear, rng.Int(5), quality, rng.Int(2) == 0);
    }

    /// <summary>
    /// IconSources appends these to the table's names and passes the suffix on, and its Portrait
    /// entries spell "_head" as a literal, so the texts must stay in step.
    /// </summary>
    public const string HeadSuffix = "_head", FigureSuffix = "_figure";

    /// The suffix picks the variant: none the framed portrait, HeadSuffix the round close-up, FigureSuffix the figure alone.
    public static void Paint(SKCanvas c, IconSubject s, string suffix)
    {
        bool head = suffix == HeadSuffix;
        // Removing the suffix gives the variants one seed: "hero_105_head" and "hero_105_figure"
        // both become "hero_105". With the suffix left in, each would get its own face and
        // clothes.
        string seed = suffix.Length > 0 && s.Sprite.EndsWith(suffix, StringComparison.Ordinal) ? s.Sprite[..^suffix.Length] : s.Sprite;
        var look = LookOf(s, seed);
        // Returns before backdrop, frame and seal, so whatever the canvas held stays visible
        // around the figure.
        if (suffix == FigureSuffix)
        {
            Figure(c, look);
            return;
        }
        if (head)
        {
            using var clip = Shapes.Circle(64, 64, 58);
            c.Save();
            // Set before the transforms below, so the circle keeps its radius of 58 in canvas
            // pixels while the scene is enlarged inside it.
            c.ClipPath(clip, SKClipOperation.Intersect, true);
            // Together the three transforms move (64, 62) to (64, 66) and enlarge 1.55 times
            // around it. The face, from y 36 to 80, then spans about 25.7 to 93.9 and fills most
            // of the circle.
            c.Translate(64, 66);
            c.Scale(1.55f);
            c.Translate(-64, -62);
            Scene(c, look);
            c.Restore();
            // Drawn after Restore, so the ring is neither scaled nor clipped. The dark band covers
            // radii 55 to 63 and so hides the clip edge at 58; the coloured ring on top leaves a
            // dark margin on both sides, which the thin gold lines partly cover.
            using (var dark = Brush.Stroke(new SKColor(0x1a, 0x10, 0x04), 8)) c.DrawCircle(64, 64, 59, dark);
            using (var ring = Brush.Stroke(Palette.Quality(look.Quality), 5)) c.DrawCircle(64, 64, 59, ring);
            using (var gold = Brush.GoldStroke(4, 124, 1.6f)) { c.DrawCircle(64, 64, 61.5f, gold); c.DrawCircle(64, 64, 56.2f, gold); }
            return;
        }
        using var rr = Shapes.Rect(2, 2, Size - 2, Size - 2, 12);
        c.Save();
        c.ClipPath(rr, SKClipOperation.Intersect, true);
        Scene(c, look);
        c.Restore();
        // The frame is stroked once the clip is gone, since the clip would cut away the outer half
        // of both strokes. The narrower quality line leaves 1.25 pixels of dark on each side.
        using (var dark = Brush.Stroke(new SKColor(0x1a, 0x10, 0x04), 5)) c.DrawPath(rr, dark);
        using (var edge = Brush.Stroke(Palette.Quality(look.Quality), 2.5f)) c.DrawPath(rr, edge);
        Seal(c, s);
    }

    /// <summary>
    /// Fills the full square and leaves the clipping to Paint, which sets a circle or a rounded
    /// square first.
    /// </summary>
    static void Scene(SKCanvas c, Look k)
    {
        var q = Palette.Quality(k.Quality);
        using (var bg = Brush.Radial(64, 52, 96, Palette.Mix(q, Palette.Paper, 0.35f), Palette.Mix(q, Palette.Ink, 0.45f), Palette.InkDeep)) c.DrawRect(0, 0, Size, Size, bg);
        using (var halo = Brush.Radial(64, 56, 46, new SKColor(255, 250, 230, 110), new SKColor(255, 250, 230, 0))) c.DrawCircle(64, 56, 46, halo);
        using (var hills = Brush.Fill(Palette.Mix(q, Palette.InkDeep, 0.7f).WithAlpha(200)))
        {
            using var h = new SKPath();
            // The ridge runs from edge to edge and closes through the bottom corners, so no
            // backdrop shows under the hills.
            h.MoveTo(0, 100); h.QuadTo(20, 80, 36, 92); h.QuadTo(54, 74, 76, 94); h.QuadTo(100, 78, 128, 96); h.LineTo(128, 128); h.LineTo(0, 128); h.Close();
            c.DrawPath(h, hills);
        }
        Figure(c, k);
    }

    /// <summary>
    /// The order gives the depth: the weapon comes first so that the body hides its middle, loose
    /// hair goes behind the shoulders, and headgear comes last to cover the fringe.
    /// </summary>
    static void Figure(SKCanvas c, Look k)
    {
        Weapon(c, k);
        if (k.Long) HairBack(c, k);
        Body(c, k);
        Head(c, k);
        Headgear(c, k);
    }

    /// <summary>
    /// Weapon 0 has no case, so that figure carries nothing. The shapes are built upright around x
    /// 64 and then tilted about the centre.
    /// </summary>
    static void Weapon(SKCanvas c, Look k)
    {
        var outline = new SKColor(0x10, 0x0c, 0x08);
        switch (k.Weapon)
        {
            case 1: // sword hilt over the shoulder
            {
                // Blade, guard and grip are merged before turning, so they share one outline with
                // no seams between them.
                using var blade = Shapes.Rotated(Shapes.Union(Shapes.Rect(60, 4, 68, 96, 3), Shapes.Rect(52, 90, 76, 96, 2), Shapes.Rect(61, 96, 67, 116, 2)), 35, 64, 64);
                Emblem.DrawInPlace(c, blade, Palette.Steel, new SKColor(0x5a, 0x64, 0x6a), outline, 1.5f);
                break;
            }
            case 2: // spear
            {
                using var spear = Shapes.Rotated(Shapes.Union(Shapes.Rect(62, 14, 66, 128), Shapes.Polygon(64, 0, 71, 16, 64, 22, 57, 16)), -28, 64, 64);
                Emblem.DrawInPlace(c, spear, new SKColor(0xc8, 0x9a, 0x5a), new SKColor(0x6a, 0x44, 0x20), outline, 1.5f);
                using var tassel = Brush.Fill(Palette.Vermilion);
                // Turns the tassel's point with the same angle and pivot as the spear, from (64,
                // 24) to about (45.2, 28.7), just below the spearhead. If the spear's angle
                // changes, this one must follow.
                var p = SKMatrix.CreateRotationDegrees(-28, 64, 64).MapPoint(new SKPoint(64, 24));
                c.DrawCircle(p.X, p.Y, 5, tassel);
                break;
            }
            case 3: // staff with an orb
            {
                using var staff = Shapes.Rotated(Shapes.Rect(62, 18, 66, 128, 2), 24, 64, 64);
                Emblem.DrawInPlace(c, staff, new SKColor(0x9a, 0x6a, 0x3a), new SKColor(0x4a, 0x2e, 0x14), outline, 1.5f);
                // The orb sits 2 pixels beyond the shaft's upper end before the tilt, so this
                // angle must equal the staff's.
                var p = SKMatrix.CreateRotationDegrees(24, 64, 64).MapPoint(new SKPoint(64, 16));
                // Bright eyes lend their colour to the glow, while the ordinary dark ones would
                // give no visible light, so jade stands in.
                using (var glow = Brush.Blurred(k.Eyes == new SKColor(0x1a, 0x12, 0x10) ? Palette.JadeLight : k.Eyes, 5)) c.DrawCircle(p.X, p.Y, 12, glow);
                Ornament.JadeGem(c, p.X, p.Y, 7, Palette.JadeLight);
                break;
            }
            case 4: // folding fan held up behind
            {
                using var fan = new SKPath();
                fan.MoveTo(100, 108);
                // The arc lies on a circle of radius 40 around (100, 88), 20 above the pivot. With
                // false as the last argument, a straight line joins the pivot to the start of the
                // arc, forming the fan's first side.
                fan.ArcTo(new SKRect(60, 48, 140, 128), 200, 110, false);
                fan.Close();
                using (var s = Brush.Stroke(outline, 3)) c.DrawPath(fan, s);
                using (var f = Brush.Vertical(48, 108, Palette.Paper, Palette.PaperDark)) c.DrawPath(fan, f);
                using var ribs = Brush.Stroke(Palette.Umber, 1);
                for (int i = 0; i <= 6; i++)
                {
                    // Repeats the arc's start of 200 and sweep of 110 degrees in six steps, so the
                    // seven ribs start at the pivot and end on the rim: the first near (62.4,
                    // 74.3), the last near (125.7, 57.4).
                    float a = (200 + i * 110f / 6) * MathF.PI / 180;
                    c.DrawLine(100, 108, 100 + 40 * MathF.Cos(a), 88 + 40 * MathF.Sin(a), ribs);
                }
                break;
            }
        }
    }

    static void HairBack(SKCanvas c, Look k)
    {
        using var hair = new SKPath();
        hair.MoveTo(42, 50);
        hair.CubicTo(36, 80, 38, 104, 30, 118);
        hair.LineTo(98, 118);
        hair.CubicTo(90, 104, 92, 80, 86, 50);
        hair.Close();
        // The outline is stroked first and the fill covers its inner half, leaving 1.5 pixels
        // visible; robe, face and fringe work the same way.
        using (var s = Brush.Stroke(new SKColor(0x08, 0x06, 0x06), 3)) c.DrawPath(hair, s);
        using var f = Brush.Vertical(40, 118, Palette.Light(k.Hair, 0.15f), Palette.Dark(k.Hair, 0.3f));
        c.DrawPath(hair, f);
    }

    static void Body(SKCanvas c, Look k)
    {
        var outline = new SKColor(0x10, 0x0a, 0x08);
        using var robe = new SKPath();
        // The robe runs to y 132, past the canvas edge at 128, so its lower outline stays out of
        // sight.
        robe.MoveTo(8, 132);
        robe.CubicTo(10, 104, 28, 92, 50, 86);
        robe.LineTo(78, 86);
        robe.CubicTo(100, 92, 118, 104, 120, 132);
        robe.Close();
        using (var s = Brush.Stroke(outline, 3)) c.DrawPath(robe, s);
        using (var f = Brush.Vertical(86, 128, Palette.Light(k.Robe, 0.2f), k.Robe, Palette.Dark(k.Robe, 0.45f))) c.DrawPath(robe, f);
        // The neck overlaps its neighbours to avoid gaps: it starts at 72, above the chin at 80
        // that Head paints later, and ends at 92, below the robe's top at 86.
        using (var neck = Brush.Vertical(70, 92, Palette.Dark(k.Skin, 0.15f), Palette.Dark(k.Skin, 0.3f))) c.DrawRect(new SKRect(56, 72, 72, 92), neck);
        // Crossed collar with a gold hem.
        using var collar = new SKPath();
        collar.MoveTo(48, 86); collar.LineTo(72, 118); collar.LineTo(78, 110); collar.LineTo(58, 86); collar.Close();
        // Goes round in the same direction as the first band. Under the default winding fill,
        // opposite directions would leave a hole where the two cross.
        collar.MoveTo(80, 86); collar.LineTo(62, 110); collar.LineTo(66, 116); collar.LineTo(88, 88); collar.Close();
        using (var s = Brush.Stroke(outline, 2)) c.DrawPath(collar, s);
        using (var f = Brush.Fill(Palette.Paper)) c.DrawPath(collar, f);
        using (var hem = Brush.Stroke(Palette.Gold, 1.6f)) c.DrawPath(collar, hem);
        using (var sash = Brush.Fill(Palette.Dark(k.Robe, 0.55f))) c.DrawRect(new SKRect(24, 120, 104, 128), sash);
        // The two arcs mirror each other about x 64: 200 to 260 degrees on the left becomes 280 to
        // 340 on the right.
        using (var shoulder = Brush.Stroke(Palette.Gold.WithAlpha(180), 2)) { c.DrawArc(new SKRect(14, 92, 50, 130), 200, 60, false, shoulder); c.DrawArc(new SKRect(78, 92, 114, 130), 280, 60, false, shoulder); }
    }

    static void Head(SKCanvas c, Look k)
    {
        var outline = new SKColor(0x10, 0x0a, 0x08);
        using var face = Shapes.Oval(45, 36, 83, 80);
        using (var s = Brush.Stroke(outline, 3)) c.DrawPath(face, s);
        using (var f = Brush.Radial(60, 52, 34, Palette.Light(k.Skin, 0.2f), k.Skin, Palette.Dark(k.Skin, 0.2f))) c.DrawPath(face, f);
        using (var blush = Brush.Blurred(new SKColor(0xe8, 0x7a, 0x70, 70), 2.5f)) { c.DrawCircle(53, 66, 4, blush); c.DrawCircle(75, 66, 4, blush); }
        using (var brow = Brush.Stroke(Palette.Dark(k.Hair, 0.2f), 2.2f)) { c.DrawLine(51, 53, 59, 55, brow); c.DrawLine(77, 53, 69, 55, brow); }
        using (var eye = Brush.Fill(k.Eyes))
        {
            using var l = Shapes.Polygon(51, 60, 56, 57.5f, 60, 60, 56, 62);
            using var r = Shapes.Polygon(77, 60, 72, 57.5f, 68, 60, 72, 62);
            // The blurred glow goes under the sharp eye shapes and is skipped for the ordinary
            // colour set in LookOf.
            if (k.Eyes != new SKColor(0x1a, 0x12, 0x10))
                using (var glow = Brush.Blurred(k.Eyes.WithAlpha(200), 2)) { c.DrawPath(l, glow); c.DrawPath(r, glow); }
            c.DrawPath(l, eye);
            c.DrawPath(r, eye);
        }
        using (var mouth = Brush.Stroke(new SKColor(0x9a, 0x3a, 0x30), 1.6f)) c.DrawLine(61, 71, 67, 71, mouth);
        // Fringe over the brow.
        using var fringe = new SKPath();
        fringe.MoveTo(44, 56);
        fringe.CubicTo(42, 34, 56, 28, 64, 30);
        fringe.CubicTo(74, 28, 88, 34, 84, 56);
        fringe.CubicTo(80, 46, 74, 42, 66, 44);
        // Comes back along a higher curve to the starting point, so the hair hangs at the temples
        // and leaves the eyes free.
        fringe.CubicTo(58, 42, 50, 46, 44, 56);
        fringe.Close();
        using (var s = Brush.Stroke(new SKColor(0x08, 0x06, 0x06), 2.5f)) c.DrawPath(fringe, s);
        using (var f = Brush.Vertical(28, 56, Palette.Light(k.Hair, 0.2f), k.Hair)) c.DrawPath(fringe, f);
        using (var shine = Brush.Stroke(new SKColor(255, 255, 255, 60), 2)) c.DrawArc(new SKRect(50, 32, 78, 50), 200, 70, false, shine);
    }

    /// <summary>
    /// Handles the eight values LookOf can draw; 7 falls to the default case, the hat.
    /// </summary>
    static void Headgear(SKCanvas c, Look k)
    {
        var outline = new SKColor(0x10, 0x0a, 0x08);
        switch (k.Headgear)
        {
            case 0: // topknot with a hairpin
                using (var s = Brush.Stroke(outline, 2.5f)) c.DrawCircle(64, 26, 9, s);
                using (var f = Brush.Fill(k.Hair)) c.DrawCircle(64, 26, 9, f);
                using (var pin = Brush.Stroke(Palette.Gold, 2.5f)) c.DrawLine(48, 30, 82, 20, pin);
                Ornament.JadeGem(c, 82, 20, 3);
                break;
            case 1: // official's crown
            {
                using var crown = Shapes.Polygon(50, 34, 54, 18, 64, 12, 74, 18, 78, 34);
                Emblem.DrawInPlace(c, crown, Palette.GoldLight, Palette.GoldDark, outline, 1.5f);
                Ornament.JadeGem(c, 64, 24, 4, Palette.Vermilion);
                break;
            }
            case 2: // hood
            {
                using var hood = new SKPath();
                hood.MoveTo(38, 84); hood.CubicTo(30, 40, 46, 18, 64, 18); hood.CubicTo(82, 18, 98, 40, 90, 84);
                // The inner edge returns along the face, peaking at y 36 where the face begins, so
                // the hood stays open in front.
                hood.CubicTo(86, 60, 82, 40, 64, 36); hood.CubicTo(46, 40, 42, 60, 38, 84); hood.Close();
                using (var s = Brush.Stroke(outline, 2.5f)) c.DrawPath(hood, s);
                using var f = Brush.Vertical(18, 84, Palette.Light(k.Robe, 0.1f), Palette.Dark(k.Robe, 0.5f));
                c.DrawPath(hood, f);
                break;
            }
            case 3: // helmet with plume
            {
                using var plume = new SKPath();
                plume.MoveTo(64, 22); plume.CubicTo(70, 6, 86, 2, 96, 8); plume.CubicTo(84, 10, 74, 16, 68, 26); plume.Close();
                using (var pf = Brush.Fill(Palette.Vermilion)) c.DrawPath(plume, pf);
                using var helm = Shapes.Union(Shapes.Oval(42, 20, 86, 58), Shapes.Rect(40, 42, 88, 50, 3));
                // Cuts the opening for the face from y 46 down, which leaves short cheek pieces at
                // both sides. The gold band ends at 46, right on the edge of that opening.
                using var cut = Shapes.Minus(helm, Shapes.Rect(46, 46, 82, 70));
                Emblem.DrawInPlace(c, cut, Palette.Steel, new SKColor(0x4a, 0x54, 0x5a), outline, 1.5f);
                using (var band = Brush.Fill(Palette.Gold)) c.DrawRect(new SKRect(40, 42, 88, 46), band);
                break;
            }
            case 4: // horns
                foreach (var sx in new[] { 1f, -1f })
                {
                    // The second pass mirrors the canvas about x 64, so a point at 50 lands on 78.
                    // Save and Restore in each pass keep the flip from reaching later drawing.
                    c.Save(); if (sx < 0) c.Scale(-1, 1, 64, 0);
                    using var horn = new SKPath();
                    horn.MoveTo(50, 38); horn.CubicTo(40, 30, 34, 20, 38, 6); horn.CubicTo(44, 18, 52, 26, 58, 32); horn.Close();
                    Emblem.DrawInPlace(c, horn, new SKColor(0xf0, 0xe6, 0xd0), new SKColor(0x8a, 0x7a, 0x60), outline, 1.2f);
                    c.Restore();
                }
                break;
            case 5: // ribbon band
                using (var band = Brush.Stroke(Palette.Vermilion, 4)) c.DrawArc(new SKRect(44, 34, 84, 66), 190, 160, false, band);
                using (var tail = Brush.Stroke(Palette.Vermilion, 3)) { c.DrawLine(84, 46, 98, 62, tail); c.DrawLine(84, 46, 102, 54, tail); }
                break;
            case 6: // fox ears
                foreach (var sx in new[] { 1f, -1f })
                {
                    // Same mirroring as for the horns; the inner ear is drawn before Restore so
                    // that it flips with the outer one.
                    c.Save(); if (sx < 0) c.Scale(-1, 1, 64, 0);
                    using var ear = Shapes.Polygon(44, 42, 40, 12, 60, 32);
                    Emblem.DrawInPlace(c, ear, Palette.Light(k.Hair, 0.2f), k.Hair, outline, 1.2f);
                    using var inner = Shapes.Polygon(45, 36, 43, 20, 54, 32);
                    using var f = Brush.Fill(new SKColor(0xf0, 0xa0, 0xa8));
                    c.DrawPath(inner, f);
                    c.Restore();
                }
                break;
            default: // bamboo hat
            {
                using var hat = Shapes.Polygon(22, 44, 64, 16, 106, 44, 96, 46, 32, 46);
                Emblem.DrawInPlace(c, hat, new SKColor(0xe0, 0xc4, 0x80), new SKColor(0x8a, 0x6a, 0x30), outline, 1.5f);
                using var weave = Brush.Stroke(new SKColor(0x6a, 0x4a, 0x20, 160), 1);
                // Runs from the hat's tip to x 39, 56, 73 and 90 near the brim.
                for (int i = 1; i < 5; i++) c.DrawLine(64, 16, 22 + i * 17, 45, weave);
                break;
            }
        }
    }

    /// A red seal in the lower right corner bearing the first character of the name.
    static void Seal(SKCanvas c, IconSubject s)
    {
        using var seal = Shapes.Rect(96, 96, 122, 122, 3);
        using (var f = Brush.Fill(Palette.Vermilion.WithAlpha(235))) c.DrawPath(seal, f);
        using (var e = Brush.Stroke(Palette.Paper.WithAlpha(220), 1.4f)) c.DrawPath(Shapes.Rect(98.5f, 98.5f, 119.5f, 119.5f, 2), e);
        // The glyph is centred in the 96 to 122 box. A record without a name gets a character
        // picked from the pool by its sprite name, so the seal is not left blank.
        Glyphs.Draw(c, s.Glyph(GlyphPools.Heroes), 109, 109, 15, Palette.Paper, Palette.Paper, Palette.VermilionDark, 0);
    }
}
