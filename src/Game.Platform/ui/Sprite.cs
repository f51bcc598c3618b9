namespace Game.Platform.UI;

/// A region of a texture, with a nine-slice border (left, bottom, right, top) in pixels.
public sealed class Sprite : IAsset
{
    public string name { get; }
    /// Full path of the texture file this sprite lies in.
    public string texturePath { get; }
    public Rect rect { get; }
    public Vector4 border { get; }
    public Sprite(string name, string texturePath, Rect rect, Vector4 border = default)
    {
        this.name = name; this.texturePath = texturePath; this.rect = rect; this.border = border;
    }

    /// The frames of a sheet laid out in equal cells, frames[row][column], row 0 at the top (a
    /// walking sheet may hold one row per heading).
    public Sprite[][] Slice(int columns, int rows)
    {
        if (columns < 1 || rows < 1) throw new ArgumentOutOfRangeException(nameof(columns), "a sheet has at least one row and column");
        float w = rect.width / columns, h = rect.height / rows;
        var frames = new Sprite[rows][];
        for (int r = 0; r < rows; r++)
        {
            frames[r] = new Sprite[columns];
            for (int c = 0; c < columns; c++)
                frames[r][c] = new Sprite(name + "_" + r + "_" + c, texturePath, new Rect(rect.x + c * w, rect.y + r * h, w, h));
        }
        return frames;
    }
}
