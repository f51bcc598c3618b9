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
}
