namespace Skyramp.Platform.Input.Actions;

/// <summary>
/// A named axis read as a view of two actions (−1 .. 1): the keys and buttons behind them give a
/// target of −1, 0 or 1 that the axis follows at <see cref="Sensitivity"/> per second and leaves at
/// <see cref="Gravity"/> per second; analog controls and holds are read as they are, and the larger
/// magnitude wins. An axis may read mouse motion instead.
/// </summary>
public sealed record ActionAxis<TAction>
    where TAction : struct, Enum
{
    public TAction? Negative { get; init; }

    public TAction? Positive { get; init; }

    public MouseAxis? Mouse { get; init; }

    /// <summary>Units per second the axis moves towards a held key's direction.</summary>
    public float Sensitivity { get; init; } = 3f;

    /// <summary>Units per second the axis falls back to 0 once its keys are released.</summary>
    public float Gravity { get; init; } = 3f;

    /// <summary>Pressing the opposite direction jumps to 0 first rather than sweeping through it.</summary>
    public bool Snap { get; init; } = true;

    /// <summary>Axis units per pixel of mouse motion in a frame.</summary>
    public float MouseScale { get; init; } = 0.1f;
}
