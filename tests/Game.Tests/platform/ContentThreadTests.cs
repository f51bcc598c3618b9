namespace Game.Tests.Platform;

/// The content generator and the tests load content from several threads at once: the cache of
/// loaded and failed addresses stays whole.
[Collection("Engine")]
public class ContentThreadTests : EngineTest
{
    sealed class Blob;

    [Fact]
    public void Loads_from_several_threads_share_one_cache_and_one_list_of_failures()
    {
        const int addresses = 300;
        var root = Path.Combine(DataDir, "content");
        Directory.CreateDirectory(Path.Combine(root, "blobs"));
        var manifest = new Dictionary<string, string>();
        for (int i = 0; i < addresses; i++)
        {
            File.WriteAllText(Path.Combine(root, "blobs", i + ".txt"), i.ToString());
            manifest["Blob/" + i] = "blobs/" + i + ".txt";
        }
        File.WriteAllText(Path.Combine(root, "manifest.json"), System.Text.Json.JsonSerializer.Serialize(manifest));
        Content.Root = root;
        // Odd files load nothing, so their addresses join the failures.
        Content.RegisterLoader<Blob>((path, _) => int.Parse(File.ReadAllText(path)) % 2 == 0 ? new Blob() : null);
        var log = CaptureLog();

        var seen = new Blob[8][];
        Parallel.For(0, seen.Length, new ParallelOptions { MaxDegreeOfParallelism = seen.Length }, t =>
        {
            seen[t] = new Blob[addresses];
            for (int round = 0; round < 20; round++)
                for (int k = 0; k < addresses; k++)
                {
                    int i = (k * 7 + t * 31) % addresses;
                    seen[t][i] = Content.Load<Blob>("Blob/" + i);
                }
        });

        for (int i = 0; i < addresses; i++)
        {
            bool loads = i % 2 == 0;
            Assert.Equal(loads, Content.Load<Blob>("Blob/" + i) != null);
            Assert.All(seen, s => Assert.Equal(loads, s[i] != null));
        }
        Assert.Equal(addresses / 2, log.Count(l => l.text.StartsWith("Content loaded nothing: Blob/")));
    }

    /// A test that points the content at its folder again drops the manifest; a lookup on another
    /// thread (the generator beside it) that had just found it there read it again as dropped and failed.
    [Fact]
    public void Lookups_while_another_thread_sets_the_folder_again_find_every_address()
    {
        var root = CommittedContent.Root;
        Content.Root = root;
        const string address = "DB/RscDB";
        Assert.True(Content.Has(address));
        int misses = 0;
        using var done = new CancellationTokenSource();
        var setter = new Thread(() => { while (!done.IsCancellationRequested) Content.Root = root; });
        setter.Start();
        try
        {
            Parallel.For(0, 4, _ =>
            {
                for (int i = 0; i < 100_000; i++)
                    if (!Content.Has(address)) Interlocked.Increment(ref misses);
            });
        }
        finally
        {
            done.Cancel();
            setter.Join();
        }
        Assert.Equal(0, misses);
    }
}
