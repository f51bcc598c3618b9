/*
 * Generates eight PNG files in the textures folder under the content path. WriteAll hands Save a
 * size and a paint callback for each picture; Save owns the bitmap, canvas and encoding, while the
 * callback only draws. HexGround builds its pattern from Hex outlines and varies with the
 * environment name, whereas PlatformCell and RouteArrow use fixed shapes and colours.
 */
using SkiaSharp;

namespace ArtGen;

/// The battlefield's textures, tinted by the renderers that use them: the hex ground of each
/// environment, the build-platform cell and the arrow that runs along the route line.
static class BattleTextures
{
    public static readonly string[] Grounds = { "forest", "valley", "ridge", "marsh", "volcano", "snowfield" };

    public static void WriteAll(string content)
    {
        string folder = Path.Combine(content, "textures");
        Directory.CreateDirectory(folder);
        foreach (var g in Grounds) Save(folder, "ground_" + g, 128, 111, c => HexGround(c, g));
        Save(folder, "platform_cell", 64, 64, PlatformCell);
        Save(folder, "route_arrow", 64, 32, RouteArrow);
        Console.WriteLine($"battle textures: {Grounds.Length + 2}");
    }

    static void Save(string folder, string name, int w, int h, Action<SKCanvas> paint)
    {
        using var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The canvas is disposed before the bitmap becomes an image, so drawing is finished by the
        // time the pixels are read.
        using (var c = new SKCanvas(bmp))
        {
            c.Clear(SKColors.Transparent);
            paint(c);
        }
        using var img = SKImage.FromBitmap(bmp);
        using var data = img.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(Path.Combine(folder, name + ".png"));
        data.SaveTo(file);
    }

    /// Four hexes across and two rows of pairs down, so the tile repeats seamlessly; a shade per hex
    /// drawn from the environment's name keeps the field from looking printed.
    static void HexGround(SKCanvas c, string seed)
    {
        c.Clear(new SKColor(235, 235, 235));
        var rng = Rng.For(seed);
        // Four columns of 32 make 128, and four rows at a pitch of 1.5 * 18.5 = 27.75 make 111.
        // Change these only together with the size given to Save and the offsets below.
        float w = 32, r = 111f / 6f;
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill };
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.6f, Color = new SKColor(190, 190, 190) };
        // Row or column 4, shifted back by one tile, lands on row or column 0 and paints over it,
        // so opposite edges show the same shade.
        for (int row = -1; row <= 4; row++)
            for (int col = -1; col <= 4; col++)
            {
                // In C# -1 % 2 is -1, so testing for != 0 also staggers row -1.
                float cx = col * w + (row % 2 != 0 ? w / 2 : 0), cy = row * 1.5f * r;
                using var hex = Hex(cx, cy, r, w);
                // One random draw per hex, taken before the copies so that they share it; other
                // loop bounds would change the shades of later hexes.
                byte v = (byte)(222 + rng.Int(30));
                fill.Color = new SKColor(v, v, v);
                // Repeat across the edges so the tile wraps.
                foreach (var (dx, dy) in new[] { (0f, 0f), (128f, 0f), (0f, 111f), (128f, 111f) })
                {
                    c.Save();
                    c.Translate(-dx, -dy);
                    c.DrawPath(hex, fill);
                    c.DrawPath(hex, line);
                    c.Restore();
                }
            }
    }

    static SKPath Hex(float cx, float cy, float r, float w)
    {
        var p = new SKPath();
        p.MoveTo(cx, cy - r);
        p.LineTo(cx + w / 2, cy - r / 2);
        p.LineTo(cx + w / 2, cy + r / 2);
        p.LineTo(cx, cy + r);
        p.LineTo(cx - w / 2, cy + r / 2);
        p.LineTo(cx - w / 2, cy - r / 2);
        p.Close();
        return p;
    }

    static void PlatformCell(SKCanvas c)
    {
        c.Clear(new SKColor(240, 236, 226));
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(150, 138, 118) };
        c.DrawRoundRect(new SKRect(3, 3, 61, 61), 6, 6, edge);
        using var inner = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1.5f, Color = new SKColor(205, 198, 182) };
        c.DrawRoundRect(new SKRect(10, 10, 54, 54), 4, 4, inner);
    }

    static void RouteArrow(SKCanvas c)
    {
        // Only the stroke is opaque, on the canvas Save cleared; the round caps reach 3 units past
        // the ends, to y 3 and 29 of 32.
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, Color = SKColors.White };
        using var path = new SKPath();
        path.MoveTo(20, 6);
        path.LineTo(40, 16);
        path.LineTo(20, 26);
        c.DrawPath(path, paint);
    }
}
