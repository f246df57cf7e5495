using System.Numerics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Cars;

/// <summary>Small closed solids for parts and add-ons, added to a mesh builder in place.</summary>
internal static class Solids
{
    /// <summary>A chamfered box, turned by <paramref name="eulerDegrees"/> about its own centre.</summary>
    public static void Box(MeshBuilder builder, Vector3 center, Vector3 size, float chamfer = 0f, Vector3? eulerDegrees = null)
    {
        if (eulerDegrees is not { } euler)
        {
            Loft.ChamferedBox(builder, center, size, chamfer);
            return;
        }

        var local = new MeshBuilder();
        Loft.ChamferedBox(local, Vector3.Zero, size, chamfer);
        builder.Append(local.ToMesh(), Matrix4x4.CreateFromQuaternion(Rotations.Euler(euler)) * Matrix4x4.CreateTranslation(center));
    }

    /// <summary>A disc-like cylinder whose axis runs along Z.</summary>
    public static void DiscAlongZ(MeshBuilder builder, Vector3 center, float radius, float thickness, int segments = 12) =>
        builder.Append(
            Primitives.Cylinder(radius, thickness, segments),
            Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(center));
}
