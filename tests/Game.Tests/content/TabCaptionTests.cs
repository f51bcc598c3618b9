using System.Text.Json;

namespace Game.Tests;

/// A selected tab wears a jewel in the top border of its sliced sprite. A caption that reaches into
/// the borders runs under the jewel (the battle's 防御塔 tab had the jewel on its second glyph), so
/// every caption filling a tab keeps to the band between the top and bottom borders.
public class TabCaptionTests
{
    static readonly string Root = CommittedContent.Root;
    static readonly string[] TabSprites = { "tab_selected", "tab_normal" };

    static JsonElement Load(string rel) => JsonDocument.Parse(File.ReadAllText(Path.Combine(Root, rel))).RootElement;

    static JsonElement? Component(JsonElement node, string type)
    {
        if (node.TryGetProperty("components", out var comps))
            foreach (var c in comps.EnumerateArray())
                if (c.GetProperty("type").GetString() == type) return c;
        return null;
    }

    static float[] Floats(JsonElement e, string name) => e.GetProperty(name).EnumerateArray().Select(v => v.GetSingle()).ToArray();

    static bool Fills(JsonElement rect)
        => Floats(rect, "anchorMin").SequenceEqual(new[] { 0f, 0f }) && Floats(rect, "anchorMax").SequenceEqual(new[] { 1f, 1f })
           && Floats(rect, "sizeDelta").SequenceEqual(new[] { 0f, 0f });

    /// Every tab of a template: its path, its height and the font sizes of the captions that fill it.
    static IEnumerable<(string path, string sprite, float height, int font)> Tabs(JsonElement node, string path)
    {
        path += "/" + node.GetProperty("name").GetString();
        var image = Component(node, "Image");
        var rect = Component(node, "RectTransform");
        if (image is { } img && img.TryGetProperty("sprite", out var s) && rect is { } r
            && TabSprites.Contains(s.GetString()!.Replace("Common/", ""))
            && Floats(r, "anchorMin").SequenceEqual(Floats(r, "anchorMax"))
            && node.TryGetProperty("children", out var captions))
            foreach (var child in captions.EnumerateArray())
                if (Component(child, "Text") is { } text && Component(child, "RectTransform") is { } cr && Fills(cr))
                    yield return (path, s.GetString()!, Floats(r, "sizeDelta")[1], text.GetProperty("fontSize").GetInt32());
        if (node.TryGetProperty("children", out var children))
            foreach (var child in children.EnumerateArray())
                foreach (var t in Tabs(child, path)) yield return t;
    }

    [Fact]
    public void Every_tab_caption_keeps_clear_of_the_jewelled_borders()
    {
        var sprites = Load("atlases/Common.json").GetProperty("sprites");
        var templates = Directory.GetFiles(Path.Combine(Root, "ui"), "*.json")
            .Concat(Directory.GetFiles(Path.Combine(Root, "scenes"), "*.json"));
        var tabs = templates.SelectMany(f => Tabs(Load(Path.GetRelativePath(Root, f)), Path.GetFileName(f))).ToList();
        // The battle's build bar and the formation editor's tabs at least.
        Assert.Contains(tabs, t => t.path.Contains("/BuildBar/Tab"));
        Assert.Contains(tabs, t => t.path.StartsWith("MainPanel.json"));
        var cramped = tabs.Where(t =>
        {
            // Borders run left, bottom, right, top, in the sprite's pixels, which are the template's units.
            var border = sprites.GetProperty(t.sprite.Replace("Common/", "")).GetProperty("border").EnumerateArray().Select(v => v.GetSingle()).ToArray();
            return t.font > t.height - border[1] - border[3];
        }).Select(t => $"{t.path}: caption {t.font} in a tab of {t.height}");
        Assert.Empty(cramped);
    }
}
