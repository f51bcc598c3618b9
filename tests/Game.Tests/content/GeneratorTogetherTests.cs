using System.Reflection;

namespace Game.Tests.ContentChecks;

/// Test classes run the generator side by side in one process: runs at the same time write what
/// one run alone writes.
public class GeneratorTogetherTests
{
    [Fact]
    public void Runs_side_by_side_write_what_a_run_alone_writes()
    {
        var entry = Assembly.Load("ContentGen").EntryPoint!;
        var temps = Enumerable.Range(0, 6).Select(_ => Path.Combine(Path.GetTempPath(), "contentgen-" + Guid.NewGuid().ToString("N"))).ToList();
        try
        {
            foreach (var t in temps) Directory.CreateDirectory(Path.Combine(t, "content"));
            var results = new object[temps.Count];
            Parallel.For(0, temps.Count, new ParallelOptions { MaxDegreeOfParallelism = temps.Count },
                i => results[i] = entry.Invoke(null, new object[] { new[] { temps[i] } }));
            Assert.All(results, r => Assert.Equal(0, r));
            var committed = CommittedContent.Root;
            foreach (var t in temps)
                foreach (var ui in Directory.GetFiles(Path.Combine(t, "content", "ui")))
                    Assert.True(File.ReadAllBytes(ui).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(committed, "ui", Path.GetFileName(ui)))),
                        Path.GetFileName(ui) + " differs when runs share the process");
        }
        finally { foreach (var t in temps) if (Directory.Exists(t)) Directory.Delete(t, true); }
    }
}
