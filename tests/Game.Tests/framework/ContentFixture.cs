using System.Reflection;
using System.Text.Json;

namespace Game.Tests.Framework;

/// A content folder of its own for a test: the given addresses (each mapped to an empty file) and
/// loaders for asset kinds; the previous content folder and loaders come back on Dispose.
public sealed class ContentFixture : IDisposable
{
    static readonly FieldInfo LoadersField = typeof(Content).GetField("Loaders", BindingFlags.NonPublic | BindingFlags.Static);

    readonly string _oldRoot = Content.Root;
    readonly string _dir = Path.Combine(Path.GetTempPath(), "game-tests", "content-" + Guid.NewGuid().ToString("N"));
    readonly Dictionary<Type, Func<string, string, object>> _loaders;
    readonly Dictionary<Type, Func<string, string, object>> _savedLoaders;

    public ContentFixture(params string[] addresses)
    {
        Directory.CreateDirectory(_dir);
        var manifest = new Dictionary<string, string>();
        foreach (var a in addresses)
        {
            var file = "f" + manifest.Count + ".bin";
            File.WriteAllText(Path.Combine(_dir, file), "");
            manifest[a] = file;
        }
        File.WriteAllText(Path.Combine(_dir, "manifest.json"), JsonSerializer.Serialize(manifest));
        // The engine registers its loaders once per run, when the first host is made: a fixture made
        // before that (a field of the run's first test) would keep the engine's loaders out of the
        // set it puts back, and every later test would find no loader for its content.
        EngineLoaders.EnsureRegistered();
        _loaders = (Dictionary<Type, Func<string, string, object>>)LoadersField.GetValue(null);
        lock (_loaders) _savedLoaders = new(_loaders);
        Content.Root = _dir;
    }

    public ContentFixture Loader<T>(Func<string, string, T> load) where T : class
    {
        Content.RegisterLoader(load);
        return this;
    }

    public void Dispose()
    {
        lock (_loaders)
        {
            _loaders.Clear();
            foreach (var (t, l) in _savedLoaders) _loaders[t] = l;
        }
        Content.Root = _oldRoot;
        try { Directory.Delete(_dir, true); } catch (IOException) { }
    }
}
