using SkiaSharp;

namespace ArtGen;

/// Skill emblems: a tile in the colour of the skill kind with that kind's motif, the first character of the
/// skill's name (or the character that tells a basic skill from the others), and a rim in the colour of its
/// quality (1 to 6, the same colours as equipment).
static class SkillPainter
{
    public const int Size = 128;

    static SKColor KindColor(int kind) => kind switch
    {
        2 => new SKColor(0xd8, 0x96, 0x2a),
        3 => new SKColor(0xc0, 0x36, 0x2c),
        4 => new SKColor(0x2a, 0x9a, 0x6e),
        5 => new SKColor(0x8a, 0x3e, 0xc0),
        6 => new SKColor(0x30, 0x64, 0xc0),
        _ => new SKColor(0x5a, 0x6a, 0x70),
    };

    public static void Paint(SKCanvas c, IconSubject s, string glyph)
    {
        var rng = Rng.For(s.Sprite);
        int kind = s.Kind is >= 2 and <= 6 ? s.Kind : 2 + rng.Int(5);
        int quality = s.Quality is >= 1 and <= 6 ? s.Quality : 3 + rng.Int(3);
        var col = Palette.Mix(KindColor(kind), Palette.Hue(rng.Range(0, 360), 0.7f, 0.8f), 0.15f);
        using var tile = Shapes.Rect(4, 4, Size - 4, Size - 4, 16);
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 150), 3)) { c.Save(); c.Translate(0, 2); c.DrawPath(tile, shadow); c.Restore(); }
        c.Save();
        c.ClipPath(tile, SKClipOperation.Intersect, true);
        using (var bg = Brush.Radial(64, 56, 92, Palette.Light(col, 0.35f), col, Palette.Dark(col, 0.75f))) c.DrawRect(0, 0, Size, Size, bg);
        Motif(c, kind, rng, Palette.Light(col, 0.55f));
        c.Restore();
        Glyphs.Draw(c, glyph ?? s.Glyph(GlyphPools.Skills), 64, 62, 62, Palette.White, Palette.Light(col, 0.55f), Palette.Dark(col, 0.8f), 4);

        var q = Palette.Quality(quality);
        using (var dark = Brush.Stroke(new SKColor(0x12, 0x0c, 0x06), 8)) c.DrawPath(tile, dark);
        using (var rim = Brush.Stroke(q, 5)) c.DrawPath(tile, rim);
        using (var gold = Brush.GoldStroke(4, Size - 4, 1.4f)) c.DrawPath(Shapes.Rect(8, 8, Size - 8, Size - 8, 12), gold);
        Ornament.Gloss(c, new SKRoundRect(new SKRect(8, 8, Size - 8, Size - 8), 12), 55);
    }

    /// The faint pattern behind the glyph, one per kind of skill.
    static void Motif(SKCanvas c, int kind, Rng rng, SKColor color)
    {
        using var p = Brush.Stroke(color.WithAlpha(90), 3);
        using var f = Brush.Fill(color.WithAlpha(60));
        switch (kind)
        {
            case 2: // self enhancement: rising aura
                for (int i = 0; i < 12; i++)
                {
                    float a = i * 30 * MathF.PI / 180;
                    c.DrawLine(64 + 30 * MathF.Cos(a), 64 + 30 * MathF.Sin(a), 64 + 70 * MathF.Cos(a), 64 + 70 * MathF.Sin(a), p);
                }
                c.DrawCircle(64, 64, 28, p);
                break;
            case 3: // triggered on attack: slashes
                for (int i = 0; i < 3; i++) c.DrawLine(10 + i * 30, 120, 70 + i * 30, 8, p);
                break;
            case 4: // area support: rings
                for (int i = 1; i <= 4; i++) c.DrawCircle(64, 64, i * 16, p);
                break;
            case 5: // area damage: burst
                using (var burst = Shapes.Star(64, 64, 64, 24, 10, rng.Range(0, 36))) c.DrawPath(burst, f);
                break;
            default: // summon: a rune circle
                c.DrawCircle(64, 64, 50, p);
                using (var hex = Shapes.Star(64, 64, 50, 29, 6)) c.DrawPath(hex, p);
                break;
        }
    }
}
