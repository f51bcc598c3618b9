/*
 * Runs the generator into a fresh folder and compares its output with the repository's content
 * folder, first by table file names, then byte by byte for the tables, the templates and both
 * manifests.
 */
namespace Game.Tests;

/// The committed tables and generated templates are exactly what the generator writes, so nobody
/// edits output by hand.
public class GeneratorInStepTests
{
    [Fact]
    public void Committed_tables_and_templates_match_a_fresh_run_of_the_generator()
    {
        var repo = Path.GetDirectoryName(CommittedContent.Root)!;
        using var run = new FreshContent();
        var fresh = run.Root;
        var files = Directory.GetFiles(Path.Combine(fresh, "tables")).Select(Path.GetFileName).Order().ToList();
        // The loop below walks only the fresh files, so a leftover committed table shows up only
        // here.
        Assert.Equal(Directory.GetFiles(Path.Combine(repo, "content", "tables")).Select(Path.GetFileName).Order(), files);
        var templates = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(fresh, "manifest.templates.json")))!.Values;
        // With an empty manifest the loop would compare no template and still pass.
        Assert.NotEmpty(templates);
        foreach (var rel in files.Select(f => Path.Combine("tables", f)).Append("manifest.tables.json").Concat(templates).Append("manifest.templates.json"))
            Assert.True(File.ReadAllBytes(Path.Combine(fresh, rel)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(repo, "content", rel))), rel + " differs from the generator's output");
    }
}
