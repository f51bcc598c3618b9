/*
 * Paints round medallions, diamond badges, glowing orbs and two bare symbols as icon sprites. All
 * yields them lazily, each with a delegate that calls Medallion, KindBadge, Orb or Emblem.Draw
 * with its own symbol and colours. Medallion scales with a size argument and serves both 64 and 96
 * pixel icons, while KindBadge and Orb use fixed coordinates for 48 pixels. No state is shared
 * between painters; each leaves the canvas transform as it found it.
 */
using SkiaSharp;

namespace ArtGen;

/// Medallions: the six camps, the five skill kinds, the hall menu and the battle controls.
static class UiEmblems
{
    public static IEnumerable<AtlasSprite> All()
    {
        // In this table the colour tells the entries apart along with the symbol; the 96 pixel
        // menu icons further down share one colour and differ by symbol alone.
        foreach (var (name, symbol, color) in new[]
                 {
                     ("danti", Symbol.Arrow, new SKColor(0xc8, 0x48, 0x30)), ("guanghuan", Symbol.Rings, new SKColor(0xd8, 0xa0, 0x30)),
                     ("jinzhan", Symbol.CrossedSwords, new SKColor(0x9a, 0x3a, 0x3a)), ("fuzhu", Symbol.Lotus, new SKColor(0x2f, 0x9a, 0x78)),
                     ("kongzhi", Symbol.Swirl, new SKColor(0x5a, 0x5a, 0xc8)), ("zhaohuan", Symbol.Banner, new SKColor(0x8a, 0x4a, 0xb8)),
                 })
            yield return new AtlasSprite(name, 64, 64, c => Medallion(c, 64, color, symbol));
        foreach (var (name, glyph, color) in new[]
                 {
                     ("skillbei", "被", new SKColor(0xd8, 0x96, 0x2a)), ("skillgong", "攻", Palette.Vermilion), ("skillyuan", "援", Palette.Jade),
                     ("skillqun", "群", Palette.Violet), ("skillzhao", "召", Palette.Indigo),
                 })
            yield return new AtlasSprite(name, 48, 48, c => KindBadge(c, glyph, color));
        foreach (var (name, symbol) in new[]
                 {
                     ("icon_setting", Symbol.Gear), ("icon_sign", Symbol.Calendar), ("icon_herobook", Symbol.Book), ("icon_skillbook", Symbol.Scroll),
                     ("icon_shop", Symbol.Pouch), ("icon_heishi", Symbol.Lantern), ("icon_modes", Symbol.CrossedSwords), ("icon_endless", Symbol.Infinity),
                     ("icon_formation", Symbol.Banner), ("icon_battle", Symbol.Sword), ("icon_award", Symbol.Crown), ("icon_ad", Symbol.Play),
                 })
            yield return new AtlasSprite(name, 96, 96, c => Medallion(c, 96, Palette.JadeDark, symbol));
        // The size is written twice, once for the sprite and once for Medallion, and the two must
        // agree: a smaller argument would draw the disc toward the top left, a larger one would
        // run off the sprite. The 2x speed icon has a warmer disc than the other three controls.
        yield return new AtlasSprite("icon_speed1", 64, 64, c => Medallion(c, 64, new SKColor(0x2c, 0x38, 0x3a), Symbol.Play));
        yield return new AtlasSprite("icon_speed2", 64, 64, c => Medallion(c, 64, new SKColor(0x8a, 0x5a, 0x18), Symbol.DoublePlay));
        yield return new AtlasSprite("icon_pause", 64, 64, c => Medallion(c, 64, new SKColor(0x2c, 0x38, 0x3a), Symbol.Pause));
        yield return new AtlasSprite("icon_clock", 64, 64, c => Medallion(c, 64, new SKColor(0x2c, 0x38, 0x3a), Symbol.Hourglass));
        // No disc here, just the symbol in a box with a 4 pixel margin that leaves room for its
        // outline.
        yield return new AtlasSprite("icon_life", 48, 48, c =>
            Emblem.Draw(c, Symbol.Heart, new SKRect(4, 4, 44, 44), new SKColor(0xff, 0x8a, 0x7a), new SKColor(0xb0, 0x14, 0x14), new SKColor(0x3a, 0x04, 0x04), 2));
        yield return new AtlasSprite("icon_wave", 48, 48, c =>
            Emblem.Draw(c, Symbol.Banner, new SKRect(4, 4, 44, 44), Palette.VermilionLight, Palette.VermilionDark, new SKColor(0x2a, 0x06, 0x04), 2));
        yield return new AtlasSprite("icon_perk_rsc", 48, 48, c => Orb(c, new SKColor(0xb0, 0x6a, 0xf0), Symbol.Star));
        yield return new AtlasSprite("icon_ability_rsc", 48, 48, c => Orb(c, new SKColor(0x3a, 0x9a, 0xf0), Symbol.Lightning));
    }

    /// A gold-ringed disc with a gold symbol.
    public static void Medallion(SKCanvas c, float size, SKColor color, Symbol symbol)
    {
        // One value serves as both x and y of the centre, so the sprite must be square. The 3
        // pixel margin is fixed and does not scale: size 64 gives centre 32 and radius 29, size 96
        // gives 48 and 45. The dark disc takes one pixel of that margin.
        float cx = size / 2, r = size / 2 - 3;
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 140), size * 0.04f)) c.DrawCircle(cx, cx + size * 0.03f, r, shadow);
        using (var dark = Brush.Fill(new SKColor(0x1a, 0x10, 0x04))) c.DrawCircle(cx, cx, r + 1, dark);
        using (var gold = Brush.GoldFill(cx - r, cx + r)) c.DrawCircle(cx, cx, r, gold);
        // The body covers 0.86 of the radius, about 24.9 of 29 at size 64, and what is left of the
        // gold disc becomes the ring.
        using (var body = Brush.Radial(cx * 0.85f, cx * 0.7f, r * 1.3f, Palette.Light(color, 0.25f), color, Palette.Dark(color, 0.6f))) c.DrawCircle(cx, cx, r * 0.86f, body);
        // The floor of 1 keeps the line from getting too faint on small icons: size 64 would give
        // 0.96 and is raised to 1, size 96 gives 1.44.
        using (var line = Brush.Stroke(Palette.GoldLight.WithAlpha(110), Math.Max(1, size * 0.015f))) c.DrawCircle(cx, cx, r * 0.78f, line);
        float s = r * 0.95f;
        // The symbol's box reaches 0.62 * 0.95, about 0.59 of the radius, to each side of the
        // centre. Its corners lie at about 0.83 of the radius, still within the 0.86 body.
        Emblem.Gold(c, symbol, new SKRect(cx - s * 0.62f, cx - s * 0.62f, cx + s * 0.62f, cx + s * 0.62f), size * 0.025f);
        // Drawn last so that the shine passes over the symbol too, and faded out at the centre
        // line where the oval ends.
        using (var g = Brush.Vertical(cx - r, cx, new SKColor(255, 255, 255, 60), new SKColor(255, 255, 255, 0))) c.DrawOval(new SKRect(cx - r * 0.7f, cx - r * 0.86f, cx + r * 0.7f, cx), g);
    }

    static void KindBadge(SKCanvas c, string glyph, SKColor color)
    {
        using var diamond = Shapes.Rect(6, 6, 42, 42, 8);
        using var rot = Shapes.Rotated(diamond, 45, 24, 24);
        // A 36 pixel square turned by 45 degrees would span about 51 pixels between sharp corners,
        // more than the 48 pixel canvas. Scaling by 0.86 brings that to about 44, which leaves
        // room for the 2 pixels of dark stroke outside.
        using var fitted = Shapes.Transformed(rot, SKMatrix.CreateScale(0.86f, 0.86f, 24, 24));
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 140), 1.8f)) { c.Save(); c.Translate(0, 1.5f); c.DrawPath(fitted, shadow); c.Restore(); }
        // The fill hides the inner half of both strokes, so about 1.1 pixels of gold and 0.9 of
        // dark stay visible around the diamond.
        using (var dark = Brush.Stroke(new SKColor(0x1a, 0x10, 0x04), 4)) c.DrawPath(fitted, dark);
        using (var gold = Brush.GoldStroke(2, 46, 2.2f)) c.DrawPath(fitted, gold);
        using (var f = Brush.Radial(20, 16, 30, Palette.Light(color, 0.3f), color, Palette.Dark(color, 0.5f))) c.DrawPath(fitted, f);
        Glyphs.Draw(c, glyph, 24, 24, 21, Palette.White, Palette.GoldLight, Palette.Dark(color, 0.75f), 1.6f);
    }

    static void Orb(SKCanvas c, SKColor color, Symbol symbol)
    {
        // The glow circle is one pixel larger than the dark disc and blurred, so the orb's own
        // colour spills out around it in place of a black shadow.
        using (var glow = Brush.Blurred(color.WithAlpha(150), 3)) c.DrawCircle(24, 24, 19, glow);
        using (var dark = Brush.Fill(Palette.Dark(color, 0.8f))) c.DrawCircle(24, 24, 18, dark);
        using (var f = Brush.Radial(19, 17, 24, Palette.Light(color, 0.6f), color, Palette.Dark(color, 0.55f))) c.DrawCircle(24, 24, 16.5f, f);
        Emblem.Draw(c, symbol, new SKRect(13, 13, 35, 35), Palette.White, Palette.Light(color, 0.5f), Palette.Dark(color, 0.7f), 1.2f);
        // This small highlight goes over the symbol as well as the disc, which makes the symbol
        // look enclosed in the orb.
        using (var h = Brush.Fill(new SKColor(255, 255, 255, 150))) c.DrawOval(new SKRect(14, 10, 24, 16), h);
    }
}
