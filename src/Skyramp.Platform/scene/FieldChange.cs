namespace Skyramp.Platform.Scene;

/// <summary>Setting a field that something is built from, so its owner rebuilds only on a real change.</summary>
internal static class FieldChange
{
    /// <summary>Sets <paramref name="field"/> and says whether its value changed.</summary>
    public static bool Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        return true;
    }
}
