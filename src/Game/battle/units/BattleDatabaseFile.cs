using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Game.Battle.Units;

/// The stored form of the effect, ability and perk databases: one compact JSON record per line,
/// each holding only the fields that differ from a blank record of its kind, so the files stay
/// small and the same database always gives the same bytes. Effect templates are stored by address.
public static class BattleDatabaseFile
{
    static readonly Dictionary<GameObject, string> TemplateAddresses = new(ReferenceEqualityComparer.Instance);
    static readonly Dictionary<Type, StoredField[]> FieldCache = new();

    static BattleDatabaseFile() => Engine.RegisterReset(() => { lock (TemplateAddresses) TemplateAddresses.Clear(); });

    /// Loads an effect template by address and remembers the address for writing; null when missing.
    public static GameObject LoadTemplate(string address)
    {
        if (!Content.Has<GameObject>(address)) return null;
        var go = Resources.Load<GameObject>(address);
        if (go != null) lock (TemplateAddresses) TemplateAddresses[go] = address;
        return go;
    }

    /// A stand-in template that only carries its address, for writing a database without loading its templates.
    public static GameObject Placeholder(string address)
    {
        var go = GameObject.CreateTemplate(address);
        lock (TemplateAddresses) TemplateAddresses[go] = address;
        return go;
    }

    static string AddressOf(GameObject go)
    {
        lock (TemplateAddresses) return go != null && TemplateAddresses.TryGetValue(go, out var a) ? a : null;
    }

    // ---- writing ----

    /// The file: the icon name of the database's resource and one line per record.
    public static string Write<T>(string rscIcon, IReadOnlyList<T> items, Func<T, T> blankOf, params string[] alwaysWritten) where T : class
    {
        var sb = new StringBuilder();
        sb.Append("{\"rscIcon\":").Append(JsonSerializer.Serialize(rscIcon ?? "")).Append(",\"items\":[\n");
        for (int i = 0; i < items.Count; i++)
        {
            using var ms = new MemoryStream();
            using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
                WriteObject(w, items[i], blankOf(items[i]), alwaysWritten);
            sb.Append(Encoding.UTF8.GetString(ms.ToArray())).Append(i + 1 < items.Count ? ",\n" : "\n");
        }
        sb.Append("]}\n");
        return sb.ToString();
    }

    static void WriteObject(Utf8JsonWriter w, object obj, object blank, string[] always)
    {
        w.WriteStartObject();
        foreach (var f in Fields(obj.GetType()))
        {
            var v = f.Field.GetValue(obj);
            var b = blank == null ? null : f.Field.GetValue(blank);
            var type = f.Field.FieldType;
            bool force = always != null && Array.IndexOf(always, f.Name) >= 0;
            if (!force && Same(v, b, type)) continue;
            if (!Writable(type)) continue;
            w.WritePropertyName(f.Name);
            WriteValue(w, v, b, type);
        }
        w.WriteEndObject();
    }

    static bool Writable(Type t) => t != typeof(Sprite) && t != typeof(AudioClip) && !typeof(Component).IsAssignableFrom(t) || t == typeof(Transform);

    static void WriteValue(Utf8JsonWriter w, object v, object blank, Type t)
    {
        switch (v)
        {
            case null: w.WriteNullValue(); return;
            case int i: w.WriteNumberValue(i); return;
            case float f: WriteFloat(w, f); return;
            case bool b: w.WriteBooleanValue(b); return;
            case string s: w.WriteStringValue(s); return;
            case Enum e: w.WriteNumberValue(Convert.ToInt32(e, CultureInfo.InvariantCulture)); return;
            case List<int> li: w.WriteStartArray(); foreach (var x in li) w.WriteNumberValue(x); w.WriteEndArray(); return;
            case List<float> lf: w.WriteStartArray(); foreach (var x in lf) WriteFloat(w, x); w.WriteEndArray(); return;
            case GameObject go: w.WriteStringValue(AddressOf(go)); return;
            case Transform tr: w.WriteStringValue(AddressOf(tr.gameObject)); return;
        }
        WriteObject(w, v, blank ?? Activator.CreateInstance(t), null);
    }

    static void WriteFloat(Utf8JsonWriter w, float f)
    {
        if (float.IsPositiveInfinity(f)) w.WriteStringValue("Infinity");
        else if (float.IsNegativeInfinity(f)) w.WriteStringValue("-Infinity");
        else if (float.IsNaN(f)) w.WriteStringValue("NaN");
        else w.WriteNumberValue(f);
    }

    static bool Same(object a, object b, Type t)
    {
        if (a == null || b == null) return a == null && b == null;
        switch (a)
        {
            case List<int> la: return la.SequenceEqual((List<int>)b);
            case List<float> lf: return lf.SequenceEqual((List<float>)b);
            case GameObject or Transform: return ReferenceEquals(a, b);
        }
        if (t.IsValueType || t == typeof(string)) return Equals(a, b);
        if (!Writable(t)) return true;
        return Fields(t).All(f => Same(f.Field.GetValue(a), f.Field.GetValue(b), f.Field.FieldType));
    }

    // ---- reading ----

    /// Reads the file written by Write; blankFor makes the blank record a line starts from.
    public static List<T> Read<T>(string json, Func<JsonElement, T> blankFor, out string rscIcon) where T : class
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        rscIcon = root.TryGetProperty("rscIcon", out var ic) ? ic.GetString() : null;
        var list = new List<T>();
        if (!root.TryGetProperty("items", out var items)) return list;
        foreach (var el in items.EnumerateArray())
        {
            var item = blankFor(el);
            ReadInto(el, item);
            list.Add(item);
        }
        return list;
    }

    static void ReadInto(JsonElement el, object target)
    {
        var fields = Fields(target.GetType());
        foreach (var prop in el.EnumerateObject())
        {
            var f = Array.Find(fields, x => x.Name == prop.Name).Field;
            if (f == null) { Log.Warning("Database record has no field '" + prop.Name + "' on " + target.GetType().Name); continue; }
            f.SetValue(target, ReadValue(prop.Value, f.FieldType, f.GetValue(target)));
        }
    }

    static object ReadValue(JsonElement v, Type t, object current)
    {
        // A list the records rely on is never left null by a damaged file.
        if (v.ValueKind == JsonValueKind.Null) return t == typeof(List<int>) ? new List<int>() : t == typeof(List<float>) ? new List<float>() : null;
        if (t == typeof(int)) return v.GetInt32();
        if (t == typeof(float)) return ReadFloat(v);
        if (t == typeof(bool)) return v.GetBoolean();
        if (t == typeof(string)) return v.GetString();
        if (t.IsEnum) return Enum.ToObject(t, v.GetInt32());
        if (t == typeof(List<int>)) return v.EnumerateArray().Select(x => x.GetInt32()).ToList();
        if (t == typeof(List<float>)) return v.EnumerateArray().Select(ReadFloat).ToList();
        if (t == typeof(GameObject)) return LoadTemplate(v.GetString());
        if (t == typeof(Transform)) return LoadTemplate(v.GetString())?.transform;
        var obj = current ?? Activator.CreateInstance(t);
        ReadInto(v, obj);
        return obj;
    }

    static float ReadFloat(JsonElement v) => v.ValueKind == JsonValueKind.String
        ? float.Parse(v.GetString(), CultureInfo.InvariantCulture)
        : v.GetSingle();

    /// A field as it is stored: its public name, or the one its StoredAs gives a private field.
    public readonly record struct StoredField(string Name, FieldInfo Field);

    /// The stored fields of a record, base class first, each class's in declaration order. A
    /// private field stored under a property's name is read and written directly: records are
    /// read into fresh blanks, which no unit keeps yet.
    public static StoredField[] Fields(Type t)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(t, out var fs)) return fs;
            var chain = new List<Type>();
            for (var x = t; x != null && x != typeof(object); x = x.BaseType) chain.Insert(0, x);
            const BindingFlags own = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            fs = chain.SelectMany(x => x.GetFields(own).OrderBy(f => f.MetadataToken))
                .Select(f => new StoredField(f.IsPublic ? f.Name : f.GetCustomAttribute<StoredAsAttribute>()?.Name, f))
                .Where(f => f.Name != null).ToArray();
            FieldCache[t] = fs;
            return fs;
        }
    }
}
