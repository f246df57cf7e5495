/*
 * Checks how ServiceSettingsFile.Load layers the services settings: the shipped defaults, then the
 * player's JSON file over them, then environment variables over both. The constructor loads the
 * defaults alone as a baseline and then starts capturing the log. The tests of damage and
 * overrides write the player's file or fill the environment dictionary first, call Load, and
 * compare the whole result with that baseline. A separate theory covers how ConfigDirectory picks
 * the configuration folder.
 */
using Skyramp.Game.Services;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Services.Settings;

namespace Skyramp.Tests.Services.Settings;

[Collection(SharedState.Name)]
public sealed class ServiceSettingsFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("skyramp-settings-").FullName;
    private readonly Dictionary<string, string> _environment = new();
    private readonly LogCapture _logged;

    public ServiceSettingsFileTests()
    {
        // What the shipped file gives on its own; only what the test does afterwards is listened to.
        Shipped = ServiceSettingsFile.Load(GameServiceSettings.DefaultsPath, "/nonexistent", _ => null);
        _logged = Log.Capture();
    }

    private ServiceSettings Shipped { get; }

    /// <summary>
    /// The folder is new for each test, so this file is absent until a test writes it.
    /// </summary>
    private string PlayerPath => Path.Combine(_folder, ServiceSettingsFile.FileName);

    [Fact]
    public void TheShippedDefaultsReadCleanlyWithWellFormedKeysAndNoRemoteAddress()
    {
        using var logged = Log.Capture();
        var settings = ServiceSettingsFile.Load(GameServiceSettings.DefaultsPath, PlayerPath, _ => null);

        Assert.Matches("^[A-Za-z0-9_-]{86}$", settings.SdkKey);
        Assert.All(new[] { settings.InterstitialUnit, settings.StartInterstitialUnit, settings.RewardedUnit, settings.BannerUnit }, unit => Assert.Matches("^[0-9a-f]{16}$", unit));
        // Four distinct values out of four: a unit pasted into two settings would give 3.
        Assert.Equal(4, new[] { settings.InterstitialUnit, settings.StartInterstitialUnit, settings.RewardedUnit, settings.BannerUnit }.Distinct().Count());
        Assert.NotEmpty(settings.AdPlatform);
        Assert.Null(settings.RemoteConfigAddress);
        Assert.True(settings.AnalyticsEnabled);
        // Only the absent player's file is mentioned.
        Assert.Equal([$"The services settings at {PlayerPath} do not exist; the defaults stay."], logged.Messages);
    }

    [Theory]
    [InlineData("{ \"ad_fill_rate\": 0.5,")]
    [InlineData("[1, 2]")]
    [InlineData("\u0000\u0001garbage")]
    public void ADamagedFileGivesTheDefaultsWithOneLine(string text)
    {
        File.WriteAllText(PlayerPath, text);

        var settings = Load();

        Assert.Equal(Shipped, settings);
        // One warning here and a single message below together mean that the warning is the only
        // line logged.
        Assert.Equal(1, _logged.Count(LogLevel.Warning));
        Assert.Contains(PlayerPath, _logged.Messages.Single(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row is a setting and raw JSON for its value. Some have the wrong type, such as 1 for
    /// the analytics switch; others have the right type but a value that is refused, such as a fill
    /// rate of 1.5 or a unit in capital hex digits.
    /// </summary>
    public static TheoryData<string, string> WrongValues() => new()
    {
        { "ad_fill_rate", "\"high\"" },
        { "ad_fill_rate", "1.5" },
        { "ad_latency_seconds", "-1" },
        { "analytics", "1" },
        { "remote_config_url", "\"file:///etc/passwd\"" },
        { "remote_config_url", "42" },
        { "interstitial_unit", "\"8FD95DF46E283913\"" },
        { "sdk_key", "\"short\"" },
        { "no_such_setting", "1" },
    };

    [Theory]
    [MemberData(nameof(WrongValues))]
    public void AValueOfTheWrongKindIsIgnoredWithOneLineAndTheRestIsRead(string name, string json)
    {
        // The good ad_ecpm stands after the bad entry, so reading 7.5 shows that loading went on
        // past it.
        File.WriteAllText(PlayerPath, $"{{ \"{name}\": {json}, \"ad_ecpm\": 7.5 }}");

        var settings = Load();

        Assert.Equal(Shipped with { AdEcpm = 7.5 }, settings);
        Assert.Contains($"\"{name}\"", _logged.Messages.Single(), StringComparison.Ordinal);
    }

    [Fact]
    public void ThePlayersFileOverridesTheDefaultsAndTheEnvironmentOverridesBoth()
    {
        File.WriteAllText(PlayerPath, """{ "ad_fill_rate": 0.25, "analytics": false, "remote_config_url": "http://127.0.0.1:8765/a.json" }""");
        _environment["SKYRAMP_REMOTE_CONFIG_URL"] = "https://config.example/b.json";
        _environment["SKYRAMP_ADS_ECPM"] = "3.5";
        _environment["SKYRAMP_ANALYTICS"] = "on";
        // Not a number, so this variable is skipped with a line and the shipped latency stays,
        // while the three variables above still apply. The fill rate of 0.25 has no variable here
        // and comes from the file.
        _environment["SKYRAMP_ADS_LATENCY"] = "soon";

        var settings = Load();

        Assert.Equal(Shipped with { AdFillRate = 0.25, AnalyticsEnabled = true, RemoteConfigAddress = "https://config.example/b.json", AdEcpm = 3.5 }, settings);
        Assert.Equal(["SKYRAMP_ADS_LATENCY: expected a number from 0 to 60; ignored."], _logged.Messages);
    }

    [Fact]
    public void AnEmptyAddressInTheEnvironmentTurnsTheRemoteConfigurationOff()
    {
        File.WriteAllText(PlayerPath, """{ "remote_config_url": "http://127.0.0.1:8765/a.json" }""");
        // Set but empty differs from absent: the lookup returns an empty string, not null, and
        // that clears the address given in the file.
        _environment["SKYRAMP_REMOTE_CONFIG_URL"] = "";

        Assert.Null(Load().RemoteConfigAddress);
    }

    [Theory]
    [InlineData("/home/p/conf", "/home/p", "/home/p/conf/skyramp")]
    [InlineData("relative/conf", "/home/p", "/home/p/.config/skyramp")]
    [InlineData(null, "/home/p", "/home/p/.config/skyramp")]
    public void TheConfigDirectoryIsTheAbsoluteXdgFolderElseDotConfig(string? xdg, string home, string expected) =>
        Assert.Equal(expected, ConfigDirectory.Resolve(name => name switch { "XDG_CONFIG_HOME" => xdg, "HOME" => home, _ => null }));

    public void Dispose()
    {
        _logged.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The environment is a lookup into the dictionary, so the process's real variables play no
    /// part; entries must be added before this call.
    /// </summary>
    private ServiceSettings Load() => ServiceSettingsFile.Load(GameServiceSettings.DefaultsPath, PlayerPath, _environment.GetValueOrDefault);
}
