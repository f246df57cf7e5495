using System.Numerics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;

namespace Skyramp.Platform.Vehicle;

/// <summary>Hits on the car's body: a crash sound (and the game's crash hook) and dents.</summary>
public sealed partial class VehicleController
{
    /// <summary>The crash sound is at full volume from this many times <see cref="minimumCollisionForce"/>.</summary>
    private const float LoudCrashInThresholds = 4f;

    private (Vector3 Linear, Vector3 Angular, Vector3 CenterOfMass) _motionBeforeStep;

    protected internal override void OnContact(Collision collision)
    {
        if (IgnoreContact(collision))
        {
            return;
        }

        var impact = MathF.Max(collision.RelativeVelocity.Length(), SpeedBeforeStepAgainst(collision));
        if (impact < minimumCollisionForce)
        {
            return;
        }

        if (useDamage)
        {
            Dent(collision, impact);
        }

        if (crashClips.Count == 0 || IsOwnParent(collision.Other))
        {
            return;
        }

        var loudness = Math.Clamp(impact / (minimumCollisionForce * LoudCrashInThresholds), 0.2f, 1f);
        _effects?.PlayOneShot(crashClips[GameRandom.Looks.Range(0, crashClips.Count)], loudness);
        OnCrashSound?.Invoke();
    }

    /// <summary>
    /// The relative speed at the first contact point from the car's motion before the step. A body
    /// with continuous collision can report a contact only once the impact is already solved, with
    /// the velocities after it; the hit was as hard as the car was fast coming in.
    /// </summary>
    private float SpeedBeforeStepAgainst(Collision collision)
    {
        if (collision.Contacts.Count == 0)
        {
            return 0f;
        }

        var point = collision.Contacts[0].Point;
        var mine = _motionBeforeStep.Linear + Vector3.Cross(_motionBeforeStep.Angular, point - _motionBeforeStep.CenterOfMass);
        var other = collision.Other.AttachedRigidBody?.GetPointVelocity(point) ?? Vector3.Zero;
        return (other - mine).Length();
    }

    private void Dent(Collision collision, float impact)
    {
        var contacts = collision.Contacts;
        if (contacts.Count == 0 || _damage == null)
        {
            return;
        }

        var point = Vector3.Zero;
        var inward = Vector3.Zero;
        foreach (var contact in contacts)
        {
            point += contact.Point;
            inward += contact.Normal;
        }

        point /= contacts.Count;
        inward = inward.LengthSquared() > 1e-10f ? Vector3.Normalize(inward) : -Transform.Forward;
        _damage.Dent(point, inward, MathF.Min(maximumDamage, impact * damageMultiplier), damageRadius, maximumDamage);
    }

    private bool IsOwnParent(Collider other)
    {
        var parent = Transform.Parent?.SceneObject;
        return parent != null && (other.SceneObject == parent || other.AttachedRigidBody?.SceneObject == parent);
    }
}
