namespace Skyramp.Platform.Input;

/// <summary>
/// Buttons of one device that were held while someone else had the input: each reads released
/// until it is let go, so what was pressed for an ad never reaches the game as a press.
/// </summary>
internal sealed class HeldLatch
{
    private readonly bool[] _latched;

    public HeldLatch(int count) => _latched = new bool[count];

    public void LatchIf(int index, bool held) => _latched[index] |= held;

    /// <summary>What the reader sees of a raw level: held only when not latched; a release clears the latch.</summary>
    public bool Pass(int index, bool held)
    {
        if (!held)
        {
            _latched[index] = false;
        }

        return held && !_latched[index];
    }
}
