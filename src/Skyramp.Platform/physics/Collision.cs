using System.Numerics;

namespace Skyramp.Platform.Physics;

/// <summary>One contact point: where, and the surface normal pointing towards the receiver.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);

/// <summary>A contact between the receiver and another collider, as the physics step saw it.</summary>
public sealed class Collision
{
    public Collision(Collider other, IReadOnlyList<ContactPoint> contacts, Vector3 relativeVelocity)
    {
        Other = other;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    public Collider Other { get; }

    public IReadOnlyList<ContactPoint> Contacts { get; }

    /// <summary>Velocity of the other body relative to the receiver at the first contact, m/s.</summary>
    public Vector3 RelativeVelocity { get; }
}
