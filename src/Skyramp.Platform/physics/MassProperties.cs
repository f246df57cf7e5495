using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Skyramp.Platform.Physics;

/// <summary>Centre and inertia of a body's solid shapes (triggers weigh nothing), scaled to its mass.</summary>
internal static class MassProperties
{
    /// <summary>Volume-weighted centre of the solid shapes, in body space; zero when there are none.</summary>
    public static Vector3 Centroid(IEnumerable<RigidBodyShape> shapes)
    {
        var volume = 0f;
        var weighted = Vector3.Zero;
        foreach (var shape in shapes)
        {
            if (!IsSolid(shape))
            {
                continue;
            }

            shape.CalculateMassInertia(out _, out var center, out var shapeVolume);
            volume += shapeVolume;
            weighted += (Vector3)center * shapeVolume;
        }

        return volume > 0f ? weighted / volume : Vector3.Zero;
    }

    /// <summary>Inertia about the body origin (its centre of mass) for <paramref name="mass"/> kilograms.</summary>
    public static JSymmetricMatrix Inertia(IEnumerable<RigidBodyShape> shapes, float mass)
    {
        var volume = 0f;
        var inertia = JSymmetricMatrix.Zero;
        foreach (var shape in shapes)
        {
            if (!IsSolid(shape))
            {
                continue;
            }

            shape.CalculateMassInertia(out var shapeInertia, out _, out var shapeVolume);
            volume += shapeVolume;
            inertia = JSymmetricMatrix.Add(inertia, shapeInertia);
        }

        // Without solid shapes, behave like a ball one metre across.
        return volume > 0f
            ? JSymmetricMatrix.Multiply(inertia, mass / volume)
            : JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 0.1f * mass);
    }

    private static bool IsSolid(RigidBodyShape shape) => shape is IColliderShape { Collider.IsTrigger: false };
}
