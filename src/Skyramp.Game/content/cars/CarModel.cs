using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// One of the player's cars as data: its body, wheels, paint, add-ons and feel. Geometry is in
/// metres above the ground at ride height, +Z forward, +X right, the middle of the car at x = 0.
/// </summary>
internal sealed record CarModel
{
    public required string Name { get; init; }

    public required BodyShape Body { get; init; }

    public required WheelLayout Wheels { get; init; }

    public required Livery Livery { get; init; }

    public required CarFeel Feel { get; init; }

    public IReadOnlyList<Accessory> Accessories { get; init; } = Array.Empty<Accessory>();

    /// <summary>Bumpers, skirts and mirrors.</summary>
    public Color Trim { get; init; } = Color.FromHex(0x24262A);

    /// <summary>The tyre model it comes with.</summary>
    public int DefaultTire { get; init; }

    /// <summary>Side windows stop here going back (a van's load bay has none); null: along the whole greenhouse.</summary>
    public float? SideGlassBackZ { get; init; }
}
