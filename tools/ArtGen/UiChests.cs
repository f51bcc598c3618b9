/*
 * Yields a closed and an open sprite for a box, both painted by Chest from a level that picks the
 * wood tint, the metal and the gem. Chest draws the shadow, then one of two lids, then the body,
 * straps and lock that both states share. The body comes after the lid so that it covers the lid's
 * lower edge and the glow there.
 */
using SkiaSharp;

namespace ArtGen;

/// Equipment boxes of the shop, closed and open, coloured by box level.
static class UiChests
{
    public const int Size = 128;

    public static IEnumerable<AtlasSprite> For(int boxId)
    {
        // Only the look is clamped; the name keeps the id as given. Box 9 becomes "boxlv9" painted
        // as level 6, and box 0 is painted as level 1.
        int level = Math.Clamp(boxId, 1, 6);
        yield return new AtlasSprite("boxlv" + boxId, Size, Size, c => Chest(c, level, false));
        yield return new AtlasSprite("boxlv" + boxId + "_open", Size, Size, c => Chest(c, level, true));
    }

    static void Chest(SKCanvas c, int level, bool open)
    {
        var wood = Palette.Mix(new SKColor(0x7a, 0x3e, 0x1c), Palette.Quality(level), level <= 2 ? 0.15f : 0.55f);
        // Levels 1 and 2 get dull brass-brown fittings, 3 and 4 steel, 5 and 6 gold.
        var metal = level >= 5 ? Palette.Gold : level >= 3 ? Palette.Steel : new SKColor(0x9a, 0x84, 0x62);
        var outline = new SKColor(0x1e, 0x10, 0x06);
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 130), 4)) c.DrawOval(new SKRect(14, 104, 114, 122), shadow);

        if (open)
        {
            // Light pouring out of the box.
            using (var rays = Brush.Radial(64, 60, 64, new SKColor(0xff, 0xf2, 0xb0, 230), new SKColor(0xff, 0xd0, 0x60, 90), new SKColor(0xff, 0xc0, 0x40, 0)))
            {
                using var fan = new SKPath();
                for (int i = 0; i < 7; i++)
                {
                    // Seven rays start 20 degrees apart, from -160 to -40. As y grows downward,
                    // negative angles point up. Each is 0.14 radians wide, about 8 degrees, which
                    // leaves gaps of 12.
                    float a0 = (-160 + i * 20) * MathF.PI / 180, a1 = a0 + 0.14f;
                    fan.MoveTo(64, 66);
                    fan.LineTo(64 + 70 * MathF.Cos(a0), 66 + 70 * MathF.Sin(a0));
                    fan.LineTo(64 + 70 * MathF.Cos(a1), 66 + 70 * MathF.Sin(a1));
                    fan.Close();
                }
                c.DrawPath(fan, rays);
            }
            // The lid swung back, seen from inside.
            using var lid = Shapes.Polygon(18, 58, 26, 24, 102, 24, 110, 58);
            // Outlines are stroked before the fill, which then hides their inner half: of the 4
            // pixels, 2 stay visible outside the shape. Swapping the two would thicken the line
            // and eat into the colour.
            using (var s = Brush.Stroke(outline, 4)) c.DrawPath(lid, s);
            using (var f = Brush.Vertical(24, 58, Palette.Dark(wood, 0.5f), Palette.Dark(wood, 0.2f))) c.DrawPath(lid, f);
            using (var band = Brush.Fill(Palette.Dark(metal, 0.2f))) { c.DrawRect(new SKRect(36, 24, 46, 58), band); c.DrawRect(new SKRect(82, 24, 92, 58), band); }
            // Centred near the box's mouth at y 62; the body drawn later hides the lower part, so
            // light seems to rise from inside.
            using (var glow = Brush.Blurred(new SKColor(0xff, 0xf4, 0xc0, 240), 5)) c.DrawOval(new SKRect(22, 54, 106, 72), glow);
        }
        else
        {
            using var lid = new SKPath();
            lid.MoveTo(14, 62);
            lid.LineTo(14, 46);
            lid.CubicTo(14, 22, 114, 22, 114, 46);
            lid.LineTo(114, 62);
            lid.Close();
            using (var s = Brush.Stroke(outline, 4)) c.DrawPath(lid, s);
            using (var f = Brush.Vertical(26, 62, Palette.Light(wood, 0.25f), wood, Palette.Dark(wood, 0.3f))) c.DrawPath(lid, f);
            // The straps and sheen are plain rectangles starting at or above the curved top, so
            // without the clip their corners would stick out past the lid.
            c.Save(); c.ClipPath(lid, SKClipOperation.Intersect, true);
            using (var band = Brush.Vertical(26, 62, Palette.Light(metal, 0.4f), metal, Palette.Dark(metal, 0.4f))) { c.DrawRect(new SKRect(34, 20, 46, 62), band); c.DrawRect(new SKRect(82, 20, 94, 62), band); }
            using (var sheen = Brush.Vertical(26, 44, new SKColor(255, 255, 255, 70), new SKColor(255, 255, 255, 0))) c.DrawRect(new SKRect(14, 26, 114, 44), sheen);
            c.Restore();
        }

        using var body = Shapes.Rect(16, 62, 112, 110, 4);
        using (var s = Brush.Stroke(outline, 4)) c.DrawPath(body, s);
        using (var f = Brush.Vertical(62, 110, wood, Palette.Dark(wood, 0.45f))) c.DrawPath(body, f);
        using (var planks = Brush.Stroke(Palette.Dark(wood, 0.6f).WithAlpha(140), 1.5f)) { c.DrawLine(18, 78, 110, 78, planks); c.DrawLine(18, 94, 110, 94, planks); }
        using (var band = Brush.Vertical(62, 110, Palette.Light(metal, 0.4f), metal, Palette.Dark(metal, 0.45f)))
        {
            c.DrawRect(new SKRect(34, 62, 46, 110), band);
            c.DrawRect(new SKRect(82, 62, 94, 110), band);
            // The crossband is 2 pixels wider than the body on each side and starts above it,
            // which hides the seam with the lid at y 62.
            c.DrawRect(new SKRect(14, 60, 114, 67), band);
        }
        using (var edge = Brush.Stroke(outline, 1.5f)) { c.DrawRect(new SKRect(34, 62, 46, 110), edge); c.DrawRect(new SKRect(82, 62, 94, 110), edge); }
        // Lock plate with a jade or ruby set by level.
        using var plate = Shapes.Rect(54, 60, 74, 84, 4);
        using (var s = Brush.Stroke(outline, 3)) c.DrawPath(plate, s);
        using (var f = Brush.Vertical(60, 84, Palette.GoldLight, Palette.Gold, Palette.GoldDark)) c.DrawPath(plate, f);
        Ornament.JadeGem(c, 64, 71, 5, level >= 4 ? Palette.Quality(level) : Palette.Jade);
        // One sparkle fewer than the level, so level 1 has none. The remainders scatter them
        // without a random generator, so every run gives the same picture: x runs 20, 57, 94, 41,
        // 78 for level 6. In the open box they may spread over 30 rows instead of 20.
        for (int i = 0; i < level - 1; i++)
            UiResourceIcons.Sparkle(c, 20 + (i * 37 % 90), open ? 14 + (i * 23 % 30) : 18 + (i * 29 % 20), 4 + (i % 2) * 2);
    }
}
