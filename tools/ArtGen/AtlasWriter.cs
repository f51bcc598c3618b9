using System.Globalization;
using System.Text;
using SkiaSharp;

namespace ArtGen;

/// Draws sprites, packs them into one texture on shelves and writes <name>.png and <name>.json.
static class AtlasWriter
{
    const int Pad = 2;

    public static (int width, int height) Write(string folder, string atlasName, int maxWidth, IReadOnlyList<SpriteSpec> specs)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (var s in specs)
            foreach (var n in s.Aliases.Prepend(s.Name))
                if (!seen.Add(n)) throw new InvalidOperationException($"Sprite name used twice in {atlasName}: {n}");

        var images = new Dictionary<SpriteSpec, SKBitmap>();
        foreach (var s in specs) images[s] = Render(s);

        // Tallest first, then widest, then by name, so the layout never depends on input order.
        var order = specs.OrderByDescending(s => s.Height).ThenByDescending(s => s.Width)
            .ThenBy(s => s.Name, StringComparer.Ordinal).ToList();
        var place = Pack(order, maxWidth, atlasName);
        int width = RoundUp(order.Max(s => place[s].X + s.Width + Pad), 4);
        int height = RoundUp(order.Max(s => place[s].Y + s.Height + Pad), 4);

        using var atlas = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(atlas))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var s in order) Blit(canvas, images[s], place[s]);
        }
        foreach (var b in images.Values) b.Dispose();

        Directory.CreateDirectory(folder);
        using (var image = SKImage.FromBitmap(atlas))
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
        using (var file = File.Create(Path.Combine(folder, atlasName + ".png")))
            data.SaveTo(file);
        File.WriteAllText(Path.Combine(folder, atlasName + ".json"), Json(atlasName, width, height, specs, place));
        return (width, height);
    }

    /// Skyline packing: each sprite goes where its top edge is lowest, leftmost on ties.
    static Dictionary<SpriteSpec, SKPointI> Pack(List<SpriteSpec> order, int maxWidth, string atlasName)
    {
        var sky = new int[maxWidth];
        var place = new Dictionary<SpriteSpec, SKPointI>();
        foreach (var s in order)
        {
            int w = s.Width + Pad, bestX = -1, bestY = int.MaxValue;
            if (w + Pad > maxWidth) throw new InvalidOperationException($"Sprite {s.Name} is wider than atlas {atlasName}");
            for (int x = 0; x + w + Pad <= maxWidth; x++)
            {
                if (x > 0 && sky[x] == sky[x - 1]) continue;
                int y = 0;
                for (int i = x; i < x + w; i++) y = Math.Max(y, sky[i]);
                if (y < bestY) { bestY = y; bestX = x; }
            }
            place[s] = new SKPointI(bestX + Pad, bestY + Pad);
            for (int i = bestX; i < bestX + w; i++) sky[i] = bestY + s.Height + Pad;
        }
        return place;
    }

    static SKBitmap Render(SpriteSpec s)
    {
        var bmp = new SKBitmap(new SKImageInfo(s.Width, s.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var c = new SKCanvas(bmp);
        c.Clear(SKColors.Transparent);
        s.Paint(c);
        return bmp;
    }

    /// Copies the sprite and repeats its outermost pixels one pixel outwards, so filtering at the edge never samples a neighbour.
    static void Blit(SKCanvas canvas, SKBitmap bmp, SKPointI at)
    {
        int w = bmp.Width, h = bmp.Height;
        using var paint = new SKPaint { BlendMode = SKBlendMode.Src };
        canvas.DrawBitmap(bmp, SKRect.Create(0, 0, w, 1), SKRect.Create(at.X, at.Y - 1, w, 1), paint);
        canvas.DrawBitmap(bmp, SKRect.Create(0, h - 1, w, 1), SKRect.Create(at.X, at.Y + h, w, 1), paint);
        canvas.DrawBitmap(bmp, SKRect.Create(0, 0, 1, h), SKRect.Create(at.X - 1, at.Y, 1, h), paint);
        canvas.DrawBitmap(bmp, SKRect.Create(w - 1, 0, 1, h), SKRect.Create(at.X + w, at.Y, 1, h), paint);
        canvas.DrawBitmap(bmp, at.X, at.Y, paint);
    }

    static string Json(string atlasName, int width, int height, IReadOnlyList<SpriteSpec> specs, Dictionary<SpriteSpec, SKPointI> place)
    {
        var inv = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.Append("{\"texture\": \"").Append(atlasName).Append(".png\", \"width\": ").Append(width.ToString(inv))
          .Append(", \"height\": ").Append(height.ToString(inv)).Append(", \"sprites\": {");
        bool first = true;
        foreach (var s in specs)
        {
            var p = place[s];
            foreach (var name in s.Aliases.Prepend(s.Name))
            {
                sb.Append(first ? "\n  " : ",\n  ");
                first = false;
                sb.Append('"').Append(name).Append("\": {\"rect\": [").Append(p.X).Append(", ").Append(p.Y).Append(", ")
                  .Append(s.Width).Append(", ").Append(s.Height).Append(']');
                if (s.Border != null)
                    sb.Append(", \"border\": [").Append(string.Join(", ", s.Border.Select(v => v.ToString(inv)))).Append(']');
                sb.Append('}');
            }
        }
        sb.Append("\n}}\n");
        return sb.ToString();
    }

    static int RoundUp(int v, int m) => (v + m - 1) / m * m;
}
