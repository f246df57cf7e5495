using Skyramp.Game.Content.Levels;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Drive;

/// <summary>A clear high-altitude sky, haze that swallows the plateau's far edges, and a late-morning sun.</summary>
internal static class DriveSky
{
    private static readonly LevelSkyEntry Sky = new()
    {
        Top = "#2A63B0",
        Horizon = "#CFE0EC",
        FogStart = 140f,
        FogEnd = 560f,
        SunPitch = 48f,
        SunYaw = 30f,
    };

    public static void Apply(Engine engine) => LevelSky.Apply(engine, parent: null, Sky);
}
