namespace Skyramp.Platform.Input.Actions;

/// <summary>
/// One direction of a gamepad axis, or a trigger (its positive half): 0 at rest .. 1 at full
/// deflection that way. Values within <see cref="DeadZone"/> count as rest and the range beyond is
/// stretched back to 0..1.
/// </summary>
public readonly record struct AxisHalf(GamepadAxis Axis, bool Positive, float DeadZone = AxisHalf.StickDeadZone)
{
    public const float StickDeadZone = 0.19f;

    public float Read(GamepadState gamepad)
    {
        var value = gamepad.GetAxis(Axis);
        var towards = Positive ? value : -value;
        var deadZone = Math.Clamp(DeadZone, 0f, 0.99f);
        return towards <= deadZone ? 0f : Math.Min(1f, (towards - deadZone) / (1f - deadZone));
    }
}
