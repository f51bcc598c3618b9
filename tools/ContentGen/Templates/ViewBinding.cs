using System.Reflection;

namespace ContentGen.Templates;

/// The UIView entries of a view type: one per public field, pointing at the node bound to the
/// field's key or else the only node of that name. A field with no node, or with two, is an error,
/// so a screen never ships with a widget its view asks for missing.
public static class ViewBinding
{
    public static List<(string, object)[]> Of(Type view, Node root)
    {
        var nodes = root.SelfAndDescendants().ToList();
        var entries = new List<(string, object)[]>();
        foreach (var f in view.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            var bound = nodes.Where(n => n.bindKey == f.Name).ToList();
            if (bound.Count == 0) bound = nodes.Where(n => n.Name == f.Name && n.bindKey == null).ToList();
            if (bound.Count != 1)
                throw new InvalidOperationException($"{view.Name}.{f.Name}: {bound.Count} nodes answer it in {root.Name}; name one with Bind(\"{f.Name}\")");
            var node = bound[0];
            var type = node.bindType ?? (f.FieldType == typeof(GameObject) ? null : f.FieldType.Name);
            entries.Add(new (string, object)[] { ("key", f.Name), ("obj", type == null ? node : new Ref(node, type)) });
        }
        return entries;
    }
}
