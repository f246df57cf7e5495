namespace Skyramp.Platform.Time;

/// <summary>
/// Frame time, real time, time scale and the physics step. Headless hosts feed it fixed frame
/// times, so the same inputs always give the same frames.
/// </summary>
public sealed class Clock
{
    /// <summary>Physics step at time scale 1, in seconds.</summary>
    public const float BasePhysicsStep = 0.02f;

    /// <summary>A frame longer than this (a hitch, a debugger stop) is counted as this long.</summary>
    public const float MaximumFrameTime = 0.1f;

    private float _timeScale = 1f;
    private bool _inPhysicsStep;

    /// <summary>Scaled seconds of the current frame, or of the physics step while one runs.</summary>
    public float DeltaTime => _inPhysicsStep ? PhysicsStep : FrameDeltaTime;

    /// <summary>Scaled seconds of the current frame, whatever phase is running.</summary>
    public float FrameDeltaTime { get; private set; }

    /// <summary>Unscaled seconds of the current frame.</summary>
    public float RealDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the engine started.</summary>
    public double Time { get; private set; }

    /// <summary>Unscaled seconds since the engine started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Scaled seconds of simulated physics since the engine started.</summary>
    public double PhysicsTime { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>
    /// Shared by pause (0) and slow motion (0.3..1). Setting it also sets the physics step to
    /// 0.02 s × scale, so slow motion keeps the same number of steps per real second.
    /// </summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
            PhysicsStep = BasePhysicsStep * _timeScale;
        }
    }

    /// <summary>Length of one physics step in scaled seconds; the game may change it.</summary>
    public float PhysicsStep { get; set; } = BasePhysicsStep;

    public bool InPhysicsStep => _inPhysicsStep;

    internal double PhysicsAccumulator { get; set; }

    internal void BeginFrame(float realDelta)
    {
        RealDeltaTime = float.IsFinite(realDelta) ? Math.Clamp(realDelta, 0f, MaximumFrameTime) : 0f;
        FrameDeltaTime = RealDeltaTime * _timeScale;
        RealTime += RealDeltaTime;
        Time += FrameDeltaTime;
        FrameCount++;
        PhysicsAccumulator += FrameDeltaTime;
    }

    internal void EnterPhysicsStep() => _inPhysicsStep = true;

    internal void ExitPhysicsStep(float step)
    {
        _inPhysicsStep = false;
        PhysicsTime += step;
    }
}
