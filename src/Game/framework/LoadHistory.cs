/*
 * Groups handles by address, so one call lets go of everything loaded under that name.
 */
namespace Game.Framework;

/// Every load handle the program keeps, by address, in the order obtained.
public sealed class LoadHistory
{
    readonly Dictionary<string, List<LoadHandle>> aohMap = new(StringComparer.Ordinal);

    public void Add(string name, LoadHandle handle)
    {
        if (name == null) return;
        if (!aohMap.TryGetValue(name, out var list)) aohMap[name] = list = new List<LoadHandle>();
        // Repeats are kept, not merged: three adds under one address make Release call the cache
        // three times, once per handle.
        list.Add(handle);
    }

    public bool Contains(string name) => name != null && aohMap.ContainsKey(name);

    public void Release(string name)
    {
        if (name == null || !aohMap.TryGetValue(name, out var list)) return;
        foreach (var handle in list) handle.Release();
        aohMap.Remove(name);
    }
}
