namespace Game.Tests;

/// The battle databases are built from the towers and effect visuals the same run writes, so one
/// run into an empty folder already gives the committed content; built from what an earlier run
/// had left, they lagged one run behind every change of a tower. The database writer is the
/// battle's own, with its statics, so this run waits for no engine test to share them.
[Collection("Engine")]
public class GeneratorOneRunTests
{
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
