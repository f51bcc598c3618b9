namespace Game.Platform.Core;

/// A set of root objects loaded together and destroyed together.
public sealed class Scene
{
    public string name { get; }
    internal readonly OrderedSlotList<GameObject> roots = new(static go => ref go.rootSlot);

    internal Scene(string name) { this.name = name; }

    public IReadOnlyList<GameObject> GetRootGameObjects() => roots;
    // Pooled shots and effects come and go as roots many times a second among thousands of
    // roots: membership is a mark on the object, and its slot makes a removal cost the same at any size.
    internal void AddRoot(GameObject go)
    {
        if (go.rootOf == this) return;
        go.rootOf = this;
        roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        if (go.rootOf != this) return;
        go.rootOf = null;
        roots.Remove(go);
    }

    public override string ToString() => name;
}
