namespace Skyramp.Platform.Services.Settings;

/// <summary>
/// The services' settings, read from one settings file in the config directory with environment
/// overrides. Keys and identifiers come from there, never from code: what ships is the game's
/// settings file of defaults.
/// </summary>
public sealed record ServiceSettings
{
    /// <summary>What a session runs with; the host loads it at start, a test sets its own.</summary>
    public static ServiceSettings Current { get; set; } = new();

    /// <summary>The ad mediation SDK key.</summary>
    public string SdkKey { get; init; } = "";

    public string InterstitialUnit { get; init; } = "";

    public string StartInterstitialUnit { get; init; } = "";

    public string RewardedUnit { get; init; } = "";

    public string BannerUnit { get; init; } = "";

    /// <summary>The mediation platform's short name, sent with ad revenue.</summary>
    public string AdPlatform { get; init; } = "";

    /// <summary>Where the remote configuration is fetched from; none: every fetch fails as an error.</summary>
    public string? RemoteConfigAddress { get; init; }

    /// <summary>Share of ad loads that fill, 0 to 1.</summary>
    public double AdFillRate { get; init; } = 1;

    /// <summary>Seconds an ad load takes.</summary>
    public double AdLatencySeconds { get; init; } = 1;

    /// <summary>US dollars per thousand impressions.</summary>
    public double AdEcpm { get; init; } = 2;

    public bool AnalyticsEnabled { get; init; } = true;

    /// <summary>Where analytics batches are posted besides the local file; none: the file only.</summary>
    public string? AnalyticsAddress { get; init; }

    public static void Reset() => Current = new();
}
