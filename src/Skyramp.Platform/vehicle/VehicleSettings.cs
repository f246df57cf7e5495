using Skyramp.Platform.Physics;

namespace Skyramp.Platform.Vehicle;

/// <summary>
/// What a game tells the kit about itself: the layer its cars live on, the lightest loose body its
/// wheels stand on, the resource path of tyre number n, and the sine the held engine note wobbles on. The defaults leave the kit on its own:
/// the last layer, no tyre library, the plain sine.
/// </summary>
public sealed record VehicleSettings
{
    public static readonly VehicleSettings Default = new();

    /// <summary>
    /// The layer of the car and every object the builder makes for it. The wheels feel the ground on
    /// every other layer, so the default keeps off layer 0, where ground is made unless said otherwise.
    /// </summary>
    public int CarLayer { get; init; } = PhysicsLayers.Count - 1;

    /// <summary>
    /// The lightest free-moving body the wheels stand on, kg. Static and kinematic bodies (moving
    /// platforms) always carry the car; lighter loose bodies (debris, shards, cones) are pushed
    /// aside by the body instead, so a wheel landing on one cannot kick its corner up.
    /// </summary>
    public float MinGroundBodyMassKg { get; init; } = 200f;

    /// <summary>The resource path of tyre n for <see cref="VehicleController.ChangeWheelsFromRes"/>; none, and tyres cannot be swapped.</summary>
    public Func<int, string>? TirePath { get; init; }

    /// <summary>The held engine note's wobble, of an angle in [0, 2π).</summary>
    public Func<float, float> Sine { get; init; } = MathF.Sin;
}
