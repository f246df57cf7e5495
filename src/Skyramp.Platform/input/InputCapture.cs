namespace Skyramp.Platform.Input;

/// <summary>
/// An owner's hold on every device: while it lasts the game's state reads nothing (no keys,
/// buttons, pointer motion, touches or gamepad, so no actions), and the owner reads the devices
/// through <see cref="View"/>. What is held when the capture starts or ends stays unseen by the
/// side that gains the input until it is let go.
/// </summary>
public sealed class InputCapture : IDisposable
{
    internal InputCapture(InputState owner, RawInput raw)
    {
        Owner = owner;
        View = new InputState(new Actions.InputActions<Actions.NoAction>(), raw);
        View.LatchHeld();
    }

    /// <summary>The devices as the owner sees them, advanced with the game's frame.</summary>
    public InputState View { get; }

    /// <summary>The state whose devices are held.</summary>
    public InputState Owner { get; }

    /// <summary>Not yet disposed nor replaced by a newer capture.</summary>
    public bool IsActive => Owner.Capture == this;

    public void Dispose() => Owner.EndCapture(this);
}
