/*
 * Builds the list of house promotions from the menu catalogue, cars first and then playable GT
 * levels, giving each a colour from a fixed palette by its place in the list.
 */
using Skyramp.Game.Core;
using Skyramp.Platform.Render;
using Skyramp.Platform.Services.Ads;

namespace Skyramp.Game.Ads;

/// <summary>What the house ads promote: the garage's cars and the playable GT circuits.</summary>
public static class HousePromotions
{
    private static readonly Color[] Colors =
    [
        new(0.9f, 0.35f, 0.15f),
        new(0.15f, 0.55f, 0.9f),
        new(0.95f, 0.75f, 0.1f),
        new(0.3f, 0.75f, 0.35f),
        new(0.7f, 0.3f, 0.85f),
    ];

    public static IReadOnlyList<HousePromotion> FromCatalogue()
    {
        var promotions = new List<HousePromotion>();
        foreach (var car in MenuCatalogue.Cars)
        {
            // Count is read before the add, so it equals the new entry's index.
            promotions.Add(new HousePromotion(car.Name, "Unlock it in the garage and take it to the sky", ColorOf(promotions.Count)));
        }

        foreach (var level in MenuCatalogue.GtLevels.Where(l => l.Playable))
        {
            // Colours continue from the cars: after seven cars the first circuit has index 7 and
            // takes colour 2.
            promotions.Add(new HousePromotion(level.Title, $"GT circuit {level.Index + 1}: can you take all three stars?", ColorOf(promotions.Count)));
        }

        return promotions;
    }

    private static Color ColorOf(int index) => Colors[index % Colors.Length];
}
