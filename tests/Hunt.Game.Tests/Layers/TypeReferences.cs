/*
 * Finds the references between types of one assembly by reflection and by reading method bodies.
 * Of walks the assembly's types, and the first Uses lists what each type's declaration and members
 * mention. The second Uses does the same for one method, resolving the metadata tokens that Tokens
 * picks out of its IL. Parts then splits each type found into its plain components, and Of keeps
 * those from the same assembly whose outermost type differs from the user's. Everything is lazy,
 * so the scan runs again each time the result is enumerated.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Hunt.Game.Tests.Layers;

/// <summary>
/// Every type of an assembly that a type of the same assembly refers to: in its signatures, its
/// attributes and its method bodies. Compiler-made nested types (lambdas, iterators, async state)
/// count as the type that declares them.
/// </summary>
public static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly leaves inherited members to the type that declares them, so a base type's uses
    /// are not repeated for its subclasses.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Built from the static fields of OpCodes, so operand sizes come from the runtime's own table.
    /// The key is a short, which makes two-byte opcodes negative.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>One use: the outermost type that uses, the type it uses, and where.</summary>
    public readonly record struct Use(Type From, Type To, string Where);

    /// <summary>
    /// The same pair of types can come back many times, once for each place of use; callers group
    /// them if they want one line.
    /// </summary>
    public static IEnumerable<Use> Of(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            var from = Outermost(type);
            // GetTypes also returns nested types, so the bodies of lambdas and iterators are
            // scanned in their own turn and credited to the outermost type. Uses between types
            // nested in the same outer type are dropped.
            foreach (var (to, where) in Uses(type))
                foreach (var part in Parts(to))
                    if (part.Assembly == assembly && Outermost(part) != from)
                        yield return new Use(from, Outermost(part), $"{Name(type)}: {where}");
        }
    }

    public static Type Outermost(Type type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        return type;
    }

    private static string Name(Type type) => type.FullName ?? type.Name;

    private static IEnumerable<(Type, string)> Uses(Type type)
    {
        if (type.BaseType != null) yield return (type.BaseType, "base type");
        // GetInterfaces includes inherited interfaces, so a derived type is also reported as using
        // those of its base.
        foreach (var i in type.GetInterfaces()) yield return (i, "interface");
        foreach (var a in Attributes(type.GetCustomAttributesData())) yield return (a, "attribute");
        foreach (var c in Constraints(type.IsGenericTypeDefinition ? type.GetGenericArguments() : [])) yield return (c, "constraint");
        foreach (var f in type.GetFields(Declared))
        {
            yield return (f.FieldType, $"field {f.Name}");
            foreach (var a in Attributes(f.GetCustomAttributesData())) yield return (a, $"field {f.Name}");
        }
        foreach (var p in type.GetProperties(Declared))
        {
            yield return (p.PropertyType, $"property {p.Name}");
            foreach (var a in Attributes(p.GetCustomAttributesData())) yield return (a, $"property {p.Name}");
        }
        foreach (var e in type.GetEvents(Declared)) yield return (e.EventHandlerType!, $"event {e.Name}");
        // Property and event accessors are among the methods, and the static flag brings in the
        // static constructor, so static field initialisers are read as well.
        foreach (var m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            foreach (var use in Uses(type, m)) yield return (use.Item1, $"{m.Name}: {use.Item2}");
    }

    private static IEnumerable<(Type, string)> Uses(Type type, MethodBase method)
    {
        if (method is MethodInfo info) yield return (info.ReturnType, "return type");
        foreach (var a in Attributes(method.GetCustomAttributesData())) yield return (a, "attribute");
        foreach (var c in Constraints(method.IsGenericMethodDefinition ? method.GetGenericArguments() : [])) yield return (c, "constraint");
        foreach (var p in method.GetParameters()) yield return (p.ParameterType, $"parameter {p.Name}");
        // Abstract, interface and extern methods have no body; their signature has been reported
        // by now.
        var body = method.GetMethodBody();
        if (body == null) yield break;
        foreach (var local in body.LocalVariables) yield return (local.LocalType, "local");
        var il = body.GetILAsByteArray() ?? [];
        // Tokens in generic code can refer to the type parameters of the type or the method, and
        // ResolveMember needs both lists to resolve them.
        var typeArgs = type.IsGenericType ? type.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        foreach (var token in Tokens(il))
        {
            // Declared outside the try because C# forbids yield return inside a try block that has
            // a catch.
            MemberInfo? member;
            try { member = method.Module.ResolveMember(token, typeArgs, methodArgs); }
            catch (ArgumentException) { continue; } // a string or signature token
            switch (member)
            {
                case Type t:
                    yield return (t, $"uses {t.Name}");
                    break;
                case FieldInfo f:
                    // Touching a field counts as using both the type that owns it and the type it
                    // holds.
                    yield return (f.DeclaringType!, $"uses {f.DeclaringType!.Name}.{f.Name}");
                    yield return (f.FieldType, $"uses {f.DeclaringType!.Name}.{f.Name}");
                    break;
                case MethodBase m:
                    var name = $"calls {m.DeclaringType?.Name}.{m.Name}";
                    if (m.DeclaringType != null) yield return (m.DeclaringType, name);
                    if (m is MethodInfo mi)
                    {
                        // A call also uses the types in the callee's signature, even when the
                        // calling code never names them.
                        yield return (mi.ReturnType, name);
                        foreach (var g in mi.IsGenericMethod ? mi.GetGenericArguments() : []) yield return (g, name);
                    }
                    foreach (var p in m.GetParameters()) yield return (p.ParameterType, name);
                    break;
            }
        }
    }

    private static IEnumerable<Type> Attributes(IEnumerable<CustomAttributeData> attributes)
    {
        foreach (var a in attributes)
        {
            yield return a.AttributeType;
            // Catches a typeof passed to an attribute, whether by position or by name.
            foreach (var arg in a.ConstructorArguments.Concat(a.NamedArguments.Select(n => n.TypedValue)))
                if (arg.Value is Type t) yield return t;
        }
    }

    private static IEnumerable<Type> Constraints(Type[] parameters) =>
        parameters.SelectMany(p => p.GetGenericParameterConstraints());

    /// <summary>The type and its element and generic argument types.</summary>
    private static IEnumerable<Type> Parts(Type type)
    {
        // A type parameter such as T is no type of the assembly; its constraints are reported
        // separately by Constraints.
        if (type.IsGenericParameter) yield break;
        // Arrays, by-ref types and pointers are unwrapped one level per call, so Foo[][] ends as
        // Foo.
        if (type.HasElementType)
        {
            foreach (var p in Parts(type.GetElementType()!)) yield return p;
            yield break;
        }
        // Dictionary<string, List<Foo>[]> yields string, Foo, List<> and Dictionary<,>. Going back
        // to the definition lets different constructions of one generic type count as the same
        // type.
        if (type.IsConstructedGenericType)
        {
            foreach (var arg in type.GetGenericArguments())
                foreach (var p in Parts(arg)) yield return p;
            type = type.GetGenericTypeDefinition();
        }
        yield return type;
    }

    /// <summary>The metadata tokens an IL body names (members, types, fields, methods).</summary>
    private static IEnumerable<int> Tokens(byte[] il)
    {
        var at = 0;
        while (at < il.Length)
        {
            short value = il[at++];
            // 0xFE starts a two-byte opcode: the bytes FE 01 become 0xFE01, which is -511 as a
            // short and matches the key for ceq.
            if (value == 0xFE) value = (short)(0xFE00 | il[at++]);
            var op = OpCodesByValue[value];
            // Each case must advance by the operand's exact size. One wrong step would make
            // operand bytes read as opcodes and spoil the rest of the body.
            switch (op.OperandType)
            {
                case OperandType.InlineField:
                case OperandType.InlineMethod:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    yield return BitConverter.ToInt32(il, at);
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a 4-byte count followed by that many 4-byte targets, so three
                    // targets skip 4 + 12 = 16 bytes.
                    at += 4 + 4 * BitConverter.ToInt32(il, at);
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    at += 8;
                    break;
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    at += 2;
                    break;
                default: // the 4-byte operands: branch targets, int32, float32, strings, signatures
                    at += 4;
                    break;
            }
        }
    }
}
