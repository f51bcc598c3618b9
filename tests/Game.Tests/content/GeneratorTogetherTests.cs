namespace Game.Tests;

/// Test classes run the generator side by side in one process: runs at the same time write what
/// one run alone writes.
public class GeneratorTogetherTests
{
    [Fact]
    public void Runs_side_by_side_write_what_a_run_alone_writes()
    {
        var runs = new FreshContent[6];
        try
        {
            Parallel.For(0, runs.Length, new ParallelOptions { MaxDegreeOfParallelism = runs.Length }, i => runs[i] = new FreshContent());
            var committed = CommittedContent.Root;
            foreach (var run in runs)
                foreach (var ui in Directory.GetFiles(Path.Combine(run.Root, "ui")))
                    Assert.True(File.ReadAllBytes(ui).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(committed, "ui", Path.GetFileName(ui)))),
                        Path.GetFileName(ui) + " differs when runs share the process");
        }
        finally { foreach (var run in runs) run?.Dispose(); }
    }
}
