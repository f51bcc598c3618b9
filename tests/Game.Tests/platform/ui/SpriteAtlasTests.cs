/*
 * Writes a small content folder to disk and loads a sprite atlas and a template that uses it
 * through Content. NewContent lays down the manifest, the atlas JSON given by the test and a Panel
 * template, then points Content.Root at them. Log capture starts before the load, since bad data
 * is expected to show up as error entries and not as exceptions.
 */
namespace Game.Tests.Platform.Ui;

[Collection("Engine")]
public class SpriteAtlasTests : UiTest
{
    string NewContent(string atlasJson)
    {
        var root = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(Path.Combine(root, "atlases"));
        // The manifest maps content names to files, and a template names a sprite by the atlas's
        // content name plus the sprite's own, as in Atlas/Icons/frame.
        File.WriteAllText(Path.Combine(root, "manifest.json"), """
            { "Atlas/Icons": "atlases/Icons.json",
              "Panel": "ui/Panel.json" }
            """);
        File.WriteAllText(Path.Combine(root, "atlases", "Icons.json"), atlasJson);
        Directory.CreateDirectory(Path.Combine(root, "ui"));
        File.WriteAllText(Path.Combine(root, "ui", "Panel.json"), """
            { "name": "Panel", "components": [ { "type": "RectTransform" }, { "type": "Image", "sprite": "Atlas/Icons/frame", "imageType": "Sliced" } ],
              "children": [ { "name": "Coin", "components": [ { "type": "Image", "sprite": "Atlas/Icons/coin" } ] },
                            { "name": "Lost", "components": [ { "type": "Image", "sprite": "Atlas/Icons/nothing" } ] } ] }
            """);
        Content.Root = root;
        return root;
    }

    [Fact]
    public void Atlas_gives_sprites_with_their_texture_and_templates_name_them()
    {
        var root = NewContent("""
            { "texture": "Icons.png", "width": 256, "height": 128,
              "sprites": { "coin": { "rect": [0, 0, 32, 32] },
                           "frame": { "rect": [32, 0, 64, 64], "border": [8, 8, 8, 8] } } }
            """);
        var log = CaptureLog();
        var atlas = Content.Load<SpriteAtlas>("Atlas/Icons");
        Assert.Equal(2, atlas.spriteCount);
        var coin = atlas.GetSprite("coin");
        // The texture path is taken relative to the atlas file, not to the content root. No image
        // is written, so loading the atlas must not need one.
        Assert.Equal(Path.Combine(root, "atlases", "Icons.png"), coin.texturePath);
        Assert.Equal(new Rect(0, 0, 32, 32), coin.rect);
        Assert.Equal(new Vector4(8, 8, 8, 8), atlas.GetSprite("frame").border);
        var panel = Content.Load<GameObject>("Panel");
        // Same, not Equal: the template must share the atlas's sprite object.
        Assert.Same(atlas.GetSprite("frame"), panel.GetComponent<Image>().sprite);
        Assert.Equal(Image.Type.Sliced, panel.GetComponent<Image>().type);
        Assert.Same(coin, panel.transform.Find("Coin").GetComponent<Image>().sprite);
        // An unknown sprite leaves the image without one and logs its full name, while the rest of
        // the panel still loads.
        Assert.Null(panel.transform.Find("Lost").GetComponent<Image>().sprite);
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("Atlas/Icons/nothing"));
    }

    [Theory]
    [InlineData("""{ "texture": "../../outside.png", "sprites": {} }""", null, "leaves the content folder")]
    [InlineData("""{ "sprites": {} }""", null, "no texture")]
    [InlineData("""{ "texture": "Icons.png", "width": 64, "height": 64, "sprites": { "big": { "rect": [32, 32, 64, 64] }, "ok": { "rect": [0, 0, 8, 8], "border": [1, 2] } } }""", "ok", "big")]
    [InlineData("""{ "texture": "Icons.png", "sprites": { "neg": { "rect": [0, 0, -8, 8] }, "ok": { "rect": [0, 0, 8, 8] } } }""", "ok", "neg")]
    public void Bad_atlas_data_is_logged_and_skipped(string json, string kept, string logged)
    {
        // A null kept means the whole atlas is refused, otherwise a bad sprite is dropped alone.
        // The rectangle of big ends at 32 + 64 = 96, beyond the 64 wide texture; neg has a
        // negative width.
        NewContent(json);
        var log = CaptureLog();
        var atlas = Content.Load<SpriteAtlas>("Atlas/Icons");
        if (kept == null) Assert.Null(atlas);
        else Assert.Equal(new[] { kept }, atlas.GetSprites().Select(s => s.name));
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains(logged));
    }
}
