namespace Skyramp.Platform.Input;

/// <summary>
/// Where a named axis comes from and how it moves. Keys give a target of −1, 0 or 1 that the axis
/// follows at <see cref="Sensitivity"/> per second and leaves at <see cref="Gravity"/> per second;
/// the gamepad and the mouse are read as they are. The source with the larger magnitude wins.
/// </summary>
public sealed record AxisBinding
{
    public IReadOnlyList<Key> NegativeKeys { get; init; } = [];

    public IReadOnlyList<Key> PositiveKeys { get; init; } = [];

    public GamepadAxis? Gamepad { get; init; }

    public MouseAxis? Mouse { get; init; }

    /// <summary>Units per second the axis moves towards a held key's direction.</summary>
    public float Sensitivity { get; init; } = 3f;

    /// <summary>Units per second the axis falls back to 0 once its keys are released.</summary>
    public float Gravity { get; init; } = 3f;

    /// <summary>Pressing the opposite direction jumps to 0 first rather than sweeping through it.</summary>
    public bool Snap { get; init; } = true;

    /// <summary>Gamepad values this close to 0 count as rest; the range beyond is stretched back to 0..1.</summary>
    public float DeadZone { get; init; } = 0.19f;

    /// <summary>Axis units per pixel of mouse motion in a frame.</summary>
    public float MouseScale { get; init; } = 0.1f;
}
