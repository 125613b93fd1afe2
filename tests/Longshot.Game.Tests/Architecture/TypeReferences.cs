/*
 * Reflects over one compiled type and decodes the raw IL of its methods to collect the types it
 * depends on. Of gathers everything into one set, taking declared shapes straight from reflection
 * and asking InBody for what each method body uses. InBody steps through the byte stream with the
 * opcode table and hands metadata tokens to Resolve, which gives null when a token cannot be
 * resolved. Nulls and duplicates are dropped in one place, the local Add.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Longshot.Game.Tests.Architecture;

// The types a type's code names: its base and interfaces, its fields, its members' signatures,
// its locals, and every type, method and field its IL uses. Read from the built assembly, so a
// fully spelled-out name counts as much as a using.
internal static class TypeReferences
{
    private const BindingFlags Everything = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit value, so two-byte opcodes have negative keys: 0xFE01 is stored
    /// as -511. InBody casts the same way, or its lookups would miss.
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
            // Recording a type before unwrapping it ends the recursion for types that mention
            // themselves, such as a class implementing IComparable of itself. Null comes from a
            // missing base type or an unresolved token.
            if (t is null || !found.Add(t))
            {
                return;
            }

            // An int[] passed by ref adds int[]&, then int[], then int.
            if (t.HasElementType)
            {
                Add(t.GetElementType());
            }

            if (t.IsGenericType)
            {
                foreach (var argument in t.GetGenericArguments())
                {
                    Add(argument);
                }
            }
        }

        Add(type.BaseType);
        foreach (var contract in type.GetInterfaces())
        {
            Add(contract);
        }

        foreach (var field in type.GetFields(Everything))
        {
            Add(field.FieldType);
        }

        foreach (var method in type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
        {
            if (method is MethodInfo info)
            {
                Add(info.ReturnType);
            }

            foreach (var parameter in method.GetParameters())
            {
                Add(parameter.ParameterType);
            }

            foreach (var used in InBody(method))
            {
                Add(used);
            }
        }

        // Unwrapping leaves bare placeholders such as T in the set, and they name no real type.
        found.RemoveWhere(t => t.IsGenericParameter);
        return found;
    }

    private static IEnumerable<Type?> InBody(MethodBase method)
    {
        var body = method.GetMethodBody();
        if (body is null)
        {
            yield break;
        }

        foreach (var local in body.LocalVariables)
        {
            yield return local.LocalType;
        }

        var il = body.GetILAsByteArray() ?? [];
        // Tokens in generic code can refer to T by position, so resolving them needs the generic
        // arguments of the owner and the method.
        var typeArguments = method.DeclaringType is { IsGenericType: true } owner ? owner.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            short value = il[at++];
            if (value == 0xFE)
            {
                value = (short)(0xFE00 | il[at++]);
            }

            var code = OpCodesByValue[value];
            // The operand size must be exact, or the next read would take operand bytes for an
            // opcode. A switch holds a four-byte count and four bytes per target, so three targets
            // take 16 bytes.
            var operand = code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
                _ => 4,
            };
            if (code.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                var member = Resolve(method.Module, BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                yield return member as Type ?? member?.DeclaringType;
                if (member is FieldInfo field)
                {
                    yield return field.FieldType;
                }
            }

            at += operand;
        }
    }

    private static MemberInfo? Resolve(Module module, int token, Type[]? typeArguments, Type[]? methodArguments)
    {
        try
        {
            return module.ResolveMember(token, typeArguments, methodArguments);
        }
        catch (ArgumentException)
        {
            // A member of an assembly that is not loaded here names nothing of ours.
            return null;
        }
    }
}
