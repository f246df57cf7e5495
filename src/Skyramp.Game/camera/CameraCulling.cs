using Skyramp.Game.Vehicle;
using Skyramp.Platform.Scene;
using RenderCamera = Skyramp.Platform.Render.Camera;

namespace Skyramp.Game.Camera;

/// <summary>On the main camera: small scenery stops being drawn sooner than the far plane.</summary>
public sealed class CameraCulling : Behaviour
{
    public const float NearSceneryDistance = 100f;
    public const float MidSceneryDistance = 200f;
    public const float FarSceneryDistance = 400f;

    protected override void OnStart()
    {
        if (GetBehaviour<RenderCamera>() is not { } view)
        {
            return;
        }

        // 0 keeps a layer out to the far plane.
        var distances = new float[RenderCamera.LayerCount];
        distances[GameLayers.NearScenery] = NearSceneryDistance;
        distances[GameLayers.MidScenery] = MidSceneryDistance;
        distances[GameLayers.FarScenery] = FarSceneryDistance;
        view.LayerCullDistances = distances;
    }
}
