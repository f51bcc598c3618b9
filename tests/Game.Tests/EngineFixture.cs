namespace Game.Tests;

/// Tests that run the engine share its statics, so they run one at a time in this collection.
[CollectionDefinition("Engine", DisableParallelization = true)]
public sealed class EngineCollection { }

/// A fresh engine with its own data folder for each test.
public abstract class EngineTest : IDisposable
{
    protected readonly string DataDir;
    protected readonly HeadlessHost Host;

    protected EngineTest()
    {
        Log.EchoToConsole = false;
        DataDir = Path.Combine(Path.GetTempPath(), "game-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Host = new HeadlessHost(DataDir);
    }

    public virtual void Dispose()
    {
        Engine.Reset();
        Log.ResetSubscribers();
        try { Directory.Delete(DataDir, true); } catch (IOException) { }
    }

    /// Collects log lines while the test runs.
    protected List<(LogLevel level, string text)> CaptureLog()
    {
        var lines = new List<(LogLevel, string)>();
        Log.Written += (l, t) => lines.Add((l, t));
        return lines;
    }
}
