namespace Game.Tests;

/// Tests that run the engine share its statics, so they run one at a time in this collection.
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection { }

/// A fresh engine with its own data folder for each test.
public abstract class EngineTest : IDisposable
{
    protected readonly string DataDir;
    protected readonly HeadlessHost Host;

    /// Every test starts from the same draws, so one that depends on luck fails every run and not now
    /// and then; GAME_TEST_SEED picks another start to look for such tests.
    public static readonly int Seed = int.TryParse(Environment.GetEnvironmentVariable("GAME_TEST_SEED"), out var s) ? s : 1;

    protected EngineTest()
    {
        Log.EchoToConsole = false;
        GameRandom.Seed(Seed);
        DataDir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Host = new HeadlessHost(DataDir);
    }

    public virtual void Dispose()
    {
        Engine.Reset();
        // A test that points the game at a content folder of its own (a damaged copy, a fixture)
        // leaves it for the next test otherwise, which would then read the wrong files.
        if (Content.Root != CommittedContent.Root) Content.Root = CommittedContent.Root;
        Log.ResetSubscribers();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }

    /// The first component of a type in the active scene, inactive objects included.
    protected static T Find<T>() where T : class
    {
        foreach (var root in SceneManager.activeScene.GetRootGameObjects())
        {
            var c = root.GetComponentInChildren<T>(true);
            if (c != null) return c;
        }
        return null;
    }

    /// The preference store's journal as it stands on disk.
    protected byte[] Journal() => File.ReadAllBytes(Path.Combine(DataDir, PreferenceStore.FileName));

    /// The store a journal holds, opened from a copy.
    protected PreferenceStore StoreOf(byte[] journal, string name)
    {
        var folder = Path.Combine(DataDir, name);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, PreferenceStore.FileName), journal);
        return new PreferenceStore(folder);
    }

    /// The player's base record (gold, points, campaign, jade) in a journal, opened from a copy.
    protected string BaseRecordIn(byte[] journal)
    {
        using var store = StoreOf(journal, "before");
        return store.GetString(PlayerStateFormat.BaseKey);
    }

    /// Checks each store a game ended during the writes since before leaves behind: the journal
    /// cut after every whole record written since (a record cut off is ignored on the next open).
    protected void CheckEveryEndSince(byte[] before, Action<PreferenceStore, int> check)
    {
        var after = Journal();
        Assert.Equal(before, after[..before.Length]);
        for (int cut = before.Length; cut <= after.Length; cut++)
        {
            if (cut < after.Length && after[cut - 1] != (byte)'\n') continue;
            using var store = StoreOf(after[..cut], "cut" + cut);
            check(store, cut - before.Length);
        }
    }

    /// Checks that a game ended at any write since before keeps all of those writes or none: state
    /// reads what they change, and every end reads as the journal did before them or after them.
    protected void CheckAllOrNoneSince(byte[] before, Func<PreferenceStore, string> state)
    {
        string old, done;
        using (var store = StoreOf(before, "old-" + Guid.NewGuid().ToString("N"))) old = state(store);
        using (var store = StoreOf(Journal(), "done-" + Guid.NewGuid().ToString("N"))) done = state(store);
        Assert.NotEqual(old, done);
        CheckEveryEndSince(before, (store, written) =>
        {
            var now = state(store);
            Assert.True(now == old || now == done, "after " + written + " bytes the journal holds " + now + ", neither " + old + " nor " + done);
        });
    }

    /// A named pipe at path, where a player file should be.
    protected static void MakeFifo(string path)
    {
        using var p = System.Diagnostics.Process.Start("mkfifo", new[] { path })!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    /// Collects log lines while the test runs.
    protected List<(LogLevel level, string text)> CaptureLog()
    {
        var lines = new List<(LogLevel, string)>();
        Log.Written += (l, t) => lines.Add((l, t));
        return lines;
    }
}
