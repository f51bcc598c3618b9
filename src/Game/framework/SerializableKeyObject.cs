namespace Game.Framework;

/// A widget holder: finds the widgets of a screen or a list cell by key.
public class SerializableKeyObject : MonoBehaviour
{
    public List<KeyObjectData> data = new();
    [NonCloned] Dictionary<string, object> dict;

    protected override void Awake() => Rebuild();

    /// The first entry of a key wins; an entry without a key is found under its object's name.
    void Rebuild()
    {
        dict = new Dictionary<string, object>(StringComparer.Ordinal);
        foreach (var entry in data)
        {
            if (entry == null) continue;
            if (string.IsNullOrEmpty(entry.key) && entry.obj != null) entry.key = NameOf(entry.obj);
            if (entry.key != null) dict.TryAdd(entry.key, entry.obj);
        }
    }

    static string NameOf(object obj) => obj switch
    {
        GameObject go => go.name,
        Component c => c.gameObject?.name,
        _ => null,
    };

    /// The object under the key when it is a T; null for a missing key or an object of another kind.
    public T Get<T>(string key) where T : class => GetObject(key) as T;

    public object GetObject(string key)
    {
        if (key == null) return null;
        if (dict == null) Rebuild();
        return dict.TryGetValue(key, out var obj) ? obj : null;
    }
}
