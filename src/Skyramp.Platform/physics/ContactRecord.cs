using System.Numerics;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Physics;

/// <summary>A contact as it began, seen from side A: normals point towards A, the velocity is B's relative to A.</summary>
internal readonly record struct ContactRecord(
    Collider A,
    Collider B,
    SceneObject? BodyObjectA,
    SceneObject? BodyObjectB,
    ContactPoints PointsForA,
    Vector3 RelativeVelocityForA)
{
    public Collision ForA() => new(B, PointsForA, RelativeVelocityForA);

    public Collision ForB() => new(A, PointsForA.Flipped(), -RelativeVelocityForA);
}
