using Skyramp.Platform.Input;

namespace Skyramp.Game.Input;

/// <summary>The gamepad's triggers as a throttle: right drives, left brakes.</summary>
public static class GamepadPedals
{
    /// <summary>A trigger resting a little off zero must not count as a touch on the throttle.</summary>
    public const float TriggerDeadZone = 0.1f;

    /// <summary>The triggers (right minus left) against the "Vertical" axis: the larger magnitude wins.</summary>
    public static float Throttle(float verticalAxis, GamepadState gamepad)
    {
        var triggers = Pressed(gamepad.RightTrigger) - Pressed(gamepad.LeftTrigger);
        return MathF.Abs(triggers) > MathF.Abs(verticalAxis) ? triggers : verticalAxis;
    }

    private static float Pressed(float trigger) => trigger > TriggerDeadZone ? trigger : 0f;
}
