using System.Numerics;
using Skyramp.Platform.Physics;

namespace Skyramp.Platform.Vehicle;

/// <summary>
/// Finding the ground and carrying the car. The sphere cast starts above the suspension's top,
/// higher the faster the car goes, so a ramp face the wheel ran into during the last step is still
/// seen from above (triangles are one-sided): at 61 m/s a step covers 1.2 m, which climbs 0.7 m up
/// a 30° ramp. Ground found above the top bottoms the suspension out: a bump stop then takes away
/// the wheel's approach speed like a solid contact, so the car rides up the ramp instead of into it;
/// beyond a bound it pushes on the car's middle line, so it cannot roll the car.
/// </summary>
public sealed partial class VehicleWheel
{
    private const float BaseLiftM = 0.2f;
    private const float MaxLiftM = 1.2f;

    /// <summary>Tangent of the steepest ramp whose face the cast must still see after a step.</summary>
    private const float SteepestRampSlope = 0.7f;

    /// <summary>Surfaces steeper than this (cos of the angle to the car's up) are walls, not ground.</summary>
    private const float MinGroundCos = 0.3f;

    /// <summary>Share of a bottomed-out overlap pushed out per step, and the fastest that push may be (m/s).</summary>
    private const float BumpStopRecovery = 0.3f;
    private const float BumpStopMaxRecoverySpeed = 3f;

    /// <summary>The most a bump stop may change its own corner's speed by rolling the car, m/s per step.</summary>
    private const float BumpStopMaxRollingSpeed = 1.5f;

    private float _springForce;
    private float _bottomedOut;
    private Vector3 _contactVelocity;

    /// <summary>Casts for the ground and works out the suspension force (before anti-roll).</summary>
    internal void Sense(in WheelStep step)
    {
        var up = Transform.Up;
        var top = Transform.Position;
        var sinking = MathF.Max(0f, -Vector3.Dot(step.Body.Velocity, up));
        var lift = MathF.Min(MaxLiftM, BaseLiftM + step.Dt * (MathF.Abs(step.ForwardSpeed) * SteepestRampSlope + sinking));
        var found = step.World.SphereCast(top + up * lift, radius, -up, out var hit, lift + suspensionDistance, step.GroundMask, accept: step.IsGround)
            && Vector3.Dot(hit.Normal, up) >= MinGroundCos;
        isGrounded = found;
        _springForce = 0f;
        _bottomedOut = 0f;
        if (!found)
        {
            compression = 0f;
            _contactVelocity = Vector3.Zero;
            return;
        }

        groundHit = hit;
        var reach = suspensionDistance - (hit.Distance - lift);
        _bottomedOut = MathF.Max(0f, reach - suspensionDistance);
        compression = Math.Clamp(reach, 0f, suspensionDistance);

        var groundVelocity = hit.RigidBody?.GetPointVelocity(hit.Point) ?? Vector3.Zero;
        _contactVelocity = step.Body.GetPointVelocity(hit.Point) - groundVelocity;
        var compressionSpeed = -Vector3.Dot(_contactVelocity, up);

        // Damping never pushes back harder than it takes to stop the compression this step.
        var damping = damper * compressionSpeed;
        if (compressionSpeed > 0f)
        {
            damping = MathF.Min(damping, step.MassShare * compressionSpeed / step.Dt);
        }

        _springForce = MathF.Max(0f, spring * compression + damping);
    }

    /// <summary>The anti-roll bar's share: positive stiffens this wheel, negative lightens it.</summary>
    internal void AddAntiRoll(float force)
    {
        if (isGrounded)
        {
            _springForce = MathF.Max(0f, _springForce + force);
        }
    }

    /// <summary>
    /// Pushes the car along the contact normal and returns the tyre's load, N. Of a bump stop's push,
    /// only a corner's share of <see cref="BumpStopMaxRollingSpeed"/> acts at the wheel; the rest acts
    /// on the car's middle line level with the wheel, so it still lifts and pitches the car up a ramp
    /// but one bottomed-out wheel cannot roll it over.
    /// </summary>
    private float Support(in WheelStep step)
    {
        var normal = groundHit.Normal;
        var atWheel = _springForce * step.Dt;
        var beyond = 0f;
        if (_bottomedOut > 0f)
        {
            var approach = MathF.Max(0f, -Vector3.Dot(_contactVelocity, normal));
            var recovery = MathF.Min(BumpStopMaxRecoverySpeed, _bottomedOut * BumpStopRecovery / step.Dt);
            var stop = step.MassShare * (approach + recovery);
            if (stop > atWheel)
            {
                var rolling = MathF.Max(atWheel, MathF.Min(stop, step.MassShare * BumpStopMaxRollingSpeed));
                beyond = stop - rolling;
                atWheel = rolling;
            }
        }

        step.Impulses.At(normal * atWheel, groundHit.Point);
        if (beyond > 0f)
        {
            var right = step.Body.Transform.Right;
            var middle = groundHit.Point - right * Vector3.Dot(groundHit.Point - step.Body.WorldCenterOfMass, right);
            step.Impulses.At(normal * beyond, middle);
        }

        return (atWheel + beyond) / step.Dt;
    }
}
