/*
 * Turns a list of sprites into one PNG texture and a JSON map of where each one lies. Write checks
 * the names, sorts the sprites and has Pack choose positions; Render then draws each sprite to
 * bytes and Blit copies them into the shared texture. The positions from Pack feed both Blit and
 * Json, so picture and map agree. Pack also leaves the margin that Blit writes into.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace ArtGen;

/// Draws sprites, packs them into one texture and writes <name>.png and <name>.json.
static class AtlasWriter
{
    /// <summary>
    /// Gap in pixels between neighbours and around the atlas edge. Blit fills one pixel on each
    /// side of a sprite, so two neighbouring borders meet in the gap without overlapping.
    /// </summary>
    const int Pad = 2;
    /// The largest texture side every GPU the game targets can sample.
    const int MaxSide = 4096;

    /// <summary>
    /// Returns the final texture size. An empty list, a repeated name or sprites that do not fit
    /// throw before the disk is touched, so earlier output survives.
    /// </summary>
    public static (int width, int height) Write(string folder, string atlasName, IReadOnlyList<AtlasSprite> sprites)
    {
        // Names and aliases share one set because both become keys of the same JSON object.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in sprites)
            foreach (var n in s.Aliases.Prepend(s.Name))
                if (!seen.Add(n)) throw new InvalidOperationException($"Sprite name used twice in {atlasName}: {n}");

        // Tallest first, then widest, then by name, so the layout never depends on input order.
        var order = sprites.OrderByDescending(s => s.Height).ThenByDescending(s => s.Width)
            .ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
        // Aim for a roughly square texture, never narrower than the widest sprite.
        double area = sprites.Sum(s => (double)(s.Width + Pad) * (s.Height + Pad));
        // The 1.1 leaves slack for packing gaps: an area of 100000 gives 316.2 * 1.1 = 347,
        // rounded up to 348. The cap is applied last, so a sprite wider than 4092 is refused in
        // Pack.
        int maxWidth = Math.Min(MaxSide, Math.Max(sprites.Max(s => s.Width) + 2 * Pad, RoundUp((int)(Math.Sqrt(area) * 1.1), 4)));
        var place = Pack(order, maxWidth, atlasName);
        // The packing width is only a ceiling; the texture shrinks to what the sprites really use.
        int width = RoundUp(order.Max(s => place[s].X + s.Width + Pad), 4);
        int height = RoundUp(order.Max(s => place[s].Y + s.Height + Pad), 4);
        // Only height needs this check, as Pack already keeps the width within its limit.
        if (height > MaxSide)
            throw new InvalidOperationException($"Atlas {atlasName} needs {width}x{height}, more than {MaxSide} pixels high: draw its sprites smaller or split it");

        // The texture is assembled as straight (not premultiplied) RGBA, the form PNG stores.
        var texture = new byte[width * height * 4];
        foreach (var s in order) Blit(texture, width, Render(s), s.Width, s.Height, place[s]);

        Directory.CreateDirectory(folder);
        using (var atlas = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul)))
        {
            // One copy is enough because each row takes exactly width * 4 bytes, with no padding
            // between rows.
            System.Runtime.InteropServices.Marshal.Copy(texture, 0, atlas.GetPixels(), texture.Length);
            using var pixmap = atlas.PeekPixels();
            using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9));
            using var file = File.Create(Path.Combine(folder, atlasName + ".png"));
            data.SaveTo(file);
        }
        File.WriteAllText(Path.Combine(folder, atlasName + ".json"), Json(atlasName, width, height, sprites, place));
        return (width, height);
    }

    /// Skyline packing: each sprite goes where its top edge is lowest, leftmost on ties.
    static Dictionary<AtlasSprite, SKPointI> Pack(List<AtlasSprite> order, int maxWidth, string atlasName)
    {
        // For each pixel column, the first row still free; it only ever grows.
        var sky = new int[maxWidth];
        var place = new Dictionary<AtlasSprite, SKPointI>();
        foreach (var s in order)
        {
            int w = s.Width + Pad, bestX = -1, bestY = int.MaxValue;
            // Once this passes, x = 0 is always a candidate, so bestX cannot stay at -1.
            if (w + Pad > maxWidth) throw new InvalidOperationException($"Sprite {s.Name} is wider than atlas {atlasName}");
            for (int x = 0; x + w + Pad <= maxWidth; x++)
            {
                // If the column to the left is equally high, starting there gives a position no
                // lower down and further left, so only steps in the skyline need trying.
                if (x > 0 && sky[x] == sky[x - 1]) continue;
                int y = 0;
                for (int i = x; i < x + w; i++) y = Math.Max(y, sky[i]);
                if (y < bestY) { bestY = y; bestX = x; }
            }
            place[s] = new SKPointI(bestX + Pad, bestY + Pad);
            // The whole span rises to one level, so hollows under a sprite are lost. A first
            // sprite of 10x10 sits at (2, 2) and sets columns 0 to 11 to 12.
            for (int i = bestX; i < bestX + w; i++) sky[i] = bestY + s.Height + Pad;
        }
        return place;
    }

    /// Draws the sprite and returns its straight RGBA pixels with the colour channels cut to the sprite's bit depth.
    static byte[] Render(AtlasSprite s)
    {
        using var drawn = new SKBitmap(new SKImageInfo(s.Width, s.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var c = new SKCanvas(drawn))
        {
            c.Clear(SKColors.Transparent);
            s.Paint(c);
        }
        using var straight = new SKBitmap(new SKImageInfo(s.Width, s.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        drawn.CopyTo(straight, SKColorType.Rgba8888);
        var px = new byte[s.Width * s.Height * 4];
        System.Runtime.InteropServices.Marshal.Copy(straight.GetPixels(), px, 0, px.Length);
        int drop = 8 - Math.Clamp(s.ColourBits, 1, 8);
        if (drop > 0)
        {
            // The shift binds before the &, so 6 bits (drop = 2) give 0xFC.
            int mask = 0xFF << drop & 0xFF;
            for (int i = 0; i < px.Length; i += 4)
                for (int k = 0; k < 3; k++)
                {
                    int v = px[i + k] & mask;
                    // The top bits are copied into the cleared low ones to keep the full range: at
                    // 6 bits 255 becomes 252 | 3 = 255, and 200 becomes 203. Alpha, the fourth
                    // byte, is left alone.
                    px[i + k] = (byte)(v | (v >> (8 - drop)));
                }
        }
        return px;
    }

    /// Copies the sprite and repeats its outermost pixels one pixel outwards, so filtering at the edge never samples a neighbour.
    static void Blit(byte[] texture, int texWidth, byte[] px, int w, int h, SKPointI at)
    {
        // Runs one pixel past each side, with the clamps below picking the nearest real pixel. The
        // indices stay inside the texture because Pack offsets each sprite by Pad.
        for (int y = -1; y <= h; y++)
        {
            int sy = Math.Clamp(y, 0, h - 1);
            for (int x = -1; x <= w; x++)
            {
                int sx = Math.Clamp(x, 0, w - 1);
                int src = (sy * w + sx) * 4, dst = ((at.Y + y) * texWidth + at.X + x) * 4;
                texture[dst] = px[src]; texture[dst + 1] = px[src + 1]; texture[dst + 2] = px[src + 2]; texture[dst + 3] = px[src + 3];
            }
        }
    }

    /// <summary>
    /// Writes an entry for each name and alias, aliases repeating the same rect, in the caller's
    /// order rather than the packing order. The rect's y counts down from the texture's top row.
    /// </summary>
    static string Json(string atlasName, int width, int height, IReadOnlyList<AtlasSprite> sprites, Dictionary<AtlasSprite, SKPointI> place)
    {
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("{\"texture\": \"").Append(atlasName).Append(".png\", \"width\": ").Append(width.ToString(inv))
          .Append(", \"height\": ").Append(height.ToString(inv)).Append(", \"sprites\": {");
        // Shared by both loops, so the comma is also right between aliases of one sprite.
        bool first = true;
        foreach (var s in sprites)
        {
            var p = place[s];
            foreach (var name in s.Aliases.Prepend(s.Name))
            {
                sb.Append(first ? "\n  " : ",\n  ");
                first = false;
                sb.Append(System.Text.Json.JsonSerializer.Serialize(name)).Append(": {\"rect\": [").Append(p.X).Append(", ").Append(p.Y).Append(", ")
                  .Append(s.Width).Append(", ").Append(s.Height).Append(']');
                // The key is left out altogether for sprites that do not stretch.
                if (s.Border != null)
                    sb.Append(", \"border\": [").Append(string.Join(", ", s.Border.Select(v => v.ToString(inv)))).Append(']');
                sb.Append('}');
            }
        }
        sb.Append("\n}}\n");
        return sb.ToString();
    }

    /// <summary>
    /// Next multiple of m for v of zero or more: 347 with m = 4 gives 348, and 348 stays.
    /// </summary>
    static int RoundUp(int v, int m) => (v + m - 1) / m * m;
}
