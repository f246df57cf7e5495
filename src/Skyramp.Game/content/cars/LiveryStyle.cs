namespace Skyramp.Game.Content.Cars;

/// <summary>The pattern painted over a car's base colour.</summary>
internal enum LiveryStyle
{
    Plain,

    /// <summary>Two stripes over the bonnet, roof and boot, down the nose and the tail.</summary>
    RacingStripes,

    /// <summary>A band along each side at door-handle height.</summary>
    SideStripe,

    /// <summary>The lower body in the accent colour.</summary>
    TwoTone,

    /// <summary>A chequered band along each side.</summary>
    CheckerBand,

    /// <summary>Doors in the accent colour, the rest in the base.</summary>
    Panda,

    /// <summary>Flames licking back from the nose along each side and over the bonnet.</summary>
    Flames,

    /// <summary>Blotches of the accent colour all over.</summary>
    Camouflage,
}
