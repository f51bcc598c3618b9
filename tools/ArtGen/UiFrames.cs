/*
 * Paints the square frames, rims and rank badges whose colours come from Palette.Quality. All
 * yields them lazily; ItemBackground, Rim, HeadFrame and SkillRimCover draw on a Size by Size
 * canvas, and Badge on one of 72 pixels. Higher quality numbers add ornaments as well as changing
 * the colour. Rim and SkillRimCover both get their octagon from SkillRimOutline, which keeps the
 * cover and the rim in register.
 */
using SkiaSharp;

namespace ArtGen;

/// Quality frames and badges: item backgrounds 1 to 6, hero and skill rims 3 to 5 with the skill rim's
/// dimming cover, avatar ring, rank badges A, S, SS.
static class UiFrames
{
    /// <summary>
    /// The painters mix offsets from this value with fixed pixel numbers such as corner radii, ring
    /// radii and gem sizes, so changing it alone would not scale the artwork evenly.
    /// </summary>
    public const int Size = 128;

    public static IEnumerable<AtlasSprite> All()
    {
        for (int q = 1; q <= 6; q++)
        {
            // A for loop has one q for all passes. A lambda that captured q and ran after the loop
            // would see 7, so each pass copies it into a fresh local. The names are built at once
            // and can use q directly.
            int quality = q;
            yield return new AtlasSprite("frame_q" + q, Size, Size, c => ItemBackground(c, quality)).Alias("equipBgLv" + q);
        }
        for (int q = 3; q <= 5; q++)
        {
            // The same copy as above: with q itself, a late call would draw quality 6 with four
            // gems.
            int quality = q;
            yield return new AtlasSprite("frame_hero_q" + q, Size, Size, c => Rim(c, quality, false));
            yield return new AtlasSprite("frame_skill_q" + q, Size, Size, c => Rim(c, quality, true));
        }
        yield return new AtlasSprite("mask_octagon", Size, Size, SkillRimCover);
        yield return new AtlasSprite("head_frame", Size, Size, HeadFrame);
        yield return new AtlasSprite("A", 72, 72, c => Badge(c, Symbol.LetterA, Palette.Quality(3)));
        yield return new AtlasSprite("S", 72, 72, c => Badge(c, Symbol.LetterS, Palette.Quality(4)));
        yield return new AtlasSprite("SS", 72, 72, c => Badge(c, Symbol.LetterSS, Palette.Quality(5)));
    }

    /// The square behind an item icon, lit in the quality colour.
    static void ItemBackground(SKCanvas c, int q)
    {
        // Quality sets the colour and also the extras: 5 and 6 get corner ornaments, and only 6
        // gets the golden glow on top of them.
        var col = Palette.Quality(q);
        var rr = new SKRoundRect(new SKRect(2, 2, Size - 2, Size - 2), 14);
        using (var dark = Brush.Fill(new SKColor(0x14, 0x0e, 0x06))) c.DrawRoundRect(rr, dark);
        var rim = Ornament.Inset(rr, 1.5f);
        using (var r = Brush.Vertical(2, Size - 2, Palette.Light(col, 0.45f), col, Palette.Dark(col, 0.45f))) c.DrawRoundRect(rim, r);
        var body = Ornament.Inset(rr, 5.5f);
        using (var b = Brush.Radial(Size / 2f, Size * 0.42f, Size * 0.72f, Palette.Mix(Palette.Dark(col, 0.25f), Palette.Ink, 0.25f), Palette.Mix(Palette.Dark(col, 0.6f), Palette.InkDeep, 0.45f), Palette.InkDeep))
            c.DrawRoundRect(body, b);
        // Faint cloud rings behind the item.
        c.Save(); c.ClipRoundRect(body, SKClipOperation.Intersect, true);
        // Radii are 22, 38 and 54 around y = 70.4. The largest reaches down to y = 124.4, over the
        // rim, so the rings need the clip to the body.
        using (var ring = Brush.Stroke(Palette.Light(col, 0.3f).WithAlpha(40), 2))
            for (int i = 0; i < 3; i++) c.DrawCircle(Size / 2f, Size * 0.55f, 22 + i * 16, ring);
        c.Restore();
        using (var inner = Brush.Stroke(Palette.Light(col, 0.5f).WithAlpha(110), 1.2f)) c.DrawRoundRect(Ornament.Inset(body, 3), inner);
        if (q >= 5) Ornament.Corners(c, rr.Rect, 4, 17);
        // Brush.Stroke returns an ordinary paint, and the blur filter set on it before drawing
        // turns the line into a soft glow.
        if (q == 6)
            using (var glow = Brush.Stroke(new SKColor(0xff, 0xd0, 0x60, 120), 3)) { glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3); c.DrawRoundRect(Ornament.Inset(body, 2), glow); }
    }

    /// A rim laid over a portrait or a skill emblem; the centre stays clear.
    static void Rim(SKCanvas c, int q, bool octagon)
    {
        var col = Palette.Quality(q);
        using var outer = octagon ? SkillRimOutline() : Shapes.Rect(2, 2, Size - 2, Size - 2, 14);
        // The inner cut is 17, not 22, to keep the band even. Along the diagonal the two edges are
        // (10 + 10 + 17 - 2 - 2 - 22) / 1.41, about 7.8 pixels apart, close to the 8 of the
        // straight sides; with 22 it would be about 11.
        using var inner = octagon ? Octagon(10, 10, Size - 10, Size - 10, 17) : Shapes.Rect(10, 10, Size - 10, Size - 10, 9);
        using var band = Shapes.Minus(outer, inner);
        // Clipping to the opening lets the blurred line shade only its edge, as if the rim cast a
        // shadow on the picture below. Both this and the sheen restore the canvas so the clip does
        // not reach later layers.
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 160), 3)) { c.Save(); c.ClipPath(inner, SKClipOperation.Intersect, true); c.DrawPath(Shapes.Stroked(inner, 6), shadow); c.Restore(); }
        using (var dark = Brush.Stroke(new SKColor(0x14, 0x0e, 0x06), 3)) c.DrawPath(band, dark);
        using (var f = Brush.Vertical(2, Size - 2, Palette.Light(col, 0.5f), col, Palette.Dark(col, 0.5f))) c.DrawPath(band, f);
        using (var gold = Brush.GoldStroke(2, Size - 2, 1.6f)) { c.DrawPath(outer, gold); c.DrawPath(inner, gold); }
        using (var sheen = Brush.Vertical(2, Size / 2f, new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0)))
        { c.Save(); c.ClipPath(band, SKClipOperation.Intersect, true); c.DrawRect(new SKRect(0, 0, Size, Size / 2f), sheen); c.Restore(); }
        // One gem for quality 3, two for 4 and three for 5.
        int gems = q - 2;
        for (int i = 0; i < gems; i++)
        {
            // Centres the row with 16 pixel steps: x is 64 for one gem, 56 and 72 for two, 48, 64
            // and 80 for three. At y = 122 they sit midway across the 8 pixel bottom band.
            float x = Size / 2f + (i - (gems - 1) / 2f) * 16;
            Ornament.JadeGem(c, x, Size - 6, 4, q == 5 ? Palette.Vermilion : Palette.Jade);
        }
        if (q == 5)
        {
            Ornament.Curl(c, 4, 4, 18, 1, 1);
            // The -1 mirrors the curl for the right corner.
            Ornament.Curl(c, Size - 4, 4, 18, -1, 1);
        }
    }

    /// The dimming cover of a card in a skill rim: the rim's own outline, so its cut corners stay clear.
    static void SkillRimCover(SKCanvas c)
    {
        using var outline = SkillRimOutline();
        using var p = Brush.Fill(new SKColor(0, 0, 0, 150));
        c.DrawPath(outline, p);
    }

    /// <summary>
    /// Change the rim's outer shape here, since the cover follows it. The caller owns the returned
    /// path and disposes it.
    /// </summary>
    static SKPath SkillRimOutline() => Octagon(2, 2, Size - 2, Size - 2, 22);

    /// <summary>
    /// Lists the corners clockwise from the left end of the top edge. For the skill rim that starts
    /// (24, 2), (104, 2), (126, 24), (126, 104). The cut must stay below half the shorter side, or
    /// the edges cross.
    /// </summary>
    static SKPath Octagon(float l, float t, float r, float b, float cut)
        => Shapes.Polygon(l + cut, t, r - cut, t, r, t + cut, r, b - cut, r - cut, b, l + cut, b, l, b - cut, l, t + cut);

    /// <summary>
    /// The rings are strokes, so the middle stays open for the picture. Dark covers radii 51.5 to
    /// 62.5, gold 53 to 61 on top of it, and jade 50.5 to 52.5 along the inner edge.
    /// </summary>
    static void HeadFrame(SKCanvas c)
    {
        float cx = Size / 2f;
        using (var shadow = Brush.Stroke(new SKColor(0, 0, 0, 150), 8)) { shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3); c.DrawCircle(cx, cx + 2, 56, shadow); }
        using (var dark = Brush.Stroke(new SKColor(0x1a, 0x10, 0x04), 11)) c.DrawCircle(cx, cx, 57, dark);
        using (var gold = Brush.GoldStroke(4, Size - 4, 8)) c.DrawCircle(cx, cx, 57, gold);
        using (var jade = Brush.Stroke(Palette.Jade, 2)) c.DrawCircle(cx, cx, 51.5f, jade);
        foreach (var a in new[] { 45f, 135f, 225f, 315f })
        {
            // Canvas y grows downward, so 45 degrees is the lower right. The gem lands at 64 + 57
            // * 0.707, about 104.3 on both axes, in the middle of the gold ring.
            float rad = a * MathF.PI / 180;
            Ornament.JadeGem(c, cx + 57 * MathF.Cos(rad), cx + 57 * MathF.Sin(rad), 4.5f, Palette.Vermilion);
        }
    }

    static void Badge(SKCanvas c, Symbol letters, SKColor col)
    {
        // Starting at -90 degrees puts a point of the hexagon at the top. With radius 32 it runs
        // from y = 4 to 68, the range of the gold gradient; the inner hexagon of radius 27 leaves
        // the gold border.
        using var shield = Shapes.RegularPolygon(36, 36, 32, 6, -90);
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 150), 2.5f)) { c.Save(); c.Translate(0, 2); c.DrawPath(shield, shadow); c.Restore(); }
        using (var dark = Brush.Stroke(new SKColor(0x1a, 0x10, 0x04), 4)) c.DrawPath(shield, dark);
        using (var gold = Brush.GoldFill(4, 68)) c.DrawPath(shield, gold);
        using var inner = Shapes.RegularPolygon(36, 36, 27, 6, -90);
        using (var b = Brush.Radial(30, 26, 40, Palette.Light(col, 0.35f), col, Palette.Dark(col, 0.55f))) c.DrawPath(inner, b);
        Emblem.Draw(c, letters, new SKRect(20, 20, 52, 52), Palette.White, Palette.GoldLight, Palette.Dark(col, 0.75f), 2.2f);
    }
}
