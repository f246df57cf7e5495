using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Drive;

/// <summary>A clear high-altitude sky, haze that swallows the plateau's far edges, and a late-morning sun.</summary>
internal static class DriveSky
{
    public static readonly Color Horizon = Color.FromHex(0xCFE0EC);

    public static void Apply(Engine engine)
    {
        RenderSettings.AmbientColor = new Color(0.44f, 0.47f, 0.54f);
        RenderSettings.SkyTopColor = Color.FromHex(0x2A63B0);
        RenderSettings.SkyHorizonColor = Horizon;
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = Horizon;
        RenderSettings.FogStart = 140f;
        RenderSettings.FogEnd = 560f;

        var sun = new SceneObject("Sun", engine);
        sun.Transform.EulerAngles = new Vector3(48f, 30f, 0f);
        sun.AddBehaviour(new Light { Color = Color.FromHex(0xFFF2DE), Intensity = 0.9f });
    }
}
