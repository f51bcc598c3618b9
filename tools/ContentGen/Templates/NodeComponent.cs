/*
 * Holds one component's type and its fields as an ordered list with unique names, which
 * TemplateJson later writes in that order.
 */
namespace ContentGen.Templates;

/// A component of a node and its fields.
public sealed class NodeComponent
{
    public string Type { get; }
    internal readonly List<(string field, object value)> fields = new();

    internal NodeComponent(string type, (string field, object value)[] values) { Type = type; Set(values); }

    internal void Set((string field, object value)[] values)
    {
        foreach (var (f, v) in values)
        {
            // Setting a known field again replaces its value but keeps its first place, so a later
            // call overrides without reordering the output.
            int i = fields.FindIndex(x => x.field == f);
            if (i >= 0) fields[i] = (f, v); else fields.Add((f, v));
        }
    }
}
