// [Serializable] is read as a marker only: no formatter is used.
#pragma warning disable SYSLIB0050
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.Serialization;

namespace Game.Platform.Core;

/// Copies objects so the copy shares nothing mutable with its source: every class, array, list,
/// dictionary and struct holding references is copied, to any depth, readonly fields included;
/// an object reached twice is copied once. Immutable values, loaded assets, delegates and
/// engine objects outside the copied set are shared. Engine objects already in the copy map
/// (a hierarchy being instantiated) are replaced by their copies.
public sealed class DeepCopier
{
    readonly Dictionary<object, object> _copies;
    readonly bool _serialisableOnly;

    /// serialisableOnly: every copied class must be marked [Serializable] (a serialiser's rule)
    /// and [NonSerialized] fields start at their default.
    public DeepCopier(bool serialisableOnly, Dictionary<object, object> copies = null)
    {
        _serialisableOnly = serialisableOnly;
        _copies = copies ?? new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
    }

    public T Copy<T>(T value) => (T)Copy((object)value);

    // Kept out of the compiled copiers: inlined into every field's call it made each one many times
    // larger to compile, and a scene's first copies compile hundreds of them in one frame.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    public object Copy(object value)
    {
        if (value == null) return null;
        var type = value.GetType();
        var shape = ShapeOf(type);
        if (shape.Kind == Kind.Shared) return value;
        if (shape.Kind == Kind.EngineObject) return _copies.TryGetValue(value, out var mapped) ? mapped : value;
        if (!type.IsValueType && _copies.TryGetValue(value, out var done)) return done;
        if (shape.Collection != null) return shape.Collection(value, this);
        if (_serialisableOnly && !type.IsValueType && !type.IsSerializable)
            throw new SerializationException("Type '" + type.FullName + "' is not marked as serializable.");
        var copy = CloneMemberwise(value);
        if (!type.IsValueType) _copies[value] = copy;
        CopyFields(copy, shape);
        return copy;
    }

    /// Replaces the fields of an object that was already copied shallowly (a component of a clone).
    public void CopyFieldsOf(object shallowCopy) => CopyFields(shallowCopy, ShapeOf(shallowCopy.GetType()));

    /// As CopyFieldsOf for shallow copies of one object (a component of clones made side by side),
    /// each with its own copier, field by field across the copies: what one field holds (a list,
    /// its array, its items) is made for every copy in turn and lies side by side in memory.
    public static void CopyFieldsSideBySide(object[] shallowCopies, DeepCopier[] copiers)
    {
        var type = shallowCopies[0].GetType();
        var shape = ShapeOf(type);
        if (shape.CopyField == null)
        {
            var touched = shape.Fields.Where(f => IsNonCloned(f) || NeedsCopy(f.FieldType)).ToList();
            shape.TouchedFields = touched.Count;
            shape.CopyField = CompileByIndex(type, touched, IsNonCloned);
        }
        for (int f = 0; f < shape.TouchedFields; f++)
            for (int k = 0; k < shallowCopies.Length; k++) shape.CopyField(shallowCopies[k], copiers[k], f);
    }

    void CopyFields(object target, Shape shape) => (_serialisableOnly ? shape.CopyWhenSerialised : shape.Copy)(target, this);

    // ---- type shapes ----

    enum Kind { Shared, EngineObject, Copied }

    sealed class Shape
    {
        public Kind Kind;
        /// Copies (or clears) every field of an object in place; compiled once per type.
        public Action<object, DeepCopier> Copy, CopyWhenSerialised;
        public List<FieldInfo> Fields;
        /// Copies (or clears) the n-th field that needs it, made when first asked for: one method
        /// for all fields, since compiling one per field stalled the first copies of a kind.
        public Action<object, DeepCopier, int> CopyField;
        public int TouchedFields;
        public Func<object, DeepCopier, object> Collection;
    }

    static readonly ConcurrentDictionary<Type, Shape> Shapes = new();
    static readonly ConcurrentDictionary<Type, bool> PlainValues = new();
    static readonly Func<object, object> CloneMemberwise = (Func<object, object>)Delegate.CreateDelegate(
        typeof(Func<object, object>), typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!);
    static readonly MethodInfo CopyMethod = typeof(DeepCopier).GetMethod(nameof(Copy), new[] { typeof(object) })!;

    static Kind Classify(Type type) =>
        typeof(GameObject).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type) ? Kind.EngineObject
        : type == typeof(string) || IsPlainValue(type) || typeof(IAsset).IsAssignableFrom(type)
          || typeof(Delegate).IsAssignableFrom(type) || typeof(MemberInfo).IsAssignableFrom(type)
          || typeof(MarshalByRefObject).IsAssignableFrom(type) || typeof(Task).IsAssignableFrom(type)
          // Handles to the runtime or the system: a copy would free them twice.
          || typeof(System.Runtime.ConstrainedExecution.CriticalFinalizerObject).IsAssignableFrom(type) || typeof(WeakReference).IsAssignableFrom(type)
          || type.IsPointer || type == typeof(System.Text.Json.JsonElement) ? Kind.Shared
        : Kind.Copied;

    /// A value with no reference anywhere inside (numbers, enums, vectors, colours).
    static bool IsPlainValue(Type type)
    {
        if (type.IsPrimitive || type.IsEnum) return true;
        if (!type.IsValueType) return false;
        if (PlainValues.TryGetValue(type, out var plain)) return plain;
        PlainValues[type] = true; // a struct cannot contain itself; guards generic recursion
        plain = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic).All(f => IsPlainValue(f.FieldType));
        PlainValues[type] = plain;
        return plain;
    }

    static bool NeedsCopy(Type fieldType) => fieldType != typeof(string) && !IsPlainValue(fieldType);

    static Shape ShapeOf(Type type) => Shapes.TryGetValue(type, out var shape) ? shape : Shapes.GetOrAdd(type, Build);

    static Shape Build(Type type)
    {
        var shape = new Shape { Kind = Classify(type) };
        // Engine objects are never copied as values, but a component of a cloned hierarchy has its fields copied.
        if (shape.Kind == Kind.Shared || shape.Kind == Kind.EngineObject && !typeof(Component).IsAssignableFrom(type)) return shape;
        if (shape.Kind == Kind.Copied) shape.Collection = CollectionCopier(type);
        if (shape.Collection != null) return shape;
        var fields = new List<FieldInfo>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(Component) && t != typeof(MonoBehaviour); t = t.BaseType)
            fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        shape.Fields = fields;
        shape.Copy = Compile(type, fields, IsNonCloned);
        shape.CopyWhenSerialised = Compile(type, fields, f => IsNonCloned(f) || (f.Attributes & FieldAttributes.NotSerialized) != 0);
        return shape;
    }

    static bool IsNonCloned(FieldInfo f) => f.IsDefined(typeof(NonClonedAttribute), false);

    /// IL that clears the cleared fields and sets every other field holding references to its copy,
    /// readonly fields included (a boxed struct is changed in its box).
    static Action<object, DeepCopier> Compile(Type type, List<FieldInfo> fields, Func<FieldInfo, bool> cleared)
    {
        var dm = new DynamicMethod("Copy_" + type.Name, null, new[] { typeof(object), typeof(DeepCopier) }, typeof(DeepCopier).Module, true);
        var il = dm.GetILGenerator();
        var self = LoadSelf(il, type);
        foreach (var f in fields) EmitField(il, self, f, cleared);
        il.Emit(OpCodes.Ret);
        return dm.CreateDelegate<Action<object, DeepCopier>>();
    }

    /// As Compile, one field a call: the third argument picks which of the fields.
    static Action<object, DeepCopier, int> CompileByIndex(Type type, List<FieldInfo> fields, Func<FieldInfo, bool> cleared)
    {
        var dm = new DynamicMethod("CopyField_" + type.Name, null, new[] { typeof(object), typeof(DeepCopier), typeof(int) }, typeof(DeepCopier).Module, true);
        var il = dm.GetILGenerator();
        var self = LoadSelf(il, type);
        var cases = fields.Select(_ => il.DefineLabel()).ToArray();
        var end = il.DefineLabel();
        il.Emit(OpCodes.Ldarg_2);
        il.Emit(OpCodes.Switch, cases);
        il.Emit(OpCodes.Br, end);
        for (int i = 0; i < fields.Count; i++)
        {
            il.MarkLabel(cases[i]);
            EmitField(il, self, fields[i], cleared);
            il.Emit(OpCodes.Br, end);
        }
        il.MarkLabel(end);
        il.Emit(OpCodes.Ret);
        return dm.CreateDelegate<Action<object, DeepCopier, int>>();
    }

    static LocalBuilder LoadSelf(ILGenerator il, Type type)
    {
        var self = il.DeclareLocal(type.IsValueType ? type.MakeByRefType() : type);
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, type);
        il.Emit(OpCodes.Stloc, self);
        return self;
    }

    static void EmitField(ILGenerator il, LocalBuilder self, FieldInfo f, Func<FieldInfo, bool> cleared)
    {
        if (cleared(f))
        {
            il.Emit(OpCodes.Ldloc, self);
            il.Emit(OpCodes.Ldflda, f);
            il.Emit(OpCodes.Initobj, f.FieldType);
            return;
        }
        if (!NeedsCopy(f.FieldType)) return;
        il.Emit(OpCodes.Ldloc, self);
        il.Emit(OpCodes.Ldarg_1);
        il.Emit(OpCodes.Ldloc, self);
        il.Emit(OpCodes.Ldfld, f);
        if (f.FieldType.IsValueType) il.Emit(OpCodes.Box, f.FieldType);
        il.Emit(OpCodes.Call, CopyMethod);
        il.Emit(f.FieldType.IsValueType ? OpCodes.Unbox_Any : OpCodes.Castclass, f.FieldType);
        il.Emit(OpCodes.Stfld, f);
    }

    // Arrays, lists, dictionaries and sets get their own copy: a dictionary's buckets hold the keys'
    // hash codes, which change when reference keys are copied.
    static Func<object, DeepCopier, object> CollectionCopier(Type type)
    {
        string method = null; Type[] args = null;
        if (type.IsArray) { method = type.GetArrayRank() == 1 ? nameof(CopyVector) : nameof(CopyArray); args = new[] { type.GetElementType() }; }
        else if (type.IsGenericType)
        {
            var def = type.GetGenericTypeDefinition();
            args = type.GetGenericArguments();
            method = def == typeof(List<>) ? nameof(CopyList) : def == typeof(Dictionary<,>) ? nameof(CopyDictionary) : def == typeof(HashSet<>) ? nameof(CopySet) : null;
        }
        if (method == null) return null;
        if (method == nameof(CopyArray)) return (v, c) => c.CopyArray((Array)v);
        var m = typeof(DeepCopier).GetMethod(method, BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(args);
        return m.CreateDelegate<Func<object, DeepCopier, object>>();
    }

    static object CopyVector<T>(object source, DeepCopier c)
    {
        var src = (T[])source;
        var copy = (T[])src.Clone();
        c._copies[src] = copy;
        if (!NeedsCopy(typeof(T))) return copy;
        for (int i = 0; i < copy.Length; i++) copy[i] = (T)c.Copy(copy[i]);
        return copy;
    }

    static object CopyList<T>(object source, DeepCopier c)
    {
        var src = (List<T>)source;
        // A copy has its source's room, so lists a template presizes stay presized in every instance.
        var copy = new List<T>(src.Capacity);
        if (!NeedsCopy(typeof(T))) { copy.AddRange(src); c._copies[src] = copy; return copy; }
        c._copies[src] = copy;
        for (int i = 0; i < src.Count; i++) copy.Add((T)c.Copy(src[i]));
        return copy;
    }

    static object CopyDictionary<TKey, TValue>(object source, DeepCopier c)
    {
        var src = (Dictionary<TKey, TValue>)source;
        var copy = new Dictionary<TKey, TValue>(src.Count, src.Comparer);
        c._copies[src] = copy;
        foreach (var kv in src) copy.Add((TKey)c.Copy(kv.Key), (TValue)c.Copy(kv.Value));
        return copy;
    }

    static object CopySet<T>(object source, DeepCopier c)
    {
        var src = (HashSet<T>)source;
        var copy = new HashSet<T>(src.Count, src.Comparer);
        c._copies[src] = copy;
        foreach (var x in src) copy.Add((T)c.Copy(x));
        return copy;
    }

    Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        _copies[array] = copy;
        if (!NeedsCopy(array.GetType().GetElementType())) return copy;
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
            copy.SetValue(Copy(copy.GetValue(index)), index);
        }
        return copy;
    }
}
