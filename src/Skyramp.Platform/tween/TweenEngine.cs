using System.Numerics;
using System.Runtime.CompilerServices;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Time;

namespace Skyramp.Platform.Tween;

/// <summary>
/// The tweens of one engine, advanced once per frame after the timers. Tweens are pooled and
/// advancing them allocates nothing. A tween whose object is destroyed ends silently; one whose
/// callback or target throws is logged and ended, and the others go on.
/// </summary>
public sealed class TweenEngine : IFrameService
{
    // Weak, so a dropped engine takes its tweens with it and each new engine starts clean.
    private static readonly ConditionalWeakTable<Engine, TweenEngine> ByEngine = new();

    private readonly Engine _engine;
    private readonly List<Tween> _tweens = new();
    private readonly Stack<Tween> _pool = new();

    private TweenEngine(Engine engine) => _engine = engine;

    /// <summary>Tweens waiting out a delay or playing.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                if (tween.IsRunning)
                {
                    count++;
                }
            }

            return count;
        }
    }

    /// <summary>The engine's tweens, made and registered as a frame service on first use.</summary>
    public static TweenEngine Of(Engine engine) =>
        ByEngine.GetValue(engine, static e =>
        {
            var tweens = new TweenEngine(e);
            e.AddFrameService(tweens);
            return tweens;
        });

    /// <summary>Moves to a world position.</summary>
    public TweenHandle Move(Transform transform, Vector3 to, float duration) =>
        new(Take(TweenKind.Move, transform, duration).DriveTransform(transform, to));

    public TweenHandle MoveLocal(Transform transform, Vector3 to, float duration) =>
        new(Take(TweenKind.MoveLocal, transform, duration).DriveTransform(transform, to));

    /// <summary>Scales the local scale.</summary>
    public TweenHandle Scale(Transform transform, Vector3 to, float duration) =>
        new(Take(TweenKind.Scale, transform, duration).DriveTransform(transform, to));

    /// <summary>Turns to a world rotation along the shorter way.</summary>
    public TweenHandle Rotate(Transform transform, Quaternion to, float duration) =>
        new(Take(TweenKind.Rotate, transform, duration).DriveTransform(transform, to));

    public TweenHandle RotateLocal(Transform transform, Quaternion to, float duration) =>
        new(Take(TweenKind.RotateLocal, transform, duration).DriveTransform(transform, to));

    public TweenHandle Fade(IFadeable target, float to, float duration) =>
        new(Take(TweenKind.Fade, target, duration).DriveFade(target, to));

    public TweenHandle Fill(IFillable target, float to, float duration) =>
        new(Take(TweenKind.Fill, target, duration).DriveFill(target, to));

    /// <summary>Reports each frame's value between the two ends; give it a target with SetTarget to kill it by that.</summary>
    public TweenHandle Value(float from, float to, float duration, Action<float> onValue) =>
        new(Take(TweenKind.FloatValue, null, duration).DriveValue(from, to, onValue));

    public TweenHandle Value(Vector3 from, Vector3 to, float duration, Action<Vector3> onValue) =>
        new(Take(TweenKind.VectorValue, null, duration).DriveValue(from, to, onValue));

    /// <summary>
    /// Ends every tween on <paramref name="target"/>: its transform, fadeable, fillable or SetTarget
    /// object, or, for a scene object, anything of that object. Returns how many were running.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        var killed = 0;
        // By index: a completion may start new tweens on the same target, which must survive.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.Matches(target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    public bool IsTweening(object target)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Matches(target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Ends every tween without completing it (scene teardown, tests).</summary>
    public void KillAll()
    {
        foreach (var tween in _tweens)
        {
            tween.Kill(false);
        }
    }

    public void Advance(Clock clock)
    {
        // Tweens started by a callback in this pass begin next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            var delta = tween.CreatedInFrame == clock.FrameCount ? 0f
                : tween.IgnoreTimeScale ? clock.RealDeltaTime
                : clock.FrameDeltaTime;
            tween.Advance(delta);
        }

        ReturnEnded();
    }

    private Tween Take(TweenKind kind, object? target, float duration)
    {
        var tween = _pool.Count > 0 ? _pool.Pop() : new Tween();
        tween.SetTarget(target);
        // Made during a frame, it counts from that frame's time, like a delayed call does.
        tween.Start(kind, duration, _engine.InFrame ? _engine.Clock.FrameCount : -1);
        _tweens.Add(tween);
        return tween;
    }

    private void ReturnEnded()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsRunning)
            {
                _tweens[kept++] = tween;
            }
            else
            {
                tween.Release();
                _pool.Push(tween);
            }
        }

        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
