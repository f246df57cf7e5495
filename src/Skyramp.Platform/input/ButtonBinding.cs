namespace Skyramp.Platform.Input;

/// <summary>A named button is held while any of its keys or gamepad buttons is.</summary>
public sealed record ButtonBinding(IReadOnlyList<Key> Keys, IReadOnlyList<GamepadButton> GamepadButtons);
