/*
 * Turns pedals and steering into wheel torques, and wheel spin back into engine rpm, once per
 * physics step. `OnPhysicsStep` calls `UpdateEffectiveGas`, `Steer` and `SetWheelTorques` before
 * the wheels push, then `UpdateEngine` and `AssistStability` after them. Drive torque therefore
 * uses the rpm left by the previous step. `gasInputEffective`, `_steerAngle` and `engineRPM` carry
 * over between steps and are eased towards their targets, not set outright.
 */
using System.Numerics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;

namespace Skyramp.Platform.Vehicle;

/// <summary>Pedals, steering, engine torque and rpm, brakes and the stability aid.</summary>
public sealed partial class VehicleController
{
    /// <summary>
    /// Full gas takes 0.2 s to build up and 0.1 s to fall away.
    /// </summary>
    private const float GasRisePerSecond = 5f;
    private const float GasFallPerSecond = 10f;

    /// <summary>How quickly the rpm follows the wheels (per second).</summary>
    private const float RpmResponse = 12f;

    /// <summary>The engine stops pulling over this last share of the top speed.</summary>
    private const float TopSpeedFadeShare = 0.03f;

    private const float RadiansPerSecondToRpm = 60f / (2f * MathF.PI);
    private const float Gravity = 9.81f;
    private const float FallbackWheelbaseM = 2.7f;

    private float _steerAngle;

    /// <summary>
    /// Both are needed: `KillEngine` clears both, and the start-up sequence sets both again.
    /// </summary>
    private bool EngineFed => engineRunning && fuelInput > 0f;

    /// <summary>Steering lock in degrees at a speed in km/h: full at a standstill, narrowing to the high-speed lock.</summary>
    public float SteerLimit(float speedKmh)
    {
        // At half the narrowing speed the lock is midway between the two angles; the floor of 1
        // km/h avoids dividing by zero.
        var t = Math.Clamp(speedKmh / MathF.Max(_tuning.SteerNarrowingSpeedKmh, 1f), 0f, 1f);
        return _tuning.MaxSteerAngleLowSpeedDeg + (_tuning.MaxSteerAngleHighSpeedDeg - _tuning.MaxSteerAngleLowSpeedDeg) * t;
    }

    private void UpdateEffectiveGas(float throttle, float dt)
    {
        var target = EngineFed ? Math.Clamp(throttle, 0f, 1f) : 0f;
        var rate = target > gasInputEffective ? GasRisePerSecond : GasFallPerSecond;
        gasInputEffective = Approach.MoveTowards(gasInputEffective, target, rate * dt);
    }

    private void Steer(float dt)
    {
        var limit = SteerLimit(speed);
        var target = Math.Clamp(steerInput, -1f, 1f) * limit;
        // The outer clamp matters when the car gains speed: the limit can shrink faster than the
        // steering rate would bring the angle back.
        _steerAngle = Math.Clamp(Approach.MoveTowards(_steerAngle, target, _tuning.SteerRateDegPerSecond * dt), -limit, limit);
        foreach (var wheel in _wheels)
        {
            wheel.steerAngle = wheel.canSteer ? _steerAngle : 0f;
        }
    }

    private void SetWheelTorques(float brake)
    {
        var driven = 0;
        foreach (var wheel in _wheels)
        {
            driven += wheel.canPower ? 1 : 0;
        }

        // The engine's torque is shared equally among the powered wheels; with none, the division
        // is skipped.
        var perWheel = driven > 0 ? DriveTorque() / driven : 0f;
        var brakeTorque = Math.Clamp(brake, 0f, 1f) * _tuning.BrakeTorqueNm;
        var handbrake = Math.Clamp(handbrakeInput, 0f, 1f) * _tuning.HandbrakeTorqueNm;
        foreach (var wheel in _wheels)
        {
            wheel.MotorTorque = wheel.canPower ? DrivingAids.LimitDrive(perWheel, wheel, _tuning.TractionControl, _tuning.PeakSlipRatio) : 0f;
            var braking = _tuning.AntiLockBrakes ? DrivingAids.LimitBrake(brakeTorque, wheel) : brakeTorque;
            // The handbrake is added after the anti-lock limit, so that limit does not reduce it.
            wheel.BrakeTorque = braking + (wheel.canHandbrake ? handbrake : 0f);
        }
    }

    /// <summary>Torque at the driven wheels together, N·m; negative in reverse.</summary>
    private float DriveTorque()
    {
        if (!EngineFed || _gearbox.Shifting || engineRPM >= _tuning.RedlineRpm)
        {
            return 0f;
        }

        var boost = MathF.Max(0f, boostInput);
        // Only boost above 1 raises the top speed, while the whole factor scales the torque below:
        // 2.5 adds 1.5 times the gain.
        var topSpeed = maxspeed * (1f + MathF.Max(0f, boost - 1f) * _tuning.BoostTopSpeedGain);
        // With a top speed of 200 km/h the pull fades over the last 6 km/h: half is left at 197,
        // none at 200.
        var fade = Math.Clamp((topSpeed - speed) / MathF.Max(TopSpeedFadeShare * topSpeed, 1f), 0f, 1f);
        var torque = TorqueCurve.At(_tuning.TorqueCurve, engineRPM) * gasInputEffective * boost * fade;
        // The sign comes from the gear ratio, as the other factors are not negative with a normal
        // torque curve.
        return torque * _gearbox.TotalRatio * _tuning.DrivetrainEfficiency;
    }

    private void UpdateEngine(float forwardSpeed, float dt)
    {
        var spin = 0f;
        var radius = 0f;
        var driven = 0;
        foreach (var wheel in _wheels)
        {
            if (wheel.canPower)
            {
                spin += wheel.AngularVelocity;
                radius += wheel.radius;
                driven++;
            }
        }

        if (driven == 0)
        {
            // With no powered wheel there is no spin to follow, so rpm drifts to idle or zero and
            // the gearbox is not updated.
            engineRPM = Approach.MoveTowards(engineRPM, EngineFed ? _tuning.IdleRpm : 0f, _tuning.RedlineRpm * dt);
            return;
        }

        radius /= driven;
        // The gearbox is given an rpm based on road speed, not wheel spin, so spinning wheels do
        // not affect it. At 20 m/s, radius 0.3 m and final drive 4 it is about 2546.
        _gearbox.Update(MathF.Abs(forwardSpeed) / MathF.Max(radius, 0.05f) * _tuning.FinalDrive * RadiansPerSecondToRpm, dt);
        var target = EngineFed
            ? MathF.Max(_tuning.IdleRpm, MathF.Abs(spin / driven * _gearbox.TotalRatio) * RadiansPerSecondToRpm)
            : 0f;
        // A 0.02 s step closes 24% of the gap; the cap at 1 stops long steps from overshooting.
        engineRPM += (target - engineRPM) * MathF.Min(1f, dt * RpmResponse);
    }

    /// <summary>
    /// Takes away yaw beyond what the steering asks for at this speed (held to what the tyres can
    /// turn), so the car does not spin out; the handbrake turns it off for drifts.
    /// </summary>
    private void AssistStability(float forwardSpeed, float dt)
    {
        if (_tuning.StabilityAssistPerSecond <= 0f || GroundedWheelCount() < 3)
        {
            return;
        }

        var up = Transform.Up;
        var yawRate = Vector3.Dot(_body!.AngularVelocity, up);
        // Sideways acceleration is speed times yaw rate, so grip 1 at 20 m/s allows about 0.49
        // rad/s.
        var turnLimit = _tuning.GripFront * Gravity / MathF.Max(MathF.Abs(forwardSpeed), 1f);
        // Yaw rate of a car rolling without side slip; the signed speed flips it in reverse.
        var wanted = Math.Clamp(forwardSpeed * MathF.Tan(_steerAngle * Rotations.Deg2Rad) / Wheelbase(), -turnLimit, turnLimit);
        // Yaw that is weaker than wanted and not opposed to it is left alone, so the aid never
        // adds turn to an understeering car.
        if (MathF.Abs(yawRate) <= MathF.Abs(wanted) && yawRate * wanted >= 0f)
        {
            return;
        }

        // The share is capped at 1 so one step cannot push past the wanted rate; a full handbrake
        // makes it zero.
        var share = MathF.Min(1f, _tuning.StabilityAssistPerSecond * dt) * (1f - Math.Clamp(handbrakeInput, 0f, 1f));
        _body.AddTorque(up * (-(yawRate - wanted) * share), ForceMode.VelocityChange);
    }

    private float Wheelbase()
    {
        if (FrontLeftWheelCollider == null || RearLeftWheelCollider == null)
        {
            return FallbackWheelbaseM;
        }

        var length = MathF.Abs(FrontLeftWheelCollider.Transform.LocalPosition.Z - RearLeftWheelCollider.Transform.LocalPosition.Z);
        // Wheels less than 10 cm apart lengthwise would give a huge wanted yaw rate, so the
        // fallback is used.
        return length > 0.1f ? length : FallbackWheelbaseM;
    }
}
