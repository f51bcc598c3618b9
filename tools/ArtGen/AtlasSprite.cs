using SkiaSharp;

namespace ArtGen;

/// One sprite to draw into an atlas: its name, size, drawing, nine-slice border and other names for the same pixels.
sealed class AtlasSprite
{
    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Action<SKCanvas> Paint { get; }
    /// Nine-slice insets in pixels: left, bottom, right, top; null when the sprite does not stretch.
    public int[] Border { get; private set; }
    public List<string> Aliases { get; } = new();
    /// Bits kept per colour channel; fewer bits make smaller files, more keep wide smooth gradients free of bands.
    public int ColourBits { get; private set; } = 6;

    public AtlasSprite(string name, int width, int height, Action<SKCanvas> paint)
    {
        Name = name; Width = width; Height = height; Paint = paint;
    }

    public AtlasSprite Slice(int left, int bottom, int right, int top)
    {
        Border = new[] { left, bottom, right, top };
        return this;
    }

    public AtlasSprite Slice(int all) => Slice(all, all, all, all);

    public AtlasSprite Bits(int bits)
    {
        ColourBits = bits;
        return this;
    }

    public AtlasSprite Alias(params string[] names)
    {
        Aliases.AddRange(names);
        return this;
    }
}
