using System.Text.Json;

namespace Game.Platform.Core;

/// Content by address. One manifest maps every address to a file under the content folder;
/// an address that is not in it loads nothing. Completions run on the main loop.
public static class Content
{
    static string _root;
    static volatile Dictionary<string, string> _manifest;
    // Guards the folder and its manifest together, so a manifest read from one folder is never kept for another.
    static readonly object ManifestLock = new();
    static readonly Dictionary<(string, Type), object> Cache = new();
    // A file that failed once fails again until it is released: asked for every frame or every
    // sprite, it would be read and logged again each time.
    static readonly HashSet<(string, Type)> Failed = new();
    static readonly Dictionary<Type, Func<string, string, object>> Loaders = new();
    static readonly List<Action> Completions = new();
    static readonly List<Action> CompletionBatch = new();

    /// The content folder: GAME_CONTENT_DIR, or the nearest "content" folder with a manifest
    /// above the program or the working folder.
    public static string Root
    {
        get => _root ??= FindRoot();
        set
        {
            lock (ManifestLock) { _root = value; _manifest = null; }
            lock (Cache) { Cache.Clear(); Failed.Clear(); }
        }
    }

    static string FindRoot()
    {
        var env = Environment.GetEnvironmentVariable("GAME_CONTENT_DIR");
        if (!string.IsNullOrEmpty(env)) return Path.GetFullPath(env);
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
            for (var d = new DirectoryInfo(start); d != null; d = d.Parent)
            {
                var candidate = Path.Combine(d.FullName, "content");
                if (File.Exists(Path.Combine(candidate, "manifest.json"))) return candidate;
            }
        return Path.Combine(AppContext.BaseDirectory, "content");
    }

    /// manifest.json and every manifest.*.json beside it, merged; an address named twice keeps
    /// its first file and logs the duplicate.
    static Dictionary<string, string> Manifest
    {
        get
        {
            // Read once: a test setting the folder again on another thread drops it in between.
            var known = _manifest;
            if (known != null) return known;
            lock (ManifestLock) return _manifest ??= BuildManifest();
        }
    }

    static Dictionary<string, string> BuildManifest()
    {
        var merged = new Dictionary<string, string>(StringComparer.Ordinal);
        var files = new List<string> { Path.Combine(Root, "manifest.json") };
        if (Directory.Exists(Root))
            files.AddRange(Directory.GetFiles(Root, "manifest.*.json").OrderBy(f => f, StringComparer.Ordinal));
        foreach (var file in files)
        {
            try
            {
                var part = ReadManifest(File.ReadAllText(file));
                foreach (var (address, rel) in part)
                    if (!merged.TryAdd(address, rel)) Log.Error("Content address listed twice: " + address + " in " + Path.GetFileName(file));
            }
            catch (Exception e)
            {
                Log.Error("Content manifest could not be read: " + file + " (" + e.Message + ")");
            }
        }
        return merged;
    }

    /// One manifest file, an object of addresses and paths, read whole or not at all. Read as a
    /// document: the serializer's first use took longer than the rest of reading the list.
    static List<(string address, string rel)> ReadManifest(string json)
    {
        using var doc = JsonDocument.Parse(json);
        var part = new List<(string, string)>();
        if (doc.RootElement.ValueKind == JsonValueKind.Null) return part;
        foreach (var entry in doc.RootElement.EnumerateObject())
        {
            if (entry.Value.ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
                throw new FormatException("the path of " + entry.Name + " is not a text");
            part.Add((entry.Name, entry.Value.GetString()));
        }
        return part;
    }

    public static bool Has(string address) => address != null && Manifest.ContainsKey(address);
    public static bool Has<T>(string address) where T : class => PathOf(address, typeof(T)) != null;

    /// The full path of an address's file, confined to the content folder; null when unknown.
    /// Assets of different kinds may share an address (a table and an atlas of one name):
    /// an entry "<Kind>:<address>" serves that kind and wins over the plain address.
    public static string PathOf(string address, Type kind = null)
    {
        if (address == null) return null;
        if (!(kind != null && Manifest.TryGetValue(kind.Name + ":" + address, out var rel)) && !Manifest.TryGetValue(address, out rel)) return null;
        var full = Confined(Root, rel);
        if (full == null) Log.Error("Content path leaves the content folder: " + address);
        return full;
    }

    /// A path named by content data as a full path inside the content folder: a relative path
    /// from the folder, an absolute one only when it lies inside it, and never through a link
    /// that leads out of it. Null otherwise.
    public static string Confined(string root, string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        var rootFull = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));
        var full = Path.GetFullPath(Path.Combine(rootFull, path));
        return Inside(rootFull, full) && Inside(RealRoot(rootFull), RegularFile.RealPath(full)) ? full : null;
    }

    sealed record ResolvedRoot(string Root, string Real);
    static ResolvedRoot _realRoot;

    /// The content folder's own real place, resolved once for the folder rather than again for
    /// every file asked of it: only the links below it can lead a file out.
    static string RealRoot(string rootFull)
    {
        var known = _realRoot;
        if (known == null || known.Root != rootFull) _realRoot = known = new ResolvedRoot(rootFull, RegularFile.RealPath(rootFull));
        return known.Real;
    }

    static bool Inside(string root, string path) =>
        path.StartsWith(Path.TrimEndingDirectorySeparator(root) + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    public static void RegisterLoader<T>(Func<string, string, T> loader) where T : class
    {
        lock (Loaders) Loaders[typeof(T)] = (p, a) => loader(p, a);
    }

    /// Loads at once; null (with a logged error) when the address is unknown or fails to load.
    /// The main loop is the one caller in a game, but tools and tests load from several threads:
    /// each address is loaded once, under the cache's lock (a loader that loads more content
    /// holds it again on its own thread).
    public static T Load<T>(string address) where T : class
    {
        lock (Cache) return LoadLocked<T>(address);
    }

    static T LoadLocked<T>(string address) where T : class
    {
        if (address != null && Cache.TryGetValue((address, typeof(T)), out var hit)) return (T)hit;
        if (address != null && Failed.Contains((address, typeof(T)))) return null;
        var path = PathOf(address, typeof(T));
        if (path == null)
        {
            Log.Error("Content not found: " + address);
            return null;
        }
        Func<string, string, object> loader;
        lock (Loaders) Loaders.TryGetValue(typeof(T), out loader);
        if (loader == null)
        {
            Log.Error("No content loader for " + typeof(T).Name + ": " + address);
            return null;
        }
        try
        {
            var asset = loader(path, address) as T;
            if (asset != null) Cache[(address, typeof(T))] = asset;
            else
            {
                Failed.Add((address, typeof(T)));
                Log.Error("Content loaded nothing: " + address + " (" + Path.GetRelativePath(Root, path) + ")");
            }
            return asset;
        }
        catch (Exception e)
        {
            Failed.Add((address, typeof(T)));
            Log.Error("Content failed to load: " + address + " (" + Path.GetRelativePath(Root, path) + ": " + e.Message + ")");
            return null;
        }
    }

    /// Loads and calls back on a later frame of the main loop, with null when nothing loads.
    public static void LoadAsync<T>(string address, Action<T> done) where T : class
    {
        Completions.Add(() =>
        {
            var asset = Load<T>(address);
            try { done?.Invoke(asset); } catch (Exception e) { Log.Exception(e, "Content callback " + address); }
        });
    }

    public static void Release(string address)
    {
        lock (Cache)
        {
            foreach (var key in Cache.Keys.Where(k => k.Item1 == address).ToList()) Cache.Remove(key);
            Failed.RemoveWhere(k => k.Item1 == address);
        }
    }

    internal static void Pump()
    {
        if (Completions.Count == 0) return;
        CompletionBatch.Clear();
        CompletionBatch.AddRange(Completions);
        Completions.Clear();
        foreach (var c in CompletionBatch) c();
        CompletionBatch.Clear();
    }

    internal static void Reset()
    {
        Completions.Clear();
        lock (Cache) { Cache.Clear(); Failed.Clear(); }
    }
}
