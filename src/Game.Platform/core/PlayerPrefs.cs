namespace Game.Platform.Core;

/// The preference store the game reads and writes, opened in the user's data folder on first use.
public static class PlayerPrefs
{
    static PreferenceStore _store;
    static bool _reported;

    /// Raised once, with the data folder, when preferences stop being saved (at the open or later).
    public static event Action<string> StoppedSaving;

    internal static void Reset() { Close(); StoppedSaving = null; }

    static PreferenceStore Store => _store ??= Opened(new PreferenceStore(Application.persistentDataPath));

    /// Opens the store in a given folder (tests, --data).
    public static void Open(string folder)
    {
        Close();
        _store = Opened(new PreferenceStore(folder));
    }

    static PreferenceStore Opened(PreferenceStore store)
    {
        _reported = false;
        return store;
    }

    public static void Close()
    {
        _store?.Dispose();
        _store = null;
    }

    /// The folder whose preferences are not being saved this run; null while every write is kept.
    public static string UnsavedFolder => Store.Problem != null ? Store.Folder : null;
    /// Another running copy of the game holds the data folder: this one saves nothing there.
    public static bool FolderInUse => Store.FolderInUse;
    /// Part of the journal could not be read at the open; what is left is not a whole store.
    public static bool LoadedWithDamage => Store.LoadedWithDamage;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) { Store.SetInt(key, value); Check(); }
    public static void SetFloat(string key, float value) { Store.SetFloat(key, value); Check(); }
    public static void SetString(string key, string value) { Store.SetString(key, value); Check(); }
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteAll() { Store.DeleteAll(); Check(); }

    /// The writes made until the scope ends are stored as one: a game ended at any moment keeps
    /// all of them or none (a price and what it bought).
    public static PreferenceStore.Together WriteTogether() => Store.WriteTogether(Check);

    /// Writes reach the system as they happen; this puts them on disk now.
    public static void Save() => _store?.Sync();

    /// Tells the listener once that saving stopped; listeners that arrive later read UnsavedFolder.
    static void Check()
    {
        if (_reported || _store.Problem == null) return;
        _reported = true;
        StoppedSaving?.Invoke(_store.Folder);
    }
}
