namespace Skyramp.Platform.Input;

/// <summary>Gamepad buttons by position, so one name fits every brand (South is A on one pad, cross on another).</summary>
public enum GamepadButton
{
    South,
    East,
    West,
    North,
    LeftBumper,
    RightBumper,
    Back,
    Guide,
    Start,
    LeftStick,
    RightStick,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,
}
