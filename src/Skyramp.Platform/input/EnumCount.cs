using System.Runtime.CompilerServices;

namespace Skyramp.Platform.Input;

/// <summary>How many values an input enum has; its values run from 0 without gaps, so they index arrays.</summary>
internal static class EnumCount<T>
    where T : struct, Enum
{
    public static readonly int Value = CheckedCount();

    /// <summary>The value as an array index, without boxing.</summary>
    public static int IndexOf(T value) => Unsafe.As<T, int>(ref value);

    private static int CheckedCount()
    {
        if (Enum.GetUnderlyingType(typeof(T)) != typeof(int))
        {
            throw new ArgumentException($"Input enum {typeof(T).Name} must be backed by int.");
        }

        var values = Enum.GetValues<T>();
        for (var i = 0; i < values.Length; i++)
        {
            if (IndexOf(values[i]) != i)
            {
                throw new ArgumentException($"Input enum {typeof(T).Name} must run from 0 without gaps.");
            }
        }

        return values.Length;
    }
}
