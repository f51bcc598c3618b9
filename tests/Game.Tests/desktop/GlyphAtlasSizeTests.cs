using Game.Desktop;

namespace Game.Tests.Desktop;

/// Text is rasterised at no less than the size it is drawn at, from the smallest label to the
/// login title in a 2560 by 1440 window, so it is never stretched soft; nor at much more, which
/// would only cost atlas room.
public class GlyphAtlasSizeTests
{
    [Theory]
    [InlineData(12)]
    [InlineData(17)]
    [InlineData(33)]
    [InlineData(96)]
    [InlineData(97)]
    [InlineData(105)]  // the login title at 1280 by 720
    [InlineData(147)]
    [InlineData(210)]  // the login title at 2560 by 1440
    [InlineData(300)]
    public void A_run_is_rasterised_at_its_drawn_size_or_a_little_above(float drawn)
    {
        int atlas = GlyphAtlases.AtlasSizeFor(drawn);
        Assert.InRange(atlas, drawn, drawn * 1.5f);
    }
}
