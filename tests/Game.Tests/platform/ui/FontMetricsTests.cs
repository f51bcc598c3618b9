/*
 * Loads the shipped fonts through their content addresses and checks which characters they hold
 * and how TrueTypeTextMeasurer combines them. The measurer asks its fonts in constructor order, so
 * the order of main and latin decides the expected indexes.
 */
namespace Game.Tests.Platform.Ui;

[Collection("Engine")]
public class FontMetricsTests : EngineTest
{
    static TrueTypeMetrics Font(string address) => TrueTypeMetrics.Load(Content.PathOf(address));

    [Theory]
    [InlineData("Fonts/Main", "中文妖师塔防，。！", "A1%")]
    [InlineData("Fonts/Latin", "Aa0123456789%+-/:.?", "中")]
    public void Shipped_fonts_cover_what_the_other_lacks(string address, string has, string lacks)
    {
        var font = Font(address);
        Assert.All(has, c => Assert.True(font.HasGlyph(c), address + " lacks " + c));
        Assert.All(lacks, c => Assert.False(font.HasGlyph(c)));
    }

    [Fact]
    public void Measurer_takes_each_character_from_the_first_font_that_has_it()
    {
        var main = Font("Fonts/Main");
        var latin = Font("Fonts/Latin");
        var m = new TrueTypeTextMeasurer(main, latin);
        // FontFor returns the index of the chosen font, or -1 when neither has the character; such
        // a character also has an advance of 0.
        Assert.Equal(0, m.FontFor('攻'));
        Assert.Equal(1, m.FontFor('7'));
        Assert.Equal(-1, m.FontFor(0xE000));
        Assert.Equal(20f, m.GlyphAdvance('攻', 20), 1);
        // Advance is a fraction of the font size, so it is multiplied by 20 here.
        Assert.Equal(latin.Advance('7') * 20, m.GlyphAdvance('7', 20), 3);
        Assert.InRange(latin.Advance('7'), 0.4f, 0.8f);
        Assert.Equal(0, m.GlyphAdvance(0xE000, 20));
        // A line is 1.2 times the font size: 20 gives 24.
        Assert.Equal(24, m.LineHeight(20), 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(40)]
    [InlineData(4000)]
    public void Damaged_font_data_is_refused(int length)
    {
        var data = File.ReadAllBytes(Content.PathOf("Fonts/Latin")).Take(length).ToArray();
        Assert.Throws<FormatException>(() => new TrueTypeMetrics(data));
    }
}
