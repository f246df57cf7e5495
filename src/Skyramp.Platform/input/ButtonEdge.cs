namespace Skyramp.Platform.Input;

/// <summary>A held flag and the frame before it, so a press or a release shows for exactly one frame.</summary>
internal struct ButtonEdge
{
    public bool Held { get; private set; }

    public bool WasHeld { get; private set; }

    public readonly bool Down => Held && !WasHeld;

    public readonly bool Up => !Held && WasHeld;

    public void Advance(bool held)
    {
        WasHeld = Held;
        Held = held;
    }
}
