namespace Game.Platform.Core;

/// A set of root objects loaded together and destroyed together.
public sealed class Scene
{
    public string name { get; }
    internal readonly List<GameObject> roots = new();
    public bool isLoaded { get; internal set; } = true;

    internal Scene(string name) { this.name = name; }

    public IReadOnlyList<GameObject> GetRootGameObjects() => roots;
    internal void AddRoot(GameObject go) { if (!roots.Contains(go)) roots.Add(go); }
    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    public override string ToString() => name;
}
