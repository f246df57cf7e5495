namespace Skyramp.Platform.App;

/// <summary>The display the game draws on; on the desktop, the window. Filled by the host.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;

    public static int Height { get; set; } = 720;

    /// <summary>Pixels per inch the display reports; 0 when it reports none.</summary>
    public static float Dpi { get; set; }

    /// <summary>Keep the display awake while the game runs.</summary>
    public static bool NeverSleep { get; set; }

    public static void Reset()
    {
        Width = 1280;
        Height = 720;
        Dpi = 0f;
        NeverSleep = false;
    }
}
