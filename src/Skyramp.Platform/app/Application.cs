namespace Skyramp.Platform.App;

/// <summary>App-wide settings the game asks the host for.</summary>
public static class Application
{
    public const int DefaultTargetFrameRate = 60;

    public const string DefaultPackageId = "com.skyramp.game";

    /// <summary>Frames per second the host paces itself to; 0 or less means as fast as it can.</summary>
    public static int TargetFrameRate { get; set; } = DefaultTargetFrameRate;

    /// <summary>The graphics quality preset; the renderer reads it.</summary>
    public static int QualityPreset { get; private set; } = 1;

    /// <summary>Running inside an editor rather than as the shipped game; the desktop game is never one.</summary>
    public static bool IsEditor { get; set; }

    /// <summary>The package identifier the store page link is built from.</summary>
    public static string PackageId { get; set; } = DefaultPackageId;

    /// <summary>Where the host opens links; the desktop host sets it.</summary>
    public static Action<string>? UrlOpener { get; set; }

    public static void SetQualityPreset(int preset) => QualityPreset = Math.Max(0, preset);

    public static void OpenUrl(string url) => UrlOpener?.Invoke(url);

    public static void Reset()
    {
        TargetFrameRate = DefaultTargetFrameRate;
        QualityPreset = 1;
        IsEditor = false;
        PackageId = DefaultPackageId;
        UrlOpener = null;
    }
}
