/*
 * Lists the types a type refers to, first from its metadata through reflection, then from the IL
 * of its methods and constructors. Of gathers them in one set and unfolds arrays and generics on
 * the way in; InBody decodes one body, with OpCodesByValue to recognise an instruction and
 * OperandSize to step over its operand. The walk must land on each opcode exactly: one wrong
 * operand length and operand bytes are read as opcodes.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Pawland.Game.Tests.Scenes;

/// <summary>
/// The types one type uses: in its declaration (base, interfaces, attributes, fields, properties, signatures)
/// and in the bodies of its methods. Constants are folded into the callers by the compiler, so they are not here.
/// </summary>
internal static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out, so a type does not answer for what its base class
    /// uses.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// Keys are signed 16-bit values: ret (0x2A) is 42, while two-byte codes such as ceq (0xFE01)
    /// are negative, hence the cast to short in InBody.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    public static IEnumerable<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        void Add(Type? t)
        {
            // BaseType is null for an interface and for object, so null has to be accepted.
            if (t is null || !found.Add(t))
                return;
            // The wrapper stays in the set beside what it wraps: List<int>[] adds itself,
            // List<int>, List<> and int.
            if (t.HasElementType)
                Add(t.GetElementType());
            if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                Add(t.GetGenericTypeDefinition());
                foreach (var argument in t.GetGenericArguments())
                    Add(argument);
            }
        }

        Add(type.BaseType);
        // GetInterfaces also returns the interfaces inherited from the base class.
        foreach (var contract in type.GetInterfaces())
            Add(contract);
        foreach (var attribute in type.GetCustomAttributesData())
            Add(attribute.AttributeType);
        foreach (var field in type.GetFields(Declared))
            Add(field.FieldType);
        foreach (var property in type.GetProperties(Declared))
            Add(property.PropertyType);
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info)
                Add(info.ReturnType);
            foreach (var parameter in method.GetParameters())
                Add(parameter.ParameterType);
            foreach (var used in InBody(type, method))
                Add(used);
        }
        // Calls to its own methods would otherwise list the type as a user of itself.
        found.Remove(type);
        return found;
    }

    /// <summary>The declaring types of the members, and the types, that a method body's instructions name.</summary>
    private static IEnumerable<Type> InBody(Type owner, MethodBase method)
    {
        // Abstract and extern methods have no body.
        var body = method.GetMethodBody();
        if (body is null)
            yield break;
        foreach (var local in body.LocalVariables)
            yield return local.LocalType;
        var il = body.GetILAsByteArray() ?? [];
        // Tokens in generic code can stand for type parameters, which resolve only with these
        // arguments. IsGenericMethod is false for constructors, whose GetGenericArguments would
        // throw.
        var typeArguments = owner.IsGenericType ? owner.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (int at = 0; at < il.Length;)
        {
            // 0xFE announces a two-byte opcode: FE 01 becomes 0xFE01 and the position moves by 2
            // instead of 1.
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var code = OpCodesByValue[value];
            switch (code.OperandType)
            {
                case OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok:
                    var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                    if (member is Type named)
                        yield return named;
                    else if (member?.DeclaringType is { } declaring)
                        yield return declaring;
                    // A generic call carries its type arguments in the token alone, so
                    // GetComponent<NavAgent>() yields NavAgent here.
                    if (member is MethodInfo called)
                        foreach (var argument in called.GetGenericArguments())
                            yield return argument;
                    at += 4;
                    break;
                case OperandType.InlineSwitch:
                    // The operand is a count and then that many 4-byte offsets: three targets take
                    // 4 + 3 * 4 = 16 bytes.
                    at += 4 + BitConverter.ToInt32(il, at) * 4;
                    break;
                default:
                    at += OperandSize(code.OperandType);
                    break;
            }
        }
    }

    /// <summary>
    /// The default of 4 covers tokens, long branches, 32-bit integers and ShortInlineR, which is a
    /// 4-byte float. InlineSwitch has no fixed size, so InBody handles it before coming here.
    /// </summary>
    private static int OperandSize(OperandType operand) => operand switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        _ => 4,
    };
}
