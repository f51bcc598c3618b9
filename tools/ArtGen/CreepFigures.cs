using SkiaSharp;

namespace ArtGen;

/// The "Creeps" atlas: every creep template's battle figure, one sprite per walk frame, named
/// "creep_<id>_<frame>" as the creep database's flip-book rows name them.
static class CreepFigures
{
    const int Size = 128;
    /// Room kept clear around a fitted figure, in pixels.
    const float Margin = 3;

    public static List<AtlasSprite> Sprites(string content)
    {
        var sprites = new List<AtlasSprite>();
        foreach (var creep in CreepRecord.ReadAll(content))
        {
            var look = new FigureLook(creep);
            if (!look.Named) Console.WriteLine($"  creep {creep.Id} {creep.Name}: its name names no creature, drawn as {look.Form}");
            var fit = Fit(look);
            for (int f = 0; f < Pose.Frames; f++)
            {
                int frame = f;
                sprites.Add(new AtlasSprite($"creep_{creep.Id}_{frame}", Size, Size, c => FigurePainter.Paint(c, look, frame, fit)).Bits(5));
            }
        }
        return sprites;
    }

    /// Places the figure so that, over all its frames, it fills the sprite to its form's stature: every creep
    /// has one size on the field, so a lean skeleton would otherwise show as a sliver beside a bear.
    static SKMatrix Fit(FigureLook look) => Place(look, Extent(look), new SKRect(Margin, Margin, Size - Margin, Size - Margin));

    /// Where a figure whose frames cover `extent` stands in `room`: as large as its form's stature lets it be,
    /// walkers on the room's bottom edge, flyers in its middle. The frames share one placement so the figure
    /// does not jump as it walks.
    public static SKMatrix Place(FigureLook look, SKRect extent, SKRect room)
    {
        if (extent.IsEmpty) return SKMatrix.Identity;
        float scale = Stature(look.Form) * Math.Min(room.Width / extent.Width, room.Height / extent.Height);
        float x = room.MidX - extent.MidX * scale;
        float y = look.Flying ? room.MidY - extent.MidY * scale : room.Bottom - extent.Bottom * scale;
        return new SKMatrix(scale, 0, x, 0, scale, y, 0, 0, 1);
    }

    /// The box, in the figure's own drawing units, of its solid pixels over all its frames; empty when it draws nothing.
    public static SKRect Extent(FigureLook look)
    {
        const int Pad = 64;
        var bounds = SKRectI.Empty;
        using var scratch = new SKBitmap(new SKImageInfo(Size + 2 * Pad, Size + 2 * Pad, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (int f = 0; f < Pose.Frames; f++)
        {
            using (var c = new SKCanvas(scratch))
            {
                c.Clear(SKColors.Transparent);
                FigurePainter.Paint(c, look, f, SKMatrix.CreateTranslation(Pad, Pad));
            }
            var b = Opaque(scratch);
            if (!b.IsEmpty) bounds = bounds.IsEmpty ? b : SKRectI.Union(bounds, b);
        }
        if (bounds.IsEmpty) return SKRect.Empty;
        return new SKRect(bounds.Left - Pad, bounds.Top - Pad, bounds.Right - Pad, bounds.Bottom - Pad);
    }

    /// The box of the pixels solid enough to be the figure itself: glows and auras do not count.
    static SKRectI Opaque(SKBitmap bmp)
    {
        int l = int.MaxValue, t = int.MaxValue, r = -1, b = -1;
        for (int y = 0; y < bmp.Height; y++)
            for (int x = 0; x < bmp.Width; x++)
                if (bmp.GetPixel(x, y).Alpha >= 160)
                {
                    if (x < l) l = x;
                    if (x > r) r = x;
                    if (y < t) t = y;
                    if (y > b) b = y;
                }
        return r < 0 ? SKRectI.Empty : new SKRectI(l, t, r + 1, b + 1);
    }

    /// How much of the sprite a form fills: small creatures stay small beside the great ones.
    static float Stature(CreepForm form) => form switch
    {
        CreepForm.Rat => 0.82f,
        CreepForm.Imp or CreepForm.Boulder => 0.78f,
        CreepForm.Bat or CreepForm.Crow or CreepForm.Wisp => 0.82f,
        CreepForm.Fox or CreepForm.Snake => 0.86f,
        CreepForm.Wolf or CreepForm.Skeleton or CreepForm.Eagle or CreepForm.Worm => 0.94f,
        _ => 1f,
    };
}
