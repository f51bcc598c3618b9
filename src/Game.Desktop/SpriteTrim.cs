namespace Game.Desktop;

/// The part of a sprite's cell that shows anything: its texels with some opacity and one texel
/// round them, as fractions of the cell from its left and its top. A figure stands in the middle
/// of a cell mostly left clear, and a driver drawing on the CPU blends every pixel of the quad,
/// clear or not; drawn over this part alone the sprite covers the same pixels with the same texels.
readonly record struct SpriteTrim(float Left, float Top, float Right, float Bottom)
{
    public static readonly SpriteTrim Whole = new(0, 0, 1, 1);

    /// Nothing in the cell shows.
    public bool Empty => Right <= Left || Bottom <= Top;

    /// The trim of a cell (in texels, from the image's top-left) of an image width texels wide
    /// whose opacities are alpha, row by row from the top. A cell reaching outside the image is
    /// left whole.
    public static SpriteTrim Of(ReadOnlySpan<byte> alpha, int width, int height, Rect cell)
    {
        if (!(cell.width > 0 && cell.height > 0) || alpha.Length < width * height) return Whole;
        int x0 = (int)MathF.Floor(cell.x), y0 = (int)MathF.Floor(cell.y);
        int x1 = (int)MathF.Ceiling(cell.xMax), y1 = (int)MathF.Ceiling(cell.yMax);
        if (x0 < 0 || y0 < 0 || x1 > width || y1 > height) return Whole;
        int left = int.MaxValue, right = -1, top = int.MaxValue, bottom = -1;
        for (int row = y0; row < y1; row++)
        {
            var line = alpha.Slice(row * width + x0, x1 - x0);
            int first = line.IndexOfAnyExcept((byte)0);
            if (first < 0) continue;
            left = Math.Min(left, x0 + first);
            right = Math.Max(right, x0 + line.LastIndexOfAnyExcept((byte)0));
            top = Math.Min(top, row);
            bottom = row;
        }
        if (right < 0) return new SpriteTrim(0, 0, 0, 0);
        // One texel more each way: a pixel sampling between texels may still take some of the last.
        return new SpriteTrim(
            Fraction(left - 1, cell.x, cell.width), Fraction(top - 1, cell.y, cell.height),
            Fraction(right + 2, cell.x, cell.width), Fraction(bottom + 2, cell.y, cell.height));
    }

    /// The trimmed quad inside the whole one (x from -1 at its left to +1 at its right, y from +1
    /// at its top to -1 at its foot) and the fractions of the cell's width drawn at its left and
    /// right edges; mirrored, the cell's right stands at the quad's left.
    public (float left, float right, float top, float foot, float atLeft, float atRight) Quad(bool mirrored) => mirrored
        ? (1 - 2 * Right, 1 - 2 * Left, 1 - 2 * Top, 1 - 2 * Bottom, Right, Left)
        : (2 * Left - 1, 2 * Right - 1, 1 - 2 * Top, 1 - 2 * Bottom, Left, Right);

    static float Fraction(float texel, float from, float length) => Math.Clamp((texel - from) / length, 0f, 1f);
}
