/*
 * Answers whether a type's code can lead to one of a set of target types, without running it.
 * FirstReached walks breadth first over the types that Direct lists for each type, and Direct
 * gathers them from the instructions that Members decodes. Direct's results are cached per
 * instance, so one instance should serve many questions.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Skyramp.Tests.Serial;

/// <summary>
/// Which types a type's code calls into, read from the IL of its methods, its constructors and
/// those of the types nested in it (lambdas, iterators), followed through our own assemblies.
/// </summary>
internal sealed class CodeReach
{
    private const BindingFlags Everything = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    private readonly HashSet<Assembly> _followed;
    private readonly Dictionary<Type, HashSet<Type>> _direct = new();

    public CodeReach(IEnumerable<Assembly> followed) => _followed = followed.ToHashSet();

    /// <summary>The first type of <paramref name="targets"/> that <paramref name="start"/>'s code reaches, or null.</summary>
    public Type? FirstReached(Type start, Func<Type, bool> targets)
    {
        var seen = new HashSet<Type> { start };
        var queue = new Queue<Type>(seen);
        while (queue.TryDequeue(out var type))
        {
            foreach (var next in Direct(type))
            {
                // The target check comes before the assembly check, so a target outside the
                // followed assemblies is still found; only followed types are searched further.
                if (targets(next))
                {
                    return next;
                }

                if (_followed.Contains(next.Assembly) && seen.Add(next))
                {
                    queue.Enqueue(next);
                }
            }
        }

        return null;
    }

    private HashSet<Type> Direct(Type type)
    {
        if (_direct.TryGetValue(type, out var found))
        {
            return found;
        }

        found = new HashSet<Type>();
        _direct[type] = found;
        foreach (var nested in type.GetNestedTypes(Everything))
        {
            found.Add(nested);
        }

        // Only declared members are read for each type, so inherited code is reached by visiting
        // the base type as a step of its own.
        if (type.BaseType is { } baseType)
        {
            found.Add(baseType);
        }

        foreach (var method in type.GetMethods(Everything).Cast<MethodBase>().Concat(type.GetConstructors(Everything)))
        {
            foreach (var member in Members(method))
            {
                // A member that is itself a type stands for itself, since its DeclaringType would
                // be the enclosing type or null. Constructed generics become their definition,
                // List<int> becoming List<>, to match the types an assembly lists.
                if ((member as Type ?? member.DeclaringType) is { } owner)
                {
                    found.Add(owner.IsGenericType ? owner.GetGenericTypeDefinition() : owner);
                }
            }
        }

        return found;
    }

    private static IEnumerable<MemberInfo> Members(MethodBase method)
    {
        // Abstract and extern methods have no IL body and yield nothing.
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null)
        {
            yield break;
        }

        var at = 0;
        while (at < il.Length)
        {
            // Opcodes of two bytes begin with 0xFE. The bytes FE 01 give 0xFE01, which as a short
            // is -511, the form OpCode.Value uses as the key.
            var value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            at += il[at] == 0xFE ? 2 : 1;
            var op = OpCodesByValue[value];
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineTok or OperandType.InlineType &&
                Resolve(method, BitConverter.ToInt32(il, at)) is { } member)
            {
                yield return member;
            }

            // The operand must be skipped by its exact size, or its bytes would be read as the
            // next opcode.
            at += OperandSize(op, il, at);
        }
    }

    /// <summary>
    /// Tokens inside generic code may refer to type parameters, so the arguments of the type and
    /// the method are passed along. A token that cannot be resolved gives null and its instruction
    /// is passed over.
    /// </summary>
    private static MemberInfo? Resolve(MethodBase method, int token)
    {
        try
        {
            return method.Module.ResolveMember(
                token,
                method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null,
                method.IsGenericMethod ? method.GetGenericArguments() : null);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// A switch holds a count and then one 4-byte offset per case, so 3 cases take 4 + 12 = 16
    /// bytes. Tokens, long branches, 32-bit integers and short floats fall to the default of 4.
    /// </summary>
    private static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };
}
