namespace Skyramp.Platform.Input;

/// <summary>An analog gamepad input a named axis can read. Stick Y is positive when pushed up.</summary>
public enum GamepadAxis
{
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
    LeftTrigger,
    RightTrigger,
}
