using Raylib_cs;

namespace Game.Desktop;

/// Rasterises a set of characters of a font and packs them into one texture. Done here rather
/// than by the window library's own builder, whose atlas size estimate can leave the last
/// characters of a small set unpacked.
static unsafe class GlyphAtlasBuilder
{
    const int Padding = 2;

    /// A font of the given characters at a pixel size; false when the font data gives no glyphs.
    public static bool TryBuild(byte[] fontData, int size, int[] codepoints, out Font font)
    {
        font = default;
        GlyphInfo* glyphs;
        fixed (byte* data = fontData)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, fontData.Length, size, cps, codepoints.Length, FontType.Default);
        if (glyphs == null) return false;
        int count = codepoints.Length;

        // Shelf packing into a width that keeps the atlas roughly square.
        long area = 0;
        int widest = 0;
        for (int i = 0; i < count; i++)
        {
            area += (long)(glyphs[i].Image.Width + 2 * Padding) * (glyphs[i].Image.Height + 2 * Padding);
            widest = Math.Max(widest, glyphs[i].Image.Width + 2 * Padding);
        }
        int width = Math.Max(widest, (int)Math.Ceiling(Math.Sqrt(area) * 1.15));
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        int x = 0, y = 0, rowHeight = 0;
        for (int i = 0; i < count; i++)
        {
            int w = glyphs[i].Image.Width + 2 * Padding, h = glyphs[i].Image.Height + 2 * Padding;
            if (x + w > width) { x = 0; y += rowHeight; rowHeight = 0; }
            recs[i] = new Rectangle(x + Padding, y + Padding, glyphs[i].Image.Width, glyphs[i].Image.Height);
            x += w;
            rowHeight = Math.Max(rowHeight, h);
        }
        int height = Math.Max(1, y + rowHeight);

        var atlas = Raylib.GenImageColor(width, height, new Raylib_cs.Color(255, 255, 255, 0));
        var pixels = (byte*)atlas.Data;
        for (int i = 0; i < count; i++)
        {
            var img = glyphs[i].Image;
            var src = (byte*)img.Data;
            if (src == null) continue;
            int ox = (int)recs[i].X, oy = (int)recs[i].Y;
            // Glyph images are one grey byte per pixel: it becomes the alpha of white.
            for (int gy = 0; gy < img.Height; gy++)
                for (int gx = 0; gx < img.Width; gx++)
                    pixels[((oy + gy) * width + ox + gx) * 4 + 3] = src[gy * img.Width + gx];
            Raylib.UnloadImage(img);
            glyphs[i].Image = default;
        }
        var texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        font = new Font
        {
            BaseSize = size, GlyphCount = count, GlyphPadding = Padding,
            Texture = texture, Recs = recs, Glyphs = glyphs,
        };
        return true;
    }
}
