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

    /// <summary>
    /// A frame this close to the step length (as a share of it) runs exactly one step and carries
    /// the difference, so display jitter around the step rate never gives a frame of 0 or 2 steps.
    /// </summary>
    public const float SteadyFrameTolerance = 0.1f;

    // Float steps summed in a double accumulator: a whole step must not be missed by rounding.
    private const double StepRounding = 1e-7;

    private float _timeScale = 1f;
    private bool _inPhysicsStep;
    private bool _steadyFrame;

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

    /// <summary>
    /// How far the time not yet simulated reaches into the next step, 0..1: the drawn pose of a
    /// moving object is this far from its previous physics pose to its last one. Kept while paused.
    /// </summary>
    public float StepBlend { get; private set; } = 1f;

    internal double PhysicsAccumulator { get; set; }

    /// <summary>Whether the frame's physics should run another step, after <paramref name="stepsTaken"/> of them.</summary>
    internal bool StepDue(int stepsTaken)
    {
        if (PhysicsStep <= 0f)
        {
            return false;
        }

        return _steadyFrame ? stepsTaken == 0 : PhysicsAccumulator + StepRounding >= PhysicsStep;
    }

    /// <summary>Sets <see cref="StepBlend"/> from what the frame's steps left over.</summary>
    internal void SettleStepBlend()
    {
        if (PhysicsStep > 0f)
        {
            StepBlend = (float)Math.Clamp(PhysicsAccumulator / PhysicsStep, 0d, 1d);
        }
    }

    internal void BeginFrame(float realDelta)
    {
        RealDeltaTime = float.IsFinite(realDelta) ? Math.Clamp(realDelta, 0f, MaximumFrameTime) : 0f;
        FrameDeltaTime = RealDeltaTime * _timeScale;
        RealTime += RealDeltaTime;
        Time += FrameDeltaTime;
        FrameCount++;
        PhysicsAccumulator += FrameDeltaTime;
        _steadyFrame = IsSteady();
    }

    internal void EnterPhysicsStep() => _inPhysicsStep = true;

    internal void ExitPhysicsStep(float step)
    {
        _inPhysicsStep = false;
        PhysicsTime += step;
    }

    /// <summary>
    /// Near the step length, and one step leaves at most one step of carry either way: then the
    /// step count never strays more than one step from the time that passed.
    /// </summary>
    private bool IsSteady()
    {
        var step = (double)PhysicsStep;
        return step > 0d
            && Math.Abs(FrameDeltaTime - step) <= SteadyFrameTolerance * step
            && PhysicsAccumulator >= -StepRounding
            && PhysicsAccumulator <= 2d * step + StepRounding;
    }
}
