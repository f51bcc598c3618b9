namespace Game.Platform.Core;

/// The preference store the game reads and writes, opened in the user's data folder on first use.
public static class PlayerPrefs
{
    static PreferenceStore _store;

    static PlayerPrefs() => Engine.RegisterReset(Close);

    static PreferenceStore Store => _store ??= new PreferenceStore(Application.persistentDataPath);

    /// Opens the store in a given folder (tests, --data).
    public static void Open(string folder)
    {
        Close();
        _store = new PreferenceStore(folder);
    }

    public static void Close()
    {
        _store?.Dispose();
        _store = null;
    }

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    /// Writes are durable as they happen; kept for callers that save explicitly.
    public static void Save() { }
}
