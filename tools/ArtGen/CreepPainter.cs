using SkiaSharp;

namespace ArtGen;

/// Creep emblems: the creep's battle figure in an iron octagon, so the hall shows the same creature the field does.
static class CreepPainter
{
    public const int Size = 128;
    const float Centre = 64, InnerRadius = 55;
    /// Room kept clear between the figure and the octagon's inner edge, in pixels.
    const float Margin = 3;

    public static void Paint(SKCanvas c, IconSubject s, CreepRecord creep)
    {
        var look = new FigureLook(creep);
        using var frame = Shapes.RegularPolygon(Centre, Centre, 62, 8, -67.5f);
        using var inner = Shapes.RegularPolygon(Centre, Centre, InnerRadius, 8, -67.5f);
        using (var shadow = Brush.Blurred(new SKColor(0, 0, 0, 150), 3)) { c.Save(); c.Translate(0, 2); c.DrawPath(frame, shadow); c.Restore(); }
        using (var iron = Brush.Vertical(2, 126, new SKColor(0x8a, 0x8e, 0x90), new SKColor(0x3a, 0x3e, 0x40), new SKColor(0x1a, 0x1c, 0x1e))) c.DrawPath(frame, iron);
        using (var edge = Brush.Stroke(new SKColor(0x0a, 0x0a, 0x0c), 2.5f)) { c.DrawPath(frame, edge); c.DrawPath(inner, edge); }
        c.Save();
        c.ClipPath(inner, SKClipOperation.Intersect, true);
        using (var bg = Brush.Radial(64, 60, 70, new SKColor(0x7a, 0x22, 0x1a), new SKColor(0x3a, 0x0c, 0x0c), new SKColor(0x12, 0x04, 0x06))) c.DrawRect(0, 0, Size, Size, bg);
        var extent = CreepFigures.Extent(look);
        // Its own layer, so a spirit creep's aura lies behind the figure and not behind the backdrop.
        c.SaveLayer();
        FigurePainter.Paint(c, look, 0, CreepFigures.Place(look, extent, Room(extent)));
        c.Restore();
        c.Restore();
        // Rivets at the octagon's corners.
        for (int i = 0; i < 8; i++)
        {
            float a = (-67.5f + i * 45) * MathF.PI / 180;
            using var r = Brush.Radial(64 + 58.5f * MathF.Cos(a) - 1, 64 + 58.5f * MathF.Sin(a) - 1, 3, new SKColor(0xe0, 0xe0, 0xe0), new SKColor(0x4a, 0x4a, 0x4a));
            c.DrawCircle(64 + 58.5f * MathF.Cos(a), 64 + 58.5f * MathF.Sin(a), 2.5f, r);
        }
        int level = Math.Clamp(s.Quality, 1, 6);
        if (level >= 4) Ornament.JadeGem(c, 64, 8, 4.5f, Palette.Quality(level));
    }

    /// The largest box of the figure's proportions that lies wholly inside the inner octagon, centred in it:
    /// no wing tip or tail is cut off by the frame. The octagon's sides face the axes and the diagonals.
    static SKRect Room(SKRect extent)
    {
        float apothem = InnerRadius * MathF.Cos(MathF.PI / 8) - Margin;
        float aspect = extent.IsEmpty ? 1 : extent.Width / extent.Height;
        // Half height h and half width aspect*h: each within the apothem, and the corner within the diagonal side.
        float h = Math.Min(Math.Min(apothem, apothem / aspect), apothem * MathF.Sqrt(2) / (1 + aspect));
        float w = aspect * h;
        return new SKRect(Centre - w, Centre - h, Centre + w, Centre + h);
    }
}
