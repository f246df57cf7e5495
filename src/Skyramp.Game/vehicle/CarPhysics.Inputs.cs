using Skyramp.Game.Camera;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle.Links;

namespace Skyramp.Game.Vehicle;

// What the input router, the mission lifecycle and the camera ask of the car.
public sealed partial class CarPhysics
{
    /// <summary>Kit speed limit the game sets when no checkpoint asks for more, km/h.</summary>
    public const float DefaultKitMaxSpeed = 210f;

    /// <summary>Boost multiplier of the kit's engine while NOS is on.</summary>
    public const float BoostInputOn = 2.5f;

    /// <summary>Linear drag while coasting on the ground or braking in the air, per second.</summary>
    public const float CoastingDrag = 0.2f;

    public const float RollingDrag = 0.05f;

    /// <summary>The steering wheel model's turn at full lock, degrees.</summary>
    private const float SteerModelLock = -110f;

    private const float SteerFollowRate = 6f;

    /// <summary>Throttle from −1 (full brake) to 1.</summary>
    public void InputMotor(float force)
    {
        Kit.gasInput = Math.Clamp(force, 0f, 1f);
        Kit.brakeInput = Math.Clamp(-force, 0f, 1f);
        AddInertie(isGrounded ? Smooth.Approximately(force, 0f) : force < -0.1f);
    }

    /// <summary>On the ground a car left to itself slows down; in the air only braking adds drag.</summary>
    public void AddInertie(bool yes) => Body.Drag = yes ? CoastingDrag : RollingDrag;

    public void InputSteer(float force)
    {
        goalSteer = Math.Clamp(force, -1f, 1f);
        Kit.steerInput = goalSteer;
        currentSteer = Smooth.Lerp(currentSteer, goalSteer, Clock.DeltaTime * SteerFollowRate);
        if (SteerModel != null)
        {
            SteerModel.LocalEulerAngles = new(rotationSteer.X, rotationSteer.Y, currentSteer * SteerModelLock);
        }
    }

    /// <summary>The smoothed steering, for the driver's arms.</summary>
    public float InputGetSteer() => currentSteer;

    public void InputBreak(float force) => Kit.handbrakeInput = force;

    public void InputNos(bool nos)
    {
        wantToUseNos = nos;
        SetNosSpeed(nos);
    }

    /// <summary>Boosts only while the race's gauge holds some boost; otherwise back to the base top speed.</summary>
    public void SetNosSpeed(bool yes)
    {
        if (yes && RaceLink.BoostGauge > 0f)
        {
            Kit.boostInput = BoostInputOn;
            goalMaxSpeed = maximumBrideSpeed * COEF_BOOST_SPEED;
        }
        else
        {
            Kit.boostInput = 1f;
            goalMaxSpeed = maximumBrideSpeed;
        }
    }

    /// <summary>Lets go of everything and holds the handbrake; <paramref name="turn"/> leaves the wheel turned a touch either way.</summary>
    public void InputReset(bool turn)
    {
        InputMotor(0f);
        InputSteer(turn ? 0.05f * Utils.nbRandomSens() : 0f);
        Kit.handbrakeInput = 1f;
        DontAllege = false;
    }

    public void InputStartEngine(bool start)
    {
        if (start)
        {
            Kit.StartEngine();
        }
        else
        {
            Kit.KillEngine();
        }
    }

    /// <summary>Switches the character's get-in volume on or off.</summary>
    public void ActiveCollider(bool yes)
    {
        foreach (var collider in _interactionColliders)
        {
            collider.Enabled = yes;
        }
    }

    /// <summary>A car without a left door model never counts its door as gone.</summary>
    public bool isDoorLeftDestroyed() => DoorLeft != null && DoorLeft.ChildCount == 0;

    /// <summary>A checkpoint's top speed, km/h; only a limit above the kit's default raises the kit's own.</summary>
    public void SetCustomMaxspeed(float maxs)
    {
        goalMaxSpeed = maximumBrideSpeed = maxs;
        if (maxs > DefaultKitMaxSpeed)
        {
            Kit.maxspeed = maxs;
        }

        Kit.boostInput = 1f;
    }

    public void SetDefaultMaxspeed()
    {
        maximumBrideSpeed = goalMaxSpeed = Kit.maximumBrideSpeedDefaultInit;
        Kit.maxspeed = DefaultKitMaxSpeed;
        Kit.boostInput = 1f;
    }

    public void ResetPhysics()
    {
        Body.Drag = RollingDrag;
        Body.AngularDrag = 0.5f;
        Body.UseGravity = true;
        nbPlatformCol = 0;
        isGrounded = true;
        isMovingPlatform = false;
    }

    /// <summary>Before a retry: every broken part back on, engine off, physics as new.</summary>
    public void ResetAndRepare()
    {
        foreach (var part in destructRight.Concat(destructLeft))
        {
            part.Repare();
        }

        Kit.KillEngine();
        ResetPhysics();
    }
}
