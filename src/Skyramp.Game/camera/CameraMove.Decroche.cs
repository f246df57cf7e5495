using System.Numerics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Camera;

// The detached stunt shot: the camera lets go of the car, flies along its heading, zooms back out
// and, with slow motion, slows the game down and brings it back.
public sealed partial class CameraMove
{
    public const float DetachedFieldOfView = 40f;

    public const float SlowestTimeScale = 0.3f;

    /// <summary>Field of view degrees gained per second of the shot.</summary>
    private const float ZoomOutRate = 35f;

    /// <summary>Time scale lost or regained per second of the shot.</summary>
    private const float TimeScaleRate = 2f;

    /// <summary>A shot without slow motion starts its count past any way down.</summary>
    private const float NoSlowMotionCount = 100f;

    public bool isDecroching;

    /// <summary>Where the detached camera is.</summary>
    public Vector3 decrochePos;

    /// <summary>m/s along the target's heading.</summary>
    public float decrocheSpeed;

    /// <summary>Seconds of the shot; the slow motion slows down during the first half.</summary>
    public float decrocheTime;

    // The first frame of a shot is a cut: it must not be drawn as a sweep from the chase position.
    private bool _cutToShot;

    /// <summary>Seconds of game time since the shot began (from 100 without slow motion).</summary>
    public float timescaleCount;

    /// <summary>A shot that ends by itself after <paramref name="time"/> seconds. Ignored while a shot runs.</summary>
    public void DecrocheAndGo(Vector3 position, float speed, float time, bool slowmotion)
    {
        if (BeginShot(position, speed, time, slowmotion))
        {
            Invoke(nameof(StopDecroche), StopDecroche, time);
        }
    }

    /// <summary>A shot that lasts until <see cref="StopDecroche_Free"/> or the scene changes. Ignored while a shot runs.</summary>
    public void DecrocheAndGo_Free(Vector3 position, float speed, float time, bool slowmotion) =>
        BeginShot(position, speed, time, slowmotion);

    /// <summary>Ends the shot: normal field of view, normal game speed.</summary>
    public void StopDecroche()
    {
        SetFieldOfView(DefaultFieldOfView);
        // Also puts the physics step back to 0.02 s.
        Clock.TimeScale = 1f;
        isDecroching = false;
    }

    public void StopDecroche_Free() => StopDecroche();

    // A scene change in the middle of a slow motion must not leave the next scene slowed down.
    protected override void OnDestroy()
    {
        if (isDecroching)
        {
            Clock.TimeScale = 1f;
        }
    }

    private bool BeginShot(Vector3 position, float speed, float time, bool slowmotion)
    {
        if (isDecroching)
        {
            return false;
        }

        decrochePos = position;
        decrocheSpeed = speed;
        decrocheTime = time;
        _cutToShot = true;
        isDecroching = true;
        timescaleCount = slowmotion ? 0f : NoSlowMotionCount;
        SetFieldOfView(DetachedFieldOfView);
        _sound?.Play();
        return true;
    }

    private void FilmDetachedShot(Transform followed)
    {
        var dt = Clock.DeltaTime;
        targetPosition = AimPoint(followed);
        decrochePos += followed.Forward * (dt * decrocheSpeed);
        Transform.Position = decrochePos;
        Transform.LookAt(targetPosition);
        if (_cutToShot)
        {
            _cutToShot = false;
            Engine.StepPoses.Snap(Transform);
        }
        if (_view != null && _view.FieldOfView < DefaultFieldOfView)
        {
            _view.FieldOfView += dt * ZoomOutRate;
        }

        timescaleCount += dt;
        var scale = Clock.TimeScale;
        if (timescaleCount < decrocheTime * 0.5f)
        {
            if (scale > SlowestTimeScale)
            {
                scale -= TimeScaleRate * dt;
            }
        }
        else if (scale < 1f)
        {
            scale += TimeScaleRate * dt;
        }

        // Setting the scale also sets the physics step to 0.02 s × scale.
        Clock.TimeScale = Math.Clamp(scale, SlowestTimeScale, 1f);
    }
}
