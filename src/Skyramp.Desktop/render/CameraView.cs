using System.Numerics;

namespace Skyramp.Desktop.Render;

/// <summary>
/// One frame's view in raylib's right-handed space, where the game's X is mirrored
/// (<see cref="ViewSetup.ToRender"/>). Matrices are System.Numerics row-vector matrices.
/// </summary>
internal readonly record struct CameraView(
    Vector3 Eye,
    Vector3 Forward,
    Matrix4x4 View,
    Matrix4x4 Projection,
    float Near,
    float Far)
{
    public Matrix4x4 ViewProjection => View * Projection;

    /// <summary>Clip-space position of a point given in game world space.</summary>
    public Vector4 ToClip(Vector3 gameWorldPoint) =>
        Vector4.Transform(new Vector4(ViewSetup.ToRender(gameWorldPoint), 1f), ViewProjection);
}
