/*
 * Turns an assembly file into a map from each top-level type to the names of the types it uses,
 * without loading the assembly for execution. The constructor walks the type definitions and
 * Collect gathers base types, interfaces, signatures and locals, then hands each method body to
 * ReadIl. ReadIl steps through the instructions and passes their metadata tokens to AddToken,
 * which resolves them to type names. Names decodes signatures into sets of names, so compound
 * types come apart into their pieces. All reading is done inside the constructor; afterwards only
 * the collected strings are needed.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Game.Tests.Architecture;

/// Reads a compiled assembly and lists, for each of its top-level types, every type it uses:
/// base types, interfaces, field and method signatures, and every type, method and field the IL
/// of its methods names (closures and nested types count for the type that holds them).
public sealed class TypeReferences
{
    /// Full name of a top-level type → full names of the types it uses.
    public readonly Dictionary<string, HashSet<string>> Uses = new();
    public readonly IReadOnlyList<string> AssemblyReferences;

    /// <summary>
    /// Operand kind by opcode value, used to know how many bytes follow each instruction. The key
    /// is a signed short, as OpCode.Value is, so two-byte opcodes have negative keys.
    /// </summary>
    static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!).ToDictionary(o => o.Value, o => o.OperandType);

    readonly MetadataReader _md;
    readonly Names _names;

    public TypeReferences(string assemblyPath)
    {
        // The metadata reader points into memory this PEReader owns, so everything must be decoded
        // before the constructor returns; the ToList below forces the assembly names out in time.
        using var pe = new PEReader(File.OpenRead(assemblyPath));
        _md = pe.GetMetadataReader();
        _names = new Names(_md);
        AssemblyReferences = _md.AssemblyReferences.Select(h => _md.GetString(_md.GetAssemblyReference(h).Name)).ToList();
        foreach (var th in _md.TypeDefinitions)
        {
            var owner = _names.Outermost(th);
            if (owner == "<Module>") continue;
            // A nested type has its own definition row but shares its outermost type's set, so the
            // set may already exist.
            if (!Uses.TryGetValue(owner, out var set)) Uses[owner] = set = new HashSet<string>();
            Collect(th, set, pe);
        }
    }

    void Collect(TypeDefinitionHandle th, HashSet<string> set, PEReader pe)
    {
        var t = _md.GetTypeDefinition(th);
        if (!t.BaseType.IsNil) AddType(t.BaseType, set);
        foreach (var ih in t.GetInterfaceImplementations()) AddType(_md.GetInterfaceImplementation(ih).Interface, set);
        foreach (var fh in t.GetFields()) set.UnionWith(_md.GetFieldDefinition(fh).DecodeSignature(_names, null));
        foreach (var mh in t.GetMethods())
        {
            var m = _md.GetMethodDefinition(mh);
            var sig = m.DecodeSignature(_names, null);
            set.UnionWith(sig.ReturnType);
            foreach (var p in sig.ParameterTypes) set.UnionWith(p);
            // Abstract and extern methods have no IL body at an address; their signatures have
            // already been counted above.
            if (m.RelativeVirtualAddress == 0) continue;
            var body = pe.GetMethodBody(m.RelativeVirtualAddress);
            if (!body.LocalSignature.IsNil)
                foreach (var local in _md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(_names, null)) set.UnionWith(local);
            ReadIl(body.GetILBytes(), set);
        }
    }

    void ReadIl(byte[] il, HashSet<string> set)
    {
        for (int i = 0; i < il.Length;)
        {
            short code = il[i++];
            // 0xFE introduces a two-byte opcode. The bytes FE 06 become 0xFE06, which as a short
            // is -506, the key under which the table holds ldftn.
            if (code == 0xFE) code = (short)(0xFE00 | il[i++]);
            switch (Operands[code])
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: i += 1; break;
                case OperandType.InlineVar: i += 2; break;
                case OperandType.InlineI8 or OperandType.InlineR: i += 8; break;
                // A switch stores a 32-bit count and then that many 32-bit targets: with 3
                // targets, 4 + 4 * 3 = 16 bytes are skipped.
                case OperandType.InlineSwitch: i += 4 + 4 * BitConverter.ToInt32(il, i); break;
                case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok:
                    AddToken(BitConverter.ToInt32(il, i), set); i += 4; break;
                // The other operand kinds, such as long branches, 32-bit numbers and string
                // tokens, take 4 bytes. A wrong length here would make the loop read operand bytes
                // as opcodes.
                default: i += 4; break;
            }
        }
    }

    void AddToken(int token, HashSet<string> set)
    {
        // The token's high byte tells its table, so a ldtoken operand, which may be a type, method
        // or field, is sorted out by Kind.
        var handle = MetadataTokens.EntityHandle(token);
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification: AddType(handle, set); break;
            case HandleKind.MethodDefinition:
                set.Add(_names.Full(_md.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType())); break;
            case HandleKind.FieldDefinition:
                set.Add(_names.Full(_md.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType())); break;
            case HandleKind.MemberReference:
                var mr = _md.GetMemberReference((MemberReferenceHandle)handle);
                // A member reference can also hang on a method or a module, which names no type to
                // add.
                if (mr.Parent.Kind is HandleKind.TypeDefinition or HandleKind.TypeReference or HandleKind.TypeSpecification) AddType(mr.Parent, set);
                if (mr.GetKind() == MemberReferenceKind.Field) set.UnionWith(mr.DecodeFieldSignature(_names, null));
                else
                {
                    var sig = mr.DecodeMethodSignature(_names, null);
                    set.UnionWith(sig.ReturnType);
                    foreach (var p in sig.ParameterTypes) set.UnionWith(p);
                }
                break;
            case HandleKind.MethodSpecification:
                var ms = _md.GetMethodSpecification((MethodSpecificationHandle)handle);
                // For a generic call such as Find<Perk>(), the method itself goes through AddToken
                // again and the type arguments are added from the instantiation's signature.
                AddToken(MetadataTokens.GetToken(ms.Method), set);
                foreach (var a in ms.DecodeSignature(_names, null)) set.UnionWith(a);
                break;
        }
    }

    void AddType(EntityHandle h, HashSet<string> set)
    {
        switch (h.Kind)
        {
            case HandleKind.TypeDefinition: set.Add(_names.Full((TypeDefinitionHandle)h)); break;
            case HandleKind.TypeReference: set.Add(_names.Full((TypeReferenceHandle)h)); break;
            // Constructed types such as List<Perk> or Perk[] have no single name, so their
            // signature is decoded and each type in it is added.
            case HandleKind.TypeSpecification: set.UnionWith(_md.GetTypeSpecification((TypeSpecificationHandle)h).DecodeSignature(_names, null)); break;
        }
    }

    /// Decodes signatures into the set of full type names they mention.
    sealed class Names : ISignatureTypeProvider<ImmutableHashSet<string>, object>
    {
        readonly MetadataReader _md;
        public Names(MetadataReader md) => _md = md;

        public string Full(TypeDefinitionHandle h)
        {
            var t = _md.GetTypeDefinition(h);
            var name = _md.GetString(t.Name);
            // A nested type's name is built from its declaring type, giving "A.B.C+Nested", the
            // form ArchitectureRules splits at the plus sign.
            return t.GetDeclaringType().IsNil ? Join(_md.GetString(t.Namespace), name) : Full(t.GetDeclaringType()) + "+" + name;
        }

        public string Outermost(TypeDefinitionHandle h)
        {
            var t = _md.GetTypeDefinition(h);
            return t.GetDeclaringType().IsNil ? Full(h) : Outermost(t.GetDeclaringType());
        }

        public string Full(TypeReferenceHandle h)
        {
            var t = _md.GetTypeReference(h);
            var name = _md.GetString(t.Name);
            // For a nested type in another assembly, the resolution scope is the enclosing type's
            // reference, so the name is built outward through it.
            return t.ResolutionScope.Kind == HandleKind.TypeReference ? Full((TypeReferenceHandle)t.ResolutionScope) + "+" + name : Join(_md.GetString(t.Namespace), name);
        }

        static string Join(string ns, string name) => ns.Length == 0 ? name : ns + "." + name;
        static ImmutableHashSet<string> One(string s) => ImmutableHashSet.Create(s);
        static readonly ImmutableHashSet<string> None = ImmutableHashSet<string>.Empty;

        public ImmutableHashSet<string> GetTypeFromDefinition(MetadataReader r, TypeDefinitionHandle h, byte kind) => One(Full(h));
        public ImmutableHashSet<string> GetTypeFromReference(MetadataReader r, TypeReferenceHandle h, byte kind) => One(Full(h));
        public ImmutableHashSet<string> GetTypeFromSpecification(MetadataReader r, object c, TypeSpecificationHandle h, byte kind) =>
            r.GetTypeSpecification(h).DecodeSignature(this, c);
        /// <summary>
        /// Built-in types such as int, string and object add no name, so they never appear among
        /// the uses.
        /// </summary>
        public ImmutableHashSet<string> GetPrimitiveType(PrimitiveTypeCode code) => None;
        public ImmutableHashSet<string> GetSZArrayType(ImmutableHashSet<string> e) => e;
        public ImmutableHashSet<string> GetArrayType(ImmutableHashSet<string> e, ArrayShape shape) => e;
        public ImmutableHashSet<string> GetByReferenceType(ImmutableHashSet<string> e) => e;
        public ImmutableHashSet<string> GetPointerType(ImmutableHashSet<string> e) => e;
        public ImmutableHashSet<string> GetPinnedType(ImmutableHashSet<string> e) => e;
        /// <summary>
        /// Dictionary&lt;string, Perk&gt; gives the dictionary's name and Perk; string adds the
        /// empty set.
        /// </summary>
        public ImmutableHashSet<string> GetGenericInstantiation(ImmutableHashSet<string> g, ImmutableArray<ImmutableHashSet<string>> args) =>
            args.Aggregate(g, (acc, a) => acc.Union(a));
        /// <summary>
        /// A type parameter names no concrete type. The context is null in the decoding calls here,
        /// so it must not be dereferenced.
        /// </summary>
        public ImmutableHashSet<string> GetGenericMethodParameter(object c, int index) => None;
        public ImmutableHashSet<string> GetGenericTypeParameter(object c, int index) => None;
        public ImmutableHashSet<string> GetFunctionPointerType(MethodSignature<ImmutableHashSet<string>> sig) =>
            sig.ParameterTypes.Aggregate(sig.ReturnType, (acc, p) => acc.Union(p));
        /// <summary>
        /// Only the unmodified type is kept; the modifier type m is dropped.
        /// </summary>
        public ImmutableHashSet<string> GetModifiedType(ImmutableHashSet<string> m, ImmutableHashSet<string> u, bool required) => u;
    }
}
