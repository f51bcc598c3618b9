using System.Text.Json;

namespace Game.Tests;

/// A widget drawn with a button's sprite invites a press. The level popup's type tag wore the
/// purple of the editor's and the skill panel's buttons and did nothing when pressed, so every
/// button sprite in a template now lies on a button or a toggle, or inside one.
public class ButtonLookTests
{
    static readonly string Root = CommittedContent.Root;

    /// Marks that wear a button's red as a small corner tag on a cell, read as a tag.
    static readonly string[] Tags = { "ShopPanel.json/ShopPanel/equippart/equipitem/adtext", "ShopPanel.json/ShopPanel/shopitem/shuangbei" };

    static bool Has(JsonElement node, params string[] types) =>
        node.TryGetProperty("components", out var comps) && comps.EnumerateArray().Any(c => types.Contains(c.GetProperty("type").GetString()));

    static IEnumerable<string> Dead(JsonElement node, string path, bool pressable)
    {
        path += "/" + node.GetProperty("name").GetString();
        pressable |= Has(node, "Button", "Toggle");
        if (!pressable && node.TryGetProperty("components", out var comps))
            foreach (var c in comps.EnumerateArray())
                if (c.GetProperty("type").GetString() == "Image" && c.TryGetProperty("sprite", out var s) && s.GetString()!.Contains("/btn_"))
                    yield return path + " (" + s.GetString() + ")";
        if (node.TryGetProperty("children", out var children))
            foreach (var child in children.EnumerateArray())
                foreach (var d in Dead(child, path, pressable)) yield return d;
    }

    [Fact]
    public void Every_widget_drawn_as_a_button_can_be_pressed()
    {
        var templates = Directory.GetFiles(Path.Combine(Root, "ui"), "*.json").Concat(Directory.GetFiles(Path.Combine(Root, "scenes"), "*.json"));
        var dead = templates.SelectMany(f => Dead(JsonDocument.Parse(File.ReadAllText(f)).RootElement, Path.GetFileName(f), false))
            .Where(d => !Tags.Any(d.StartsWith)).ToList();
        Assert.True(dead.Count == 0, "drawn as a button, pressing does nothing: " + string.Join(", ", dead));
    }
    static string Sprite(JsonElement node) => node.TryGetProperty("components", out var comps)
        ? comps.EnumerateArray().Where(c => c.GetProperty("type").GetString() == "Image" && c.TryGetProperty("sprite", out _))
            .Select(c => c.GetProperty("sprite").GetString()).FirstOrDefault()
        : null;

    static bool Shown(JsonElement node) => !node.TryGetProperty("active", out var a) || a.GetBoolean();

    /// Buttons that carry the video mark from the start, with the sprite each wears.
    static IEnumerable<string> VideoButtons(JsonElement node, string path)
    {
        path += "/" + node.GetProperty("name").GetString();
        var children = node.TryGetProperty("children", out var c) ? c.EnumerateArray().ToList() : new List<JsonElement>();
        if (Has(node, "Button") && children.Any(k => Shown(k) && Sprite(k) == "Common/icon_ad"))
            yield return path + " (" + Sprite(node) + ")";
        foreach (var child in children)
            foreach (var v in VideoButtons(child, path)) yield return v;
    }

    /// A video offer is green wherever it stands; the offline award's five-fold claim wore the gold of
    /// the plain claim beside it, which itself wore blue.
    [Fact]
    public void Every_video_offer_wears_green()
    {
        var offers = Directory.GetFiles(Path.Combine(Root, "ui"), "*.json")
            .SelectMany(f => VideoButtons(JsonDocument.Parse(File.ReadAllText(f)).RootElement, Path.GetFileName(f))).ToList();
        Assert.NotEmpty(offers);
        var odd = offers.Where(o => !o.EndsWith("(Common/btn_green)")).ToList();
        Assert.True(odd.Count == 0, "video offers not green: " + string.Join(", ", odd));
    }
    static IEnumerable<(string path, string color)> PlateCaptions(JsonElement node, string path)
    {
        path += "/" + node.GetProperty("name").GetString();
        var children = node.TryGetProperty("children", out var c) ? c.EnumerateArray().ToList() : new List<JsonElement>();
        if (Has(node, "Button", "Toggle") && Sprite(node) is string s && s.Contains("/btn_"))
            foreach (var child in children)
                if (child.TryGetProperty("components", out var comps))
                    foreach (var t in comps.EnumerateArray().Where(t => t.GetProperty("type").GetString() == "Text"))
                        yield return (path + "/" + child.GetProperty("name").GetString(), t.TryGetProperty("color", out var col) ? col.GetString() : "#FFFFFF");
        foreach (var child in children)
            foreach (var p in PlateCaptions(child, path)) yield return p;
    }

    static float Lightness(string hex)
    {
        int v = Convert.ToInt32(hex.TrimStart('#')[..6], 16);
        return (0.2126f * (v >> 16 & 255) + 0.7152f * (v >> 8 & 255) + 0.0722f * (v & 255)) / 255f;
    }

    /// Every caption on a button plate is written light; the level tip's 开始战斗 was brown ink on
    /// the gold that everywhere else carries cream.
    [Fact]
    public void Every_caption_on_a_button_plate_is_light()
    {
        var templates = Directory.GetFiles(Path.Combine(Root, "ui"), "*.json").Concat(Directory.GetFiles(Path.Combine(Root, "scenes"), "*.json"));
        var captions = templates.SelectMany(f => PlateCaptions(JsonDocument.Parse(File.ReadAllText(f)).RootElement, Path.GetFileName(f))).ToList();
        Assert.NotEmpty(captions);
        var dark = captions.Where(c => Lightness(c.color) < 0.8f).Select(c => c.path + " (" + c.color + ")").ToList();
        Assert.True(dark.Count == 0, "dark captions on button plates: " + string.Join(", ", dark));
    }
}
