/*
 * Creates the tagged main camera and pairs its lens with an orbit behaviour that moves it.
 */
using System.Numerics;
using Skyramp.Platform.Render;
using RenderCamera = Skyramp.Platform.Render.Camera;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.TestGround;

/// <summary>The main camera, circling the ramps.</summary>
public static class ViewCamera
{
    public static SceneObject Build(Engine engine)
    {
        var camera = new SceneObject("Main Camera", engine) { Tag = RenderCamera.MainCameraTag };
        camera.AddBehaviour(new RenderCamera { FieldOfView = 55f, NearClip = 0.5f, FarClip = 500f });
        // At 9 degrees a second a full circle takes 40 s. Height adds to the centre's Y of 3, so
        // the camera flies at 21.
        camera.AddBehaviour(new OrbitCamera { Center = new Vector3(0f, 3f, 0f), Radius = 62f, Height = 18f, DegreesPerSecond = 9f });
        return camera;
    }
}
