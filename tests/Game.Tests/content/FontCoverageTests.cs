using System.Text;

namespace Game.Tests;

/// Every character the shipped tables, screen templates, scenes and battle databases can put on screen has
/// a glyph in one of the two fonts, so none is ever drawn as a box or left out.
public class FontCoverageTests
{
    [Fact]
    public void Every_shipped_text_is_covered_by_the_fonts()
    {
        var fonts = new[] { "DroidSansFallbackFull.ttf", "DejaVuSans.ttf" }
            .Select(f => TrueTypeMetrics.Load(Path.Combine(CommittedContent.Root, "fonts", f))).ToArray();
        var missing = new SortedSet<string>();
        int seen = 0;
        foreach (var (file, text) in ShippedTexts.All())
            foreach (var rune in text.EnumerateRunes())
            {
                if (Rune.IsControl(rune)) continue;
                seen++;
                if (!fonts.Any(f => f.HasGlyph(rune.Value)))
                    missing.Add($"U+{rune.Value:X4} '{rune}' in {file}");
            }
        Assert.True(seen > 1000, "too few characters read: " + seen);
        Assert.Empty(missing);
    }
}
