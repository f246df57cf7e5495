using Skyramp.Platform.Vehicle;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// How a model drives, in a few numbers the tuning is worked out from. <see cref="Power"/> scales
/// the engine's pull per kilogram (1 = an ordinary quick car); <see cref="Softness"/> above 1 makes
/// the springs softer and the body roll more.
/// </summary>
internal sealed record CarFeel(float MassKg, DriveWheels Drive)
{
    public float Power { get; init; } = 1f;

    /// <summary>Scales all but the two top gears: below 1 they are taller, so the car leaves the line more gently without losing top speed.</summary>
    public float LowGears { get; init; } = 1f;

    public float GripFront { get; init; } = 1.25f;

    public float GripRear { get; init; } = 1.2f;

    /// <summary>Rear sideways grip left under full handbrake: lower slides the tail out further.</summary>
    public float Drift { get; init; } = 0.4f;

    /// <summary>Grip left once a tyre slides: lower makes slides long and lazy.</summary>
    public float SlideGrip { get; init; } = 0.7f;

    /// <summary>How hard the stability assist fights a spin, per second.</summary>
    public float Stability { get; init; } = 3f;

    public float Softness { get; init; } = 1f;

    /// <summary>Centre of mass above the ground, metres.</summary>
    public float MassHeightM { get; init; } = 0.5f;
}
