using System.Text.Json;

namespace Game.Platform.UI;

/// Reads sprite atlases from content files:
/// {"texture": "Name.png", "width": W, "height": H, "sprites": {"name": {"rect": [x, y, w, h], "border": [l, b, r, t]}}}
/// with rectangles in pixels from the texture's top-left and an optional nine-slice border.
/// Template fields of type Sprite are written "AtlasAddress/spriteName".
public static class SpriteAtlasLoader
{
    static bool _registered;

    /// Registers the atlas loader and the sprite field converter; safe to call more than once.
    internal static void Register()
    {
        if (_registered) return;
        _registered = true;
        Content.RegisterLoader((path, address) => Read(path, address, Content.Root));
        TemplateReader.RegisterConverter(typeof(Sprite), SpriteFromTemplate);
    }

    /// Reads an atlas file; the texture must lie inside the content folder.
    public static SpriteAtlas Read(string path, string address, string contentRoot)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var root = doc.RootElement;
        var textureName = root.TryGetProperty("texture", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString() : null;
        if (string.IsNullOrEmpty(textureName)) throw new FormatException("atlas has no texture");
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        var texture = Content.Confined(contentRoot, Path.Combine(dir, textureName))
                      ?? throw new FormatException("atlas texture leaves the content folder: " + textureName);
        float width = root.TryGetProperty("width", out var w) ? w.GetSingle() : 0;
        float height = root.TryGetProperty("height", out var h) ? h.GetSingle() : 0;
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        if (root.TryGetProperty("sprites", out var list) && list.ValueKind == JsonValueKind.Object)
        {
            foreach (var entry in list.EnumerateObject())
            {
                if (!TryNumbers(entry.Value, "rect", out var r) || r[2] <= 0 || r[3] <= 0 || r[0] < 0 || r[1] < 0 ||
                    width > 0 && r[0] + r[2] > width || height > 0 && r[1] + r[3] > height)
                {
                    Log.Error("Atlas " + address + ": sprite " + entry.Name + " has no valid rect inside the texture");
                    continue;
                }
                var border = Vector4.Zero;
                if (entry.Value.TryGetProperty("border", out _))
                {
                    if (TryNumbers(entry.Value, "border", out var b) && b.All(x => x >= 0)) border = new Vector4(b[0], b[1], b[2], b[3]);
                    else Log.Error("Atlas " + address + ": sprite " + entry.Name + " has a bad border; drawn without one");
                }
                sprites[entry.Name] = new Sprite(entry.Name, texture, new Rect(r[0], r[1], r[2], r[3]), border);
            }
        }
        return new SpriteAtlas(address, sprites);
    }

    static bool TryNumbers(JsonElement el, string name, out float[] values)
    {
        values = null;
        if (!el.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Array || v.GetArrayLength() != 4) return false;
        values = new float[4];
        int i = 0;
        foreach (var x in v.EnumerateArray())
        {
            if (x.ValueKind != JsonValueKind.Number) return false;
            values[i++] = x.GetSingle();
        }
        return true;
    }

    /// "AtlasAddress/spriteName"; the atlas address may itself contain slashes.
    static object SpriteFromTemplate(JsonElement v)
    {
        if (v.ValueKind == JsonValueKind.Null) return null;
        var s = v.ValueKind == JsonValueKind.String ? v.GetString() : null;
        int slash = s?.LastIndexOf('/') ?? -1;
        if (slash <= 0 || slash == s.Length - 1) throw new FormatException("sprite must be written AtlasName/spriteName: " + s);
        var atlas = Content.Load<SpriteAtlas>(s[..slash]);
        if (atlas == null) return null;
        var sprite = atlas.GetSprite(s[(slash + 1)..]);
        if (sprite == null) Log.Error("Sprite not found: " + s);
        return sprite;
    }
}
