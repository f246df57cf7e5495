namespace Skyramp.Game.Content.Cars;

/// <summary>What the face of a rim shows.</summary>
internal enum RimStyle
{
    /// <summary>Spokes from the hub to the rim's edge.</summary>
    Spokes,

    /// <summary>A plain pressed disc with a small cap.</summary>
    Steel,

    /// <summary>A deep dish with a large cap and bolts.</summary>
    Dish,
}
