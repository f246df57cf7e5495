using System.Numerics;

namespace Skyramp.Platform.Physics;

/// <summary>One contact point: where, and the surface normal pointing towards the receiver.</summary>
public readonly record struct ContactPoint(Vector3 Point, Vector3 Normal);

/// <summary>
/// A contact between the receiver and another collider, as the physics step saw it. A value, so a
/// contact costs no allocation and a receiver may keep it.
/// </summary>
public readonly struct Collision
{
    public Collision(Collider other, ReadOnlySpan<ContactPoint> contacts, Vector3 relativeVelocity)
        : this(other, new ContactPoints(contacts), relativeVelocity)
    {
    }

    internal Collision(Collider other, ContactPoints contacts, Vector3 relativeVelocity)
    {
        Other = other;
        Contacts = contacts;
        RelativeVelocity = relativeVelocity;
    }

    public Collider Other { get; }

    public ContactPoints Contacts { get; }

    /// <summary>Velocity of the other body relative to the receiver at the first contact, m/s.</summary>
    public Vector3 RelativeVelocity { get; }
}
