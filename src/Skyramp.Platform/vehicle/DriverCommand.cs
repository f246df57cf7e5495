namespace Skyramp.Platform.Vehicle;

/// <summary>
/// What a driver asks of a car for one physics step: gas, brake and handbrake 0..1, steer −1..1,
/// and the boost multiplier (1 is none). The default asks for nothing.
/// </summary>
public readonly record struct DriverCommand(float Throttle, float Brake, float Steer, float Handbrake, float Boost)
{
    /// <summary>
    /// Two sources at once: the stronger of each pedal, button and boost, and the steering turned
    /// furthest either way, so two controls held together never add up to more than one.
    /// </summary>
    public static DriverCommand Merge(in DriverCommand a, in DriverCommand b) => new(
        MathF.Max(a.Throttle, b.Throttle),
        MathF.Max(a.Brake, b.Brake),
        MathF.Abs(b.Steer) > MathF.Abs(a.Steer) ? b.Steer : a.Steer,
        MathF.Max(a.Handbrake, b.Handbrake),
        MathF.Max(a.Boost, b.Boost));
}
