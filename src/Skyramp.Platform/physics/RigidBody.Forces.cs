using System.Numerics;
using Jitter2.LinearMath;

namespace Skyramp.Platform.Physics;

/// <summary>
/// Forces and torques. Jitter's own forces act one step late, so everything added here is gathered
/// and turned into a velocity change just before the next step: it acts in that very step.
/// </summary>
public sealed partial class RigidBody
{
    // Gathered per mode (indexed by ForceMode): forces and torques, until the next step.
    private readonly Vector3[] _forces = new Vector3[4];
    private readonly Vector3[] _torques = new Vector3[4];

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => _forces[(int)mode] += force;

    /// <summary>A force given in the object's own axes.</summary>
    public void AddRelativeForce(Vector3 localForce, ForceMode mode = ForceMode.Force) =>
        AddForce(Transform.TransformDirection(localForce), mode);

    /// <summary>
    /// A force at a world point: it also turns the body. The mass-free modes push as the force that
    /// would give that change to the whole body, so their turning still depends on the inertia.
    /// </summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        var (asForce, massMode) = mode switch
        {
            ForceMode.Acceleration => (force * _mass, ForceMode.Force),
            ForceMode.VelocityChange => (force * _mass, ForceMode.Impulse),
            _ => (force, mode),
        };
        AddForce(asForce, massMode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, asForce), massMode);
    }

    /// <summary>A world torque: N·m for Force, N·m·s for Impulse; the other modes ignore the inertia.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => _torques[(int)mode] += torque;

    /// <summary>A torque about the object's own axes.</summary>
    public void AddRelativeTorque(Vector3 localTorque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Transform.TransformDirection(localTorque), mode);

    /// <summary>
    /// Pushes the body away from <paramref name="position"/>: full <paramref name="force"/> at the
    /// centre, falling linearly to nothing at <paramref name="radius"/> (no limit when radius is 0).
    /// <paramref name="upwardsModifier"/> lowers the point the push seems to come from, so it lifts.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var center = WorldCenterOfMass;
        var distance = Vector3.Distance(center, position);
        if (radius > 0f && distance >= radius)
        {
            return;
        }

        var falloff = radius > 0f ? 1f - distance / radius : 1f;
        var away = center - (position - Vector3.UnitY * upwardsModifier);
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * (force * falloff), mode);
    }

    /// <summary>Turns drag into this step's damping and the gathered forces into velocity; called just before the step.</summary>
    internal void ApplyPending(float dt)
    {
        if (Body is { IsDynamic: true } body)
        {
            var jitter = body.Jitter;
            jitter.Damping = (DampingPerStep(_drag, dt), DampingPerStep(_angularDrag, dt));
            var linear = (At(_forces, ForceMode.Force) / _mass + At(_forces, ForceMode.Acceleration)) * dt
                + At(_forces, ForceMode.Impulse) / _mass + At(_forces, ForceMode.VelocityChange);
            var angular = ThroughInertia(At(_torques, ForceMode.Force) * dt + At(_torques, ForceMode.Impulse))
                + At(_torques, ForceMode.Acceleration) * dt + At(_torques, ForceMode.VelocityChange);
            if (linear != Vector3.Zero || angular != Vector3.Zero)
            {
                jitter.Velocity += linear;
                jitter.AngularVelocity += angular;
                jitter.SetActivationState(true);
            }
        }

        Array.Clear(_forces);
        Array.Clear(_torques);
    }

    private static Vector3 At(Vector3[] gathered, ForceMode mode) => gathered[(int)mode];

    /// <summary>Jitter takes a fixed fraction off the velocity every step; this fraction leaves e^(−drag · dt) whatever the step length.</summary>
    private static float DampingPerStep(float dragPerSecond, float dt) =>
        dragPerSecond <= 0f ? 0f : 1f - MathF.Exp(-dragPerSecond * dt);

    /// <summary>The change of angular velocity an angular impulse gives, through the world inverse inertia.</summary>
    private Vector3 ThroughInertia(Vector3 angularImpulse)
    {
        if (angularImpulse == Vector3.Zero)
        {
            return Vector3.Zero;
        }

        var jitter = Body!.Jitter;
        Quaternion rotation = jitter.Orientation;
        JVector local = Vector3.Transform(angularImpulse, Quaternion.Inverse(rotation));
        var inverseInertia = jitter.InverseInertia;
        Vector3 turned = JVector.Transform(local, inverseInertia);
        return Vector3.Transform(turned, rotation);
    }
}
