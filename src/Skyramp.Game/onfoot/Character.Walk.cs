using System.Numerics;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Core;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;
using RenderCamera = Skyramp.Platform.Render.Camera;

namespace Skyramp.Game.OnFoot;

// The walk: the pad turns the heading relative to the camera and sets the walking intensity; the
// body's velocity follows in the physics step.
public sealed partial class Character
{
    /// <summary>Degrees per second the turn from the camera swings toward its goal.</summary>
    public const float TurnRate = 500f;

    /// <summary>Share of the current turn the heading goal is rotated from the camera's forward.</summary>
    public const float GoalTurnShare = 0.8f;

    /// <summary>The pad's strongest walk.</summary>
    public const float FullWalk = 0.75f;

    /// <summary>Walking intensity on the way to an interaction.</summary>
    public const float InteractionWalk = 0.4f;

    /// <summary>Rate, 1/s, of the smooth turn toward an interaction.</summary>
    public const float InteractionTurnRate = 4f;

    /// <summary>A flattened direction shorter than this has no heading (the target is underfoot, the camera looks straight down).</summary>
    public const float HeadingEpsilon = 1e-3f;

    /// <summary>m/s: the most the walk adds to win back what ground friction takes each step.</summary>
    public const float MaxFrictionMakeUp = 0.3f;

    private Transform? _view;

    // What ground friction took from the walk over the last steps, added back so the body moves
    // at the animation's speed and the planted foot holds.
    private Vector3 _frictionMakeUp;
    private Vector3 _lastWalk;

    protected override void OnFrame()
    {
        var dt = Clock.DeltaTime;
        if (canControl)
        {
            ReadPad(dt);
        }
        else if (followPhysics)
        {
            WalkToTarget(dt);
        }

        SetAnimatorVariables();
        animatorMovement?.SetPositionRotation();
    }

    protected override void OnPhysicsStep()
    {
        if (!followPhysics || body == null || body.IsKinematic)
        {
            return;
        }

        var walk = Flat(Transform.Forward) is { } heading ? heading * (directionMagnitude * CharacterSpeed) : Vector3.Zero;
        var velocity = body.Velocity;
        _frictionMakeUp = walk == Vector3.Zero || _lastWalk == Vector3.Zero
            ? Vector3.Zero
            : ClampLength(_frictionMakeUp + _lastWalk - (velocity with { Y = 0f }), MaxFrictionMakeUp);
        _lastWalk = walk;
        var command = walk + _frictionMakeUp;
        body.Velocity = new Vector3(command.X, velocity.Y, command.Z);
    }

    /// <summary>"Vertical" eased over one physics step, and "IsMove".</summary>
    public void SetAnimatorVariables()
    {
        if (animator == null)
        {
            return;
        }

        animator.SetFloat(CharacterAnimation.Vertical, directionMagnitude, speedSpeedLerp, Clock.PhysicsStep);
        animator.SetBool(CharacterAnimation.IsMove, isMove);
    }

    private void ReadPad(float dt)
    {
        isMove = true;
        directionFromPad = new Vector3(inputAxeY, 0f, inputAxeX);
        var deflection = directionFromPad.Length();
        if (deflection > 0f)
        {
            var angle = UnsignedAngle(Vector3.UnitX, directionFromPad);
            var sign = Vector3.Cross(directionFromPad, Vector3.UnitX).Y < 0f ? -1f : 1f;
            goalAngle = Math.Clamp(angle * sign, -ControlSettingsTurnLimit, ControlSettingsTurnLimit);
            if (Flat(CameraForward) is { } cameraHeading)
            {
                goalHorizontalForward = Vector3.Transform(cameraHeading, Rotations.AngleAxis(GoalTurnShare * currentAngle, Vector3.UnitY));
            }
        }
        else
        {
            goalAngle = 0f;
        }

        currentAngle = Approach.MoveTowards(currentAngle, goalAngle, dt * TurnRate);
        horizontalForward = Vector3.Lerp(horizontalForward, goalHorizontalForward, Math.Clamp(dt * speedAngleLerp, 0f, 1f));
        directionMagnitude = Math.Clamp(deflection, 0f, FullWalk);
        if (Config.MyControlSetting is { } settings)
        {
            directionMagnitude = Math.Min(directionMagnitude, settings.SPEED_ATTENUATION_TURN.Evaluate(MathF.Abs(currentAngle)));
        }
    }

    private void WalkToTarget(float dt)
    {
        directionMagnitude = InteractionWalk;
        isMove = true;
        if (Flat(moveTarget - Transform.Position) is { } toTarget)
        {
            goalHorizontalForward = toTarget;
        }

        horizontalForward = interaction is { haveToSmoothRotate: true }
            ? Vector3.Lerp(horizontalForward, goalHorizontalForward, Math.Clamp(dt * InteractionTurnRate, 0f, 1f))
            : goalHorizontalForward;
    }

    private static float ControlSettingsTurnLimit => Input.ControlSettings.WalkingTurnLimit;

    private Vector3 CameraForward
    {
        get
        {
            _view ??= myCam?.Transform ?? RenderCamera.MainOf(Engine)?.Transform;
            return _view?.Forward ?? Transform.Forward;
        }
    }

    /// <summary>The horizontal direction of <paramref name="direction"/>, or none when it has almost no horizontal part.</summary>
    private static Vector3? Flat(Vector3 direction)
    {
        var flat = direction with { Y = 0f };
        var length = flat.Length();
        return length < HeadingEpsilon ? null : flat / length;
    }

    private static Vector3 ClampLength(Vector3 v, float max)
    {
        var length = v.Length();
        return length > max ? v * (max / length) : v;
    }

    private static float UnsignedAngle(Vector3 from, Vector3 to)
    {
        var cos = Vector3.Dot(from, to) / (from.Length() * to.Length());
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * Rotations.Rad2Deg;
    }
}
