namespace Game.Platform.Core;

/// Copies a hierarchy the way a template is instantiated: components are copied field by field
/// through the deep copier, so references into the copied hierarchy point at the copies and the
/// clone shares nothing mutable with its template; assets stay shared.
internal static class ObjectCloner
{
    /// What n copies made together need: each copy's object, its map from template objects to
    /// copies, its list of component copies and its deep copier.
    sealed class CopySet
    {
        public readonly GameObject[] Clones;
        public readonly Dictionary<object, object>[] Maps;
        public readonly List<Component>[] Copies;
        public readonly DeepCopier[] Copiers;

        public CopySet(int n)
        {
            Clones = new GameObject[n];
            Maps = new Dictionary<object, object>[n];
            Copies = new List<Component>[n];
            Copiers = new DeepCopier[n];
            for (int k = 0; k < n; k++)
            {
                Maps[k] = new Dictionary<object, object>(64, ReferenceEqualityComparer.Instance);
                Copies[k] = new List<Component>(16);
                Copiers[k] = new DeepCopier(false, Maps[k]);
            }
        }

        public void Clear()
        {
            for (int k = 0; k < Clones.Length; k++) { Clones[k] = null; Maps[k].Clear(); Copies[k].Clear(); }
        }
    }

    // One set for single copies reused by every copy on a thread (no game code runs while a copy is
    // made): scenes instantiate by the thousand.
    [ThreadStatic] static CopySet _single;

    /// A copy of source; wantedCopy is the copy of wanted, a component of source's hierarchy (or null).
    public static GameObject CloneHierarchy(GameObject source, Component wanted, out Component wantedCopy)
    {
        var one = _single ??= new CopySet(1);
        try
        {
            CloneSideBySide(source, one.Clones, one.Maps, one.Copies);
            CopyFields(one.Copiers, one.Copies);
            wantedCopy = wanted != null && one.Maps[0].TryGetValue(wanted, out var w) ? (Component)w : null;
            return one.Clones[0];
        }
        finally { one.Clear(); }
    }

    /// count copies of one hierarchy, made side by side: each of its objects is made for every copy in
    /// turn, so the copies' instances of one component lie one after another in memory, and a pass
    /// over them reads at a fixed small stride that the processor fetches ahead.
    public static GameObject[] CloneMany(GameObject source, int count)
    {
        var set = new CopySet(count);
        CloneSideBySide(source, set.Clones, set.Maps, set.Copies);
        CopyFields(set.Copiers, set.Copies);
        return set.Clones;
    }

    /// Copies of several hierarchies made as one (the roots of a scene), so references from one
    /// into another point at the copies too.
    public static GameObject[] CloneHierarchies(IReadOnlyList<GameObject> sources)
    {
        var one = _single ??= new CopySet(1);
        try
        {
            var clones = new GameObject[sources.Count];
            for (int i = 0; i < clones.Length; i++)
            {
                CloneSideBySide(sources[i], one.Clones, one.Maps, one.Copies);
                clones[i] = one.Clones[0];
            }
            CopyFields(one.Copiers, one.Copies);
            return clones;
        }
        finally { one.Clear(); }
    }

    // Every object being copied is in its copy's map before the first field is copied, so
    // references anywhere into the copied set find their copies. Copies made side by side have
    // their components' fields copied field by field across them: what a field holds (a list, a
    // record) lies side by side too.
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
        root.SetActiveInHierarchy(false);
        foreach (var ch in root.transform._children) MakeLive(ch.gameObject, scene);
    }
}
