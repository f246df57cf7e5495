using Skyramp.Platform.Services;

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

    /// <summary>The rating page's address with "{package}" for <see cref="PackageId"/>; see <see cref="RatingAddress"/>.</summary>
    public static string RatingAddressTemplate { get; set; } = RatingAddress.DefaultTemplate;

    public static void SetQualityPreset(int preset) => QualityPreset = Math.Max(0, preset);

    public static void Reset()
    {
        TargetFrameRate = DefaultTargetFrameRate;
        QualityPreset = 1;
        IsEditor = false;
        PackageId = DefaultPackageId;
        RatingAddressTemplate = RatingAddress.DefaultTemplate;
    }
}
