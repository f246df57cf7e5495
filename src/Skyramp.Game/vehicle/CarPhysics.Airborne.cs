using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Game.Vehicle;

// Every physics step: a sinking car goes down; a car in the air during play falls slower, and lifts its nose on take-off.
public sealed partial class CarPhysics
{
    /// <summary>Upward help while airborne, m/s²: the car falls with gravity minus this.</summary>
    public const float AirborneLift = 4f;

    /// <summary>How far ahead of the centre of mass the first airborne push acts, m.</summary>
    public const float NoseLiftOffset = 1f;

    /// <summary>More than this many wheels on the ground is grounded.</summary>
    private const int GroundedWheelsAbove = 2;

    protected override void OnPhysicsStep()
    {
        if (vehicleController == null || thisRigidbody == null)
        {
            return;
        }

        Sink(thisRigidbody);
        var grounded = GroundedWheels() > GroundedWheelsAbove;
        if (grounded || Config.Step != Config.stepInGame)
        {
            if (!isGrounded)
            {
                countAllegeCar = 1f;
                isGrounded = true;
            }

            if (grounded)
            {
                return;
            }
        }
        else
        {
            isGrounded = false;
            LiftInTheAir(vehicleController, thisRigidbody);
        }

        BreakSkidmarks();
    }

    private void LiftInTheAir(VehicleController kit, RigidBody body)
    {
        var point = kit.COM != null ? kit.COM.Position : body.WorldCenterOfMass;
        if (countAllegeCar > 0f)
        {
            countAllegeCar -= 1f;
            point += Transform.Forward * NoseLiftOffset;
        }

        if (!DontAllege)
        {
            body.AddForceAtPosition(Vector3.UnitY * AirborneLift, point, ForceMode.Acceleration);
        }
        else if (Config.DEBUG)
        {
            Utils.Log("Dont allege");
        }
    }

    private int GroundedWheels()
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

    /// <summary>Skid marks never bridge a jump: every wheel starts a new strip when it lands.</summary>
    private void BreakSkidmarks()
    {
        foreach (var wheel in _wheels)
        {
            wheel.lastSkidmark = -1;
        }
    }

    /// <summary>The kit's four wheels, those it has.</summary>
    private static VehicleWheel[] WheelsOf(VehicleController kit) =>
        new[] { kit.FrontLeftWheelCollider, kit.FrontRightWheelCollider, kit.RearLeftWheelCollider, kit.RearRightWheelCollider }
            .Where(wheel => wheel != null)
            .ToArray();
}
