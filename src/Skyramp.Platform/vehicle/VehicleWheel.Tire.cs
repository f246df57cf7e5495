using System.Numerics;
using Skyramp.Platform.Mathx;

namespace Skyramp.Platform.Vehicle;

/// <summary>
/// The tyre. Slip angle and slip ratio give a share of the grip through the slip curves, scaled by
/// the load, and the two forces share one friction ellipse. No force is ever more than what would
/// stop the slip within this step, so a 0.02 s step never overshoots and the car cannot jitter.
/// The wheel's spin is its own state: drive torque spins it up, the ground force pulls it towards
/// rolling, and the brake comes last so a locked wheel stays locked. The slip ratio is read after
/// the ground's pull: a light wheel gains more spin in one step of full torque than it keeps.
/// </summary>
public sealed partial class VehicleWheel
{
    /// <summary>Below this ground speed (m/s) slips are measured against it, so a car at rest does not read huge slips.</summary>
    private const float MinSlipSpeed = 1f;

    /// <summary>Of the force that would stop a slip in one step, the share applied: less than all keeps four wheels from overshooting together.</summary>
    private const float SlipStopShare = 0.9f;

    /// <summary>Sliding slower than this (m/s) leaves no skid however far past the peak.</summary>
    private const float FullSkidSlideSpeed = 3f;

    /// <summary>Runs the suspension and the tyre; <see cref="Sense"/> and the anti-roll bar went first.</summary>
    internal void Drive(in WheelStep step)
    {
        if (!isGrounded)
        {
            SpinFree(step.Dt);
            load = 0f;
            slipForward = 0f;
            slipSideways = 0f;
            skidStrength = 0f;
            lastSkidmark = -1;
            return;
        }

        load = Support(step);
        var normal = groundHit.Normal;
        var heading = Transform.Rotation * Rotations.AngleAxis(steerAngle, Vector3.UnitY);
        var forward = Vector3.Transform(Vector3.UnitZ, heading);
        forward -= normal * Vector3.Dot(forward, normal);
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Transform.Forward;
        var side = Vector3.Normalize(Vector3.Cross(normal, forward));
        var along = Vector3.Dot(_contactVelocity, forward);
        var across = Vector3.Dot(_contactVelocity, side);

        // Sideways: slip angle → grip share, held to what stops the slide this step.
        var slipAngle = MathF.Atan2(across, MathF.Max(MathF.Abs(along), MinSlipSpeed));
        var sideGrip = grip * (canHandbrake ? 1f + (step.DriftFactor - 1f) * step.HandbrakeInput : 1f);
        var sideLimit = sideGrip * load;
        var sideForce = -MathF.CopySign(
            MathF.Min(MathF.Abs(step.Lateral.Evaluate(slipAngle)) * sideLimit, MathF.Abs(across) * step.MassShare * SlipStopShare / step.Dt),
            across);

        // Along: the drive torque spins the wheel first; then the ground pulls it back to rolling when
        // the tyre can give that force, else the tyre slides and gives what its slip after the pull allows.
        var spun = AngularVelocity + MotorTorque / inertia * step.Dt;
        var slipSpeed = spun * radius - along;
        var surfacePerImpulse = radius * radius / inertia + 1f / step.MassShare;
        var toRoll = slipSpeed / surfacePerImpulse / step.Dt;
        var alongLimit = grip * load;
        var alongForce = toRoll;
        if (MathF.Abs(toRoll) > alongLimit)
        {
            var slipLeft = slipSpeed - MathF.CopySign(alongLimit * step.Dt * surfacePerImpulse, slipSpeed);
            var slipRatioLeft = slipLeft / MathF.Max(MathF.Abs(along), MinSlipSpeed);
            var share = MathF.Abs(slipRatioLeft) <= step.Longitudinal.PeakSlip ? 1f : MathF.Abs(step.Longitudinal.Evaluate(slipRatioLeft));
            alongForce = MathF.CopySign(alongLimit * share, slipSpeed);
        }

        // Both share the grip: scale them back onto the friction ellipse.
        var used = Square(alongForce / MathF.Max(alongLimit, 1e-3f)) + Square(sideForce / MathF.Max(sideLimit, 1e-3f));
        if (used > 1f)
        {
            var scale = 1f / MathF.Sqrt(used);
            alongForce *= scale;
            sideForce *= scale;
        }

        var rolling = -MathF.CopySign(MathF.Min(step.RollingResistance * load, MathF.Abs(along) * step.MassShare / step.Dt), along);
        step.Impulses.At((forward * (alongForce + rolling) + side * sideForce) * step.Dt, groundHit.Point);

        SetSpin(Braked(spun - alongForce * radius / inertia * step.Dt, step.Dt));
        var slideAlong = AngularVelocity * radius - along;
        slipForward = slideAlong / MathF.Max(MathF.Abs(along), MinSlipSpeed);
        slipSideways = slipAngle;
        var slideSpeed = MathF.Sqrt(slideAlong * slideAlong + across * across);
        skidStrength = MathF.Max(step.Longitudinal.Overshoot(slipForward), step.Lateral.Overshoot(slipSideways))
            * Math.Clamp(slideSpeed / FullSkidSlideSpeed, 0f, 1f);
    }

    private static float Square(float x) => x * x;

    private void SpinFree(float dt) => SetSpin(Braked(AngularVelocity + MotorTorque / inertia * dt, dt));

    /// <summary>The spin after the brake's share of this step; the brake stops a wheel but never turns it backwards.</summary>
    private float Braked(float spin, float dt)
    {
        var change = BrakeTorque / inertia * dt;
        return MathF.Abs(spin) <= change ? 0f : spin - MathF.CopySign(change, spin);
    }
}
