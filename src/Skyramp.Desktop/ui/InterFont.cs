using Skyramp.Platform.Diagnostics;

namespace Skyramp.Desktop.Ui;

/// <summary>
/// The Inter typeface, taken from the Avalonia.Fonts.Inter package that restore downloads and the
/// build copies beside the executable (MIT package, fonts under the SIL Open Font License).
/// </summary>
internal sealed record InterFont(byte[] Regular, byte[] Bold, TrueTypeMetrics Metrics)
{
    public const string AssemblyFile = "fonts/Avalonia.Fonts.Inter.dll";
    public const string RegularFile = "/Assets/Inter-Regular.ttf";
    public const string BoldFile = "/Assets/Inter-Bold.ttf";

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, AssemblyFile);

    /// <summary>The fonts, or null (and one log line) when the package file is missing or damaged.</summary>
    public static InterFont? Load(string assemblyPath)
    {
        try
        {
            var regular = AvaloniaResources.Read(assemblyPath, RegularFile);
            var bold = AvaloniaResources.Read(assemblyPath, BoldFile);
            return new InterFont(regular, bold, TrueTypeMetrics.Read(regular));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or BadImageFormatException or ArgumentOutOfRangeException)
        {
            Log.Warning($"UI font: cannot read Inter from {assemblyPath} ({e.Message}); text uses the plain built-in font.");
            return null;
        }
    }
}
