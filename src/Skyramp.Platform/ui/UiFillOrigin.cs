namespace Skyramp.Platform.Ui;

/// <summary>
/// Where a fill starts. A horizontal fill starts at <see cref="Left"/> or <see cref="Right"/> (any
/// other value: left), a vertical one at <see cref="Bottom"/> or <see cref="Top"/> (any other value:
/// bottom); a radial fill sweeps from the middle of the given edge.
/// </summary>
public enum UiFillOrigin
{
    Bottom,
    Left,
    Top,
    Right,
}
