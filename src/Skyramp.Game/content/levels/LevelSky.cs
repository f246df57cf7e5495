using System.Numerics;
using Skyramp.Game.Content.Drive;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Levels;

/// <summary>A level's sky colours, fog and sun; the sun hangs under the level's root.</summary>
internal static class LevelSky
{
    public static void Apply(LevelBuilder builder, LevelSkySpec sky)
    {
        var horizon = LevelColors.Parse(sky.Horizon, DriveSky.Horizon);
        RenderSettings.AmbientColor = new Color(0.44f, 0.47f, 0.54f);
        RenderSettings.SkyTopColor = LevelColors.Parse(sky.Top, Color.FromHex(0x2A63B0));
        RenderSettings.SkyHorizonColor = horizon;
        RenderSettings.FogEnabled = sky.FogEnd != null;
        RenderSettings.FogColor = horizon;
        RenderSettings.FogStart = sky.FogStart ?? 0f;
        RenderSettings.FogEnd = sky.FogEnd ?? 0f;

        var sun = builder.Child("Sun", 0);
        sun.Transform.EulerAngles = new Vector3(sky.SunPitch, sky.SunYaw, 0f);
        sun.AddBehaviour(new Light { Color = Color.FromHex(0xFFF2DE), Intensity = 0.9f });
    }
}
