/*
 * Translates the platform's key, gamepad button and mouse button values into raylib's through
 * three stateless overloads. RaylibInput calls them for each enum value on every focused poll, so
 * they must accept values that have no counterpart.
 */
using Skyramp.Platform.Input;
using RlGamepadButton = Raylib_cs.GamepadButton;
using RlKey = Raylib_cs.KeyboardKey;
using RlMouseButton = Raylib_cs.MouseButton;

namespace Skyramp.Desktop.Input;

/// <summary>Which raylib control stands behind each of the platform's keys and buttons.</summary>
internal static class RaylibControls
{
    /// <summary>
    /// Letters, digits and F-keys are mapped by offset, so both enums must keep those runs
    /// contiguous and in the same order: Key.C is Key.A + 2 and becomes RlKey.A + 2. A key without
    /// an arm becomes Null.
    /// </summary>
    public static RlKey ToRaylib(Key key) => key switch
    {
        >= Key.A and <= Key.Z => RlKey.A + (key - Key.A),
        >= Key.Digit0 and <= Key.Digit9 => RlKey.Zero + (key - Key.Digit0),
        >= Key.F1 and <= Key.F12 => RlKey.F1 + (key - Key.F1),
        Key.Up => RlKey.Up,
        Key.Down => RlKey.Down,
        Key.Left => RlKey.Left,
        Key.Right => RlKey.Right,
        Key.Space => RlKey.Space,
        Key.Escape => RlKey.Escape,
        Key.Enter => RlKey.Enter,
        Key.LeftShift => RlKey.LeftShift,
        Key.RightShift => RlKey.RightShift,
        Key.LeftControl => RlKey.LeftControl,
        Key.RightControl => RlKey.RightControl,
        Key.Tab => RlKey.Tab,
        Key.Backspace => RlKey.Backspace,
        _ => RlKey.Null,
    };

    /// <summary>
    /// Face buttons map by position, so South is the lower button of the right-hand cluster.
    /// Bumpers are raylib's Trigger1 pair; RaylibInput reads the analogue triggers separately, as
    /// axes.
    /// </summary>
    public static RlGamepadButton ToRaylib(GamepadButton button) => button switch
    {
        GamepadButton.South => RlGamepadButton.RightFaceDown,
        GamepadButton.East => RlGamepadButton.RightFaceRight,
        GamepadButton.West => RlGamepadButton.RightFaceLeft,
        GamepadButton.North => RlGamepadButton.RightFaceUp,
        GamepadButton.LeftBumper => RlGamepadButton.LeftTrigger1,
        GamepadButton.RightBumper => RlGamepadButton.RightTrigger1,
        GamepadButton.Back => RlGamepadButton.MiddleLeft,
        GamepadButton.Guide => RlGamepadButton.Middle,
        GamepadButton.Start => RlGamepadButton.MiddleRight,
        GamepadButton.LeftStick => RlGamepadButton.LeftThumb,
        GamepadButton.RightStick => RlGamepadButton.RightThumb,
        GamepadButton.DPadUp => RlGamepadButton.LeftFaceUp,
        GamepadButton.DPadDown => RlGamepadButton.LeftFaceDown,
        GamepadButton.DPadLeft => RlGamepadButton.LeftFaceLeft,
        GamepadButton.DPadRight => RlGamepadButton.LeftFaceRight,
        _ => RlGamepadButton.Unknown,
    };

    /// <summary>
    /// Left has no arm of its own: it takes the default, as would any value added later without
    /// one.
    /// </summary>
    public static RlMouseButton ToRaylib(MouseButton button) => button switch
    {
        MouseButton.Right => RlMouseButton.Right,
        MouseButton.Middle => RlMouseButton.Middle,
        _ => RlMouseButton.Left,
    };
}
