using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Tween;

/// <summary>
/// One pooled tween: its timing, loops and callbacks. What it writes lives in Tween.Targets.cs.
/// Handles remember <see cref="Version"/>, which changes each time the tween goes back to the
/// pool, so an old handle never reaches the tween's next use.
/// </summary>
internal sealed partial class Tween
{
    // Frame times are sums of floats; without this a 1.5 s wait could end a frame late.
    private const double Tolerance = 1e-6;

    private double _elapsed;
    private bool _started;

    public int Version { get; private set; }

    public bool IsRunning { get; private set; }

    public bool IsPaused { get; set; }

    /// <summary>What <see cref="TweenEngine.Kill"/> and <see cref="TweenEngine.IsTweening"/> match.</summary>
    public object? Target { get; private set; }

    /// <summary>The scene object whose destruction ends the tween, if the target has one.</summary>
    public SceneObject? Owner { get; private set; }

    public float Duration { get; private set; }

    public float Delay { get; set; }

    public Ease Ease { get; set; }

    public Func<float, float>? Curve { get; set; }

    /// <summary>Cycles to play; negative plays for ever.</summary>
    public int Loops { get; set; } = 1;

    public LoopType LoopType { get; set; }

    public bool IgnoreTimeScale { get; set; }

    public Action? OnUpdate { get; set; }

    public Action? OnComplete { get; set; }

    /// <summary>Frame in which the tween was made; that frame's time had passed before it existed.</summary>
    public long CreatedInFrame { get; private set; }

    public void Start(TweenKind kind, float duration, long createdInFrame)
    {
        _kind = kind;
        Duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        CreatedInFrame = createdInFrame;
        IsRunning = true;
    }

    public void SetTarget(object? target)
    {
        Target = target;
        Owner = target switch
        {
            SceneObject sceneObject => sceneObject,
            Transform transform => transform.SceneObject,
            Behaviour behaviour => behaviour.SceneObject,
            _ => null,
        };
    }

    public bool Matches(object target) => IsRunning && (ReferenceEquals(Target, target) || ReferenceEquals(Owner, target));

    /// <summary>Moves the tween on by <paramref name="delta"/> seconds and writes its value.</summary>
    public void Advance(float delta)
    {
        if (Owner is { IsDestroyed: true })
        {
            IsRunning = false;
        }

        if (!IsRunning || IsPaused)
        {
            return;
        }

        try
        {
            _elapsed += delta;
            var playing = _elapsed - Delay;
            if (playing + Tolerance < 0)
            {
                return;
            }

            BeginOnce();
            var done = Progress(playing, out var progress);
            Apply(EaseOf(progress));
            OnUpdate?.Invoke();
            if (done)
            {
                Complete();
            }
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and reports completion.</summary>
    public void Kill(bool complete)
    {
        if (!IsRunning)
        {
            return;
        }

        if (!complete || Owner is { IsDestroyed: true })
        {
            IsRunning = false;
            return;
        }

        try
        {
            BeginOnce();
            Apply(EaseOf(FinalProgress()));
            Complete();
        }
        catch (Exception e)
        {
            Fail(e);
        }
    }

    /// <summary>Back to the pool: forget every reference so nothing is kept alive by it.</summary>
    public void Release()
    {
        Version++;
        IsRunning = false;
        IsPaused = false;
        _elapsed = 0;
        _started = false;
        Delay = 0f;
        Ease = Ease.Linear;
        Curve = null;
        Loops = 1;
        LoopType = LoopType.Restart;
        IgnoreTimeScale = false;
        OnUpdate = null;
        OnComplete = null;
        SetTarget(null);
        ClearTargets();
    }

    private void BeginOnce()
    {
        if (!_started)
        {
            _started = true;
            CaptureStart();
        }
    }

    /// <summary>
    /// Progress within the current cycle (after ping-pong); true once every cycle has played. A
    /// frame that lands on a cycle boundary shows that cycle's end, not the next one's start.
    /// </summary>
    private bool Progress(double playing, out float progress)
    {
        if (Loops > 0 && playing + Tolerance >= Loops * (double)Duration)
        {
            progress = FinalProgress();
            return true;
        }

        long cycle = 0;
        progress = 1f;
        if (Duration > 0f)
        {
            cycle = Math.Max(0L, (long)Math.Ceiling((playing - Tolerance) / Duration) - 1);
            progress = (float)Math.Clamp((playing - (cycle * (double)Duration)) / Duration, 0, 1);
        }

        if (LoopType == LoopType.PingPong && cycle % 2 == 1)
        {
            progress = 1f - progress;
        }

        return false;
    }

    private float FinalProgress() => LoopType == LoopType.PingPong && Loops > 0 && Loops % 2 == 0 ? 0f : 1f;

    private float EaseOf(float progress) => Curve?.Invoke(progress) ?? Easing.Evaluate(Ease, progress);

    private void Complete()
    {
        IsRunning = false;
        OnComplete?.Invoke();
    }

    private void Fail(Exception e)
    {
        IsRunning = false;
        var on = Owner?.Name ?? Target?.ToString() ?? "nothing";
        Log.Error($"{_kind} tween on '{on}' failed and was stopped: {e}");
    }
}
