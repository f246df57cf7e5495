/*
 * Turns a screen size and density into the layout values held in Config: the density, the
 * size-class flags, and the virtual frame with its pixel ratio. Apply first sorts the two sides,
 * so portrait and landscape give the same result, then classifies the screen and fits the frame,
 * two steps that do not depend on each other. The results are shared statics, so each call
 * overwrites the previous profile.
 */
using Skyramp.Platform.App;
using PlatformLog = Skyramp.Platform.Diagnostics.Log;

namespace Skyramp.Game.Core;

/// <summary>Sorts the screen into phone and tablet sizes and fits the 800 x 480 design frame to its aspect.</summary>
internal static class DeviceProfile
{
    /// <summary>The density assumed when none is known: the editor's, and a desktop display that reports none.</summary>
    public const float FallbackDpi = 149f;

    private const int TabletMinimumPixels = 1280;
    private const int PhoneMaximumPixels = 700;
    private const float LargeTabletInches = 5.5f;
    private const float SmallTabletInches = 4f;

    /// <summary>Wider than this, the design frame grows in width; otherwise in height.</summary>
    private const float WideAspect = 1.82f;

    public static float Density() => Application.IsEditor || Screen.Dpi <= 0f ? FallbackDpi : Screen.Dpi;

    public static void Apply(int width, int height, float density)
    {
        var longer = Math.Max(width, height);
        var shorter = Math.Min(width, height);
        Config.screenDPI = density;
        Classify(longer, density);
        FitVirtualFrame(longer, shorter);
        if (Config.DEBUG)
        {
            Utils.Log("Mini : " + Config.Mini + " - Tablette : " + Config.Tablette + " - MiniTablette : "
                + Config.MiniTablette + " - DPI : " + density + " (" + width + ")");
        }
    }

    private static void Classify(int longer, float density)
    {
        // Inches along the longer side, not the diagonal: 1920 pixels at 400 dpi give 4.8, a small
        // tablet, and at 300 dpi 6.4, a large one. A density of 0 leaves both tablet flags off.
        var inches = density != 0f ? longer / density : 0f;
        var large = longer >= TabletMinimumPixels && density != 0f;
        Config.Tablette = large && inches > LargeTabletInches;
        Config.MiniTablette = large && !Config.Tablette && inches >= SmallTabletInches;
        Config.Mini = longer < PhoneMaximumPixels;
    }

    private static void FitVirtualFrame(int longer, int shorter)
    {
        Config.FictifWidth = Config.DesignWidth;
        Config.FictifHeight = Config.DesignHeight;
        if (shorter <= 0)
        {
            PlatformLog.Warning($"The screen reports {longer} x {shorter} pixels; the layouts keep their 800 x 480 frame.");
            Config.WidthRatio = 1f;
            return;
        }

        var aspect = (float)longer / shorter;
        // A 2160 x 1080 screen has aspect 2, so the frame becomes 960 x 480 with ratio 2.25; 1600
        // x 1000 has 1.6, which gives 800 x 500 and ratio 2.
        if (aspect > WideAspect)
        {
            Config.FictifWidth = Config.DesignHeight * longer / shorter;
        }
        else
        {
            Config.FictifHeight = Config.DesignWidth * shorter / longer;
        }

        Config.WidthRatio = longer / Config.FictifWidth;
    }
}
