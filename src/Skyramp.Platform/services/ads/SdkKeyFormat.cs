namespace Skyramp.Platform.Services.Ads;

/// <summary>The shape of a mediation SDK key: 86 letters, digits, '-' and '_'.</summary>
public static class SdkKeyFormat
{
    public const int Length = 86;

    public static bool IsWellFormed(string key) =>
        key.Length == Length && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
