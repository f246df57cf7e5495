namespace Skyramp.Platform.Animation;

/// <summary>One state being played: how far in it is now and was at the previous frame (normalised).</summary>
internal struct Playback
{
    public Playback(BoundState state)
    {
        State = state;
        Previous = 0d;
        Time = 0d;
        IncludeStart = true;
    }

    public BoundState? State { get; }

    public double Previous { get; private set; }

    public double Time { get; private set; }

    /// <summary>Marks at the very start still count: the state has not been advanced past them yet.</summary>
    public bool IncludeStart { get; private set; }

    public readonly bool Moved => Time > Previous;

    public void Advance(float deltaTime)
    {
        Previous = Time;
        if (State == null)
        {
            return;
        }

        var length = State.Length();
        if (length > 0f)
        {
            Time += deltaTime * State.State.Speed / length;
        }
    }

    public void MarksCounted()
    {
        if (Moved)
        {
            IncludeStart = false;
        }
    }

    public readonly int Passes(double mark, bool everyLoop) =>
        Moved ? Animation.Passes.Count(Previous, Time, mark, everyLoop ? 1d : 0d, IncludeStart) : 0;
}
