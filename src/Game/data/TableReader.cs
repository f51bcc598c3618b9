using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Game.Data;

/// Reads a table: a JSON array of flat records whose keys are the public fields of the record type
/// (int, float or text). A key the record lacks is skipped whatever its value; a value of the
/// wrong kind, or text that is not JSON, fails the whole table with a FormatException naming the
/// row and line. A null row stays null for the caller to report.
public static class TableReader
{
    enum Kind { Int, Float, Text }

    sealed class Shape
    {
        public FieldInfo[] Fields;
        public Kind[] Kinds;
        public byte[][] Utf8Names;
        public Dictionary<string, int> ByName;
    }

    const int MaxDepth = 64;
    static readonly Dictionary<Type, Shape> Shapes = new();

    public static List<T> ReadArray<T>(string json) where T : class, new()
    {
        var shape = ShapeOf(typeof(T));
        var bytes = Encoding.UTF8.GetBytes(json ?? "");
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = MaxDepth });
        var rows = new List<T>();
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartArray) throw Fail(bytes, reader, 0, "the table is not a JSON array");
            while (true)
            {
                Read(ref reader, bytes, rows.Count + 1);
                if (reader.TokenType == JsonTokenType.EndArray) break;
                int row = rows.Count + 1;
                if (reader.TokenType == JsonTokenType.Null) { rows.Add(null); continue; }
                if (reader.TokenType != JsonTokenType.StartObject) throw Fail(bytes, reader, row, "a row is not a record");
                rows.Add(ReadRow<T>(ref reader, bytes, shape, row));
            }
            if (reader.Read()) throw Fail(bytes, reader, 0, "text follows the table");
        }
        catch (JsonException e)
        {
            throw new FormatException("the table is not valid JSON: " + e.Message + " (line " + ((e.LineNumber ?? 0) + 1) + ")", e);
        }
        return rows;
    }

    static T ReadRow<T>(ref Utf8JsonReader reader, byte[] bytes, Shape shape, int row) where T : class, new()
    {
        var record = new T();
        int expected = 0;
        while (true)
        {
            Read(ref reader, bytes, row);
            if (reader.TokenType == JsonTokenType.EndObject) return record;
            int f = FieldOf(ref reader, bytes, shape, expected, row);
            Read(ref reader, bytes, row);
            if (f < 0) { reader.Skip(); continue; }
            shape.Fields[f].SetValue(record, ReadValue(ref reader, bytes, shape.Kinds[f], shape.Fields[f].Name, row));
            expected = f + 1;
        }
    }

    /// The field a key names, or -1 for a key the record lacks.
    static int FieldOf(ref Utf8JsonReader reader, byte[] bytes, Shape shape, int expected, int row)
    {
        try
        {
            // Keys usually come in field order, so the next field is tried before the name lookup.
            return expected < shape.Utf8Names.Length && reader.ValueTextEquals(shape.Utf8Names[expected])
                ? expected
                : shape.ByName.TryGetValue(reader.GetString(), out int g) ? g : -1;
        }
        catch (InvalidOperationException) { throw BrokenEscape(bytes, reader, row, "a key"); }
    }

    static object ReadValue(ref Utf8JsonReader reader, byte[] bytes, Kind kind, string field, int row)
    {
        switch (kind)
        {
            case Kind.Text when reader.TokenType == JsonTokenType.String: return Text(ref reader, bytes, row, field);
            case Kind.Text when reader.TokenType == JsonTokenType.Null: return null;
            case Kind.Int when reader.TokenType == JsonTokenType.Number && IsWhole(reader) && reader.TryGetInt32(out int i): return i;
            case Kind.Float when reader.TokenType == JsonTokenType.Number && reader.TryGetSingle(out float v) && float.IsFinite(v): return v;
        }
        throw Fail(bytes, reader, row, field + " is not " + (kind == Kind.Int ? "a whole number" : kind == Kind.Float ? "a number" : "a text"));
    }

    static string Text(ref Utf8JsonReader reader, byte[] bytes, int row, string field)
    {
        try { return reader.GetString(); }
        catch (InvalidOperationException) { throw BrokenEscape(bytes, reader, row, field); }
    }

    /// A lone surrogate escape ("\uD800") passes the reader but cannot become a string; it fails the
    /// table like any other broken text, not as an error the table's loader would not expect.
    static FormatException BrokenEscape(byte[] bytes, Utf8JsonReader reader, int row, string what) =>
        Fail(bytes, reader, row, what + " holds a broken character escape");

    /// 1.0 is not a whole number in a table: it would hide a float written where an int belongs.
    static bool IsWhole(Utf8JsonReader reader) => reader.ValueSpan.IndexOfAny((byte)'.', (byte)'e', (byte)'E') < 0;

    static void Read(ref Utf8JsonReader reader, byte[] bytes, int row)
    {
        if (!reader.Read()) throw Fail(bytes, reader, row, "the table ends too early");
    }

    static FormatException Fail(byte[] bytes, Utf8JsonReader reader, int row, string what)
    {
        int upTo = (int)Math.Min(reader.TokenStartIndex, bytes.Length), line = 1;
        for (int k = 0; k < upTo; k++) if (bytes[k] == (byte)'\n') line++;
        return new FormatException((row > 0 ? "row " + row + ": " : "") + what + " (line " + line + ")");
    }

    static Shape ShapeOf(Type type)
    {
        lock (Shapes)
        {
            if (Shapes.TryGetValue(type, out var shape)) return shape;
            var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance);
            shape = new Shape { Fields = fields, Kinds = new Kind[fields.Length], Utf8Names = new byte[fields.Length][], ByName = new(StringComparer.Ordinal) };
            for (int i = 0; i < fields.Length; i++)
            {
                var t = fields[i].FieldType;
                shape.Kinds[i] = t == typeof(int) ? Kind.Int : t == typeof(float) ? Kind.Float : t == typeof(string) ? Kind.Text
                    : throw new ArgumentException(type.Name + "." + fields[i].Name + " is not int, float or text");
                shape.ByName[fields[i].Name] = i;
                shape.Utf8Names[i] = Encoding.UTF8.GetBytes(fields[i].Name);
            }
            Shapes.Add(type, shape);
            return shape;
        }
    }
}
