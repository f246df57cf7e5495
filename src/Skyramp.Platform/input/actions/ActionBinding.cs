namespace Skyramp.Platform.Input.Actions;

/// <summary>
/// The device controls behind one action: keys, gamepad and mouse buttons give 1 while held, axis
/// halves and triggers how far they are pushed. Data, so a game can rebind it.
/// </summary>
public sealed record ActionBinding
{
    public IReadOnlyList<Key> Keys { get; init; } = [];

    public IReadOnlyList<GamepadButton> GamepadButtons { get; init; } = [];

    public IReadOnlyList<MouseButton> MouseButtons { get; init; } = [];

    public IReadOnlyList<AxisHalf> GamepadAxes { get; init; } = [];
}
