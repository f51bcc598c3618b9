/*
 * Paints the sprites for buttons, tabs, bars, the slider handle, toggles and the tick. All is a
 * lazy iterator that pairs a name and pixel size with a painter delegate, and adds Slice margins
 * to some of them. The painters share no state: they take a canvas and draw at fixed coordinates
 * chosen for the size given in All, so a size and its painter must change together. Layers go from
 * back to front, mostly shadow, dark or gold rim, body and then highlights, because later shapes
 * cover what lies beneath. Toggle calls Check for its tick.
 */
using SkiaSharp;

namespace ArtGen;

/// Buttons, tabs, bars, slider and toggles. Pressed and disabled looks come from tinting these.
static class UiControls
{
    public static IEnumerable<AtlasSprite> All()
    {
        // The foreach variables are new on each pass, so a lambda keeps its own colour even when
        // it runs after the loop has moved on. The 26 pixel slice is wider than the face's 2 pixel
        // margin plus its 14 pixel corner radius, which keeps the curve out of the stretched part.
        foreach (var (name, color) in new[]
                 {
                     ("btn_green", Palette.Jade), ("btn_red", Palette.Vermilion), ("btn_blue", Palette.Indigo),
                     ("btn_gold", new SKColor(0xd8, 0x96, 0x2a)), ("btn_purple", Palette.Violet), ("btn_grey", new SKColor(0x6a, 0x70, 0x72)),
                 })
            yield return new AtlasSprite(name, 160, 64, c => Button(c, color)).Slice(26);
        yield return new AtlasSprite("btn_round", 88, 88, c => RoundButton(c, Palette.Jade));
        yield return new AtlasSprite("btn_round_dark", 88, 88, c => RoundButton(c, new SKColor(0x2c, 0x38, 0x3a)));
        // The campaign map's newest level: a plain gold face, so a dark number on it reads.
        yield return new AtlasSprite("btn_round_gold", 88, 88, c => RoundButton(c, new SKColor(0xe8, 0xb4, 0x48)));
        yield return new AtlasSprite("btn_close", 64, 64, CloseButton);
        // Both tab states share size and slice, so switching between them does not move the
        // layout. The 24 pixel margins clear the corner curve, which ends at x = 3 + 14 = 17.
        yield return new AtlasSprite("tab_normal", 144, 56, c => Tab(c, false)).Slice(24, 8, 24, 20);
        yield return new AtlasSprite("tab_selected", 144, 56, c => Tab(c, true)).Slice(24, 8, 24, 20);
        yield return new AtlasSprite("bar_bg", 128, 28, BarBackground).Slice(14, 12, 14, 12);
        // Each pair runs from light to dark, the order BarFill expects; swapped, the shade would
        // land on top. The 10 pixel margins equal the fill's corner radius, so the round ends keep
        // their shape.
        foreach (var (name, a, b) in new[]
                 {
                     ("bar_fill", Palette.GoldLight, new SKColor(0xc8, 0x86, 0x1e)),
                     ("bar_fill_green", new SKColor(0xa8, 0xf0, 0x88), new SKColor(0x2e, 0x9a, 0x3a)),
                     ("bar_fill_red", new SKColor(0xff, 0x9a, 0x86), new SKColor(0xb8, 0x22, 0x1c)),
                     ("bar_fill_blue", new SKColor(0x9c, 0xd8, 0xff), new SKColor(0x2a, 0x6a, 0xc8)),
                     ("bar_fill_jade", Palette.JadeLight, Palette.JadeDark),
                 })
            yield return new AtlasSprite(name, 120, 20, c => BarFill(c, a, b)).Slice(10, 9, 10, 9);
        yield return new AtlasSprite("slider_handle", 44, 44, SliderHandle);
        yield return new AtlasSprite("toggle_off", 48, 48, c => Toggle(c, false));
        yield return new AtlasSprite("toggle_on", 48, 48, c => Toggle(c, true));
        yield return new AtlasSprite("check", 40, 40, c => Check(c, new SKRect(4, 4, 36, 36)));
    }

    /// <summary>
    /// Works on a 160 by 64 canvas. The shadow rectangle sits lower than the face (bottom 62
    /// against 60), so the blur shows mainly below it. The face and its highlights are placed from
    /// the inset body, so changing the rim width moves them along.
    /// </summary>
    static void Button(SKCanvas c, SKColor color)
    {
        var outer = new SKRoundRect(new SKRect(2, 2, 158, 60), 14);
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 140), 2.5f)) c.DrawRoundRect(new SKRoundRect(new SKRect(3, 5, 157, 62), 14), shadow);
        Ornament.GoldRim(c, outer);
        var body = Ornament.Inset(outer, 4);
        using (var b = Brush.Vertical(body.Rect.Top, body.Rect.Bottom, Palette.Light(color, 0.32f), color, Palette.Dark(color, 0.42f))) c.DrawRoundRect(body, b);
        // Lower lip gives the face some depth.
        c.Save(); c.ClipRoundRect(body, SKClipOperation.Intersect, true);
        // The strip is drawn wider and deeper than the body and relies on the clip to give it the
        // rounded lower corners. Without the Save and Restore around it, the clip would also cut
        // the layers that follow.
        using (var lip = Brush.Fill(Palette.Dark(color, 0.55f).WithAlpha(160))) c.DrawRect(new SKRect(0, body.Rect.Bottom - 6, 160, 64), lip);
        c.Restore();
        Ornament.Gloss(c, Ornament.Inset(body, 2), 85);
        using (var line = Brush.Stroke(Palette.Light(color, 0.6f).WithAlpha(140), 1)) c.DrawRoundRect(Ornament.Inset(body, 2.5f), line);
    }

    /// <summary>
    /// Concentric circles around (44, 44) on an 88 pixel canvas: radius 41 dark, 40 gold and 35
    /// colour leave a 1 pixel outline and a 5 pixel gold ring. The radial centre at (38, 30) puts
    /// the light at the upper left.
    /// </summary>
    static void RoundButton(SKCanvas c, SKColor color)
    {
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 140), 3)) c.DrawCircle(44, 47, 40, shadow);
        using (var dark = Brush.Fill(new SKColor(0x1a, 0x10, 0x04))) c.DrawCircle(44, 44, 41, dark);
        using (var gold = Brush.GoldFill(3, 85)) c.DrawCircle(44, 44, 40, gold);
        using (var b = Brush.Radial(38, 30, 50, Palette.Light(color, 0.3f), color, Palette.Dark(color, 0.5f))) c.DrawCircle(44, 44, 35, b);
        using (var l = Brush.Stroke(Palette.GoldLight.WithAlpha(120), 1.2f)) c.DrawCircle(44, 44, 31, l);
        // The white fades to nothing at y = 44, just before the oval ends at 46, so the gloss has
        // no visible lower edge.
        using (var g = Brush.Vertical(9, 44, new SKColor(255, 255, 255, 80), new SKColor(255, 255, 255, 0))) c.DrawOval(new SKRect(16, 11, 72, 46), g);
    }

    static void CloseButton(SKCanvas c)
    {
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 150), 2.5f)) c.DrawCircle(32, 34, 28, shadow);
        using (var dark = Brush.Fill(new SKColor(0x1a, 0x10, 0x04))) c.DrawCircle(32, 32, 29, dark);
        using (var gold = Brush.GoldFill(3, 61)) c.DrawCircle(32, 32, 28, gold);
        using (var b = Brush.Radial(28, 24, 34, Palette.VermilionLight, Palette.Vermilion, Palette.VermilionDark)) c.DrawCircle(32, 32, 24, b);
        // Two 6 by 34 bars centred on (32, 32) are turned 45 degrees each way and merged. As one
        // outline, the dark stroke runs around the whole cross and not through its middle.
        using var cross = Shapes.Union(Shapes.Rotated(Shapes.Rect(29, 15, 35, 49, 3), 45, 32, 32), Shapes.Rotated(Shapes.Rect(29, 15, 35, 49, 3), -45, 32, 32));
        // The stroke comes before the fill, which covers its inner half; about 1.5 pixels of dark
        // edge remain outside.
        using (var s = Brush.Stroke(Palette.VermilionDark, 3)) c.DrawPath(cross, s);
        using (var f = Brush.Vertical(15, 49, Palette.White, Palette.Paper)) c.DrawPath(cross, f);
        using (var g = Brush.Vertical(8, 32, new SKColor(255, 255, 255, 70), new SKColor(255, 255, 255, 0))) c.DrawOval(new SKRect(14, 9, 50, 32), g);
    }

    static void Tab(SKCanvas c, bool selected)
    {
        using var shape = new SKPath();
        // The rounded rectangle runs down to y = 70 but is cut at 54. Its lower corner curves only
        // start at 70 - 14 = 56, so the cut removes them whole and the tab gets a flat foot.
        shape.AddRoundRect(new SKRoundRect(new SKRect(3, 4, 141, 70), 14));
        using var clip = Shapes.Rect(0, 0, 144, 54);
        using var tab = shape.Op(clip, SKPathOp.Intersect);
        // Strokes are centred on the outline, and the body fill later hides their inner halves.
        // Widths 5 and 3 thus leave 1.5 pixels of gold with 1 pixel of dark beyond it; the
        // unselected tab's 2 pixel edge leaves 1 and 1.5.
        using (var dark = Brush.Stroke(new SKColor(0x1a, 0x10, 0x04), 5)) c.DrawPath(tab, dark);
        if (selected)
        {
            using (var gold = Brush.GoldStroke(4, 54, 3)) c.DrawPath(tab, gold);
            using (var b = Brush.Vertical(4, 54, Palette.Light(Palette.Jade, 0.25f), Palette.Jade, Palette.JadeDark)) c.DrawPath(tab, b);
            // The light is a plain rectangle, so it needs the clip to follow the tab's round
            // shoulders.
            using (var glow = Brush.Vertical(4, 30, new SKColor(255, 255, 255, 80), new SKColor(255, 255, 255, 0))) { c.Save(); c.ClipPath(tab, SKClipOperation.Intersect, true); c.DrawRect(new SKRect(0, 4, 144, 30), glow); c.Restore(); }
            Ornament.JadeGem(c, 72, 11, 3.5f, Palette.Vermilion);
        }
        else
        {
            using (var edge = Brush.Stroke(Palette.GoldDark, 2)) c.DrawPath(tab, edge);
            using (var b = Brush.Vertical(4, 54, new SKColor(0x2c, 0x37, 0x38), new SKColor(0x14, 0x1a, 0x1c))) c.DrawPath(tab, b);
            using (var line = Brush.Stroke(Palette.Jade.WithAlpha(110), 1)) c.DrawLine(16, 9, 128, 9, line);
        }
    }

    static void BarBackground(SKCanvas c)
    {
        var rr = new SKRoundRect(new SKRect(1, 1, 127, 27), 12);
        Ornament.GoldRim(c, rr);
        var track = Ornament.Inset(rr, 3);
        // Dark at the top and lighter below, the reverse of the raised buttons, which makes the
        // track look hollow.
        using (var t = Brush.Vertical(track.Rect.Top, track.Rect.Bottom, new SKColor(0x05, 0x07, 0x08), new SKColor(0x1e, 0x26, 0x28))) c.DrawRoundRect(track, t);
    }

    /// <summary>
    /// Radius 10 is half of the 20 pixel height, which makes the ends full half circles. The four
    /// gradient colours extend the given pair by a lighter top and a darker bottom.
    /// </summary>
    static void BarFill(SKCanvas c, SKColor light, SKColor dark)
    {
        var rr = new SKRoundRect(new SKRect(0, 0, 120, 20), 10);
        using (var f = Brush.Vertical(0, 20, Palette.Light(light, 0.3f), light, dark, Palette.Dark(dark, 0.3f))) c.DrawRoundRect(rr, f);
        using (var g = Brush.Vertical(1, 9, new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 0))) c.DrawRoundRect(new SKRoundRect(new SKRect(4, 1.5f, 116, 9), 4), g);
    }

    static void SliderHandle(SKCanvas c)
    {
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 150), 2.5f)) c.DrawCircle(22, 24, 18, shadow);
        using (var dark = Brush.Fill(new SKColor(0x1a, 0x10, 0x04))) c.DrawCircle(22, 22, 19, dark);
        // Unlike the round buttons, the gold here is the visible face, so it gets a radial
        // gradient lit from the upper left instead of the vertical gold fill.
        using (var gold = Brush.Radial(17, 15, 26, Palette.GoldLight, Palette.Gold, Palette.GoldDark)) c.DrawCircle(22, 22, 18, gold);
        Ornament.JadeGem(c, 22, 22, 8);
    }

    /// <summary>
    /// Both states run the same drawing and differ only in the final tick, so swapping the sprites
    /// does not shift the box.
    /// </summary>
    static void Toggle(SKCanvas c, bool on)
    {
        var rr = new SKRoundRect(new SKRect(5, 5, 43, 43), 8);
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 130), 2)) c.DrawRoundRect(new SKRoundRect(new SKRect(5, 7, 43, 45), 8), shadow);
        Ornament.GoldRim(c, rr);
        var well = Ornament.Inset(rr, 4);
        using (var w = Brush.Vertical(well.Rect.Top, well.Rect.Bottom, new SKColor(0x06, 0x09, 0x0a), new SKColor(0x22, 0x2c, 0x2e))) c.DrawRoundRect(well, w);
        // The tick's box reaches past the frame on purpose of its proportions: the long arm ends
        // at x = 7 + 40 * 0.9 = 43, level with the frame's right edge, so the tick overlaps the
        // rim.
        if (on) Check(c, new SKRect(7, 4, 47, 40));
    }

    /// A brush-stroke tick in jade over gold.
    static void Check(SKCanvas c, SKRect box)
    {
        // Points are fractions of the box. For the 4 to 36 box of the check sprite they are about
        // (7.8, 21.6), (16.8, 30.2) and (32.8, 9.1). Line widths depend on the box width alone, so
        // a flatter box keeps the same thickness.
        using var tick = new SKPath();
        tick.MoveTo(box.Left + box.Width * 0.12f, box.Top + box.Height * 0.55f);
        tick.LineTo(box.Left + box.Width * 0.4f, box.Top + box.Height * 0.82f);
        tick.LineTo(box.Left + box.Width * 0.9f, box.Top + box.Height * 0.16f);
        using (var shadow = Brush.Stroke(new SKColor(0, 0, 0, 160), box.Width * 0.22f)) { c.Save(); c.Translate(0, 1.5f); c.DrawPath(tick, shadow); c.Restore(); }
        // Gold at 0.2 of the width under jade at 0.12 leaves a gold edge of 0.04 per side, about
        // 1.3 pixels for a 32 pixel box. The order matters, as the wider line would hide the
        // narrower one.
        using (var edge = Brush.Stroke(Palette.GoldLight, box.Width * 0.2f)) c.DrawPath(tick, edge);
        using (var f = Brush.Stroke(Palette.Jade, box.Width * 0.12f)) c.DrawPath(tick, f);
    }
}
