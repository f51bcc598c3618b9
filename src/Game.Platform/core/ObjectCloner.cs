namespace Game.Platform.Core;

/// Copies a hierarchy the way a template is instantiated: components are copied field by field
/// through the deep copier, so references into the copied hierarchy point at the copies and the
/// clone shares nothing mutable with its template; assets stay shared.
internal static class ObjectCloner
{
    // One map and list reused by every copy on a thread (no game code runs while a copy is made):
    // battles instantiate by the thousand.
    [ThreadStatic] static Dictionary<object, object> _map;
    [ThreadStatic] static List<Component> _copies;
    [ThreadStatic] static DeepCopier _copier;

    /// A copy of source; wantedCopy is the copy of wanted, a component of source's hierarchy (or null).
    public static GameObject CloneHierarchy(GameObject source, Component wanted, out Component wantedCopy)
    {
        var map = _map ??= new Dictionary<object, object>(64, ReferenceEqualityComparer.Instance);
        var copies = _copies ??= new List<Component>(16);
        try
        {
            var clone = CloneObject(source, map, copies);
            CopyFields(map, copies);
            wantedCopy = wanted != null && map.TryGetValue(wanted, out var w) ? (Component)w : null;
            return clone;
        }
        finally
        {
            map.Clear();
            copies.Clear();
        }
    }

    /// Copies of several hierarchies made as one (the roots of a scene), so references from one
    /// into another point at the copies too.
    public static GameObject[] CloneHierarchies(IReadOnlyList<GameObject> sources)
    {
        var map = _map ??= new Dictionary<object, object>(64, ReferenceEqualityComparer.Instance);
        var copies = _copies ??= new List<Component>(16);
        try
        {
            var clones = new GameObject[sources.Count];
            for (int i = 0; i < clones.Length; i++) clones[i] = CloneObject(sources[i], map, copies);
            CopyFields(map, copies);
            return clones;
        }
        finally
        {
            map.Clear();
            copies.Clear();
        }
    }

    // Every object being copied is in the map before the first field is copied, so references
    // anywhere into the copied set find their copies.
    static void CopyFields(Dictionary<object, object> map, List<Component> copies)
    {
        var copier = _copier ??= new DeepCopier(false, map);
        foreach (var c in copies) copier.CopyFieldsOf(c);
    }

    static GameObject CloneObject(GameObject src, Dictionary<object, object> map, List<Component> copies)
    {
        var go = GameObject.CreateTemplate(src.name, src.components.Count);
        go.layer = src.layer; go.tag = src.tag;
        if (!src.activeSelf) go.SetActive(false);
        var st = src.transform; var t = go.transform;
        t.localPosition = st.localPosition; t.localRotation = st.localRotation; t.localScale = st.localScale;
        map[src] = go; map[st] = t;
        for (int i = 1; i < src.components.Count; i++)
        {
            var c = src.components[i];
            if (c.destroyed) continue;
            var copy = c.CloneShallow();
            copy.gameObject = go;
            go.components.Add(copy);
            map[c] = copy;
            copies.Add(copy);
        }
        foreach (var child in st._children)
        {
            var cc = CloneObject(child.gameObject, map, copies);
            cc.transform._parent = t;
            t._children.Add(cc.transform);
        }
        return go;
    }

    /// Makes every object of a cloned hierarchy a live member of a scene (still inactive in hierarchy).
    public static void MakeLive(GameObject root, Scene scene)
    {
        root.isTemplate = false;
        root.scene = scene;
        root._activeInHierarchy = false;
        foreach (var c in root.components) if (c is Transform tr) tr.InitCloneState();
        foreach (var ch in root.transform._children) MakeLive(ch.gameObject, scene);
    }
}

/// Marks a field that a clone must not copy from its template (it stays at its type's default).
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonClonedAttribute : Attribute { }

/// Loaded content shared by every instance (sprites, clips, textures, fonts): never deep-copied.
public interface IAsset { string AssetName { get; } }
