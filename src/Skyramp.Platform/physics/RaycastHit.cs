using System.Numerics;

namespace Skyramp.Platform.Physics;

/// <summary>What a ray or sweep hit: the point, the unit surface normal facing the caster, how far along, and the collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    public RigidBody? RigidBody => Collider.AttachedRigidBody;
}
