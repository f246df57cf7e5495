using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// One tyre, sized to radius 1: <see cref="Width"/> and <see cref="RimRadius"/> are shares of the
/// radius. <see cref="Lugs"/> above 0 puts that many blocks round the tread (off-road tyres).
/// </summary>
internal sealed record TireModel(string Name, float Width, float RimRadius, RimStyle Style, Color Rim, Color Detail)
{
    public int Spokes { get; init; }

    public int Lugs { get; init; }
}
