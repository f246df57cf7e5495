using Skyramp.Game.Camera;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Vehicle;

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

    private readonly List<Func<DriverCommand>> _commandParts = new();

    private DriverCommand _asked = new(0f, 0f, 0f, 0f, 1f);

    /// <summary>What the car's own operations (the Input* calls) ask for; it stays until they change it.</summary>
    public DriverCommand Asked => _asked;

    /// <summary>Throttle from −1 (full brake) to 1.</summary>
    public void InputMotor(float force)
    {
        _asked = _asked with { Throttle = Math.Clamp(force, 0f, 1f), Brake = Math.Clamp(-force, 0f, 1f) };
        AddInertie(isGrounded ? Smooth.Approximately(force, 0f) : force < -0.1f);
    }

    /// <summary>On the ground a car left to itself slows down; in the air only braking adds drag.</summary>
    public void AddInertie(bool yes) => Body.Drag = yes ? CoastingDrag : RollingDrag;

    public void InputSteer(float force) => _asked = _asked with { Steer = Math.Clamp(force, -1f, 1f) };

    /// <summary>The smoothed steering, for the driver's arms.</summary>
    public float InputGetSteer() => currentSteer;

    public void InputBreak(float force) => _asked = _asked with { Handbrake = force };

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
            _asked = _asked with { Boost = BoostInputOn };
            goalMaxSpeed = maximumBrideSpeed * COEF_BOOST_SPEED;
        }
        else
        {
            _asked = _asked with { Boost = 1f };
            goalMaxSpeed = maximumBrideSpeed;
        }
    }

    /// <summary>Lets go of everything and holds the handbrake; <paramref name="turn"/> leaves the wheel turned a touch either way.</summary>
    public void InputReset(bool turn)
    {
        InputMotor(0f);
        InputSteer(turn ? 0.05f * Utils.nbRandomSens() : 0f);
        InputBreak(1f);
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

    /// <summary>Another source of driving input (the player's controls), merged into every step's command.</summary>
    public void AddCommandPart(Func<DriverCommand> part) => _commandParts.Add(part);

    public void RemoveCommandPart(Func<DriverCommand> part) => _commandParts.Remove(part);

    /// <summary>
    /// The kit asks for it at each physics step: the car's own part merged with every other source.
    /// The coasting drag and the steering-wheel model follow what the car is actually given.
    /// </summary>
    private DriverCommand NextCommand()
    {
        var command = default(DriverCommand);
        for (var i = 0; i < _commandParts.Count; i++)
        {
            command = DriverCommand.Merge(command, _commandParts[i]());
        }

        // The parts go first: building them may call the operations above.
        command = DriverCommand.Merge(_asked, command);
        // In play the drag follows the pedals and the ground; outside play only InputMotor moves it.
        if (Config.Step == Config.stepInGame)
        {
            AddInertie(isGrounded ? Smooth.Approximately(command.Throttle - command.Brake, 0f) : command.Brake > 0.1f);
        }

        FollowSteer(command.Steer);
        return command;
    }

    private void FollowSteer(float steer)
    {
        goalSteer = steer;
        currentSteer = Smooth.Lerp(currentSteer, goalSteer, Clock.DeltaTime * SteerFollowRate);
        if (SteerModel != null)
        {
            SteerModel.LocalEulerAngles = new(rotationSteer.X, rotationSteer.Y, currentSteer * SteerModelLock);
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

        _asked = _asked with { Boost = 1f };
    }

    public void SetDefaultMaxspeed()
    {
        maximumBrideSpeed = goalMaxSpeed = Kit.maximumBrideSpeedDefaultInit;
        Kit.maxspeed = DefaultKitMaxSpeed;
        _asked = _asked with { Boost = 1f };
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
