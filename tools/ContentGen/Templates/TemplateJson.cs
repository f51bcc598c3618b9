/*
 * Turns a finished Node tree into UTF-8 JSON bytes. Write opens the writer and hands the root to
 * WriteNode, which writes a node's own properties, then its components, then recurses into its
 * children. Component fields go through WriteFields to WriteValue, which picks the JSON form by
 * runtime type and calls itself for vectors, lists and nested field sets. A Node or Ref met as a
 * value becomes an "@" path string rather than a nested object, so fields may point anywhere in
 * the tree, even at their own node.
 */
using System.Collections;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace ContentGen.Templates;

/// Writes a node tree in the template file form the engine reads. Fields keep the order they were
/// given and numbers their shortest form, so the same tree always gives the same bytes.
public static class TemplateJson
{
    /// <summary>
    /// The newline is fixed because the writer would otherwise use the platform's own, and the same
    /// tree would give different bytes on another system.
    /// </summary>
    static readonly JsonWriterOptions Options = new()
    {
        Indented = true, IndentSize = 1, NewLine = "\n", Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    static readonly JsonWriterOptions CompactOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// Big templates are written without indentation to keep the files small.
    public static byte[] Write(Node root, bool compact = false)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so it is disposed here to flush into the stream before the final
        // newline is added and the array taken.
        using (var w = new Utf8JsonWriter(stream, compact ? CompactOptions : Options)) WriteNode(w, root);
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    static void WriteNode(Utf8JsonWriter w, Node n)
    {
        w.WriteStartObject();
        w.WriteString("name", n.Name);
        // Optional properties are left out when unset, and "active" appears only for an inactive
        // node. A component field set to null is different: it is written as a JSON null.
        if (n.layer is int layer) w.WriteNumber("layer", layer);
        if (n.tag != null) w.WriteString("tag", n.tag);
        if (n.inactive) w.WriteBoolean("active", false);
        if (n.position != null) { w.WritePropertyName("position"); WriteValue(w, n.position); }
        if (n.rotation != null) { w.WritePropertyName("rotation"); WriteValue(w, n.rotation); }
        if (n.scale != null) { w.WritePropertyName("scale"); WriteValue(w, n.scale); }
        if (n.components.Count > 0)
        {
            w.WriteStartArray("components");
            foreach (var c in n.components)
            {
                w.WriteStartObject();
                w.WriteString("type", c.Type);
                WriteFields(w, c.fields);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        if (n.children.Count > 0)
        {
            w.WriteStartArray("children");
            foreach (var c in n.children) WriteNode(w, c);
            w.WriteEndArray();
        }
        w.WriteEndObject();
    }

    static void WriteFields(Utf8JsonWriter w, IEnumerable<(string field, object value)> fields)
    {
        foreach (var (f, v) in fields) { w.WritePropertyName(f); WriteValue(w, v); }
    }

    static void WriteValue(Utf8JsonWriter w, object v)
    {
        // The order of cases matters: strings and field arrays are enumerable too, so both must
        // come before the IEnumerable case. A field array becomes an object, while a list of field
        // arrays becomes an array of objects.
        switch (v)
        {
            case null: w.WriteNullValue(); break;
            case string s: w.WriteStringValue(s); break;
            case bool b: w.WriteBooleanValue(b); break;
            case int or long or short or byte: w.WriteRawValue(Convert.ToInt64(v).ToString(CultureInfo.InvariantCulture)); break;
            case float f: w.WriteRawValue(Number(f)); break;
            // Narrowing to float keeps the digits short; a double beyond float's range turns
            // infinite and is refused by Number.
            case double d: w.WriteRawValue(Number((float)d)); break;
            case Enum e: w.WriteStringValue(e.ToString().Replace(", ", "|")); break;
            case Color c: w.WriteStringValue(Hex(c)); break;
            case Vector2 p: WriteValue(w, new[] { p.X, p.Y }); break;
            case Vector3 p: WriteValue(w, new[] { p.X, p.Y, p.Z }); break;
            case Node node: w.WriteStringValue("@" + node.Path); break;
            case Ref r: w.WriteStringValue("@" + r.Target.Path + "#" + r.ComponentType); break;
            case (string, object)[] fields: w.WriteStartObject(); WriteFields(w, fields); w.WriteEndObject(); break;
            case IEnumerable list:
                w.WriteStartArray();
                foreach (var item in list) WriteValue(w, item);
                w.WriteEndArray();
                break;
            default: throw new ArgumentException("a template cannot hold a " + v.GetType().Name);
        }
    }

    static string Number(float f)
    {
        if (!float.IsFinite(f)) throw new ArgumentException("a template number must be finite");
        // Whole values below a billion lose their decimal point, so 3f gives "3", while 0.25f
        // gives "0.25".
        return f == MathF.Floor(f) && MathF.Abs(f) < 1e9f ? ((long)f).ToString(CultureInfo.InvariantCulture) : f.ToString("R", CultureInfo.InvariantCulture);
    }

    static string Hex(Color c)
    {
        static int B(float x) => (int)MathF.Round(Math.Clamp(x, 0f, 1f) * 255f);
        var rgb = $"#{B(c.r):X2}{B(c.g):X2}{B(c.b):X2}";
        // Alpha is appended only below 1: 0.45 becomes 115, hence "73", after the six colour
        // digits.
        return c.a >= 1f ? rgb : rgb + B(c.a).ToString("X2");
    }
}
