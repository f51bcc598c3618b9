namespace ContentGen.Templates;

/// One named object of a template under construction: its transform, its components (written in
/// the order they are added) and its children. Every method returns the node, so a screen reads
/// as one expression; reusable pieces are plain methods that return nodes.
public sealed class Node
{
    public string Name { get; }
    public Node Parent { get; private set; }
    internal readonly List<Node> children = new();
    internal readonly List<NodeComponent> components = new();
    internal int? layer;
    internal string tag;
    internal bool inactive;
    internal float[] position, rotation, scale;
    /// Set by Bind: the view key this node answers to, and the component type it is bound as.
    internal string bindKey, bindType;
    /// Set by Key: the component type a widget holder finds this part as ("" for the object itself);
    /// set by Holder: the node holds its own parts.
    internal string partType;
    internal bool isHolder;

    public Node(string name) => Name = name;

    public Node Add(params Node[] nodes)
    {
        foreach (var n in nodes)
        {
            if (n == null) continue;
            if (n.Parent != null) throw new InvalidOperationException($"{n.Name} already lies under {n.Parent.Name}");
            n.Parent = this;
            children.Add(n);
        }
        return this;
    }

    public Node Add(IEnumerable<Node> nodes) => Add(nodes.ToArray());

    /// A component with fields in the order given; values are numbers, texts, booleans, float
    /// arrays, Colors, Nodes (a reference to that object), Refs, lists and nested field sets.
    public Node With(string type, params (string field, object value)[] fields)
    {
        var existing = components.Find(c => c.Type == type);
        if (existing != null) existing.Set(fields);
        else components.Add(new NodeComponent(type, fields));
        return this;
    }

    public Node Layer(int value) { layer = value; return this; }
    public Node Tag(string value) { tag = value; return this; }
    public Node Inactive() { inactive = true; return this; }
    public Node At(float x, float y, float z) { position = new[] { x, y, z }; return this; }
    public Node Turned(float x, float y, float z) { rotation = new[] { x, y, z }; return this; }
    public Node Scaled(float x, float y, float z) { scale = new[] { x, y, z }; return this; }

    /// Answers the view's field of this key (default: the node's name), as the given component
    /// type (default: the field's type).
    public Node Bind(string key = null, string componentType = null)
    {
        bindKey = key ?? Name;
        bindType = componentType;
        return this;
    }

    /// The path from the template root, as references name it ("" for the root).
    public string Path => Parent == null ? "" : Parent.Parent == null ? Name : Parent.Path + "/" + Name;

    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in children)
            foreach (var d in c.SelfAndDescendants()) yield return d;
    }

    public Node Child(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
            node = node.children.Find(c => c.Name == part) ?? throw new KeyNotFoundException($"{Name} has no child {path}");
        return node;
    }
}
