/*
 * Builds a content folder with a sibling folder outside it and tries ways of crossing between
 * them. The constructor lays out the files, links and manifest and assigns Content.Root last; the
 * tests then ask Renderer.ResolveTexturePath about textures and Content.PathOf about manifest
 * addresses. In both, a refused path comes back as null.
 */
namespace Game.Tests;

/// Paths named by content data (manifest entries, atlas textures, renderer textures) never reach
/// a file outside the content folder: not by "..", not as an absolute path, not through a link.
[Collection("Engine")]
public class ContentPathTests : EngineTest
{
    readonly string _root, _outside;

    public ContentPathTests()
    {
        _root = Path.Combine(DataDir, "content");
        _outside = Path.Combine(DataDir, "outside");
        Directory.CreateDirectory(Path.Combine(_root, "textures"));
        Directory.CreateDirectory(_outside);
        File.WriteAllText(Path.Combine(_root, "textures", "ground.png"), "inside");
        File.WriteAllText(Path.Combine(_outside, "secret.png"), "outside");
        // Links are judged by where they lead: linked-in stays within the root and must resolve,
        // while linked-out and the secret.png link must not.
        Directory.CreateSymbolicLink(Path.Combine(_root, "linked-out"), _outside);
        Directory.CreateSymbolicLink(Path.Combine(_root, "linked-in"), Path.Combine(_root, "textures"));
        File.CreateSymbolicLink(Path.Combine(_root, "textures", "secret.png"), Path.Combine(_outside, "secret.png"));
        File.WriteAllText(Path.Combine(_root, "manifest.json"), """
            { "Ground": "textures/ground.png", "Through": "linked-in/ground.png", "Up": "../outside/secret.png",
              "Absolute": "OUTSIDE/secret.png", "LinkedFolder": "linked-out/secret.png", "LinkedFile": "textures/secret.png" }
            """.Replace("OUTSIDE", _outside));
        Content.Root = _root;
    }

    /// <summary>
    /// The not-yet-drawn row names a file that does not exist: a missing texture inside the folder
    /// still resolves, as only the location decides.
    /// </summary>
    [Theory]
    [InlineData("textures/ground.png", true)]
    [InlineData("linked-in/ground.png", true)]
    [InlineData("textures/not-yet-drawn.png", true)]
    [InlineData("ROOT/textures/ground.png", true)]
    [InlineData("../outside/secret.png", false)]
    [InlineData("OUTSIDE/secret.png", false)]
    [InlineData("/etc/passwd", false)]
    [InlineData("linked-out/secret.png", false)]
    [InlineData("textures/secret.png", false)]
    public void Texture_paths_resolve_only_inside_the_content_folder(string path, bool inside)
    {
        // Attribute arguments must be constants, so the run-time folders are filled in here; the
        // match is case-sensitive and leaves ../outside alone.
        path = path.Replace("ROOT", _root).Replace("OUTSIDE", _outside);
        var log = CaptureLog();
        var full = Renderer.ResolveTexturePath(path);
        Assert.Equal(inside, full != null);
        // The trailing separator keeps a sibling such as content-old from passing as inside.
        if (inside) Assert.StartsWith(_root + Path.DirectorySeparatorChar, full);
        else Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("leaves the content folder"));
    }

    [Theory]
    [InlineData("Ground", true)]
    [InlineData("Through", true)]
    [InlineData("Up", false)]
    [InlineData("Absolute", false)]
    [InlineData("LinkedFolder", false)]
    [InlineData("LinkedFile", false)]
    public void Manifest_entries_resolve_only_inside_the_content_folder(string address, bool inside)
    {
        Assert.Equal(inside, Content.PathOf(address) != null);
    }

    [Fact]
    public void A_template_renderer_with_an_absolute_texture_path_draws_no_outside_file()
    {
        File.WriteAllText(Path.Combine(_root, "Box.json"),
            "{ \"name\": \"Box\", \"components\": [ { \"type\": \"PrimitiveRenderer\", \"texturePath\": \"" + Path.Combine(_outside, "secret.png") + "\" } ] }");
        File.WriteAllText(Path.Combine(_root, "manifest.json"), """{ "Box": "Box.json" }""");
        // Box is not in the manifest the constructor wrote, so the root is assigned again after
        // the rewrite.
        Content.Root = _root;
        var box = Engine.Instantiate(Content.Load<GameObject>("Box"));
        // Captured after loading, so the error found below comes from the resolve call itself.
        var log = CaptureLog();
        Assert.Null(Renderer.ResolveTexturePath(box.GetComponent<PrimitiveRenderer>().texturePath));
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("leaves the content folder"));
    }
}
