using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Camera;

// Following the target from behind and above, the player's look offset, and keeping out of walls.
public sealed partial class CameraMove
{
    public const float ObstacleProbeRadius = 0.35f;

    /// <summary>The look offset springs back in about this many seconds, at most this many degrees per second.</summary>
    private const float LookReturnTime = 0.3f;
    private const float LookReturnMaxSpeed = 140f;

    /// <summary>Below this in every component the look offset counts as back.</summary>
    private const float LookSettled = 0.1f;

    private const float DistanceFollowRate = 6f;
    private const float SlopeFollowRate = 3f;
    private const float SlopePitchMin = -10f;
    private const float SlopePitchMax = 40f;

    /// <summary>The player looks round the car; on foot this does nothing. The pitch stays within the current limits.</summary>
    public void setRotate(float x, float y, float z)
    {
        if (Config.PlayerControl != Config.PlayerControlEnum.Car)
        {
            return;
        }

        rotateView += new Vector3(x, y, z);
        rotateView.X = Math.Clamp(rotateView.X, minAngle.X, MathF.Max(minAngle.X, minAngle.Y));
        isRotation = true;
    }

    /// <summary>Whether the look offset springs back to straight behind.</summary>
    public void setResetView(bool b) => isRetourAngleNormal = b;

    private void cameraClassic(Transform followed)
    {
        var dt = Clock.DeltaTime;
        SpringLookBack(dt);

        var aim = AimPoint(followed);
        if (isPlayerTransition > 0f)
        {
            isPlayerTransition -= dt;
            targetPosition = Smooth.Lerp(targetPosition, aim, 1f - (isPlayerTransition / cameraChangeSpeed));
        }
        else
        {
            targetPosition = aim;
        }

        if (!Smooth.Approximately(distance, goalDistance))
        {
            distance = Smooth.Lerp(distance, goalDistance, dt * DistanceFollowRate);
        }

        var view = Rotations.Euler(rotateView.X, currentRotationAngle + rotateView.Y, rotateView.Z);
        angleTargetOnGround = Config.PlayerControl == Config.PlayerControlEnum.Car
            ? Smooth.Lerp(angleTargetOnGround, SlopePitch(followed), dt * SlopeFollowRate)
            : 0f;
        direction = Vector3.Transform(Vector3.Transform(backwardUp, Rotations.Euler(angleTargetOnGround, 0f, 0f)), view);

        var behind = targetPosition + (direction * distance);
        normalCam = new Vector3(behind.X, currentHeight, behind.Z);
        var position = normalCam;
        var lift = Vector3.Zero;
        if (Config.PlayerControl != Config.PlayerControlEnum.Ragdoll
            && PhysicsWorld.Of(Engine).SphereCast(targetPosition, ObstacleProbeRadius, direction, out var hit, goalDistance, layerMask))
        {
            distance = hit.Distance;
            var pulledIn = targetPosition + (direction * hit.Distance);
            position = normalCam = ClearOfTheCar(followed, pulledIn);
            lift = position - pulledIn;
        }

        Transform.Position = position;
        // Lifted over the roof, it looks the way it did from lower down: over the car, not at its roof.
        Transform.LookAt(targetPosition + lift);
    }

    private void cameraClassicRotate(Transform followed)
    {
        var ideal = AimPoint(followed) + (direction * distance);
        normalCam = ideal;
        currentRotationAngle = Smooth.LerpAngle(currentRotationAngle, followed.EulerAngles.Y, rotationDamping);
        currentHeight = Smooth.Lerp(currentHeight, ideal.Y, heightDamping);
    }

    private void SpringLookBack(float dt)
    {
        if (!isRetourAngleNormal || !isRotation)
        {
            return;
        }

        if (MathF.Abs(rotateView.X) < LookSettled && MathF.Abs(rotateView.Y) < LookSettled && MathF.Abs(rotateView.Z) < LookSettled)
        {
            rotateView = Vector3.Zero;
            isRotation = false;
        }
        else
        {
            rotateView = Smooth.Damp(rotateView, Vector3.Zero, ref velocity, LookReturnTime, LookReturnMaxSpeed, dt);
        }
    }

    private Vector3 AimPoint(Transform followed) => followed.Position + (Vector3.UnitY * vectorUP);

    /// <summary>The car's nose above (negative) or below level, kept to [−10, 40] degrees.</summary>
    private static float SlopePitch(Transform car)
    {
        var cos = Math.Clamp(Vector3.Dot(Vector3.UnitY, car.Forward), -1f, 1f);
        return Math.Clamp((MathF.Acos(cos) * Rotations.Rad2Deg) - 90f, SlopePitchMin, SlopePitchMax);
    }
}
