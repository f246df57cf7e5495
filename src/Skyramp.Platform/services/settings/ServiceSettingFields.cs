/*
 * Holds the table that ServiceSettingsFile searches by name for file values and walks in full for
 * environment overrides. Each row ties a name and a variable to a kind, a limit and a function
 * that copies the settings with one property changed. The cast in that function must fit the kind:
 * string for Text, double for Number, bool for Switch and a nullable string for Address.
 */
using System.Text.RegularExpressions;

namespace Skyramp.Platform.Services.Settings;

/// <summary>Every services setting, with its file name and environment variable (the README lists them too).</summary>
internal static partial class ServiceSettingFields
{
    /// <summary>
    /// A number row states only its upper bound; the lower one is the record's default of 0. A new
    /// setting needs a row here to be read from either source.
    /// </summary>
    public static readonly IReadOnlyList<ServiceSetting> All =
    [
        new("sdk_key", "SKYRAMP_ADS_SDK_KEY", ServiceSettingKind.Text, (s, v) => s with { SdkKey = (string)v! }, SdkKeyShape()),
        new("interstitial_unit", "SKYRAMP_ADS_INTERSTITIAL_UNIT", ServiceSettingKind.Text, (s, v) => s with { InterstitialUnit = (string)v! }, UnitShape()),
        new("start_interstitial_unit", "SKYRAMP_ADS_START_INTERSTITIAL_UNIT", ServiceSettingKind.Text, (s, v) => s with { StartInterstitialUnit = (string)v! }, UnitShape()),
        new("rewarded_unit", "SKYRAMP_ADS_REWARDED_UNIT", ServiceSettingKind.Text, (s, v) => s with { RewardedUnit = (string)v! }, UnitShape()),
        new("banner_unit", "SKYRAMP_ADS_BANNER_UNIT", ServiceSettingKind.Text, (s, v) => s with { BannerUnit = (string)v! }, UnitShape()),
        new("ad_platform", "SKYRAMP_ADS_PLATFORM", ServiceSettingKind.Text, (s, v) => s with { AdPlatform = (string)v! }, PlatformShape()),
        new("remote_config_url", "SKYRAMP_REMOTE_CONFIG_URL", ServiceSettingKind.Address, (s, v) => s with { RemoteConfigAddress = (string?)v }),
        new("ad_fill_rate", "SKYRAMP_ADS_FILL_RATE", ServiceSettingKind.Number, (s, v) => s with { AdFillRate = (double)v! }, Maximum: 1),
        new("ad_latency_seconds", "SKYRAMP_ADS_LATENCY", ServiceSettingKind.Number, (s, v) => s with { AdLatencySeconds = (double)v! }, Maximum: 60),
        new("ad_ecpm", "SKYRAMP_ADS_ECPM", ServiceSettingKind.Number, (s, v) => s with { AdEcpm = (double)v! }, Maximum: 10_000),
        new("analytics", "SKYRAMP_ANALYTICS", ServiceSettingKind.Switch, (s, v) => s with { AnalyticsEnabled = (bool)v! }),
        new("analytics_url", "SKYRAMP_ANALYTICS_URL", ServiceSettingKind.Address, (s, v) => s with { AnalyticsAddress = (string?)v }),
    ];

    /// <summary>
    /// Exactly 86 characters are required, so an empty override is refused and the earlier key
    /// stays.
    /// </summary>
    [GeneratedRegex("^[A-Za-z0-9_-]{86}$")]
    private static partial Regex SdkKeyShape();

    /// <summary>
    /// Only lower-case hexadecimal digits match; the same identifier in capitals is refused.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{16}$")]
    private static partial Regex UnitShape();

    /// <summary>
    /// Lower case only, and at least one character, so this setting cannot be blanked by an
    /// override.
    /// </summary>
    [GeneratedRegex("^[a-z0-9_-]{1,32}$")]
    private static partial Regex PlatformShape();
}
