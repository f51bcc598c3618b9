using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Game.Tests;

/// The messages, captions and formats written in the game's code (tips, confirms, result rows,
/// time formats) are drawn with the same two fonts as the content: every Chinese character and
/// full-width mark among the code's texts has a glyph in one of them.
public class CodeTextGlyphTests
{
    [Fact]
    public void Every_character_of_the_code_s_Chinese_texts_is_covered_by_the_fonts()
    {
        var fonts = new[] { "DroidSansFallbackFull.ttf", "DejaVuSans.ttf" }
            .Select(f => TrueTypeMetrics.Load(Path.Combine(CommittedContent.Root, "fonts", f))).ToArray();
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
                if (c >= '\u3000' && !fonts.Any(f => f.HasGlyph(c))) missing.Add($"U+{(int)c:X4} '{c}' in \"{text}\"");
        }
        Assert.True(texts > 50, "too few Chinese texts read: " + texts);
        Assert.Empty(missing);
    }
}
