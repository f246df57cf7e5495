using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.TestGround;

/// <summary>A warm afternoon sun, high and from the side, so every ramp face gets its own shade.</summary>
public static class Sun
{
    public static SceneObject Build(Engine engine)
    {
        var sun = new SceneObject("Sun", engine);
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);
        sun.AddBehaviour(new Light { Color = Color.FromHex(0xFFF1DC), Intensity = 0.9f });
        return sun;
    }
}
