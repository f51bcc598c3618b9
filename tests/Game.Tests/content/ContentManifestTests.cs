/*
 * Checks how the content list copes with broken and clashing parts, in a small folder the
 * constructor fills with two files and a good main manifest. Each test adds one extra part, starts
 * the log capture and only then assigns Content.Root, so that the merge sees the part and its
 * errors are logged where the test can read them.
 */
namespace Game.Tests;

/// The content list is merged from manifest.json and the manifest.*.json beside it: a part that
/// cannot be read is left out whole and named, and an address listed twice keeps its first file.
[Collection("Engine")]
public class ContentManifestTests : EngineTest
{
    readonly string _root;

    public ContentManifestTests()
    {
        _root = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(_root);
        File.WriteAllText(Path.Combine(_root, "a.txt"), "a");
        File.WriteAllText(Path.Combine(_root, "b.txt"), "b");
        File.WriteAllText(Path.Combine(_root, "manifest.json"), """{ "A": "a.txt" }""");
    }

    /// <summary>
    /// In the object rows the good entry C comes before the error, so a reader that kept what it
    /// had parsed so far would fail on C.
    /// </summary>
    [Theory]
    [InlineData("""{ "C": "b.txt", "B": 3 }""")]
    [InlineData("""{ "C": "b.txt", "B": { "path": "b.txt" } }""")]
    [InlineData("""[ "C", "b.txt" ]""")]
    [InlineData("""{ "C": "b.txt", """)]
    public void A_part_that_cannot_be_read_is_left_out_whole(string part)
    {
        File.WriteAllText(Path.Combine(_root, "manifest.extra.json"), part);
        var log = CaptureLog();
        Content.Root = _root;
        Assert.True(Content.Has("A"));
        Assert.False(Content.Has("C"));
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text.Contains("Content manifest could not be read") && l.text.Contains("manifest.extra.json"));
    }

    [Fact]
    public void An_address_listed_twice_keeps_its_first_file()
    {
        // A clash drops only the repeated entry: D from the same part still counts, and a null
        // path gives an address that exists but has no file.
        File.WriteAllText(Path.Combine(_root, "manifest.extra.json"), """{ "A": "b.txt", "D": "b.txt", "E": null }""");
        var log = CaptureLog();
        Content.Root = _root;
        Assert.Equal(Path.Combine(_root, "a.txt"), Content.PathOf("A"));
        Assert.Equal(Path.Combine(_root, "b.txt"), Content.PathOf("D"));
        Assert.True(Content.Has("E"));
        Assert.Null(Content.PathOf("E"));
        Assert.Contains(log, l => l.level == LogLevel.Error && l.text == "Content address listed twice: A in manifest.extra.json");
    }
}
