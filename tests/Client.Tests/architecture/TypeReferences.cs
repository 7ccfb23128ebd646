/*
 * Builds a set of edges between an assembly's own types by walking its metadata with one
 * Collector. Of passes each type definition to Visit, which notes it as the current source and
 * then sends everything the type mentions through AddHandle or a signature decode. Both routes end
 * in AddType, which records the edge under outermost type names. The collector is its own
 * signature provider, so decoding is done for its side effect and the decoded values are thrown
 * away.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Client.Tests.Architecture;

/// <summary>
/// Which types of an assembly each of its own types names, read from the compiled metadata and IL
/// (signatures, base types, attributes, and every token the method bodies load or call), so that a
/// fully qualified name or a lambda counts as much as a <c>using</c>. Nested and compiler-made types
/// count for the type they sit in.
/// </summary>
internal static class TypeReferences
{
    /// <summary>(from, to) full names of the assembly's outermost types, from differing to each other.</summary>
    public static IReadOnlySet<(string From, string To)> Of(Assembly assembly)
    {
        // The reader works on the open file, so every visit must finish before these are disposed.
        // The result holds only strings and outlives them.
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        var collector = new Collector(reader);
        foreach (var handle in reader.TypeDefinitions)
            collector.Visit(handle, pe);
        return collector.Edges;
    }

    /// <summary>
    /// The bool is a filler result that the provider interface demands; edges are recorded while a
    /// signature is decoded, and no context is needed.
    /// </summary>
    sealed class Collector(MetadataReader reader) : ISignatureTypeProvider<bool, object?>
    {
        /// <summary>
        /// Keyed by the signed 16-bit value, so two-byte opcodes have negative keys: ceq is 0xFE01,
        /// which is -511.
        /// </summary>
        static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(f => (OpCode)f.GetValue(null)!)
            .ToDictionary(o => o.Value);

        readonly Dictionary<TypeDefinitionHandle, string> _names = new();
        /// <summary>
        /// The type being visited, which AddType reads as the source of each edge. Visit must set
        /// it before anything else, and one collector cannot visit two types at once.
        /// </summary>
        TypeDefinitionHandle _from;

        public HashSet<(string From, string To)> Edges { get; } = new();

        /// <summary>
        /// Nested types have definitions of their own and are visited separately; Name then credits
        /// their edges to the outermost type.
        /// </summary>
        public void Visit(TypeDefinitionHandle handle, PEReader pe)
        {
            var type = reader.GetTypeDefinition(handle);
            _from = handle;
            // Interfaces have no base type; AddHandle ignores the nil handle.
            AddHandle(type.BaseType);
            foreach (var i in type.GetInterfaceImplementations())
                AddHandle(reader.GetInterfaceImplementation(i).Interface);
            AddAttributes(type.GetCustomAttributes());
            AddConstraints(type.GetGenericParameters());
            foreach (var f in type.GetFields())
            {
                var field = reader.GetFieldDefinition(f);
                field.DecodeSignature(this, null);
                AddAttributes(field.GetCustomAttributes());
            }
            foreach (var p in type.GetProperties())
            {
                var property = reader.GetPropertyDefinition(p);
                property.DecodeSignature(this, null);
                AddAttributes(property.GetCustomAttributes());
            }
            foreach (var m in type.GetMethods())
            {
                var method = reader.GetMethodDefinition(m);
                method.DecodeSignature(this, null);
                AddAttributes(method.GetCustomAttributes());
                AddConstraints(method.GetGenericParameters());
                // A zero address means there is no IL to read, as for abstract methods and native
                // imports.
                if (method.RelativeVirtualAddress != 0)
                    VisitBody(pe.GetMethodBody(method.RelativeVirtualAddress));
            }
        }

        void VisitBody(MethodBodyBlock body)
        {
            if (!body.LocalSignature.IsNil)
                reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(this, null);
            // Only typed catch clauses carry a type; for finally, fault and filter regions the
            // handle is nil.
            foreach (var region in body.ExceptionRegions)
                AddHandle(region.CatchType);
            var il = body.GetILReader();
            while (il.RemainingBytes > 0)
            {
                short value = il.ReadByte();
                // 0xFE announces a two-byte opcode. For ldftn the bytes FE 06 become 0xFE06, or
                // -506 as a short, matching the table's key.
                if (value == 0xFE) value = unchecked((short)(0xFE00 | il.ReadByte()));
                var op = OpCodesByValue[value];
                // Every operand must be stepped over by its exact size, or the next operand byte
                // would be taken for an opcode and the rest of the body misread.
                switch (op.OperandType)
                {
                    case OperandType.InlineNone:
                        break;
                    case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                        il.Offset += 1;
                        break;
                    case OperandType.InlineVar:
                        il.Offset += 2;
                        break;
                    case OperandType.InlineI8 or OperandType.InlineR:
                        il.Offset += 8;
                        break;
                    case OperandType.InlineSwitch:
                        // The operand is a count followed by that many four-byte offsets: three
                        // targets take 4 + 12 = 16 bytes.
                        int targets = il.ReadInt32();
                        il.Offset += 4 * targets;
                        break;
                    case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                        AddHandle(MetadataTokens.EntityHandle(il.ReadInt32()));
                        break;
                    // The remaining operands are four bytes wide, such as long branch targets, int
                    // constants, string tokens and short floats.
                    default:
                        il.Offset += 4;
                        break;
                }
            }
        }

        void AddAttributes(CustomAttributeHandleCollection attributes)
        {
            // An attribute is stored by its constructor, whose declaring type is the attribute
            // class.
            foreach (var a in attributes)
                AddHandle(reader.GetCustomAttribute(a).Constructor);
        }

        void AddConstraints(GenericParameterHandleCollection parameters)
        {
            foreach (var p in parameters)
                foreach (var c in reader.GetGenericParameter(p).GetConstraints())
                    AddHandle(reader.GetGenericParameterConstraint(c).Type);
        }

        /// <summary>
        /// Resolves a token to the types behind it. A plain reference to another assembly's type
        /// matches no case and adds nothing, since only types defined here can be targets.
        /// </summary>
        void AddHandle(EntityHandle handle)
        {
            if (handle.IsNil)
                return;
            switch (handle.Kind)
            {
                case HandleKind.TypeDefinition:
                    AddType((TypeDefinitionHandle)handle);
                    break;
                case HandleKind.TypeSpecification:
                    reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(this, null);
                    break;
                case HandleKind.MethodDefinition:
                    AddType(reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.FieldDefinition:
                    AddType(reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType());
                    break;
                case HandleKind.MemberReference:
                    var member = reader.GetMemberReference((MemberReferenceHandle)handle);
                    // The parent can be a constructed generic type, so calling a method on a List
                    // of one of our types still yields an edge to that type.
                    AddHandle(member.Parent);
                    if (member.GetKind() == MemberReferenceKind.Method) member.DecodeMethodSignature(this, null);
                    else member.DecodeFieldSignature(this, null);
                    break;
                case HandleKind.MethodSpecification:
                    // A generic method call names the method and, in its own signature, the type
                    // arguments; both are needed to see the T in a call such as Get<T>().
                    var spec = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                    AddHandle(spec.Method);
                    spec.DecodeSignature(this, null);
                    break;
            }
        }

        void AddType(TypeDefinitionHandle to)
        {
            var from = Name(_from);
            var target = Name(to);
            // Comparing outermost names drops links within one type, such as from a lambda's
            // closure class to its owner.
            if (from != target)
                Edges.Add((from, target));
        }

        string Name(TypeDefinitionHandle handle)
        {
            if (_names.TryGetValue(handle, out var name))
                return name;
            var type = reader.GetTypeDefinition(handle);
            var outer = type.GetDeclaringType();
            // Metadata leaves a nested type's namespace empty, so the name comes from climbing to
            // the outermost type. Generic types keep their arity suffix, such as `1.
            name = outer.IsNil
                ? Join(reader.GetString(type.Namespace), reader.GetString(type.Name))
                : Name(outer);
            _names[handle] = name;
            return name;
        }

        static string Join(string ns, string name) => ns.Length == 0 ? name : ns + "." + name;

        public bool GetTypeFromDefinition(MetadataReader r, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            AddType(handle);
            return false;
        }

        public bool GetTypeFromReference(MetadataReader r, TypeReferenceHandle handle, byte rawTypeKind) => false;
        public bool GetTypeFromSpecification(MetadataReader r, object? context, TypeSpecificationHandle handle, byte rawTypeKind)
        {
            r.GetTypeSpecification(handle).DecodeSignature(this, context);
            return false;
        }
        public bool GetPrimitiveType(PrimitiveTypeCode typeCode) => false;
        /// <summary>
        /// Element types and type arguments are decoded before these composite methods are called,
        /// so an array of a client type has already recorded its edge through
        /// GetTypeFromDefinition.
        /// </summary>
        public bool GetSZArrayType(bool elementType) => false;
        public bool GetArrayType(bool elementType, ArrayShape shape) => false;
        public bool GetByReferenceType(bool elementType) => false;
        public bool GetPointerType(bool elementType) => false;
        public bool GetPinnedType(bool elementType) => false;
        public bool GetGenericInstantiation(bool genericType, ImmutableArray<bool> typeArguments) => false;
        public bool GetGenericMethodParameter(object? context, int index) => false;
        public bool GetGenericTypeParameter(object? context, int index) => false;
        public bool GetFunctionPointerType(MethodSignature<bool> signature) => false;
        public bool GetModifiedType(bool modifier, bool unmodifiedType, bool isRequired) => false;
    }
}
