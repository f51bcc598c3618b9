using Game.Desktop;

namespace Game.Tests.Desktop;

/// A sprite is drawn over the part of its cell that shows: every texel with some opacity stays
/// inside it with a texel to spare, nothing of a neighbouring cell widens it, and the smaller
/// quad maps the screen onto the texture exactly as the whole one does, mirrored or not.
public class SpriteTrimTests
{
    const int Width = 16, Height = 8;

    /// A 16×8 image, clear but for the given texels (x, y from the top-left).
    static byte[] Image(params (int x, int y)[] shown)
    {
        var alpha = new byte[Width * Height];
        foreach (var (x, y) in shown) alpha[y * Width + x] = 1;
        return alpha;
    }

    public static TheoryData<string, (int, int)[], float[]> Cells => new()
    {
        // The right-hand 8×8 cell; its figure a 2×2 block at texels 11-12, rows 3-4.
        { "a figure in the middle", new[] { (11, 3), (12, 4) }, new[] { 0.25f, 0.25f, 0.75f, 0.75f } },
        { "a single faint texel", new[] { (9, 6) }, new[] { 0f, 5 / 8f, 3 / 8f, 1f } },
        { "texels on the cell's edges", new[] { (8, 0), (15, 7) }, new[] { 0f, 0f, 1f, 1f } },
        { "the neighbour's figure touching the edge", new[] { (7, 3), (7, 4), (13, 2) }, new[] { 4 / 8f, 1 / 8f, 7 / 8f, 4 / 8f } },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void The_trim_holds_every_shown_texel_with_one_to_spare_and_nothing_of_the_next_cell(string what, (int, int)[] shown, float[] expected)
    {
        var trim = SpriteTrim.Of(Image(shown), Width, Height, new Rect(8, 0, 8, 8));
        Assert.True(new[] { trim.Left, trim.Top, trim.Right, trim.Bottom }.SequenceEqual(expected),
            $"{what}: {trim.Left} {trim.Top} {trim.Right} {trim.Bottom}");
    }

    [Fact]
    public void A_clear_cell_draws_nothing_and_a_cell_off_the_image_or_an_image_without_opacities_is_drawn_whole()
    {
        Assert.True(SpriteTrim.Of(Image((3, 3)), Width, Height, new Rect(8, 0, 8, 8)).Empty);
        Assert.Equal(SpriteTrim.Whole, SpriteTrim.Of(Image((3, 3)), Width, Height, new Rect(12, 0, 8, 8)));
        Assert.Equal(SpriteTrim.Whole, SpriteTrim.Of(Array.Empty<byte>(), Width, Height, new Rect(0, 0, 8, 8)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_trimmed_quad_maps_the_screen_onto_the_texture_as_the_whole_quad_does(bool mirrored)
    {
        // Across the whole quad (x -1 to 1 left to right, y 1 to -1 top to foot) the cell's width
        // runs left to right, or right to left mirrored, and its height top to foot.
        float U(float x) => mirrored ? (1 - x) / 2 : (x + 1) / 2;
        float V(float y) => (1 - y) / 2;
        var trim = new SpriteTrim(0.25f, 0.125f, 0.625f, 0.875f);
        var (left, right, top, foot, atLeft, atRight) = trim.Quad(mirrored);
        Assert.Equal(U(left), atLeft, 6);
        Assert.Equal(U(right), atRight, 6);
        Assert.True(left < right);
        Assert.Equal(trim.Top, V(top), 6);
        Assert.Equal(trim.Bottom, V(foot), 6);
        var whole = SpriteTrim.Whole.Quad(mirrored);
        Assert.Equal((-1f, 1f, 1f, -1f), (whole.left, whole.right, whole.top, whole.foot));
    }
}
