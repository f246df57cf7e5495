/*
 * Names the mouse buttons, whose values index RawInput's held-state array.
 */
namespace Skyramp.Platform.Input;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
