namespace Skyramp.Platform.Tween;

/// <summary>
/// A running tween, for setting it up in a chain and for stopping it later. Once the tween has
/// completed or been killed the handle does nothing and reports inactive; the default handle is
/// such an ended one.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? _tween;
    private readonly int _version;

    internal TweenHandle(Tween tween)
    {
        _tween = tween;
        _version = tween.Version;
    }

    /// <summary>Waiting out its delay or playing; false once completed or killed.</summary>
    public bool IsActive => Live != null;

    public bool IsPaused => Live?.IsPaused ?? false;

    private Tween? Live => _tween != null && _tween.Version == _version && _tween.IsRunning ? _tween : null;

    /// <summary>Seconds to wait before it starts; the start value is read when the wait is over.</summary>
    public TweenHandle SetDelay(float seconds)
    {
        Live?.Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return this;
    }

    public TweenHandle SetEase(Ease ease)
    {
        if (Live is { } tween)
        {
            tween.Ease = ease;
            tween.Curve = null;
        }

        return this;
    }

    /// <summary>A custom curve from progress 0..1 to the blend between start (0) and end (1).</summary>
    public TweenHandle SetEase(Func<float, float> curve)
    {
        Live?.Curve = curve;
        return this;
    }

    /// <summary>Plays <paramref name="cycles"/> times (negative: for ever); the delay comes once, before the first.</summary>
    public TweenHandle SetLoops(int cycles, LoopType type = LoopType.Restart)
    {
        if (Live is { } tween)
        {
            tween.Loops = cycles == 0 ? 1 : cycles;
            tween.LoopType = type;
        }

        return this;
    }

    /// <summary>Runs on real time, so it plays while the game is frozen at time scale 0 (pause screens).</summary>
    public TweenHandle SetIgnoreTimeScale(bool ignore = true)
    {
        Live?.IgnoreTimeScale = ignore;
        return this;
    }

    /// <summary>
    /// What <see cref="TweenEngine.Kill"/> finds it by. A scene object, transform or behaviour
    /// also ends the tween silently when its object is destroyed.
    /// </summary>
    public TweenHandle SetTarget(object target)
    {
        Live?.SetTarget(target);
        return this;
    }

    /// <summary>Called after every frame's new value is written.</summary>
    public TweenHandle OnUpdate(Action onUpdate)
    {
        Live?.OnUpdate = onUpdate;
        return this;
    }

    /// <summary>Called once, when the last cycle ends or on a completing kill.</summary>
    public TweenHandle OnComplete(Action onComplete)
    {
        Live?.OnComplete = onComplete;
        return this;
    }

    public void Pause() => Live?.IsPaused = true;

    public void Resume() => Live?.IsPaused = false;

    /// <summary>Stops where it is; with <paramref name="complete"/> it jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false) => Live?.Kill(complete);
}
