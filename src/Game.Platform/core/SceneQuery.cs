/*
 * Finds objects and components by walking the live hierarchy afresh on each call, so the cost
 * grows with the number of objects visited. Each public search loops over
 * SceneManager.LoadedScenes and hands the roots to a private recursive helper, which tests an
 * object and then its children. First and FirstWith stop at the first match, while Collect and
 * CollectTagged fill a list that is returned as an array. An object that is passed over as
 * inactive or destroyed takes its whole subtree with it.
 */
namespace Game.Platform.Core;

/// Scene-wide searches in hierarchy order: the active scene's roots in order, each depth first,
/// then the objects kept across scene changes. Inactive objects are skipped unless asked for.
public static class SceneQuery
{
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.roots) Collect(root, found, includeInactive);
        // The array is a copy, so the caller may destroy or re-parent what was found while looping
        // over it.
        return found.ToArray();
    }

    public static T FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.roots)
            {
                var hit = First<T>(root, includeInactive);
                if (hit != null) return hit;
            }
        return null;
    }

    /// The first active object with the name, or null.
    public static GameObject Find(string name) => FirstWith(static go => go.name, name);

    /// The first active object with the tag, or null.
    public static GameObject FindWithTag(string tag) => FirstWith(static go => go.tag, tag);

    static GameObject FirstWith(Func<GameObject, string> key, string value)
    {
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.roots)
            {
                var hit = FirstWith(root, key, value);
                if (hit != null) return hit;
            }
        return null;
    }

    /// Every active object with the tag; empty when none.
    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var found = new List<GameObject>();
        foreach (var scene in SceneManager.LoadedScenes)
            foreach (var root in scene.roots) CollectTagged(root, tag, found);
        return found.ToArray();
    }

    /// <summary>
    /// Destroyed objects are refused even when inactive ones are asked for.
    /// </summary>
    static bool Visible(GameObject go, bool includeInactive) => !go.IsDestroyed && (includeInactive || go.activeInHierarchy);

    static void Collect<T>(GameObject go, List<T> found, bool includeInactive) where T : class
    {
        if (!Visible(go, includeInactive)) return;
        var comps = go.components;
        // T is only bound to be a reference type, so it may be an interface or a base class; one
        // object can add several components, in list order.
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T t && !comps[i].destroyed) found.Add(t);
        var ch = go.transform._children;
        for (int i = 0; i < ch.Count; i++) Collect(ch[i].gameObject, found, includeInactive);
    }

    static T First<T>(GameObject go, bool includeInactive) where T : class
    {
        if (!Visible(go, includeInactive)) return null;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T t && !comps[i].destroyed) return t;
        var ch = go.transform._children;
        for (int i = 0; i < ch.Count; i++)
        {
            var hit = First<T>(ch[i].gameObject, includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    static GameObject FirstWith(GameObject go, Func<GameObject, string> key, string value)
    {
        if (!go.activeInHierarchy || go.IsDestroyed) return null;
        // Tested before the children, so a parent wins over a descendant with the same name or
        // tag. The comparison is exact, case included.
        if (key(go) == value) return go;
        var ch = go.transform._children;
        for (int i = 0; i < ch.Count; i++)
        {
            var hit = FirstWith(ch[i].gameObject, key, value);
            if (hit is not null) return hit;
        }
        return null;
    }

    static void CollectTagged(GameObject go, string tag, List<GameObject> found)
    {
        if (!go.activeInHierarchy || go.IsDestroyed) return;
        if (go.tag == tag) found.Add(go);
        var ch = go.transform._children;
        for (int i = 0; i < ch.Count; i++) CollectTagged(ch[i].gameObject, tag, found);
    }
}
