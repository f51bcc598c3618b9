/*
 * Draws the resource, ticket and currency icons with SkiaSharp and lists them as named atlas
 * sprites. All pairs a sprite name and size with a drawing method that takes only the canvas;
 * three of the sprites share Ticket and differ in colour and mark. The usual order is back to
 * front: a blurred shadow, a wide dark outline, a gradient fill that hides the outline's inner
 * half, then highlights. Nothing is remembered between icons, and canvas shifts or turns are
 * undone with Restore before a method returns.
 */
using SkiaSharp;

namespace ArtGen;

/// Pictures of the player's resources and tickets.
static class UiResourceIcons
{
    /// <summary>
    /// The shapes below use fixed coordinates laid out for a 72 by 72 square and do not read this
    /// value, so changing it alone does not rescale them.
    /// </summary>
    public const int Size = 72;

    /// Resource item ids and the icon each one is drawn with.
    public static readonly (int itemId, string sprite)[] ItemIcons =
    {
        (1001, "icon_gold"), (1002, "icon_exp"), (1003, "icon_skillpoint"), (1004, "icon_jade"),
    };

    /// <summary>
    /// The sprites are made lazily, and afresh on each enumeration. The first four names must stay
    /// equal to those in ItemIcons, which refers to sprites by name only.
    /// </summary>
    public static IEnumerable<AtlasSprite> All()
    {
        yield return new AtlasSprite("icon_gold", Size, Size, Gold);
        yield return new AtlasSprite("icon_exp", Size, Size, Gourd);
        yield return new AtlasSprite("icon_skillpoint", Size, Size, SkillPoint);
        yield return new AtlasSprite("icon_jade", Size, Size, Jade);
        yield return new AtlasSprite("icon_stamina", Size, Size, Bun).Alias("baozi");
        // Ticket needs a colour and a mark as well as the canvas, so a lambda fixes those two and
        // leaves the one-argument form the other sprites use.
        yield return new AtlasSprite("icon_ticket", Size, Size, c => Ticket(c, Palette.Vermilion, Symbol.CrossedSwords));
        yield return new AtlasSprite("icon_ticket_endless", Size, Size, c => Ticket(c, Palette.Violet, Symbol.Infinity));
        yield return new AtlasSprite("icon_sweep", Size, Size, c => Ticket(c, Palette.Indigo, Symbol.Lightning));
        yield return new AtlasSprite("icon_lingshi", Size, Size, SpiritStone);
        yield return new AtlasSprite("icon_tongbi", Size, Size, CopperCoins);
    }

    /// <summary>
    /// Here rx and ry are half-widths: Gold's call with 36, 58, 28, 6 fills the oval from 8, 52 to
    /// 64, 64. It must come before the icon's body, or the dark blur would lie over it.
    /// </summary>
    static void Shadow(SKCanvas c, float cx, float cy, float rx, float ry)
    {
        using var s = Brush.Blurred(new SKColor(0, 0, 0, 110), 3);
        c.DrawOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry), s);
    }

    /// A boat-shaped gold ingot.
    static void Gold(SKCanvas c)
    {
        Shadow(c, 36, 58, 28, 6);
        using var hull = new SKPath();
        hull.MoveTo(4, 30);
        hull.CubicTo(14, 36, 22, 38, 36, 38);
        hull.CubicTo(50, 38, 58, 36, 68, 30);
        hull.CubicTo(66, 46, 56, 58, 36, 58);
        hull.CubicTo(16, 58, 6, 46, 4, 30);
        hull.Close();
        using var dome = Shapes.Oval(20, 16, 52, 44);
        var outline = new SKColor(0x3a, 0x24, 0x06);
        // Both outlines go down before either fill. A 4-wide stroke straddles its path, so the
        // fills leave 2 pixels showing outside, and the dome's fill also hides the stretch of hull
        // outline that would otherwise cut across it. The hull is filled last and covers the
        // dome's lower part.
        using (var s = Brush.Stroke(outline, 4)) { c.DrawPath(dome, s); c.DrawPath(hull, s); }
        using (var d = Brush.Radial(30, 22, 26, Palette.GoldLight, Palette.Gold, Palette.GoldDark)) c.DrawPath(dome, d);
        using (var h = Brush.Vertical(30, 58, Palette.GoldLight, Palette.Gold, Palette.GoldDark)) c.DrawPath(hull, h);
        using (var rim = Brush.Stroke(Palette.GoldLight, 1.5f)) c.DrawLine(12, 34, 60, 34, rim);
        using (var g = Brush.Fill(new SKColor(255, 255, 240, 200))) c.DrawOval(new SKRect(26, 20, 34, 27), g);
        Sparkle(c, 58, 14, 6);
    }

    /// An elixir gourd with a red cord.
    static void Gourd(SKCanvas c)
    {
        Shadow(c, 36, 64, 18, 5);
        // The circles overlap between y 30 and 35, so their union is a single silhouette and the
        // stroke draws no arcs across the waist. The cord at y 33 later covers the pinch.
        using var body = Shapes.Union(Shapes.Circle(36, 48, 18), Shapes.Circle(36, 24, 11), Shapes.Rect(31, 28, 41, 36));
        var outline = new SKColor(0x3a, 0x1c, 0x06);
        using (var s = Brush.Stroke(outline, 4)) c.DrawPath(body, s);
        using (var f = Brush.Radial(30, 36, 34, new SKColor(0xff, 0xd0, 0x7a), new SKColor(0xe0, 0x86, 0x2a), new SKColor(0x7a, 0x3a, 0x0c))) c.DrawPath(body, f);
        using (var stem = Brush.Fill(new SKColor(0x5a, 0x3a, 0x1a))) c.DrawRect(new SKRect(33, 8, 39, 14), stem);
        using (var cord = Brush.Stroke(Palette.Vermilion, 3.5f)) c.DrawLine(26, 33, 46, 33, cord);
        using (var tassel = Brush.Stroke(Palette.Vermilion, 2.5f)) { c.DrawLine(44, 34, 50, 44, tassel); c.DrawLine(46, 34, 54, 42, tassel); }
        using (var g = Brush.Fill(new SKColor(255, 255, 240, 170))) { c.DrawOval(new SKRect(25, 40, 32, 50), g); c.DrawOval(new SKRect(31, 18, 36, 24), g); }
        Sparkle(c, 58, 16, 7);
    }

    /// A blue manual with a glowing star.
    static void SkillPoint(SKCanvas c)
    {
        Shadow(c, 36, 64, 22, 5);
        Emblem.Draw(c, Symbol.Book, new SKRect(10, 6, 62, 66), new SKColor(0x7c, 0xc0, 0xff), new SKColor(0x1e, 0x4a, 0x9a), new SKColor(0x0a, 0x18, 0x38), 2.2f);
        using var star = Shapes.Star(0, 0, 13, 5.5f, 5);
        // The star is built round 0, 0, and the first rectangle is its own extent. Both rectangles
        // are 26 by 26, so it keeps its size and is centred on 53, 47, over the book's lower right
        // part.
        Emblem.Draw(c, star, new SKRect(-13, -13, 13, 13), new SKRect(40, 34, 66, 60), Palette.GoldLight, Palette.Gold, new SKColor(0x3a, 0x24, 0x06), 1.6f);
    }

    /// A faceted green jade.
    static void Jade(SKCanvas c)
    {
        Shadow(c, 36, 62, 22, 5);
        using var gem = Shapes.Polygon(20, 14, 52, 14, 66, 30, 36, 64, 6, 30);
        using (var s = Brush.Stroke(new SKColor(0x06, 0x2a, 0x1e), 4)) c.DrawPath(gem, s);
        using (var f = Brush.Linear(10, 10, 60, 62, new SKColor(0xb4, 0xff, 0xd8), new SKColor(0x2c, 0xc0, 0x86), new SKColor(0x0a, 0x5c, 0x3e))) c.DrawPath(gem, f);
        using (var facet = Brush.Stroke(new SKColor(0xe6, 0xff, 0xf2, 160), 1.4f))
        {
            // The facets reuse the gem's corners, such as 6, 30 and 36, 64, so they must move with
            // the polygon. They form one path because the stroke is translucent: separate strokes
            // would show brighter spots where lines meet.
            using var lines = new SKPath();
            lines.MoveTo(6, 30); lines.LineTo(66, 30);
            lines.MoveTo(20, 14); lines.LineTo(28, 30); lines.LineTo(36, 14); lines.LineTo(44, 30); lines.LineTo(52, 14);
            lines.MoveTo(28, 30); lines.LineTo(36, 64); lines.LineTo(44, 30);
            c.DrawPath(lines, facet);
        }
        // Pale white over the left part of the crown, laid after the facet lines so that it
        // lightens them too.
        using (var top = Brush.Fill(new SKColor(255, 255, 255, 90))) c.DrawPath(Shapes.Polygon(20, 14, 36, 14, 28, 30, 6, 30), top);
        Sparkle(c, 58, 12, 7);
    }

    /// A steamed bun: the stamina that battles and stamina videos give.
    static void Bun(SKCanvas c)
    {
        Shadow(c, 36, 60, 26, 6);
        using var bun = new SKPath();
        bun.MoveTo(8, 52);
        bun.CubicTo(6, 28, 24, 16, 36, 16);
        bun.CubicTo(48, 16, 66, 28, 64, 52);
        bun.CubicTo(54, 60, 18, 60, 8, 52);
        bun.Close();
        using (var s = Brush.Stroke(new SKColor(0x5a, 0x46, 0x30), 3.5f)) c.DrawPath(bun, s);
        using (var f = Brush.Radial(30, 26, 40, new SKColor(0xff, 0xfd, 0xf6), new SKColor(0xf4, 0xe8, 0xd2), new SKColor(0xc8, 0xb0, 0x8c))) c.DrawPath(bun, f);
        using (var pleat = Brush.Stroke(new SKColor(0xb8, 0x9c, 0x78), 2))
            for (int i = -2; i <= 2; i++)
            {
                using var p = new SKPath();
                // Five pleats fan out from one point. For i = -2 the curve ends at 14, 36; for i =
                // 0 it is a straight line down to 36, 40. The outer ones end higher to stay within
                // the bun's sloping sides.
                p.MoveTo(36, 20);
                p.QuadTo(36 + i * 8, 28, 36 + i * 11, 40 - Math.Abs(i) * 2);
                c.DrawPath(p, pleat);
            }
        // Covers y 15 to 23 and so hides the point at 36, 20 where the pleats meet; it has to
        // follow them.
        using (var knot = Brush.Fill(new SKColor(0xe8, 0xd6, 0xb8))) c.DrawCircle(36, 19, 4, knot);
        using (var steam = Brush.Stroke(new SKColor(255, 255, 255, 190), 2.5f))
            foreach (var x in new[] { 26f, 36f, 46f })
            {
                using var p = new SKPath();
                p.MoveTo(x, 12); p.CubicTo(x - 4, 9, x + 4, 6, x, 2);
                c.DrawPath(p, steam);
            }
    }

    static void Ticket(SKCanvas c, SKColor color, Symbol mark)
    {
        // The circles are centred on the left and right edges, so each bites out a half-round
        // notch 7 deep.
        using var ticket = Shapes.Minus(Shapes.Minus(Shapes.Rect(4, 16, 68, 58, 5), Shapes.Circle(4, 37, 7)), Shapes.Circle(68, 37, 7));
        using var tilted = Shapes.Rotated(ticket, -12, 36, 37);
        // The shift applies to the already tilted shape, so the shadow falls straight down instead
        // of along the ticket's slant.
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 130), 2.5f)) { c.Save(); c.Translate(0, 3); c.DrawPath(tilted, shadow); c.Restore(); }
        using (var s = Brush.Stroke(new SKColor(0x1a, 0x10, 0x04), 4)) c.DrawPath(tilted, s);
        using (var g = Brush.GoldFill(10, 64)) c.DrawPath(tilted, g);
        // Inset by 3 on the straight sides, with the notch circles grown from 7 to 9.5, so a gold
        // border of nearly even width shows round the whole ticket, notches included.
        using var inner = Shapes.Rotated(Shapes.Minus(Shapes.Minus(Shapes.Rect(7, 19, 65, 55, 4), Shapes.Circle(4, 37, 9.5f)), Shapes.Circle(68, 37, 9.5f)), -12, 36, 37);
        using (var f = Brush.Vertical(14, 62, Palette.Light(color, 0.3f), color, Palette.Dark(color, 0.45f))) c.DrawPath(inner, f);
        c.Save();
        // The perforation and mark are given in untilted coordinates. Angle and pivot must match
        // those used for the two paths, or these details would sit askew on the ticket.
        c.RotateDegrees(-12, 36, 37);
        using (var perf = Brush.Stroke(Palette.GoldLight.WithAlpha(200), 1.5f)) { perf.PathEffect = SKPathEffect.CreateDash(new[] { 3f, 3f }, 0); c.DrawLine(22, 21, 22, 53, perf); }
        Emblem.Draw(c, mark, new SKRect(28, 22, 60, 52), Palette.GoldLight, Palette.Gold, new SKColor(0x2a, 0x1c, 0x08), 1.5f);
        c.Restore();
    }

    /// Two round copper coins with square holes: the battle's 铜币, kept apart from the hall's gold ingot.
    static void CopperCoins(SKCanvas c)
    {
        Shadow(c, 36, 64, 26, 5);
        var outline = new SKColor(0x3a, 0x18, 0x06);
        // Back coin first, so the larger front one overlaps it.
        foreach (var (cx, cy, r) in new[] { (44f, 28f, 20f), (30f, 42f, 24f) })
        {
            // The hole is cut from the shape, not painted on, so part of the back coin shows
            // through the front one. With r = 24 it is about 12.5 wide, and the stroke outlines it
            // too.
            using var coin = Shapes.Minus(Shapes.Circle(cx, cy, r), Shapes.Rect(cx - r * 0.26f, cy - r * 0.26f, cx + r * 0.26f, cy + r * 0.26f));
            using (var s = Brush.Stroke(outline, 4)) c.DrawPath(coin, s);
            using (var f = Brush.Radial(cx - r * 0.35f, cy - r * 0.4f, r * 1.6f, new SKColor(0xff, 0xc8, 0x8a), new SKColor(0xd0, 0x7a, 0x3a), new SKColor(0x7a, 0x38, 0x12))) c.DrawPath(coin, f);
            using var rim = Brush.Stroke(new SKColor(0x8a, 0x42, 0x16), 1.6f);
            c.DrawCircle(cx, cy, r * 0.78f, rim);
            c.DrawRect(new SKRect(cx - r * 0.38f, cy - r * 0.38f, cx + r * 0.38f, cy + r * 0.38f), rim);
        }
        Sparkle(c, 60, 12, 6);
    }

    /// A cluster of blue spirit crystals.
    static void SpiritStone(SKCanvas c)
    {
        Shadow(c, 36, 64, 24, 5);
        // The leaning side crystals come first and the tall upright one last, in front of them.
        foreach (var (dx, h, ang) in new[] { (-14f, 30f, -22f), (14f, 30f, 22f), (0f, 46f, 0f) })
        {
            // Tip at 62 - h and shoulders 10 lower: for h = 46 they lie at y 16 and 26, above a
            // base at y 62.
            using var crystal = Shapes.Polygon(36 + dx - 8, 62, 36 + dx - 8, 62 - h + 10, 36 + dx, 62 - h, 36 + dx + 8, 62 - h + 10, 36 + dx + 8, 62);
            using var r = Shapes.Rotated(crystal, ang, 36 + dx, 62);
            using (var s = Brush.Stroke(new SKColor(0x08, 0x1c, 0x3a), 3)) c.DrawPath(r, s);
            // The gradient's ends are fixed on the canvas, not tied to the crystal, so the light
            // runs across the cluster as a whole.
            using (var f = Brush.Linear(20, 10, 52, 62, new SKColor(0xd8, 0xf4, 0xff), new SKColor(0x52, 0xa8, 0xf0), new SKColor(0x1a, 0x3e, 0x8e))) c.DrawPath(r, f);
            using (var e = Brush.Stroke(new SKColor(255, 255, 255, 140), 1.2f))
            {
                // The highlight is written for an upright crystal, so the canvas repeats that
                // crystal's angle and pivot.
                c.Save(); c.RotateDegrees(ang, 36 + dx, 62);
                c.DrawLine(36 + dx, 62 - h + 2, 36 + dx, 60, e);
                c.Restore();
            }
        }
        Sparkle(c, 58, 14, 7);
    }

    /// <summary>
    /// The points reach r from the centre while the waist between them is only 0.22 r, about 1.3
    /// for r = 6. The icons call this last so that it stays on top, and the centre should lie at
    /// least r inside the canvas.
    /// </summary>
    public static void Sparkle(SKCanvas c, float x, float y, float r)
    {
        using var star = Shapes.Star(x, y, r, r * 0.22f, 4, 0);
        using (var glow = Brush.Blurred(new SKColor(255, 255, 220, 160), 2)) c.DrawCircle(x, y, r * 0.5f, glow);
        using var f = Brush.Fill(new SKColor(255, 255, 245, 240));
        c.DrawPath(star, f);
    }
}
