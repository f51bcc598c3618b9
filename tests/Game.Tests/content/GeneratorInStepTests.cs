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
        Assert.Equal(Directory.GetFiles(Path.Combine(repo, "content", "tables")).Select(Path.GetFileName).Order(), files);
        var templates = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(
            File.ReadAllText(Path.Combine(fresh, "manifest.templates.json")))!.Values;
        Assert.NotEmpty(templates);
        foreach (var rel in files.Select(f => Path.Combine("tables", f)).Append("manifest.tables.json").Concat(templates).Append("manifest.templates.json"))
            Assert.True(File.ReadAllBytes(Path.Combine(fresh, rel)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(repo, "content", rel))), rel + " differs from the generator's output");
    }

    /// The battle databases are built from the towers and effect visuals the same run writes, so
    /// one run into an empty folder already gives the committed content; built from what an
    /// earlier run had left, they lagged one run behind every change of a tower.
    [Fact]
    public void One_run_into_an_empty_folder_writes_every_file_as_committed()
    {
        using var run = new FreshContent();
        var written = Directory.GetFiles(run.Root, "*", SearchOption.AllDirectories);
        Assert.NotEmpty(written);
        foreach (var file in written)
        {
            var rel = Path.GetRelativePath(run.Root, file);
            var committed = Path.Combine(CommittedContent.Root, rel);
            Assert.True(File.Exists(committed), rel + " is not committed");
            Assert.True(File.ReadAllBytes(file).AsSpan().SequenceEqual(File.ReadAllBytes(committed)), rel + " differs from the committed file");
        }
    }
}
