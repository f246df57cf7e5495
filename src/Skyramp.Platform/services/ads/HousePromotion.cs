using Skyramp.Platform.Render;

namespace Skyramp.Platform.Services.Ads;

/// <summary>What a house ad promotes: one of the game's own cars or levels, handed in by the game.</summary>
public sealed record HousePromotion(string Title, string Line, Color Color)
{
    /// <summary>Shown when the game handed in none.</summary>
    public static readonly HousePromotion Plain = new("Thanks for playing", "More to come soon", new Color(0.2f, 0.45f, 0.85f));
}
