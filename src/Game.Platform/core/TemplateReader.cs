/*
 * Turns JSON into a template GameObject tree in two passes. ReadObject builds the objects depth
 * first, and ReadComponent, Populate and Convert fill their components by reflection; references
 * are only queued in the Ctx of that read. Once the whole tree exists, Read resolves the queue, so
 * a reference may name an object that comes later in the data. Unknown types, unknown fields and
 * unresolved references are logged and skipped, while malformed JSON throws to the caller. The
 * converters and the component type map are static and shared by all reads.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Game.Platform.Core;

/// Builds a template hierarchy from a data file: a tree of named objects, each with a transform,
/// components and children. Component fields are set by name; "@Child/Path" names an object of the
/// same template (the component of the field's type on it; for a field of any object type,
/// "@Child/Path#Type" names a component), other values convert by field type.
public static class TemplateReader
{
    /// <summary>
    /// Looked up before the built-in conversions, so a registered converter replaces them for its
    /// exact type and is also given JSON nulls. The lock covers the lookup, not the converter's
    /// run.
    /// </summary>
    static readonly Dictionary<Type, Func<JsonElement, object>> Converters = new();
    /// <summary>
    /// Null until the first lookup and again after a new assembly is named. A null value inside the
    /// map marks a short name that several types share.
    /// </summary>
    static Dictionary<string, Type> _componentTypes;

    /// Adds a conversion for a field type (sprites, clips, fonts by name).
    public static void RegisterConverter(Type type, Func<JsonElement, object> convert)
    {
        lock (Converters) Converters[type] = convert;
    }

    public static GameObject ReadFile(string path, string address)
    {
        // The document is disposed on return, so a converter must take what it needs from its
        // JsonElement and not keep the element.
        using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        return Read(doc.RootElement, address);
    }

    public static GameObject ReadText(string json, string address)
    {
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        return Read(doc.RootElement, address);
    }

    sealed class Ctx
    {
        public GameObject Root;
        public string Address;
        /// <summary>
        /// References waiting for the finished tree: the path from the root, the type wanted, the
        /// setter to call, and the place to name in errors.
        /// </summary>
        public readonly List<(string path, Type type, Action<object> set, string where)> Refs = new();
    }

    static GameObject Read(JsonElement rootEl, string address)
    {
        var ctx = new Ctx { Address = address };
        var root = ReadObject(rootEl, null, ctx);
        foreach (var (path, type, set, where) in ctx.Refs)
        {
            var target = path.Length == 0 ? root.transform : root.transform.Find(path);
            if (target == null) { Log.Error($"Template {address}: no object '{path}' for {where}"); continue; }
            object value = type == typeof(GameObject) ? target.gameObject : target.gameObject.GetComponent(type);
            if (value == null) { Log.Error($"Template {address}: '{path}' has no {type.Name} for {where}"); continue; }
            set(value);
        }
        return root;
    }

    static GameObject ReadObject(JsonElement el, Transform parent, Ctx ctx)
    {
        var name = el.TryGetProperty("name", out var n) ? n.GetString() : "GameObject";
        var go = GameObject.CreateTemplate(name);
        ctx.Root ??= go;
        // Parented before the pose is read; the position, rotation and scale below are local to
        // this parent.
        if (parent != null) go.transform.SetParent(parent, false);
        if (el.TryGetProperty("layer", out var l)) go.layer = l.GetInt32();
        if (el.TryGetProperty("tag", out var tg)) go.tag = tg.GetString();
        if (el.TryGetProperty("active", out var a) && a.ValueKind == JsonValueKind.False) go.SetActive(false);
        // The pose is read outside Populate's catch, so a malformed vector here ends the whole
        // read with an exception. The null setter means that no reference is accepted.
        if (el.TryGetProperty("position", out var p)) go.transform.localPosition = (Vector3)Convert(p, typeof(Vector3), ctx, "position", null);
        if (el.TryGetProperty("rotation", out var r)) go.transform.localRotation = MathX.Euler((Vector3)Convert(r, typeof(Vector3), ctx, "rotation", null));
        if (el.TryGetProperty("scale", out var s)) go.transform.localScale = (Vector3)Convert(s, typeof(Vector3), ctx, "scale", null);
        if (el.TryGetProperty("components", out var comps))
            foreach (var c in comps.EnumerateArray()) ReadComponent(c, go, ctx);
        if (el.TryGetProperty("children", out var children))
            foreach (var ch in children.EnumerateArray()) ReadObject(ch, go.transform, ctx);
        return go;
    }

    static void ReadComponent(JsonElement el, GameObject go, Ctx ctx)
    {
        var typeName = el.TryGetProperty("type", out var t) ? t.GetString() : null;
        var type = typeName == null ? null : ComponentType(typeName);
        if (type == null) { Log.Error($"Template {ctx.Address}: unknown component type '{typeName}' on {go.name}"); return; }
        // A Transform entry fills the transform the object already has instead of adding a second
        // one. Other types are created through their public parameterless constructor.
        var comp = go.GetComponent(type) is Transform tr && type == typeof(Transform) ? tr : go.AddComponent((Component)Activator.CreateInstance(type));
        Populate(comp, el, ctx, go.name + "." + type.Name);
    }

    static void Populate(object target, JsonElement el, Ctx ctx, string where)
    {
        foreach (var prop in el.EnumerateObject())
        {
            // Already used to choose the component's class. The skip holds for nested objects too,
            // so a member named "type" is not filled from the data.
            if (prop.Name == "type") continue;
            var member = FindMember(target.GetType(), prop.Name);
            if (member == null) { Log.Warning($"Template {ctx.Address}: {where} has no field '{prop.Name}'"); continue; }
            var (mtype, setter) = member.Value;
            // One bad value costs only its own field: it is logged with its place and the loop
            // goes on. Exceptions of other kinds leave the method and end the read.
            try
            {
                var value = Convert(prop.Value, mtype, ctx, where + "." + prop.Name, v => setter(target, v));
                if (value is not Deferred) setter(target, value);
            }
            catch (Exception e) when (e is FormatException or InvalidOperationException or InvalidCastException or ArgumentException or OverflowException)
            {
                Log.Error($"Template {ctx.Address}: {where}.{prop.Name}: {e.Message}");
            }
        }
    }

    /// <summary>
    /// Returned by Convert in place of a value when a reference was queued; callers must test for
    /// it and not store it.
    /// </summary>
    sealed class Deferred { public static readonly Deferred Value = new(); }

    static object Convert(JsonElement v, Type type, Ctx ctx, string where, Action<object> lateSet)
    {
        Func<JsonElement, object> conv;
        lock (Converters) Converters.TryGetValue(type, out conv);
        if (conv != null) return conv(v);
        if (v.ValueKind == JsonValueKind.Null) return type.IsValueType ? Activator.CreateInstance(type) : null;
        // Numbers, booleans and even objects are accepted for a string field as their JSON text:
        // 12 becomes "12".
        if (type == typeof(string)) return v.ValueKind == JsonValueKind.String ? v.GetString() : v.GetRawText();
        if (type == typeof(int)) return v.GetInt32();
        if (type == typeof(long)) return v.GetInt64();
        if (type == typeof(float)) return v.GetSingle();
        if (type == typeof(double)) return v.GetDouble();
        if (type == typeof(bool)) return v.GetBoolean();
        if (type.IsEnum)
        {
            if (v.ValueKind == JsonValueKind.Number) return Enum.ToObject(type, v.GetInt32());
            // Flags are joined with a bar: "A|B" becomes "A,B", which Enum.Parse combines. Names
            // must match in case.
            return Enum.Parse(type, v.GetString().Replace('|', ','), false);
        }
        if (type == typeof(Vector2)) { var f = Floats(v, 2); return new Vector2(f[0], f[1]); }
        if (type == typeof(Vector3)) { var f = Floats(v, 3); return new Vector3(f[0], f[1], f[2]); }
        if (type == typeof(Vector4)) { var f = Floats(v, 4); return new Vector4(f[0], f[1], f[2], f[3]); }
        // Written as three Euler angles, not as four quaternion components.
        if (type == typeof(Quaternion)) return MathX.Euler((Vector3)Convert(v, typeof(Vector3), ctx, where, null));
        if (type == typeof(Rect)) { var f = Floats(v, 4); return new Rect(f[0], f[1], f[2], f[3]); }
        if (type == typeof(Color))
        {
            if (v.ValueKind == JsonValueKind.String)
                return Color.TryParseHtml(v.GetString(), out var c) ? c : throw new FormatException("bad colour " + v.GetString());
            var f = Floats(v, 3);
            return new Color(f[0], f[1], f[2], f.Length > 3 ? f[3] : 1f);
        }
        if (type == typeof(object) && v.ValueKind == JsonValueKind.String && v.GetString().StartsWith('@'))
            return ObjectReference(v.GetString(), ctx, lateSet);
        if (type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type))
        {
            var s = v.GetString();
            if (s == null || !s.StartsWith('@')) throw new FormatException("reference must start with @: " + s);
            if (lateSet == null) throw new InvalidOperationException("reference not allowed here");
            // The field's own type picks the component later, so only the "@" is cut off and a
            // "#Type" suffix is not split here.
            ctx.Refs.Add((s[1..], type, lateSet, where));
            return Deferred.Value;
        }
        if (type.IsArray || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var et = type.IsArray ? type.GetElementType() : type.GetGenericArguments()[0];
            var items = v.EnumerateArray().ToArray();
            IList list = type.IsArray ? Array.CreateInstance(et, items.Length) : (IList)Activator.CreateInstance(type);
            for (int i = 0; i < items.Length; i++)
            {
                // Each queued setter needs its own copy: the loop variable is shared, and by the
                // time references are resolved it equals items.Length.
                int index = i;
                var item = Convert(items[i], et, ctx, where + "[" + i + "]", x => list[index] = x);
                if (type.IsArray) { if (item is not Deferred) list[i] = item; }
                else list.Add(item is Deferred ? null : item);
            }
            return list;
        }
        if (v.ValueKind == JsonValueKind.Object && type.IsClass && type.GetConstructor(Type.EmptyTypes) != null)
        {
            var obj = Activator.CreateInstance(type);
            Populate(obj, v, ctx, where);
            return obj;
        }
        throw new FormatException("cannot read a " + type.Name);
    }

    /// A field of any engine object: "@Path" is the object itself, "@Path#Type" its component of that type.
    static object ObjectReference(string s, Ctx ctx, Action<object> lateSet)
    {
        if (lateSet == null) throw new InvalidOperationException("reference not allowed here");
        var path = s[1..];
        Type type = typeof(GameObject);
        int hash = path.IndexOf('#');
        if (hash >= 0)
        {
            type = ComponentType(path[(hash + 1)..]) ?? throw new FormatException("unknown component type in " + s);
            path = path[..hash];
        }
        ctx.Refs.Add((path, type, lateSet, s));
        return Deferred.Value;
    }

    static float[] Floats(JsonElement v, int min)
    {
        // The minimum is the only length check: extra numbers are kept here, and callers read just
        // those they need.
        var f = v.EnumerateArray().Select(e => e.GetSingle()).ToArray();
        if (f.Length < min) throw new FormatException($"expected {min} numbers");
        return f;
    }

    static (Type, Action<object, object>)? FindMember(Type t, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Climbs one class at a time because reflection on a derived type does not return the
        // private fields of its bases. The most derived match wins, a field before a property;
        // readonly fields and properties without a setter are passed over.
        for (var cur = t; cur != null && cur != typeof(object); cur = cur.BaseType)
        {
            var f = cur.GetField(name, flags | BindingFlags.DeclaredOnly);
            if (f != null && !f.IsInitOnly) return (f.FieldType, f.SetValue);
            var p = cur.GetProperty(name, flags | BindingFlags.DeclaredOnly);
            if (p != null && p.CanWrite) return (p.PropertyType, p.SetValue);
        }
        return null;
    }

    static readonly List<System.Reflection.Assembly> _componentAssemblies = new();

    /// A host names the assembly of the game's components, which may not be loaded yet when the first template is read.
    public static void AddComponentAssembly(System.Reflection.Assembly assembly)
    {
        // Naming a known assembly again keeps the type map; a new one drops it, and the next
        // lookup rebuilds it.
        if (_componentAssemblies.Contains(assembly)) return;
        _componentAssemblies.Add(assembly);
        _componentTypes = null;
    }

    static Type ComponentType(string name)
    {
        if (_componentTypes == null)
        {
            var map = new Dictionary<string, Type>();
            foreach (var asm in EngineDependents(AppDomain.CurrentDomain.GetAssemblies().Union(_componentAssemblies)))
            {
                Type[] types;
                // An assembly with some types that cannot load still offers the rest.
                try { types = asm.GetTypes(); } catch (ReflectionTypeLoadException e) { types = e.Types.Where(x => x != null).ToArray(); }
                foreach (var ty in types)
                    if (typeof(Component).IsAssignableFrom(ty) && !ty.IsAbstract && !ty.IsGenericTypeDefinition)
                    {
                        // With A.Door and B.Door, "Door" maps to null and is reported as unknown,
                        // while the full names below still find each type.
                        if (map.ContainsKey(ty.Name) && map[ty.Name] != ty) map[ty.Name] = null;
                        else map[ty.Name] = ty;
                        map[ty.FullName!] = ty;
                    }
            }
            _componentTypes = map;
        }
        return _componentTypes.TryGetValue(name, out var type) ? type : null;
    }

    /// The engine's assembly and those built on it, directly or through another: only they can
    /// hold components. Listing the types of the runtime's own assemblies as well took longer than
    /// reading the first scene.
    static List<Assembly> EngineDependents(IEnumerable<Assembly> loaded)
    {
        var engine = typeof(Component).Assembly;
        var found = new List<Assembly> { engine };
        var names = new HashSet<string>(StringComparer.Ordinal) { engine.GetName().Name };
        var rest = loaded.Where(a => a != engine).Select(a => (asm: a, refs: a.GetReferencedAssemblies())).ToList();
        // Repeats until a pass adds nothing, since an assembly may depend on the engine only
        // through one found later. If Game references only Lib, and Lib the engine, Game may be
        // missed in the first pass and taken in the second.
        for (bool grew = true; grew;)
        {
            grew = false;
            // Runs backwards so that RemoveAt does not shift entries still to be visited.
            for (int i = rest.Count - 1; i >= 0; i--)
            {
                if (!rest[i].refs.Any(r => names.Contains(r.Name))) continue;
                found.Add(rest[i].asm);
                names.Add(rest[i].asm.GetName().Name);
                rest.RemoveAt(i);
                grew = true;
            }
        }
        return found;
    }
}
