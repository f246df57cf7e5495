using System.Numerics;
using Skyramp.Game.Camera;
using Skyramp.Platform.Scene;
using RenderCamera = Skyramp.Platform.Render.Camera;

namespace Skyramp.Game.Content.Drive;

/// <summary>The main camera with the chase camera and the per-layer cull distances.</summary>
internal static class DriveCamera
{
    public const string Name = "Main Camera";

    /// <summary>How far the player may pitch the view below and above the default, degrees.</summary>
    private static readonly Vector2 PitchLimits = new(-8f, 40f);

    /// <param name="farClip">How far the camera sees, metres.</param>
    public static CameraMove Build(Engine engine, float farClip = 650f)
    {
        var camera = new SceneObject(Name, engine) { Tag = RenderCamera.MainCameraTag };
        camera.Transform.Position = DriveLayout.Spawn + new Vector3(0f, 3f, -6f);
        camera.AddBehaviour(new RenderCamera { FieldOfView = CameraMove.DefaultFieldOfView, NearClip = 0.3f, FarClip = farClip });
        camera.AddBehaviour<CameraCulling>();
        return camera.AddBehaviour(new CameraMove
        {
            CAR_minAngle = PitchLimits,
            CHAR_minAngle = PitchLimits,
            RAG_minAngle = PitchLimits,
            InitDistance = 5.6f,
            InitHeight = 1.6f,
        });
    }
}
