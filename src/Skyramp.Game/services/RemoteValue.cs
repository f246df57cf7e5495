namespace Skyramp.Game.Services;

/// <summary>A remote double brought to a field's type, or refused when it plainly cannot be one.</summary>
internal static class RemoteValue
{
    /// <summary>Truncated toward zero (0.5 and −0.5 give 0, 2.9 gives 2); not finite, beyond an int or below <paramref name="minimum"/> is refused.</summary>
    public static bool TryToInt(double value, int minimum, out int result)
    {
        result = 0;
        if (!double.IsFinite(value))
        {
            return false;
        }

        var truncated = Math.Truncate(value);
        if (truncated < minimum || truncated > int.MaxValue)
        {
            return false;
        }

        result = (int)truncated;
        return true;
    }

    /// <summary>Not finite, or beyond a float's range, is refused.</summary>
    public static bool TryToFloat(double value, out float result)
    {
        result = (float)value;
        return double.IsFinite(value) && float.IsFinite(result);
    }
}
