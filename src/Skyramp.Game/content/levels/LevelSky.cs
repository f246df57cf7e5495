/*
 * Writes a level's sky, ambient light and fog into the shared RenderSettings and creates its sun.
 * Each setting is assigned on every call, with a default where the file gives none, so nothing set
 * by a previous level lingers.
 */
using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Levels;

/// <summary>A level's sky colours, fog and sun; the sun hangs under the level's root when it has one.</summary>
internal static class LevelSky
{
    private static readonly Color DefaultTop = Color.FromHex(0x2A63B0);
    private static readonly Color DefaultHorizon = Color.FromHex(0xCFE0EC);

    public static void Apply(Engine engine, Transform? parent, LevelSkyEntry sky)
    {
        // Used for the fog as well, so distant things fade into the horizon's colour.
        var horizon = LevelColors.Parse(sky.Horizon, DefaultHorizon);
        RenderSettings.AmbientColor = new Color(0.44f, 0.47f, 0.54f);
        RenderSettings.SkyTopColor = LevelColors.Parse(sky.Top, DefaultTop);
        RenderSettings.SkyHorizonColor = horizon;
        // The fog's end alone switches fog on; a start without an end leaves it off.
        RenderSettings.FogEnabled = sky.FogEnd != null;
        RenderSettings.FogColor = horizon;
        RenderSettings.FogStart = sky.FogStart ?? 0f;
        RenderSettings.FogEnd = sky.FogEnd ?? 0f;

        var sun = new SceneObject("Sun", engine);
        sun.Transform.SetParent(parent, keepWorldPose: false);
        sun.Transform.EulerAngles = new Vector3(sky.SunPitch, sky.SunYaw, 0f);
        sun.AddBehaviour(new Light { Color = Color.FromHex(0xFFF2DE), Intensity = 0.9f });
    }
}
