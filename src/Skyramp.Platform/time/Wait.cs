namespace Skyramp.Platform.Time;

/// <summary>What a timed sequence yields to wait; yielding null waits one frame.</summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds, realTime: false);

    public static Wait RealSeconds(float seconds) => new WaitSeconds(seconds, realTime: true);

    public static Wait Until(Func<bool> condition) => new WaitCondition(condition, whileTrue: false);

    public static Wait While(Func<bool> condition) => new WaitCondition(condition, whileTrue: true);

    /// <summary>Called when the sequence yields this wait.</summary>
    internal virtual void Begin(Clock clock)
    {
    }

    /// <summary>Called once per frame after <see cref="Begin"/>; true when the sequence may go on.</summary>
    internal abstract bool IsOver(Clock clock);
}

internal sealed class WaitSeconds : Wait
{
    // Frame times are sums of floats; a hair of tolerance keeps 50 × 0.02 s equal to 1 s.
    private const double Tolerance = 1e-6;

    private readonly bool _realTime;
    private readonly float _seconds;
    private double _start;

    public WaitSeconds(float seconds, bool realTime)
    {
        _seconds = seconds;
        _realTime = realTime;
    }

    internal override void Begin(Clock clock) => _start = Now(clock);

    internal override bool IsOver(Clock clock) => Now(clock) - _start + Tolerance >= _seconds;

    private double Now(Clock clock) => _realTime ? clock.RealTime : clock.Time;
}

internal sealed class WaitCondition : Wait
{
    private readonly Func<bool> _condition;
    private readonly bool _whileTrue;

    public WaitCondition(Func<bool> condition, bool whileTrue)
    {
        _condition = condition;
        _whileTrue = whileTrue;
    }

    internal override bool IsOver(Clock clock) => _condition() != _whileTrue;
}
