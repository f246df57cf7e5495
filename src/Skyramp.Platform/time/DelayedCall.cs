using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Time;

/// <summary>A call scheduled by name on a behaviour, once or repeating, in scaled time.</summary>
internal sealed class DelayedCall
{
    public DelayedCall(Behaviour owner, string name, Action action, double due, float repeatEvery)
    {
        Owner = owner;
        Name = name;
        Action = action;
        Due = due;
        RepeatEvery = repeatEvery;
    }

    public Behaviour Owner { get; }

    public string Name { get; }

    public Action Action { get; }

    public double Due { get; set; }

    /// <summary>Seconds between repeats; 0 for a single call.</summary>
    public float RepeatEvery { get; }

    public bool Cancelled { get; set; }
}
