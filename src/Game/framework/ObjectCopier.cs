// The serialisable markers are the contract of this copy; no formatter is used.
#pragma warning disable SYSLIB0050
using System.Reflection;
using System.Runtime.Serialization;

namespace Game.Framework;

/// Deep copies of serialisable records. Every object the record reaches is copied (an object reached
/// twice is copied once), [NonSerialized] fields start at their default, and scene objects, loaded
/// assets and delegates are referenced, not copied: a copied wave still spawns the same creep
/// template on the same route. A reached object of a type that is not serialisable fails the copy.
public static class ObjectCopier
{
    sealed class Plan
    {
        public FieldInfo[] Copied;
        public FieldInfo[] Cleared;
    }

    static readonly Dictionary<Type, Plan> Plans = new();
    static readonly Dictionary<Type, bool> PlainValues = new();
    static readonly MethodInfo MemberwiseCloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic);

    public static T Clone<T>(T source)
    {
        if (!typeof(T).IsSerializable) throw new ArgumentException("The type must be serializable.", nameof(source));
        if (source == null) return default;
        return (T)Copy(source, new Dictionary<object, object>(ReferenceEqualityComparer.Instance));
    }

    static object Copy(object value, Dictionary<object, object> copies)
    {
        if (value == null) return null;
        var type = value.GetType();
        if (IsShared(value, type)) return value;
        if (copies.TryGetValue(value, out var done)) return done;
        if (value is Array array) return CopyArray(array, copies);
        if (!type.IsValueType && !type.IsSerializable)
            throw new SerializationException("Type '" + type.FullName + "' is not marked as serializable.");

        var copy = MemberwiseCloneMethod.Invoke(value, null);
        if (!type.IsValueType) copies[value] = copy;
        var plan = PlanFor(type);
        foreach (var f in plan.Cleared) f.SetValue(copy, f.FieldType.IsValueType ? Activator.CreateInstance(f.FieldType) : null);
        foreach (var f in plan.Copied)
        {
            var v = f.GetValue(copy);
            var nv = Copy(v, copies);
            if (!ReferenceEquals(v, nv)) f.SetValue(copy, nv);
        }
        return copy;
    }

    static Array CopyArray(Array array, Dictionary<object, object> copies)
    {
        var copy = (Array)array.Clone();
        copies[array] = copy;
        if (IsPlainValue(array.GetType().GetElementType())) return copy;
        if (array.Rank == 1)
        {
            for (int i = 0; i < copy.Length; i++) copy.SetValue(Copy(copy.GetValue(i), copies), i);
            return copy;
        }
        var index = new int[array.Rank];
        for (int n = 0; n < array.Length; n++)
        {
            int rest = n;
            for (int d = array.Rank - 1; d >= 0; d--)
            {
                int len = array.GetLength(d);
                index[d] = array.GetLowerBound(d) + rest % len;
                rest /= len;
            }
            copy.SetValue(Copy(copy.GetValue(index), copies), index);
        }
        return copy;
    }

    /// Kept as they are: immutable values, plain structs, scene objects, assets and delegates.
    static bool IsShared(object value, Type type) =>
        value is string || value is Delegate || value is Type || value is GameObject || value is Component || value is IAsset
        || IsPlainValue(type);

    /// A value with no reference anywhere inside (numbers, enums, vectors, colours).
    static bool IsPlainValue(Type type)
    {
        if (type.IsPrimitive || type.IsEnum) return true;
        if (!type.IsValueType) return false;
        lock (PlainValues)
        {
            if (PlainValues.TryGetValue(type, out var plain)) return plain;
            PlainValues[type] = true; // a struct cannot contain itself; guards generic recursion
            plain = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).All(f => IsPlainValue(f.FieldType));
            PlainValues[type] = plain;
            return plain;
        }
    }

    static Plan PlanFor(Type type)
    {
        lock (Plans)
        {
            if (Plans.TryGetValue(type, out var plan)) return plan;
            var copied = new List<FieldInfo>();
            var cleared = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(object); t = t.BaseType)
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if ((f.Attributes & FieldAttributes.NotSerialized) != 0) cleared.Add(f);
                    else if (f.FieldType != typeof(string) && !IsPlainValue(f.FieldType)) copied.Add(f);
                }
            plan = new Plan { Copied = copied.ToArray(), Cleared = cleared.ToArray() };
            Plans[type] = plan;
            return plan;
        }
    }
}
