/*
 * Paints the plates and frames that sit behind interface content, along with a divider, dimming
 * masks and a plain white tile. All yields them lazily and attaches Slice margins to those that
 * stretch; a margin has to take in the corner or end ornament its painter draws, so the two must
 * be changed together. The larger panels are variations of Ornament.InkPanel, and the rest have
 * painters here with coordinates fixed to the sprite size. Painters share nothing but the palette
 * and the ornament helpers.
 */
using SkiaSharp;

namespace ArtGen;

/// Stretchable plates of the interface kit: panels, title bars, toast plate, reward slot, selection frame.
static class UiPanels
{
    public static IEnumerable<AtlasSprite> All()
    {
        yield return new AtlasSprite("panel_large", 192, 192, c =>
            Ornament.InkPanel(c, new SKRect(2, 2, 190, 190), 16, 7, new SKColor(0x26, 0x33, 0x34), new SKColor(0x12, 0x18, 0x1a), true)).Slice(56);
        yield return new AtlasSprite("panel_small", 112, 112, c =>
            Ornament.InkPanel(c, new SKRect(2, 2, 110, 110), 11, 5, new SKColor(0x27, 0x33, 0x35), new SKColor(0x15, 0x1c, 0x1e), true)).Slice(36);
        yield return new AtlasSprite("panel_dark", 80, 80, PanelDark).Slice(22);
        yield return new AtlasSprite("panel_light", 96, 96, PanelLight).Slice(28);
        yield return new AtlasSprite("panel_jade", 112, 112, c =>
            Ornament.InkPanel(c, new SKRect(2, 2, 110, 110), 11, 5, new SKColor(0x1f, 0x5e, 0x4b), new SKColor(0x0e, 0x2c, 0x24), false, Palette.GoldLight)).Slice(30);
        // The 84 pixel ends hold the pointed tips, the gems and the fret pattern, which stops at x
        // = 76, so stretching affects only the plain ribbon between them.
        yield return new AtlasSprite("title_bar", 320, 72, TitleBar).Slice(84, 24, 84, 24);
        yield return new AtlasSprite("title_bar_small", 200, 44, TitleBarSmall).Slice(36, 14, 36, 14);
        // The 96 pixel ends contain the whole side fade; TipsPlate depends on this.
        yield return new AtlasSprite("tips_plate", 256, 64, TipsPlate).Slice(96, 20, 96, 20);
        yield return new AtlasSprite("reward_frame", 112, 112, RewardFrame);
        yield return new AtlasSprite("frame_select", 112, 112, SelectFrame).Slice(30);
        yield return new AtlasSprite("divider", 256, 20, Divider);
        yield return new AtlasSprite("mask_round", 64, 64, c =>
        {
            // A half-transparent black, alpha 150 of 255, so what lies under the mask is darkened
            // but still visible.
            using var p = Brush.Fill(new SKColor(0, 0, 0, 150));
            c.DrawRoundRect(new SKRoundRect(new SKRect(0, 0, 64, 64), 14), p);
        }).Slice(20);
        // The dimming cover of a round portrait that is still locked.
        yield return new AtlasSprite("mask_circle", 64, 64, c =>
        {
            using var p = Brush.Fill(new SKColor(0, 0, 0, 150));
            c.DrawCircle(32, 32, 31, p);
        });
        // Flat colour has no detail to protect; the 3 pixel margins leave a 2 pixel middle to
        // stretch.
        yield return new AtlasSprite("white", 8, 8, c => c.Clear(SKColors.White)).Slice(3);
        // The painter draws nothing, so the sprite takes up its 8 by 8 place without adding any
        // pixels.
        yield return new AtlasSprite("img_touming", 8, 8, _ => { });
    }

    static void PanelDark(SKCanvas c)
    {
        var rr = new SKRoundRect(new SKRect(1, 1, 79, 79), 10);
        using (var f = Brush.Vertical(1, 79, new SKColor(0x08, 0x0b, 0x0c), new SKColor(0x12, 0x17, 0x19))) c.DrawRoundRect(rr, f);
        // Sunken look: dark inner top edge, faint jade lower edge.
        c.Save(); c.ClipRoundRect(rr, SKClipOperation.Intersect, true);
        // The blurred line follows a rectangle moved down to 3 and stretched to 84. Its bottom
        // edge falls outside the clip, which ends at 79, so the shade gathers at the top with some
        // along the sides and little at the foot.
        using (var s = Brush.Stroke(new SKColor(0, 0, 0, 200), 6)) { s.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3); c.DrawRoundRect(new SKRoundRect(new SKRect(1, 3, 79, 84), 10), s); }
        c.Restore();
        using (var e = Brush.Stroke(Palette.Jade.WithAlpha(150), 1.5f)) c.DrawRoundRect(Ornament.Inset(rr, 0.75f), e);
        using (var g = Brush.Stroke(Palette.Gold.WithAlpha(90), 1)) c.DrawRoundRect(Ornament.Inset(rr, 4), g);
    }

    /// <summary>
    /// A 2.5 pixel brown edge is made by filling the full shape and then laying the smaller paper
    /// shape over it.
    /// </summary>
    static void PanelLight(SKCanvas c)
    {
        var rr = new SKRoundRect(new SKRect(2, 2, 94, 94), 10);
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 110), 2)) c.DrawRoundRect(new SKRoundRect(new SKRect(3, 4, 93, 95), 10), shadow);
        using (var edge = Brush.Fill(Palette.Umber)) c.DrawRoundRect(rr, edge);
        var paper = Ornament.Inset(rr, 2.5f);
        using (var f = Brush.Vertical(paper.Rect.Top, paper.Rect.Bottom, Palette.Paper, Palette.Mix(Palette.Paper, Palette.PaperDark, 0.6f))) c.DrawRoundRect(paper, f);
        // Clear at the centre and brown at radius 60. The sides are only about 44 pixels away and
        // the corners farther, so the corners look the most aged.
        using (var v = Brush.Radial(48, 48, 60, new SKColor(255, 250, 235, 0), new SKColor(0x8a, 0x6a, 0x3a, 70)))
        { c.Save(); c.ClipRoundRect(paper, SKClipOperation.Intersect, true); c.DrawRect(paper.Rect, v); c.Restore(); }
        using (var l = Brush.Stroke(Palette.Umber.WithAlpha(150), 1.2f)) c.DrawRoundRect(Ornament.Inset(rr, 7), l);
        using (var d = Brush.Fill(Palette.Vermilion.WithAlpha(200)))
            foreach (var (x, y) in new[] { (9f, 9f), (87f, 9f), (9f, 87f), (87f, 87f) })
                c.DrawRect(new SKRect(x - 2.5f, y - 2.5f, x + 2.5f, y + 2.5f), d);
    }

    static void TitleBar(SKCanvas c)
    {
        // The ribbon is a hexagon with its side points at half height. The vertical numbers feed
        // the outline, gradients, lines and fret alike, so moving top or bottom carries them
        // along.
        const float w = 320, h = 72, top = 14, bottom = 58;
        using var ribbon = new SKPath();
        ribbon.MoveTo(4, h / 2);
        ribbon.LineTo(30, top);
        ribbon.LineTo(w - 30, top);
        ribbon.LineTo(w - 4, h / 2);
        ribbon.LineTo(w - 30, bottom);
        ribbon.LineTo(30, bottom);
        ribbon.Close();
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 140), 3)) { c.Save(); c.Translate(0, 3); c.DrawPath(ribbon, shadow); c.Restore(); }
        // Both strokes sit under the body, which hides their inner halves: 2 pixels of gold show,
        // then 1.5 pixels of dark.
        using (var dark = Brush.Stroke(new SKColor(0x1a, 0x10, 0x04), 7)) c.DrawPath(ribbon, dark);
        using (var gold = Brush.GoldStroke(top, bottom, 4)) c.DrawPath(ribbon, gold);
        using (var body = Brush.Vertical(top, bottom, Palette.Light(Palette.Jade, 0.15f), Palette.Jade, Palette.JadeDark)) c.DrawPath(ribbon, body);
        // The sheen, lines and frets are drawn under this clip so that nothing spills past the
        // slanted ends.
        c.Save(); c.ClipPath(ribbon, SKClipOperation.Intersect, true);
        using (var sheen = Brush.Vertical(top, h / 2, new SKColor(255, 255, 255, 70), new SKColor(255, 255, 255, 0))) c.DrawRect(new SKRect(0, top, w, h / 2), sheen);
        using (var line = Brush.Stroke(Palette.GoldLight.WithAlpha(150), 1.2f))
        {
            c.DrawLine(34, top + 5, w - 34, top + 5, line);
            c.DrawLine(34, bottom - 5, w - 34, bottom - 5, line);
        }
        Ornament.Fret(c, new SKRect(30, top + 10, 76, bottom - 10), Palette.GoldLight.WithAlpha(120));
        // Mirrors around x = 160, so the fret from 30 to 76 reappears from 244 to 290. The first
        // Restore below ends the mirroring, the second ends the clip.
        c.Save(); c.Scale(-1, 1, w / 2, 0);
        Ornament.Fret(c, new SKRect(30, top + 10, 76, bottom - 10), Palette.GoldLight.WithAlpha(120));
        c.Restore();
        c.Restore();
        // The gems come after the clip is lifted. At x = 12 the ribbon is only about 7 pixels high
        // on either side of its axis and narrows toward the tip, so a clipped gem would lose part
        // of its edge.
        Ornament.JadeGem(c, 12, h / 2, 5, Palette.Vermilion);
        Ornament.JadeGem(c, w - 12, h / 2, 5, Palette.Vermilion);
    }

    static void TitleBarSmall(SKCanvas c)
    {
        var rr = new SKRoundRect(new SKRect(2, 4, 198, 40), 18);
        // Here the rim helper draws the border, and the gems at 18 and 182 sit equally far from
        // both ends, inside the 36 pixel slice margins.
        Ornament.GoldRim(c, rr);
        var body = Ornament.Inset(rr, 3.5f);
        using (var b = Brush.Vertical(body.Rect.Top, body.Rect.Bottom, new SKColor(0x2c, 0x3a, 0x3b), new SKColor(0x12, 0x18, 0x1a))) c.DrawRoundRect(body, b);
        Ornament.Gloss(c, body, 50);
        Ornament.JadeGem(c, 18, 22, 4);
        Ornament.JadeGem(c, 182, 22, 4);
    }

    static void TipsPlate(SKCanvas c)
    {
        const float w = 256, h = 64;
        using (var body = new SKPaint { IsAntialias = true })
        {
            // The gradient runs sideways, so the shader is built here and not with the vertical
            // brush helper. Alpha rises to 225 at 0.3 of the width, about x = 77, and falls again
            // from 179.
            body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
                new[] { new SKColor(0x0c, 0x10, 0x12, 0), new SKColor(0x0c, 0x10, 0x12, 225), new SKColor(0x0c, 0x10, 0x12, 225), new SKColor(0x0c, 0x10, 0x12, 0) },
                new[] { 0f, 0.3f, 0.7f, 1f }, SKShaderTileMode.Clamp);
            c.DrawRect(new SKRect(0, 10, w, h - 10), body);
        }
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        // The lines reach full gold at 0.35 of the width, x = 89.6, and fade again from 166.4. The
        // stretched middle from 96 to 160 is therefore even in colour. The outer stops are gold
        // with zero alpha, which keeps the fade from turning grey.
        line.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
            new[] { Palette.Gold.WithAlpha(0), Palette.GoldLight, Palette.GoldLight, Palette.Gold.WithAlpha(0) },
            new[] { 0f, 0.35f, 0.65f, 1f }, SKShaderTileMode.Clamp);
        c.DrawLine(8, 10, w - 8, 10, line);
        c.DrawLine(8, h - 10, w - 8, h - 10, line);
    }

    static void RewardFrame(SKCanvas c)
    {
        var rr = new SKRoundRect(new SKRect(3, 3, 109, 109), 12);
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 130), 2.5f)) c.DrawRoundRect(new SKRoundRect(new SKRect(4, 6, 108, 111), 12), shadow);
        Ornament.GoldRim(c, rr);
        var body = Ornament.Inset(rr, 4);
        // The gradient centre is 10 pixels above the middle, so the slot looks lit from above.
        using (var b = Brush.Radial(56, 46, 70, new SKColor(0x33, 0x44, 0x42), new SKColor(0x10, 0x16, 0x18))) c.DrawRoundRect(body, b);
        using (var l = Brush.Stroke(Palette.Jade.WithAlpha(140), 1.2f)) c.DrawRoundRect(Ornament.Inset(body, 4), l);
        Ornament.Corners(c, new SKRect(3, 3, 109, 109), 5, 16);
    }

    /// <summary>
    /// Only strokes are drawn, so the selected item shows through the middle. The 6 pixel margin
    /// gives the blurred line room to spread outward; the sharp gold line goes on top of it.
    /// </summary>
    static void SelectFrame(SKCanvas c)
    {
        var rr = new SKRoundRect(new SKRect(6, 6, 106, 106), 14);
        using (var glow = Brush.Stroke(Palette.JadeLight.WithAlpha(200), 8)) { glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4); c.DrawRoundRect(rr, glow); }
        using (var line = Brush.Stroke(Palette.GoldLight, 3)) c.DrawRoundRect(rr, line);
        using (var inner = Brush.Stroke(Palette.JadeLight, 1.2f)) c.DrawRoundRect(Ornament.Inset(rr, 3.5f), inner);
    }

    static void Divider(SKCanvas c)
    {
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2 };
        // Fades both ends to transparent gold and keeps the middle solid from 0.3 to 0.7 of the
        // width, so the line runs at full strength behind the diamond.
        line.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(256, 0),
            new[] { Palette.Gold.WithAlpha(0), Palette.Gold, Palette.Gold, Palette.Gold.WithAlpha(0) }, new[] { 0f, 0.3f, 0.7f, 1f }, SKShaderTileMode.Clamp);
        c.DrawLine(4, 10, 252, 10, line);
        // A diamond 20 wide and 16 high around (128, 10). It is stroked dark first and then filled
        // with gold, which leaves a thin edge that separates it from the line.
        using var gem = Shapes.Polygon(128, 2, 138, 10, 128, 18, 118, 10);
        using (var s = Brush.Stroke(new SKColor(0x24, 0x16, 0x04), 2.5f)) c.DrawPath(gem, s);
        using (var g = Brush.GoldFill(2, 18)) c.DrawPath(gem, g);
        Ornament.JadeGem(c, 128, 10, 3);
    }
}
