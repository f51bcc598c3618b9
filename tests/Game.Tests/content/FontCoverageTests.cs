using System.Text;
using System.Text.Json;

namespace Game.Tests;

/// Every character the shipped tables and screen templates can put on screen has a glyph in one of
/// the two fonts, so none is ever drawn as a box or left out.
public class FontCoverageTests
{
    [Fact]
    public void Every_shipped_text_is_covered_by_the_fonts()
    {
        var fonts = new[] { "DroidSansFallbackFull.ttf", "DejaVuSans.ttf" }
            .Select(f => TrueTypeMetrics.Load(Path.Combine(CommittedContent.Root, "fonts", f))).ToArray();
        var files = Directory.GetFiles(Path.Combine(CommittedContent.Root, "tables"), "*.json")
            .Concat(Directory.GetFiles(Path.Combine(CommittedContent.Root, "ui"), "*.json"));
        var missing = new SortedSet<string>();
        int seen = 0;
        foreach (var file in files)
            foreach (var text in Strings(JsonDocument.Parse(File.ReadAllText(file)).RootElement))
                foreach (var rune in text.EnumerateRunes())
                {
                    if (Rune.IsControl(rune)) continue;
                    seen++;
                    if (!fonts.Any(f => f.HasGlyph(rune.Value)))
                        missing.Add($"U+{rune.Value:X4} '{rune}' in {Path.GetFileName(file)}");
                }
        Assert.True(seen > 1000, "too few characters read: " + seen);
        Assert.Empty(missing);
    }

    static IEnumerable<string> Strings(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                yield return e.GetString();
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray())
                    foreach (var s in Strings(item)) yield return s;
                break;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                    foreach (var s in Strings(p.Value)) yield return s;
                break;
        }
    }
}
