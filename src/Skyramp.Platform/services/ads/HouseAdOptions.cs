using Skyramp.Platform.Services.Settings;

namespace Skyramp.Platform.Services.Ads;

/// <summary>How the house ad network behaves. All times are real seconds: a paused game still loads and shows ads.</summary>
public sealed record HouseAdOptions
{
    /// <summary>Share of loads that fill, 0 to 1.</summary>
    public double FillRate { get; init; } = 1;

    public double LatencySeconds { get; init; } = 1;

    /// <summary>US dollars per thousand impressions; each shown ad pays a thousandth of it.</summary>
    public double Ecpm { get; init; } = 2;

    public double InitializeSeconds { get; init; } = 0.5;

    /// <summary>How long an interstitial stays before it may be closed.</summary>
    public double CloseAfterSeconds { get; init; } = 5;

    /// <summary>How long a rewarded video plays before it pays.</summary>
    public double RewardedSeconds { get; init; } = 15;

    public Random Random { get; init; } = new();

    /// <summary>What the ads promote; one is picked at random for each ad.</summary>
    public IReadOnlyList<HousePromotion> Promotions { get; init; } = [];

    /// <summary>The session's fill rate, latency and eCPM with the game's promotions.</summary>
    public static HouseAdOptions FromSettings(ServiceSettings settings, IReadOnlyList<HousePromotion> promotions) => new()
    {
        FillRate = settings.AdFillRate,
        LatencySeconds = settings.AdLatencySeconds,
        Ecpm = settings.AdEcpm,
        Promotions = promotions,
    };
}
