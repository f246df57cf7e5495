namespace Skyramp.Platform.Input;

/// <summary>How many values an input enum has; its values run from 0 without gaps, so they index arrays.</summary>
internal static class EnumCount<T>
    where T : struct, Enum
{
    public static readonly int Value = Enum.GetValues<T>().Length;
}
