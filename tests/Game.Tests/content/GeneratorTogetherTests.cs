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
            // Every file, the battle databases too: their records are fitted to the resource kinds
            // the battle's own statics hold, read by whichever run asks first.
            foreach (var run in runs)
                foreach (var file in Directory.GetFiles(run.Root, "*", SearchOption.AllDirectories))
                {
                    var rel = Path.GetRelativePath(run.Root, file);
                    Assert.True(File.ReadAllBytes(file).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(committed, rel))),
                        rel + " differs when runs share the process");
                }
        }
        finally { foreach (var run in runs) run?.Dispose(); }
    }
}
