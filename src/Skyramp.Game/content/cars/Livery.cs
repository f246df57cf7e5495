using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// A car's paint: base and accent colours, a pattern, and optionally a race number in a roundel on
/// both doors and the roof, a word along both sides, and a roof of its own colour.
/// </summary>
internal sealed record Livery(Color Base, Color Accent, LiveryStyle Style)
{
    public int? Number { get; init; }

    public string? Lettering { get; init; }

    public Color? Roof { get; init; }

    public Color Glass { get; init; } = Color.FromHex(0x1E2A36);
}
