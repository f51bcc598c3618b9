using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text;

namespace Game.Tests;

/// Every character the game can put on screen has a glyph in one of the two fonts, so none is ever
/// drawn as a box or left out: the shipped tables, screen templates, scenes and battle databases,
/// and the messages, captions and formats written in the game's code (tips, confirms, result rows,
/// time formats).
public class FontCoverageTests
{
    static readonly TrueTypeMetrics[] Fonts = new[] { "DroidSansFallbackFull.ttf", "DejaVuSans.ttf" }
        .Select(f => TrueTypeMetrics.Load(Path.Combine(CommittedContent.Root, "fonts", f))).ToArray();

    static bool Covered(int codePoint) => Fonts.Any(f => f.HasGlyph(codePoint));

    [Fact]
    public void Every_shipped_text_is_covered_by_the_fonts()
    {
        var missing = new SortedSet<string>();
        int seen = 0;
        foreach (var (file, text) in ShippedTexts.All())
            foreach (var rune in text.EnumerateRunes())
            {
                if (Rune.IsControl(rune)) continue;
                seen++;
                if (!Covered(rune.Value))
                    missing.Add($"U+{rune.Value:X4} '{rune}' in {file}");
            }
        Assert.True(seen > 1000, "too few characters read: " + seen);
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_character_of_the_code_s_Chinese_texts_is_covered_by_the_fonts()
    {
        using var file = File.OpenRead(typeof(Game.App.ScreenShowcase).Assembly.Location);
        using var pe = new PEReader(file);
        var metadata = pe.GetMetadataReader();
        var missing = new SortedSet<string>();
        int texts = 0;
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
        {
            var text = metadata.GetUserString(handle);
            if (!text.Any(c => c >= '\u3000')) continue;
            texts++;
            foreach (var c in text)
                if (c >= '\u3000' && !Covered(c)) missing.Add($"U+{(int)c:X4} '{c}' in \"{text}\"");
        }
        Assert.True(texts > 50, "too few Chinese texts read: " + texts);
        Assert.Empty(missing);
    }
}
