using System.Numerics;
using Skyramp.Platform.Effects;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Vehicle;

/// <summary>
/// One wheel of a car, on a child object placed at the top of the wheel's suspension. It feels for
/// the ground with a sphere cast every physics step (its <see cref="VehicleController"/> runs it),
/// carries the car on a spring and damper, and grips through a slip-based tyre. Its
/// <see cref="wheelModel"/> is placed every frame at the suspension's compression, spun and steered.
/// </summary>
public sealed partial class VehicleWheel : Behaviour
{
    /// <summary>Metres.</summary>
    public float radius = VehicleTuning.Default.WheelRadiusM;

    /// <summary>Suspension travel in metres, from fully extended (the wheel hangs this far below its anchor) to fully compressed.</summary>
    public float suspensionDistance = VehicleTuning.Default.SuspensionRestLengthM;

    /// <summary>Spring stiffness, N/m.</summary>
    public float spring = VehicleTuning.Default.SpringNPerM;

    /// <summary>Damping, N per m/s of compression speed.</summary>
    public float damper = VehicleTuning.Default.DamperNsPerM;

    /// <summary>Peak friction coefficient of the tyre.</summary>
    public float grip = VehicleTuning.Default.GripRear;

    /// <summary>Spin inertia, kg·m².</summary>
    public float inertia = VehicleTuning.Default.WheelInertiaKgM2;

    public bool canSteer;
    public bool canPower;
    public bool canHandbrake;

    /// <summary>The visual wheel; tyres are created as its children.</summary>
    public Transform? wheelModel;

    /// <summary>Index of this wheel's last skid mark section; −1 makes the next mark start a new strip.</summary>
    public int lastSkidmark = -1;

    /// <summary>The ground was under the wheel in the last physics step.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>Where the wheel touched the ground in the last physics step (meaningless while not grounded).</summary>
    public RaycastHit groundHit { get; private set; }

    /// <summary>Longitudinal slip ratio: (wheel surface speed − ground speed) / ground speed; positive when spinning.</summary>
    public float slipForward { get; private set; }

    /// <summary>Slip angle in radians; positive when the tyre slides to the right.</summary>
    public float slipSideways { get; private set; }

    /// <summary>Spin in revolutions per minute, positive rolling forward.</summary>
    public float rpm { get; private set; }

    /// <summary>Degrees, positive to the right.</summary>
    public float steerAngle { get; internal set; }

    /// <summary>Metres the suspension is compressed, 0..<see cref="suspensionDistance"/>.</summary>
    public float compression { get; private set; }

    /// <summary>The tyre's load in the last step, N.</summary>
    public float load { get; private set; }

    /// <summary>0 while gripping, up to 1 while sliding fully (skids, smoke and the skid sound follow it).</summary>
    public float skidStrength { get; private set; }

    /// <summary>The tire smoke drawn while <see cref="smokeEmitting"/>; the builder gives every wheel one.</summary>
    public ParticleEmitter? smoke;

    /// <summary>The wheel's smoke should emit; see <see cref="VehicleController.SmokeChanged"/>.</summary>
    public bool smokeEmitting { get; internal set; }

    /// <summary>Drive torque for the next step, N·m (the controller's engine sets it).</summary>
    internal float MotorTorque { get; set; }

    /// <summary>Brake torque for the next step, N·m, always against the spin.</summary>
    internal float BrakeTorque { get; set; }

    /// <summary>Spin in radians per second.</summary>
    internal float AngularVelocity { get; private set; }

    /// <summary>The most force the tyre can give at its present load, N (for the traction aids).</summary>
    internal float PeakLoadForce => grip * load;

    private float _spinDegrees;

    /// <summary>Where the wheel's centre sits now, from the last step's compression.</summary>
    public Vector3 Center => Transform.Position - Transform.Up * (suspensionDistance - compression);

    protected internal override void OnFrame()
    {
        _spinDegrees = Rotations.Wrap360(_spinDegrees + AngularVelocity * Clock.DeltaTime * Rotations.Rad2Deg);
        if (wheelModel == null)
        {
            return;
        }

        wheelModel.Position = Center;
        wheelModel.Rotation = Transform.Rotation * Rotations.Euler(_spinDegrees, steerAngle, 0f);
    }

    private void SetSpin(float radiansPerSecond)
    {
        AngularVelocity = radiansPerSecond;
        rpm = radiansPerSecond * 60f / (2f * MathF.PI);
    }
}
