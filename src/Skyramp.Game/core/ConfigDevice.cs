namespace Skyramp.Game.Core;

// The device profile start-up computes from the screen.
public static partial class Config
{
    public const float DesignWidth = 800f;

    public const float DesignHeight = 480f;

    public static bool Tablette;

    public static bool MiniTablette;

    /// <summary>A small phone screen.</summary>
    public static bool Mini;

    /// <summary>The screen density the classification used.</summary>
    public static float screenDPI;

    /// <summary>The virtual screen the layouts are designed for, stretched to the screen's aspect.</summary>
    public static float FictifWidth;

    public static float FictifHeight;

    /// <summary>Real screen width in pixels / FictifWidth.</summary>
    public static float WidthRatio;

    private static void ResetDevice()
    {
        Tablette = false;
        MiniTablette = false;
        Mini = false;
        screenDPI = 1f;
        FictifWidth = DesignWidth;
        FictifHeight = DesignHeight;
        WidthRatio = 1f;
    }
}
