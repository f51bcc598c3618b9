/*
 * Walks each committed ui and scene template as a JSON tree and collects the path of every text
 * that overlaps a red dot under the same parent. Numbered recurses through the tree, Is picks dots
 * and texts by their components, and Overlap compares the rectangles that Rect reads. The test
 * passes when nothing is collected.
 */
using System.Text.Json;

namespace Game.Tests;

/// The red dot marks something waiting for the player; a number on it reads as a count of news.
/// The build cards showed how many more of a hero may stand on one, so "3" on every hero card
/// looked like three notices.
public class NoticeDotTests
{
    static (float[] anchor, float[] pos, float[] size) Rect(JsonElement node)
    {
        var rt = node.GetProperty("components").EnumerateArray().First(c => c.GetProperty("type").GetString() == "RectTransform");
        // A property the template leaves out takes the fallback on both axes, so a node without
        // sizeDelta counts as 100 by 100.
        float[] Read(string name, float fallback) => rt.TryGetProperty(name, out var v) ? v.EnumerateArray().Select(x => x.GetSingle()).ToArray() : new[] { fallback, fallback };
        return (Read("anchorMin", 0.5f), Read("anchoredPosition", 0), Read("sizeDelta", 100));
    }

    static bool Is(JsonElement node, string type, Func<JsonElement, bool> test = null) =>
        node.TryGetProperty("components", out var comps) && comps.EnumerateArray().Any(c => c.GetProperty("type").GetString() == type && (test == null || test(c)));

    static bool Overlap(JsonElement a, JsonElement b)
    {
        var (aa, ap, asz) = Rect(a);
        var (ba, bp, bsz) = Rect(b);
        // Positions are comparable only from the same anchor, so differing anchors count as no
        // overlap. The doubled distance avoids halving the sizes: widths 30 and 50 overlap when
        // the positions are less than 40 apart, and at exactly 40 they only touch.
        return aa.SequenceEqual(ba) && Math.Abs(ap[0] - bp[0]) * 2 < asz[0] + bsz[0] && Math.Abs(ap[1] - bp[1]) * 2 < asz[1] + bsz[1];
    }

    static IEnumerable<string> Numbered(JsonElement node, string path)
    {
        path += "/" + node.GetProperty("name").GetString();
        var children = node.TryGetProperty("children", out var c) ? c.EnumerateArray().ToList() : new List<JsonElement>();
        foreach (var dot in children.Where(k => Is(k, "Image", i => i.TryGetProperty("sprite", out var s) && s.GetString() == "Common/red_dot")))
            foreach (var text in children.Where(k => Is(k, "Text") && Overlap(dot, k)))
                yield return path + "/" + text.GetProperty("name").GetString();
        foreach (var child in children)
            foreach (var n in Numbered(child, path)) yield return n;
    }

    [Fact]
    public void No_text_is_written_on_a_notice_dot()
    {
        var templates = Directory.GetFiles(Path.Combine(CommittedContent.Root, "ui"), "*.json").Concat(Directory.GetFiles(Path.Combine(CommittedContent.Root, "scenes"), "*.json"));
        var found = templates.SelectMany(f => Numbered(JsonDocument.Parse(File.ReadAllText(f)).RootElement, Path.GetFileName(f))).ToList();
        Assert.True(found.Count == 0, "texts on a red dot: " + string.Join(", ", found));
    }
}
