using System.Numerics;
using Skyramp.Platform.Physics;

namespace Skyramp.Platform.Vehicle;

/// <summary>The physics step: governor, wheels, then engine, gearbox and driving aids.</summary>
public sealed partial class VehicleController
{
    private const float KmhPerMps = 3.6f;

    private void Take(in DriverCommand command)
    {
        gasInput = Math.Clamp(command.Throttle, 0f, 1f);
        brakeInput = Math.Clamp(command.Brake, 0f, 1f);
        steerInput = Math.Clamp(command.Steer, -1f, 1f);
        handbrakeInput = Math.Clamp(command.Handbrake, 0f, 1f);

        // A command that says nothing of the boost means none.
        boostInput = MathF.Max(1f, command.Boost);
    }

    /// <summary>The car's own layer is left out of the wheels' casts; so are triggers.</summary>
    private int GroundMask => ~(1 << SceneObject.Layer);

    /// <summary>Made once: the wheels ask it of every collider their casts meet.</summary>
    private Func<Collider, bool>? _isGround;

    /// <summary>What a wheel stands on: anything fixed or moved by the level, or a loose body heavy enough to carry the car.</summary>
    private bool IsGround(Collider collider) =>
        collider.AttachedRigidBody is not { } body || body.IsKinematic || body.Mass >= Settings.MinGroundBodyMassKg;

    protected internal override void OnPhysicsStep()
    {
        if (Driver is { } driver)
        {
            Take(driver());
        }

        if (_body == null || _impulses == null || _body.IsKinematic)
        {
            return;
        }

        var dt = Clock.DeltaTime;
        _impulses.BeginStep();
        var velocity = _body.Velocity;
        speed = velocity.Length() * KmhPerMps;
        velocity = Govern(velocity);
        FollowCenterOfMass();
        _motionBeforeStep = (velocity, _body.AngularVelocity, _body.WorldCenterOfMass);

        var forwardSpeed = Vector3.Dot(velocity, Transform.Forward);
        var (throttle, brake) = _gearbox.ReadPedals(gasInput, brakeInput, forwardSpeed, dt);
        UpdateEffectiveGas(throttle, dt);
        Steer(dt);
        SetWheelTorques(brake);

        var step = new WheelStep(
            PhysicsWorld.Of(Engine), _body, _impulses, dt, GroundMask, _isGround ??= IsGround, _body.Mass / Math.Max(1, _wheels.Length), forwardSpeed,
            new SlipCurve(_tuning.PeakSlipRatio, _tuning.SlideGripFactor),
            new SlipCurve(_tuning.PeakSlipAngleDeg * Mathx.Rotations.Deg2Rad, _tuning.SlideGripFactor),
            Math.Clamp(handbrakeInput, 0f, 1f), _tuning.DriftFactor, _tuning.RollingResistance);
        foreach (var wheel in _wheels)
        {
            wheel.Sense(step);
        }

        AntiRoll(FrontLeftWheelCollider, FrontRightWheelCollider);
        AntiRoll(RearLeftWheelCollider, RearRightWheelCollider);
        foreach (var wheel in _wheels)
        {
            wheel.Drive(step);
        }

        UpdateEngine(forwardSpeed, dt);
        ApplyAerodynamics(velocity, forwardSpeed, dt);
        AssistStability(forwardSpeed, dt);
        HoldGovernedSpeed(velocity, dt);
    }

    /// <summary>The governed top speed: a faster body is slowed to it at once, before anything else acts.</summary>
    private Vector3 Govern(Vector3 velocity)
    {
        var limit = MathF.Max(0f, maximumBrideSpeedCurrent) / KmhPerMps;
        var length = velocity.Length();
        if (length <= limit)
        {
            return velocity;
        }

        var governed = length > 0f ? velocity * (limit / length) : Vector3.Zero;
        _body!.Velocity = governed;
        return governed;
    }

    /// <summary>
    /// Gravity and this step's pushes could still carry the body past the governed speed by the end
    /// of the step; take that excess off now, so the car is never faster than the limit after a step.
    /// </summary>
    private void HoldGovernedSpeed(Vector3 velocity, float dt)
    {
        var limit = MathF.Max(0f, maximumBrideSpeedCurrent) / KmhPerMps;
        var gravity = _body!.UseGravity ? PhysicsWorld.Of(Engine).Gravity * dt : Vector3.Zero;
        var predicted = velocity + _impulses!.Linear / _body.Mass + gravity;
        var length = predicted.Length();
        if (length > limit && length > 0f)
        {
            _impulses.VelocityChange(predicted * (limit / length) - predicted);
        }
    }

    private void FollowCenterOfMass()
    {
        var local = COM.Parent == Transform ? COM.LocalPosition : Transform.InverseTransformPoint(COM.Position);
        if (_body!.CenterOfMass != local)
        {
            _body.CenterOfMass = local;
        }
    }

    private void AntiRoll(VehicleWheel? left, VehicleWheel? right)
    {
        if (left == null || right == null)
        {
            return;
        }

        var force = _tuning.AntiRollNPerM * (left.compression - right.compression);
        left.AddAntiRoll(force);
        right.AddAntiRoll(-force);
    }

    private void ApplyAerodynamics(Vector3 velocity, float forwardSpeed, float dt)
    {
        var airSpeed = velocity.Length();
        if (airSpeed > 0f)
        {
            _impulses!.Central(-velocity * (_tuning.AirDragNPerMps2 * airSpeed * dt));
        }

        if (GroundedWheelCount() > 0)
        {
            _impulses!.Central(-Transform.Up * (_tuning.DownforceNPerMps2 * forwardSpeed * forwardSpeed * dt));
        }
    }

    private int GroundedWheelCount()
    {
        var count = 0;
        foreach (var wheel in _wheels)
        {
            if (wheel.isGrounded)
            {
                count++;
            }
        }

        return count;
    }
}
