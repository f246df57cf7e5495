namespace Skyramp.Platform.Render;

/// <summary>The look of the current scene: ambient light, the sky gradient and distance fog.</summary>
public static class RenderSettings
{
    public static readonly Color DefaultAmbient = new(0.35f, 0.37f, 0.42f);
    public static readonly Color DefaultSkyTop = Color.FromHex(0x3A78C8);
    public static readonly Color DefaultSkyHorizon = Color.FromHex(0xB8D4EC);

    public static Color AmbientColor { get; set; } = DefaultAmbient;

    public static Color SkyTopColor { get; set; } = DefaultSkyTop;

    /// <summary>The sky's colour at the horizon and below it.</summary>
    public static Color SkyHorizonColor { get; set; } = DefaultSkyHorizon;

    public static bool FogEnabled { get; set; }

    public static Color FogColor { get; set; } = DefaultSkyHorizon;

    /// <summary>Distance from the camera, in metres, where fog begins.</summary>
    public static float FogStart { get; set; } = 100f;

    /// <summary>Distance from the camera, in metres, where fog hides everything.</summary>
    public static float FogEnd { get; set; } = 600f;

    public static void Reset()
    {
        AmbientColor = DefaultAmbient;
        SkyTopColor = DefaultSkyTop;
        SkyHorizonColor = DefaultSkyHorizon;
        FogEnabled = false;
        FogColor = DefaultSkyHorizon;
        FogStart = 100f;
        FogEnd = 600f;
    }
}
