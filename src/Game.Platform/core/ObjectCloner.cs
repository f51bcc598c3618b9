// [Serializable] marks the plain records a copy must not share; the flag is read only, never used to serialise.
#pragma warning disable SYSLIB0050
using System.Collections;
using System.Reflection;

namespace Game.Platform.Core;

/// Copies a hierarchy the way a template is instantiated: components are copied field by field,
/// references into the copied hierarchy point at the copies, lists and serializable records are
/// copied so the clone never shares mutable data with its template; assets stay shared.
internal static class ObjectCloner
{
    sealed class Plan { public FieldInfo[] Fields; public FieldInfo[] Cleared; }
    static readonly Dictionary<Type, Plan> Plans = new();

    public static GameObject CloneHierarchy(GameObject source, out Dictionary<object, object> map)
    {
        map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var clone = CloneObject(source, map);
        // Copying records adds them to the map, so walk the components found before that.
        foreach (var value in map.Values.ToArray())
            if (value is Component c && c is not Transform) FixFields(c, map);
        return clone;
    }

    static GameObject CloneObject(GameObject src, Dictionary<object, object> map)
    {
        var go = GameObject.CreateTemplate(src.name);
        go.layer = src.layer; go.tag = src.tag;
        if (!src.activeSelf) go.SetActive(false);
        var st = src.transform; var t = go.transform;
        t.localPosition = st.localPosition; t.localRotation = st.localRotation; t.localScale = st.localScale;
        map[src] = go; map[st] = t;
        for (int i = 1; i < src.components.Count; i++)
        {
            var c = src.components[i];
            if (c.destroyed) continue;
            var copy = c.CloneShallow();
            copy.gameObject = go;
            go.components.Add(copy);
            map[c] = copy;
        }
        foreach (var child in st._children)
        {
            var cc = CloneObject(child.gameObject, map);
            cc.transform._parent = t;
            t._children.Add(cc.transform);
        }
        return go;
    }

    static void FixFields(object target, Dictionary<object, object> map)
    {
        var plan = PlanFor(target.GetType());
        foreach (var f in plan.Cleared) f.SetValue(target, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
        foreach (var f in plan.Fields)
        {
            var v = f.GetValue(target);
            if (v == null) continue;
            var nv = CopyValue(v, f.FieldType, map, 0);
            if (!ReferenceEquals(nv, v)) f.SetValue(target, nv);
        }
    }

    static object CopyValue(object v, Type declared, Dictionary<object, object> map, int depth)
    {
        if (v == null) return null;
        if (v is GameObject || v is Component) return map.TryGetValue(v, out var m) ? m : v;
        var type = v.GetType();
        if (type.IsPrimitive || type.IsEnum || v is string || v is Delegate || type.IsValueType && !HasReferenceFields(type)) return v;
        if (depth > 16) return v;
        if (v is Array arr)
        {
            var et = type.GetElementType();
            var copy = Array.CreateInstance(et, arr.Length);
            for (int i = 0; i < arr.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i), et, map, depth + 1), i);
            return copy;
        }
        if (v is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var et = type.GetGenericArguments()[0];
            var copy = (IList)Activator.CreateInstance(type, list.Count);
            foreach (var item in list) copy.Add(CopyValue(item, et, map, depth + 1));
            return copy;
        }
        if (type.IsSerializable && !type.IsValueType && !typeof(IAsset).IsAssignableFrom(type))
        {
            if (map.TryGetValue(v, out var done)) return done;
            var copy = MemberwiseCopy(v);
            map[v] = copy;
            FixFields(copy, map);
            return copy;
        }
        return v;
    }

    static readonly MethodInfo MemberwiseCloneMethod = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic);
    static object MemberwiseCopy(object v) => MemberwiseCloneMethod.Invoke(v, null);

    static bool HasReferenceFields(Type t) => !t.IsPrimitive && t != typeof(Vector2) && t != typeof(Vector3) && t != typeof(Vector4) && t != typeof(Quaternion) && t != typeof(Color) && t != typeof(Rect) && t != typeof(Matrix4x4)
        && t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).Any(f => !f.FieldType.IsValueType || HasReferenceFields(f.FieldType));

    static Plan PlanFor(Type t)
    {
        lock (Plans)
        {
            if (Plans.TryGetValue(t, out var p)) return p;
            var fields = new List<FieldInfo>(); var cleared = new List<FieldInfo>();
            for (var cur = t; cur != null && cur != typeof(Component) && cur != typeof(MonoBehaviour) && cur != typeof(object); cur = cur.BaseType)
                foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsLiteral) continue;
                    if (f.GetCustomAttribute<NonClonedAttribute>() != null) cleared.Add(f);
                    else if (!f.IsInitOnly) fields.Add(f);
                }
            p = new Plan { Fields = fields.ToArray(), Cleared = cleared.ToArray() };
            Plans[t] = p;
            return p;
        }
    }

    /// Makes every object of a cloned hierarchy a live member of a scene (still inactive in hierarchy).
    public static void MakeLive(GameObject root, Scene scene)
    {
        root.isTemplate = false;
        root.scene = scene;
        root._activeInHierarchy = false;
        foreach (var c in root.components) if (c is Transform tr) tr.InitCloneState();
        foreach (var ch in root.transform._children) MakeLive(ch.gameObject, scene);
    }
}

/// Marks a field that a clone must not copy from its template (it stays at its type's default).
[AttributeUsage(AttributeTargets.Field)]
public sealed class NonClonedAttribute : Attribute { }

/// Loaded content shared by every instance (sprites, clips, textures, fonts): never deep-copied.
public interface IAsset { string AssetName { get; } }
