/*
 * Works out which outer types of an assembly use which others, from its metadata and IL and
 * without loading it for execution. Read opens the file and runs Walk, which gives each type
 * definition a Sink bound to its outermost type and feeds it base types, signatures, attributes
 * and constraints; Method adds what a method's signature, locals and instructions name. The sink
 * resolves each handle to types defined in the same assembly, decoding signatures through
 * Provider, and adds a Use to the one set the reader holds. Repeated uses therefore fold into one
 * entry.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Brightvale.Tests.Composition;

/// <summary>
/// Reads which of an assembly's own types each type uses: base types, interfaces, field,
/// method, property and local signatures, attributes, generic constraints, and every token in
/// the method bodies, so a use buried in a lambda or an iterator counts for its outer type.
/// </summary>
public sealed class TypeReferences
{
    /// <summary>One use: the outer type that uses, and the type used, both by full name.</summary>
    public readonly record struct Use(string From, string FromNamespace, string To, string ToNamespace);

    /// <summary>
    /// IL does not store operand lengths, so the reader must know each opcode's operand kind to
    /// find the next instruction. The keys are the signed 16-bit opcode values, which makes
    /// two-byte opcodes negative: 0xFE01 is -511.
    /// </summary>
    private static readonly Dictionary<short, OperandType> OperandTypes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value, o => o.OperandType);

    private readonly MetadataReader _md;
    private readonly PEReader _pe;
    private readonly HashSet<Use> _uses = [];

    private TypeReferences(PEReader pe)
    {
        _pe = pe;
        _md = pe.GetMetadataReader();
    }

    /// <summary>Every use of an own type by another own type in the assembly file.</summary>
    public static IReadOnlyCollection<Use> Read(string assemblyPath)
    {
        using var stream = File.OpenRead(assemblyPath);
        using var pe = new PEReader(stream);
        var reader = new TypeReferences(pe);
        reader.Walk();
        // The set is complete and holds only strings by now, so it stays usable after the stream
        // and the PE reader are disposed.
        return reader._uses;
    }

    private void Walk()
    {
        // Nested types are listed here as well, so the classes the compiler makes for lambdas and
        // iterators get their own turn. Outermost charges their uses to the type written in the
        // source.
        foreach (var handle in _md.TypeDefinitions)
        {
            var outer = Outermost(handle);
            var type = _md.GetTypeDefinition(handle);
            var sink = new Sink(this, outer);
            // Interfaces have no base type; their nil handle is ignored by Add.
            sink.Add(type.BaseType);
            foreach (var i in type.GetInterfaceImplementations()) sink.Add(_md.GetInterfaceImplementation(i).Interface);
            Attributes(type.GetCustomAttributes(), sink);
            Constraints(type.GetGenericParameters(), sink);
            foreach (var f in type.GetFields())
            {
                var field = _md.GetFieldDefinition(f);
                // No generic context is needed, because Provider answers type parameters with
                // nothing.
                sink.AddAll(field.DecodeSignature(Provider.Instance, null));
                Attributes(field.GetCustomAttributes(), sink);
            }
            foreach (var p in type.GetProperties())
            {
                var property = _md.GetPropertyDefinition(p);
                var sig = property.DecodeSignature(Provider.Instance, null);
                sink.AddAll(sig.ReturnType);
                foreach (var t in sig.ParameterTypes) sink.AddAll(t);
                // Attributes placed on a property belong to the property, not to its accessors, so
                // the method pass would not meet them.
                Attributes(property.GetCustomAttributes(), sink);
            }
            foreach (var e in type.GetEvents()) sink.Add(_md.GetEventDefinition(e).Type);
            foreach (var m in type.GetMethods()) Method(m, sink);
        }
    }

    private void Method(MethodDefinitionHandle handle, Sink sink)
    {
        var method = _md.GetMethodDefinition(handle);
        var sig = method.DecodeSignature(Provider.Instance, null);
        sink.AddAll(sig.ReturnType);
        foreach (var t in sig.ParameterTypes) sink.AddAll(t);
        Attributes(method.GetCustomAttributes(), sink);
        Constraints(method.GetGenericParameters(), sink);
        // Abstract and extern methods have no IL body at an address; their signature, attributes
        // and constraints have been collected by this point.
        if (method.RelativeVirtualAddress == 0) return;
        var body = _pe.GetMethodBody(method.RelativeVirtualAddress);
        // The signature is nil for a method that declares no locals.
        if (!body.LocalSignature.IsNil)
        {
            var locals = _md.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(Provider.Instance, null);
            foreach (var t in locals) sink.AddAll(t);
        }
        var il = body.GetILReader();
        // Each pass must consume exactly one opcode and its whole operand. One byte too many or
        // too few would make operand bytes read as opcodes from there on.
        while (il.RemainingBytes > 0)
        {
            short code = il.ReadByte();
            // 0xFE announces a two-byte opcode. The combined value does not fit a positive short,
            // so the unchecked cast wraps it to the same negative number the table is keyed by.
            if (code == 0xFE) code = unchecked((short)(0xFE00 | il.ReadByte()));
            // An opcode missing from the table throws here, which stops the walk before it can
            // lose its place.
            switch (OperandTypes[code])
            {
                case OperandType.InlineNone: break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar: il.ReadByte(); break;
                case OperandType.InlineVar: il.ReadInt16(); break;
                case OperandType.InlineI8 or OperandType.InlineR: il.ReadInt64(); break;
                case OperandType.InlineSwitch:
                    // The operand is a count followed by that many 4-byte targets: with 3 targets,
                    // 12 more bytes are skipped after the count.
                    var targets = il.ReadInt32();
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineTok or OperandType.InlineType or OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineSig:
                    // These operands are metadata tokens that name a table row, which the sink can
                    // resolve. String tokens point into a heap instead of a table and so take the
                    // default branch, where the 4 bytes are skipped.
                    sink.Add(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                default: il.ReadInt32(); break; // branch targets, int32, float32, strings
            }
        }
    }

    private void Attributes(CustomAttributeHandleCollection attributes, Sink sink)
    {
        // The constructor leads to the attribute's type: a method definition for an attribute of
        // this assembly, a member reference for one from outside.
        foreach (var a in attributes) sink.Add(_md.GetCustomAttribute(a).Constructor);
    }

    private void Constraints(GenericParameterHandleCollection parameters, Sink sink)
    {
        foreach (var p in parameters)
            foreach (var c in _md.GetGenericParameter(p).GetConstraints())
                sink.Add(_md.GetGenericParameterConstraint(c).Type);
    }

    /// <summary>
    /// Climbs the declaring types until there is none; a top-level type is returned unchanged.
    /// </summary>
    private TypeDefinitionHandle Outermost(TypeDefinitionHandle handle)
    {
        while (true)
        {
            var declaring = _md.GetTypeDefinition(handle).GetDeclaringType();
            if (declaring.IsNil) return handle;
            handle = declaring;
        }
    }

    private string FullName(TypeDefinitionHandle handle)
    {
        var type = _md.GetTypeDefinition(handle);
        var name = _md.GetString(type.Name);
        var declaring = type.GetDeclaringType();
        // Metadata gives the namespace on the outermost type, so a nested name is built by
        // recursion from there and joined with "+", as reflection writes it.
        return declaring.IsNil ? Qualified(_md.GetString(type.Namespace), name) : FullName(declaring) + "+" + name;
    }

    /// <summary>
    /// A type in the global namespace gets no leading dot.
    /// </summary>
    private static string Qualified(string ns, string name) => ns.Length == 0 ? name : ns + "." + name;

    /// <summary>Collects the own types met while decoding one outer type's metadata.</summary>
    private sealed class Sink(TypeReferences owner, TypeDefinitionHandle from)
    {
        private readonly string _from = owner.FullName(from);
        /// <summary>
        /// Read from the outermost type, since nested types carry no namespace of their own in
        /// metadata.
        /// </summary>
        private readonly string _fromNs = owner._md.GetString(owner._md.GetTypeDefinition(from).Namespace);

        public void AddAll(ImmutableArray<TypeDefinitionHandle> types)
        {
            foreach (var t in types) AddType(t);
        }

        /// <summary>
        /// Reduces a handle of several kinds to own type definitions, calling itself for handles
        /// that wrap another. Kinds without a case, such as a reference to a type in another
        /// assembly, add nothing.
        /// </summary>
        public void Add(EntityHandle handle)
        {
            if (handle.IsNil) return;
            var md = owner._md;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition: AddType((TypeDefinitionHandle)handle); break;
                case HandleKind.TypeSpecification:
                    // A constructed type such as a list of own types: the list drops out, its own
                    // type arguments are kept.
                    AddAll(md.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(Provider.Instance, null));
                    break;
                // A token for an own field or method counts as a use of the type that declares it.
                case HandleKind.FieldDefinition: AddType(md.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType()); break;
                case HandleKind.MethodDefinition: AddType(md.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType()); break;
                case HandleKind.MemberReference:
                    var member = md.GetMemberReference((MemberReferenceHandle)handle);
                    // The parent may be a constructed type, so a call on List<High> records High
                    // here, even though the signature of the called method names only a type
                    // parameter.
                    Add(member.Parent);
                    if (member.GetKind() == MemberReferenceKind.Field) AddAll(member.DecodeFieldSignature(Provider.Instance, null));
                    else
                    {
                        var sig = member.DecodeMethodSignature(Provider.Instance, null);
                        AddAll(sig.ReturnType);
                        foreach (var t in sig.ParameterTypes) AddAll(t);
                    }
                    break;
                case HandleKind.MethodSpecification:
                    var instantiation = md.GetMethodSpecification((MethodSpecificationHandle)handle);
                    // For a generic call both halves matter: the method may belong to another
                    // assembly while a type argument is an own type, which only the instantiation
                    // names.
                    Add(instantiation.Method);
                    foreach (var t in instantiation.DecodeSignature(Provider.Instance, null)) AddAll(t);
                    break;
                case HandleKind.StandaloneSignature:
                    // Indirect calls refer to a bare method signature with no member behind it, so
                    // the return and parameter types are the only types to record.
                    var standalone = md.GetStandaloneSignature((StandaloneSignatureHandle)handle);
                    if (standalone.GetKind() == StandaloneSignatureKind.Method)
                    {
                        var sig = standalone.DecodeMethodSignature(Provider.Instance, null);
                        AddAll(sig.ReturnType);
                        foreach (var t in sig.ParameterTypes) AddAll(t);
                    }
                    break;
            }
        }

        private void AddType(TypeDefinitionHandle handle)
        {
            // The used type is raised to its outermost type like the using one, so a pair compares
            // outer types on both sides. A type that uses itself is recorded too.
            var outer = owner.Outermost(handle);
            var ns = owner._md.GetString(owner._md.GetTypeDefinition(outer).Namespace);
            owner._uses.Add(new Use(_from, _fromNs, owner.FullName(outer), ns));
        }
    }

    /// <summary>Decodes a signature into the own types it names; types of other assemblies drop out.</summary>
    private sealed class Provider : ISignatureTypeProvider<ImmutableArray<TypeDefinitionHandle>, object?>
    {
        /// <summary>
        /// The provider holds no state, so one instance serves every decode.
        /// </summary>
        public static readonly Provider Instance = new();
        /// <summary>
        /// An empty array, not a default one: a default ImmutableArray throws when it is enumerated
        /// or spread, which the callers do.
        /// </summary>
        private static readonly ImmutableArray<TypeDefinitionHandle> None = [];

        /// <summary>
        /// Arrays, references, pointers and pinned types add nothing of their own, so the types
        /// found in the element pass through.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetArrayType(ImmutableArray<TypeDefinitionHandle> elementType, ArrayShape shape) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetByReferenceType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetFunctionPointerType(MethodSignature<ImmutableArray<TypeDefinitionHandle>> signature) =>
            [.. signature.ReturnType, .. signature.ParameterTypes.SelectMany(p => p)];
        /// <summary>
        /// Joins the generic type with its arguments: for a dictionary from int to High[], the
        /// dictionary and int give nothing and the result is High alone.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetGenericInstantiation(ImmutableArray<TypeDefinitionHandle> genericType, ImmutableArray<ImmutableArray<TypeDefinitionHandle>> typeArguments) =>
            [.. genericType, .. typeArguments.SelectMany(a => a)];
        /// <summary>
        /// A type parameter stands for no particular type; the argument is counted where the
        /// generic is instantiated.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetGenericMethodParameter(object? genericContext, int index) => None;
        public ImmutableArray<TypeDefinitionHandle> GetGenericTypeParameter(object? genericContext, int index) => None;
        /// <summary>
        /// Only the type under the modifier is kept; the modifier itself is not counted as a use.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetModifiedType(ImmutableArray<TypeDefinitionHandle> modifier, ImmutableArray<TypeDefinitionHandle> unmodifiedType, bool isRequired) => unmodifiedType;
        public ImmutableArray<TypeDefinitionHandle> GetPinnedType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetPointerType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        public ImmutableArray<TypeDefinitionHandle> GetPrimitiveType(PrimitiveTypeCode typeCode) => None;
        public ImmutableArray<TypeDefinitionHandle> GetSZArrayType(ImmutableArray<TypeDefinitionHandle> elementType) => elementType;
        /// <summary>
        /// The one place where a handle enters a result; the other methods pass results on, join
        /// them or return none.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => [handle];
        /// <summary>
        /// A type reference names a type from another assembly, which is how outside types drop
        /// out.
        /// </summary>
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => None;
        public ImmutableArray<TypeDefinitionHandle> GetTypeFromSpecification(MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) =>
            reader.GetTypeSpecification(handle).DecodeSignature(this, genericContext);
    }
}
