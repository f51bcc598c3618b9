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
            var clone = new GameObject[1];
            CloneSideBySide(source, clone, new[] { map }, new[] { copies });
            CopyFields(new[] { _copier ??= new DeepCopier(false, map) }, new[] { copies });
            wantedCopy = wanted != null && map.TryGetValue(wanted, out var w) ? (Component)w : null;
            return clone[0];
        }
        finally
        {
            map.Clear();
            copies.Clear();
        }
    }

    /// count copies of one hierarchy, made side by side: each of its objects is made for every copy in
    /// turn, so the copies' instances of one component lie one after another in memory, and a pass
    /// over them (a wave of creeps) reads at a fixed small stride that the processor fetches ahead.
    public static GameObject[] CloneMany(GameObject source, int count)
    {
        var maps = new Dictionary<object, object>[count];
        var copies = new List<Component>[count];
        var copiers = new DeepCopier[count];
        for (int k = 0; k < count; k++)
        {
            maps[k] = new Dictionary<object, object>(64, ReferenceEqualityComparer.Instance);
            copies[k] = new List<Component>(16);
            copiers[k] = new DeepCopier(false, maps[k]);
        }
        var clones = new GameObject[count];
        CloneSideBySide(source, clones, maps, copies);
        CopyFields(copiers, copies);
        return clones;
    }

    /// Copies of several hierarchies made as one (the roots of a scene), so references from one
    /// into another point at the copies too.
    public static GameObject[] CloneHierarchies(IReadOnlyList<GameObject> sources)
    {
        var map = _map ??= new Dictionary<object, object>(64, ReferenceEqualityComparer.Instance);
        var copies = _copies ??= new List<Component>(16);
        try
        {
            var maps = new[] { map };
            var lists = new[] { copies };
            var clones = new GameObject[sources.Count];
            var one = new GameObject[1];
            for (int i = 0; i < clones.Length; i++)
            {
                CloneSideBySide(sources[i], one, maps, lists);
                clones[i] = one[0];
            }
            CopyFields(new[] { _copier ??= new DeepCopier(false, map) }, lists);
            return clones;
        }
        finally
        {
            map.Clear();
            copies.Clear();
        }
    }

    // Every object being copied is in its copy's map before the first field is copied, so
    // references anywhere into the copied set find their copies. Copies made side by side have
    // their components' fields copied field by field across them: what a field holds (a list, the
    // stats) lies side by side too.
    static void CopyFields(DeepCopier[] copiers, List<Component>[] copies)
    {
        int n = copies[0].Count;
        if (copies.Length == 1)
        {
            for (int j = 0; j < n; j++) copiers[0].CopyFieldsOf(copies[0][j]);
            return;
        }
        var targets = new object[copies.Length];
        for (int j = 0; j < n; j++)
        {
            for (int k = 0; k < copies.Length; k++) targets[k] = copies[k][j];
            DeepCopier.CopyFieldsSideBySide(targets, copiers);
        }
    }

    // Makes clones[k] for every k, each with its own map and list of component copies.
    static void CloneSideBySide(GameObject src, GameObject[] clones, Dictionary<object, object>[] maps, List<Component>[] copies)
    {
        var st = src.transform;
        for (int k = 0; k < clones.Length; k++)
        {
            var go = GameObject.CreateTemplate(src.name, src.components.Count);
            go.layer = src.layer; go.tag = src.tag;
            if (!src.activeSelf) go.SetActive(false);
            var t = go.transform;
            t.localPosition = st.localPosition; t.localRotation = st.localRotation; t.localScale = st.localScale;
            maps[k][src] = go; maps[k][st] = t;
            clones[k] = go;
        }
        for (int i = 1; i < src.components.Count; i++)
        {
            var c = src.components[i];
            if (c.destroyed) continue;
            for (int k = 0; k < clones.Length; k++)
            {
                var copy = c.CloneShallow();
                copy.gameObject = clones[k];
                clones[k].components.Add(copy);
                maps[k][c] = copy;
                copies[k].Add(copy);
            }
        }
        if (st._children.Count == 0) return;
        var kids = new GameObject[clones.Length];
        foreach (var child in st._children)
        {
            CloneSideBySide(child.gameObject, kids, maps, copies);
            for (int k = 0; k < clones.Length; k++)
            {
                kids[k].transform._parent = clones[k].transform;
                clones[k].transform._children.Add(kids[k].transform);
            }
        }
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
