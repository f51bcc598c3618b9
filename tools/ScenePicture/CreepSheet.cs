using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace ScenePicture;

/// Paints a creep flip-book: eight rows, one per heading (E, NE, N, NW, W, SW, S, SE), of four
/// walking frames; the eyes and the horn look the way the row heads, the feet step in turn.
static unsafe class CreepSheet
{
    public const int Cell = 64, Columns = 4, Rows = 8;

    /// The sheet's path; null, logged, when it could not be written.
    public static string Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "creep_sheet.png");
        var img = Raylib.GenImageColor(Cell * Columns, Cell * Rows, new RColor(0, 0, 0, 0));
        for (int row = 0; row < Rows; row++)
        {
            // Row r heads 45° × r anticlockwise from east, as seen from above; image y runs down.
            float a = row * MathF.PI / 4;
            var dir = new Vector2(MathF.Cos(a), -MathF.Sin(a));
            for (int col = 0; col < Columns; col++)
            {
                var c = new Vector2(col * Cell + Cell / 2f, row * Cell + Cell / 2f);
                float step = (col % 2 == 0 ? 1 : -1) * 5;
                Raylib.ImageDrawCircleV(&img, c + new Vector2(-9, 22 + step * 0.4f), 7, new RColor(70, 30, 40, 255));
                Raylib.ImageDrawCircleV(&img, c + new Vector2(9, 22 - step * 0.4f), 7, new RColor(70, 30, 40, 255));
                Raylib.ImageDrawCircleV(&img, c + new Vector2(0, 2), 22, new RColor(150, 40, 60, 255));
                Raylib.ImageDrawCircleV(&img, c + new Vector2(0, -2), 18, new RColor(205, 70, 80, 255));
                var horn = c + dir * 20 + new Vector2(0, -10);
                Raylib.ImageDrawTriangle(&img, horn + dir * 12, horn + new Vector2(-dir.Y, dir.X) * 6, horn - new Vector2(-dir.Y, dir.X) * 6, new RColor(250, 220, 120, 255));
                var side = new Vector2(-dir.Y, dir.X) * 7;
                var eyes = c + dir * 10 + new Vector2(0, -6);
                foreach (var e in new[] { eyes + side, eyes - side })
                {
                    Raylib.ImageDrawCircleV(&img, e, 5, new RColor(255, 255, 255, 255));
                    Raylib.ImageDrawCircleV(&img, e + dir * 2, 2, new RColor(20, 20, 30, 255));
                }
            }
        }
        bool written = Raylib.ExportImage(img, path);
        Raylib.UnloadImage(img);
        if (written) return path;
        Log.Error("The creep sheet could not be written: " + path);
        return null;
    }
}
