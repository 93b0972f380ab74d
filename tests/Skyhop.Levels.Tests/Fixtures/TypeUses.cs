/*
 * Collects the types a given type depends on, by reflection for its declarations and by decoding
 * IL for its method bodies. Of feeds what it finds into one set through its local Add, which also
 * unwraps arrays and generic arguments. For each method and constructor it calls InBody, which
 * steps through the instructions, using OperandSize to find where the next one starts and Resolve
 * to turn metadata tokens into members.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Skyhop.Levels.Tests.Fixtures;

/// <summary>
/// The types a type uses: in its base and interfaces, its fields, properties and signatures, the attributes
/// on them, and every type, field and method its method bodies name (read from their IL).
/// </summary>
internal static class TypeUses
{
    /// <summary>
    /// DeclaredOnly keeps inherited members out; they are counted for the type that declares them.
    /// </summary>
    private const BindingFlags Everything = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Keyed by the signed 16-bit opcode value, so two-byte opcodes have negative keys: FE 01 (ceq)
    /// is stored under -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    public static IEnumerable<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        // The set both removes duplicates and ends the recursion. List<int[]> adds itself, then
        // int[], then int. A null, such as the base type of an interface, is ignored.
        void Add(Type? t)
        {
            if (t is null || !found.Add(t))
            {
                return;
            }
            if (t.HasElementType)
            {
                Add(t.GetElementType());
            }
            if (t.IsGenericType)
            {
                foreach (Type argument in t.GetGenericArguments())
                {
                    Add(argument);
                }
            }
        }

        Add(type.BaseType);
        foreach (Type i in type.GetInterfaces())
        {
            Add(i);
        }
        foreach (FieldInfo field in type.GetFields(Everything))
        {
            Add(field.FieldType);
        }
        foreach (PropertyInfo property in type.GetProperties(Everything))
        {
            Add(property.PropertyType);
        }
        foreach (MethodBase method in type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
        {
            if (method is MethodInfo m)
            {
                Add(m.ReturnType);
            }
            foreach (ParameterInfo parameter in method.GetParameters())
            {
                Add(parameter.ParameterType);
            }
            foreach (Type used in InBody(type, method))
            {
                Add(used);
            }
        }
        return found;
    }

    private static IEnumerable<Type> InBody(Type type, MethodBase method)
    {
        // Abstract and extern methods have no IL body, so they yield nothing.
        byte[]? il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null)
        {
            yield break;
        }
        // Tokens inside generic code may refer to type parameters, which can be resolved only with
        // the arguments of the enclosing type and method.
        Type[]? typeArguments = type.IsGenericType ? type.GetGenericArguments() : null;
        Type[]? methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            // A first byte of FE marks a two-byte opcode. The cast must give the same negative
            // short that the table is keyed by, and the position then moves past the opcode to its
            // operand.
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            OpCode op = OpCodesByValue[value];
            int size = OperandSize(op, il, at);
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                MemberInfo? member = Resolve(method.Module, BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                switch (member)
                {
                    case Type t:
                        yield return t;
                        break;
                    case FieldInfo f:
                        yield return f.DeclaringType!;
                        yield return f.FieldType;
                        break;
                    // A call counts the method's declaring type and its generic arguments, not its
                    // parameter or return types.
                    case MethodBase m:
                        yield return m.DeclaringType!;
                        if (m is MethodInfo { IsGenericMethod: true } g)
                        {
                            foreach (Type argument in g.GetGenericArguments())
                            {
                                yield return argument;
                            }
                        }
                        break;
                }
            }
            // The operand is skipped even when its token was not resolved; a wrong size here would
            // make operand bytes be read as opcodes.
            at += size;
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
            return null;
        }
    }

    /// <summary>
    /// A switch operand is a count followed by that many four-byte offsets, so three targets take 4
    /// + 4 * 3 = 16 bytes. The four-byte default covers tokens, long branches, 32-bit integers and
    /// short floats.
    /// </summary>
    private static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
