/*
 * Turns a fixed table of towers into one 96-pixel sprite each, named by tower id. Sprites wraps
 * every table entry in a painter that hands its two colours and shape name to Paint. Paint lays
 * down the same tile, rim and shadow for all of them, then switches on the shape name to draw the
 * tower itself, foot first and head over it. Coordinates are literal pixels, so they hold only for
 * the present Size.
 */
using SkiaSharp;

namespace ArtGen;

/// The build-bar icons of the ordinary towers and their branches ("Towers/tower_<id>"), drawn
/// like the towers stand on the field: a stone tile with the tower's outline and colours.
static class TowerIcons
{
    const int Size = 96;

    /// <summary>
    /// Splits a 0xRRGGBB number into opaque channels by shifting and letting the byte casts drop
    /// the higher bits: 0x8B5A2B gives 139, 90, 43.
    /// </summary>
    static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// id, colour of the base, colour of the head, shape of the head.
    static readonly (int id, uint foot, uint head, string shape)[] Towers =
    {
        (1, 0x8B5A2B, 0x2E7D32, "roof"), (2, 0x8C8C8C, 0x37474F, "drum"), (3, 0x4A148C, 0xE040FB, "orb"),
        (4, 0xB0BEC5, 0x81D4FA, "crystal"), (5, 0x455A64, 0xFFF176, "rod"), (6, 0x33691E, 0x76FF03, "cauldron"),
        (7, 0x6D4C41, 0xFFC83D, "pile"), (8, 0x6D4C41, 0xB388FF, "pile"), (9, 0x5D3A1A, 0x2E7D32, "roof3"),
        (10, 0x2E4A62, 0x90A4AE, "roof"), (11, 0x5D4037, 0xD32F2F, "mine"), (12, 0x4A4A52, 0x263238, "drum2"),
        (13, 0x6D4C41, 0xFFE066, "pile2"), (14, 0x6D4C41, 0xD1B3FF, "pile2"),
    };

    /// <summary>
    /// Each painter captures its own table entry, so it can run at any later time and in any order.
    /// </summary>
    public static List<AtlasSprite> Sprites() => Towers.Select(t => new AtlasSprite("tower_" + t.id, Size, Size, c => Paint(c, t.foot, t.head, t.shape))).ToList();

    static void Paint(SKCanvas c, uint footRgb, uint headRgb, string shape)
    {
        var foot = C(footRgb); var head = C(headRgb);
        using (var back = Brush.Vertical(4, Size - 4, new SKColor(58, 64, 78), new SKColor(34, 38, 48)))
            c.DrawPath(Shapes.Rect(4, 4, Size - 4, Size - 4, 14), back);
        using (var rim = Brush.Stroke(new SKColor(196, 160, 92), 3)) c.DrawPath(Shapes.Rect(5, 5, Size - 5, Size - 5, 13), rim);
        using (var shadow = Brush.Fill(new SKColor(0, 0, 0, 90))) c.DrawOval(48, 80, 28, 7, shadow);
        using var f = Brush.Fill(foot);
        using var h = Brush.Fill(head);
        using var dark = Brush.Fill(new SKColor(33, 33, 33));
        switch (shape)
        {
            case "roof" or "roof3":
                c.DrawPath(Shapes.Rect(30, 44, 66, 80, 3), f);
                c.DrawPath(Shapes.Polygon(22, 46, 48, 22, 74, 46), h);
                // Three dark slits, 4 wide and 9 apart, at x 36, 45 and 54, which keeps them
                // inside the foot's 30 to 66.
                if (shape == "roof3") for (int i = 0; i < 3; i++) c.DrawPath(Shapes.Rect(36 + i * 9, 52, 40 + i * 9, 70), dark);
                break;
            case "drum" or "drum2":
                c.DrawPath(Shapes.Rect(24, 58, 72, 80, 6), f);
                c.DrawCircle(48, 48, shape == "drum2" ? 20 : 16, h);
                c.DrawPath(Shapes.Rect(52, 40, 84, 52, 4), dark);
                break;
            case "orb":
                c.DrawPath(Shapes.Rect(38, 40, 58, 80, 8), f);
                // The glow ends in the head's own colour at zero alpha rather than in transparent
                // black, so it fades without a dark fringe. The solid orb goes on top and leaves a
                // 6-pixel halo.
                using (var glow = Brush.Radial(48, 30, 16, head, new SKColor(head.Red, head.Green, head.Blue, 0))) c.DrawCircle(48, 30, 16, glow);
                c.DrawCircle(48, 30, 10, h);
                break;
            case "crystal":
                c.DrawPath(Shapes.Rect(24, 70, 72, 80, 4), f);
                c.DrawPath(Shapes.Polygon(48, 16, 62, 44, 48, 72, 34, 44), h);
                c.DrawPath(Shapes.Polygon(64, 40, 72, 54, 64, 68, 56, 54), Brush.Fill(new SKColor(225, 245, 254)));
                break;
            case "rod":
                c.DrawPath(Shapes.Rect(28, 70, 68, 80, 4), f);
                c.DrawPath(Shapes.Rect(43, 30, 53, 72, 3), h);
                c.DrawCircle(48, 24, 11, h);
                c.DrawPath(Shapes.Polygon(60, 14, 52, 28, 58, 28, 50, 42, 66, 24, 60, 24, 66, 14), Brush.Fill(new SKColor(255, 255, 255)));
                break;
            case "cauldron":
                c.DrawPath(Shapes.Rect(22, 72, 74, 80, 4), f);
                c.DrawPath(Shapes.Rect(26, 44, 70, 74, 10), dark);
                c.DrawOval(48, 44, 22, 7, h);
                // Bubbles at x 38, 48 and 58; the remainder lifts only the middle one, to y 26
                // against 32.
                for (int i = 0; i < 3; i++) c.DrawCircle(38 + i * 10, 32 - (i % 2) * 6, 4, h);
                break;
            case "pile" or "pile2":
                c.DrawPath(Shapes.Rect(20, 70, 76, 80, 4), f);
                c.DrawOval(48, 60, 24, 14, h);
                c.DrawPath(Shapes.Polygon(56, 38, 66, 46, 60, 56, 50, 48), h);
                if (shape == "pile2") c.DrawOval(48, 44, 14, 9, h);
                break;
            // Reached by any shape name without a case above, which includes "mine" from the
            // table. A misspelt name therefore draws this low mound with an amber spike instead of
            // failing.
            default:
                c.DrawOval(48, 66, 26, 10, f);
                c.DrawCircle(48, 58, 7, h);
                c.DrawPath(Shapes.Polygon(48, 30, 52, 46, 44, 46), Brush.Fill(new SKColor(255, 193, 7)));
                break;
        }
    }
}
