using System.Numerics;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Physics;

/// <summary>A contact as it began, seen from side A: normals point towards A, the velocity is B's relative to A.</summary>
internal sealed record ContactRecord(
    Collider A,
    Collider B,
    SceneObject? BodyObjectA,
    SceneObject? BodyObjectB,
    ContactPoint[] PointsForA,
    Vector3 RelativeVelocityForA)
{
    public Collision ForA() => new(B, PointsForA, RelativeVelocityForA);

    public Collision ForB()
    {
        var flipped = new ContactPoint[PointsForA.Length];
        for (var i = 0; i < flipped.Length; i++)
        {
            flipped[i] = PointsForA[i] with { Normal = -PointsForA[i].Normal };
        }

        return new Collision(A, flipped, -RelativeVelocityForA);
    }
}
