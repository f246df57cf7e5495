/*
 * Holds the garage's tyres as a fixed table of records, filled once when the class initialises; it
 * has data and no logic.
 */
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Cars;

/// <summary>The six tyres the garage offers, in the order of their resource numbers.</summary>
internal static class TireCatalogue
{
    /// <summary>
    /// A tyre's place in the list is its number, so inserting a row renumbers those after it.
    /// Spokes and Lugs stay 0 where a row leaves them out.
    /// </summary>
    public static readonly IReadOnlyList<TireModel> Models = new TireModel[]
    {
        new("Five-spoke silver", 0.62f, 0.64f, RimStyle.Spokes, Color.FromHex(0x3A3D42), Color.FromHex(0xCDD2D8)) { Spokes = 5 },
        new("Black steel", 0.6f, 0.6f, RimStyle.Steel, Color.FromHex(0x222426), Color.FromHex(0x8A8F96)),
        new("Gold mesh", 0.66f, 0.68f, RimStyle.Spokes, Color.FromHex(0x2A2520), Color.FromHex(0xD8B04A)) { Spokes = 10 },
        new("Mud terrain", 0.8f, 0.55f, RimStyle.Dish, Color.FromHex(0xE8E8E2), Color.FromHex(0x2C2C2C)) { Lugs = 14 },
        new("Chrome dish", 0.6f, 0.7f, RimStyle.Dish, Color.FromHex(0xE2E6EA), Color.FromHex(0x9EA4AB)),
        new("Racing slick", 0.85f, 0.72f, RimStyle.Spokes, Color.FromHex(0x151515), Color.FromHex(0xD7262E)) { Spokes = 3 },
    };
}
