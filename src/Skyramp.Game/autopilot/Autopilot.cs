using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Input.Actions;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Autopilot;

/// <summary>
/// Drives the player's car along a racing line by holding the player's actions, as keys would, so
/// the router's gating and shaping are the same as for a player. It holds nothing until the car has
/// the control focus and play takes input (on foot the run's own start walks the character in); its
/// first throttle then starts the run. Steering is pure pursuit of a point ahead that moves further
/// out with speed, the pedals follow a target speed from the bends and speed marks ahead, the boost
/// is for long straights at full throttle, and a stuck or turned-round car backs up and goes on.
/// Everything it decides comes from the engine's clock and the car's state, so a run repeats exactly.
/// </summary>
public sealed class Autopilot : Behaviour, IActionProgram
{
    public const string ObjectName = "Autopilot";

    /// <summary>A move further than this between two frames is a teleport (a respawn): the whole line is searched again, m.</summary>
    public const float JumpDistance = 12f;

    /// <summary>How far ahead of its last place the closest-point search looks, m.</summary>
    public const float SearchWindow = 30f;

    /// <summary>The line is done this close to its end, m.</summary>
    public const float EndMargin = 2f;

    /// <summary>Above the target speed by this much, it brakes rather than coasts, m/s.</summary>
    public const float BrakeMargin = 2f;

    /// <summary>The boost only when the line ahead bends no more than this (1/m: a 150 m radius).</summary>
    public const float StraightCurvature = 1f / 150f;

    /// <summary>... and the car is this far below its target speed, m/s.</summary>
    public const float BoostShortfall = 4f;

    private const float FallbackWheelbase = 2.7f;

    /// <summary>The kit's lock at a standstill, for a car without one, degrees.</summary>
    private const float FallbackLock = 34f;

    private readonly Recovery _recovery = new();
    private PlayerMove? _router;
    private Vector3 _lastPosition;
    private bool _placed;

    public RacingLine? Line { get; set; }

    public SpeedPlan Plan { get; set; } = new();

    /// <summary>Look-ahead at a standstill, m; it grows by <see cref="LookAheadPerSpeed"/> seconds of travel.</summary>
    public float LookAheadBase { get; set; } = 5f;

    public float LookAheadPerSpeed { get; set; } = 0.45f;

    public float LookAheadMax { get; set; } = 35f;

    /// <summary>Where the car is along the line, m from the start.</summary>
    public float Place { get; private set; }

    /// <summary>How far the car is from its place on the line on the flat, m (the line may run at road height or above it).</summary>
    public float OffLine { get; private set; }

    /// <summary>The car reached the end of the line; it now only brakes.</summary>
    public bool ReachedEnd { get; private set; }

    /// <summary>How many times it backed up out of trouble.</summary>
    public int Recoveries => _recovery.Count;

    /// <summary>What it held in the last frame it drove.</summary>
    public AutopilotChoice LastChoice { get; private set; }

    /// <summary>Puts an autopilot driving <paramref name="line"/> into the current scene.</summary>
    public static Autopilot Attach(Engine engine, RacingLine line) =>
        new SceneObject(ObjectName, engine).AddBehaviour(new Autopilot { Line = line });

    public void HoldActions(InputActions<GameAction> actions)
    {
        if (Line is not { } line || Config.MyPlayer is not { } car || !PlayAllowsInput())
        {
            return;
        }

        var choice = Decide(line, car);
        LastChoice = choice;
        actions.HoldAxis(GameAction.SteerLeft, GameAction.SteerRight, choice.Steer);
        if (choice.Throttle)
        {
            actions.Hold(GameAction.Accelerate);
        }

        if (choice.Brake)
        {
            actions.Hold(GameAction.BrakeReverse);
        }

        if (choice.Boost)
        {
            actions.Hold(GameAction.Boost);
        }
    }

    protected override void OnStart() => FindRouter();

    protected override void OnFrame()
    {
        if (_router is null or { SceneObject.IsDestroyed: true })
        {
            FindRouter();
        }
    }

    protected override void OnDestroy()
    {
        if (_router != null && ReferenceEquals(_router.Program, this))
        {
            _router.Program = null;
        }
    }

    private static bool PlayAllowsInput() =>
        Config.PlayerControl == Config.PlayerControlEnum.Car && Config.Step is Config.stepInGame or Config.stepInGameButNotReady;

    private void FindRouter()
    {
        _router = Engine.FindObjectOfType<PlayerMove>();
        if (_router != null)
        {
            _router.Program = this;
        }
    }

    private AutopilotChoice Decide(RacingLine line, CarPhysics car)
    {
        var transform = car.Transform;
        var position = transform.Position;
        var rotation = transform.Rotation;
        var speed = car.thisRigidbody is { } body ? Vector3.Dot(body.Velocity, transform.Forward) : car.Speed;
        Locate(line, position);
        if (ReachedEnd || Place >= line.Length - EndMargin)
        {
            ReachedEnd = true;
            return new AutopilotChoice(0f, false, speed > 0.5f, false);
        }

        var lookAhead = Math.Clamp(LookAheadBase + LookAheadPerSpeed * MathF.Abs(speed), LookAheadBase, LookAheadMax);
        var target = line.PointAt(Place + lookAhead);
        var bearing = PurePursuit.Bearing(position, rotation, target);
        var kit = car.vehicleController;
        // In the air the wheels are held straight, so the car lands going where it flies.
        var steer = car.isGrounded
            ? PurePursuit.Steer(position, rotation, target, Wheelbase(car), kit?.SteerLimit(MathF.Abs(speed) * CarPhysics.KmhPerMps) ?? FallbackLock)
            : 0f;
        var inRun = Config.Step == Config.stepInGame;
        if (kit is { engineRunning: false })
        {
            // A starting engine does not pull yet: that is no stall.
            _recovery.Restart(Clock.Time, Place);
        }

        if (inRun && _recovery.Update(Clock.Time, Place, speed, bearing))
        {
            return new AutopilotChoice(-MathF.Sign(bearing), false, true, false);
        }

        var targetSpeed = Plan.TargetSpeed(line, Place, MathF.Max(speed, 0f));
        var throttle = speed < targetSpeed;
        var brake = speed > targetSpeed + BrakeMargin;
        var boost = inRun && throttle && car.isGrounded && speed < targetSpeed - BoostShortfall
            && line.MaxCurvatureAhead(Place, lookAhead + 2f * MathF.Max(speed, 0f)) < StraightCurvature;
        return new AutopilotChoice(steer, throttle, brake, boost);
    }

    /// <summary>Follows the car along the line; after a jump (a respawn) it finds its place on the whole line again.</summary>
    private void Locate(RacingLine line, Vector3 position)
    {
        if (!_placed || Vector3.Distance(position, _lastPosition) > JumpDistance)
        {
            Place = line.ClosestAnywhere(position);
            ReachedEnd = false;
            _recovery.Restart(Clock.Time, Place);
            _placed = true;
        }
        else
        {
            Place = line.ClosestAhead(position, Place, SearchWindow);
        }

        _lastPosition = position;
        OffLine = Vector2.Distance(RacingLine.Flat(position), RacingLine.Flat(line.PointAt(Place)));
    }

    private static float Wheelbase(CarPhysics car)
    {
        if (car.vehicleController is not { } kit || kit.FrontLeftWheelCollider == null || kit.RearLeftWheelCollider == null)
        {
            return FallbackWheelbase;
        }

        var between = Vector3.Distance(kit.FrontLeftWheelCollider.Transform.Position, kit.RearLeftWheelCollider.Transform.Position);
        return between > 0.5f ? between : FallbackWheelbase;
    }
}
