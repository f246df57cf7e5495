using System.Numerics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Render;

namespace Skyramp.Desktop.Render;

/// <summary>
/// The game is left-handed (+X right, +Y up, +Z forward); OpenGL is right-handed. Drawing
/// mirrors X: every world point p is drawn at (−p.x, p.y, p.z), so with the camera looking
/// down +Z, +X still lands on the right of the picture. The mirror flips winding, so the
/// renderer culls GL front faces instead of back faces.
/// </summary>
internal static class ViewSetup
{
    public static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1f, 1f, 1f);

    private static readonly Vector3 DefaultEye = new(0f, 8f, -16f);

    public static Vector3 ToRender(Vector3 game) => new(-game.X, game.Y, game.Z);

    /// <summary>An object's matrix for drawing: its game pose, then the mirror.</summary>
    public static Matrix4x4 ModelToRender(Matrix4x4 localToWorld) => localToWorld * Mirror;

    /// <summary>The camera's view from its drawn pose (between its last two physics poses).</summary>
    public static CameraView For(Camera camera, float aspect)
    {
        var (position, rotation) = camera.Engine.StepPoses.DrawnPose(camera.Transform);
        return For(position, rotation, camera.FieldOfView, camera.NearClip, camera.FarClip, aspect);
    }

    /// <summary>The view used when the scene has no camera: above and behind the origin, looking at it.</summary>
    public static CameraView Default(float aspect) =>
        For(DefaultEye, Rotations.LookRotation(-DefaultEye, Vector3.UnitY), 60f, 0.3f, 1000f, aspect);

    public static CameraView For(Vector3 position, Quaternion rotation, float fovDegrees, float near, float far, float aspect)
    {
        near = MathF.Max(near, 1e-3f);
        far = MathF.Max(far, near * 1.001f);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var eye = ToRender(position);
        var view = Matrix4x4.CreateLookAt(eye, eye + ToRender(forward), ToRender(Vector3.Transform(Vector3.UnitY, rotation)));
        var projection = Perspective(Math.Clamp(fovDegrees, 1f, 179f), aspect > 0f ? aspect : 1f, near, far);
        return new CameraView(position, forward, view, projection, near, far);
    }

    /// <summary>OpenGL's perspective (depth −1..1 in clip space), as a row-vector matrix.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fovDegrees * Rotations.Deg2Rad * 0.5f);
        return new Matrix4x4(
            f / aspect, 0f, 0f, 0f,
            0f, f, 0f, 0f,
            0f, 0f, (far + near) / (near - far), -1f,
            0f, 0f, 2f * far * near / (near - far), 0f);
    }
}
