/*
 * Appends solids to the caller's MeshBuilder, placed by centre and full size.
 */
using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Characters;

/// <summary>Coloured solids added to a bone's mesh in place.</summary>
internal static class PartShapes
{
    public static void Box(MeshBuilder builder, Vector3 centre, Vector3 size, Color color) =>
        builder.Append(Primitives.Box(size), Matrix4x4.CreateTranslation(centre), color);

    /// <summary>
    /// A radius of 0.5 makes the sphere one unit across, so the scale equals the full size; scaling
    /// must precede the translation, or the centre would be scaled too.
    /// </summary>
    public static void Ellipsoid(MeshBuilder builder, Vector3 centre, Vector3 size, Color color) =>
        builder.Append(Primitives.Sphere(0.5f, 12, 8), Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(centre), color);
}
