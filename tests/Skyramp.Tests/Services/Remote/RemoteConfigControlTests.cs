/*
 * Tests RemoteConfigControl, the game's side of remote values, with a scripted service in place of
 * the network. A test fills the cache through Cached, starts the control on the rig and runs
 * frames until FetchesDone shows the fetch has ended. It then compares the control's fields, the
 * stored preferences and the exact log lines. Field and Stored look a key up in the control and in
 * the store, so one table can cover keys of different types.
 */
using Skyramp.Game.Core;
using Skyramp.Game.Services;
using Skyramp.Platform.Services.Remote;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.Services.Remote;

[Collection(SharedState.Name)]
public sealed class RemoteConfigControlTests
{
    /// <summary>
    /// Noon in UTC, which the throttled row expects to see in the log as 12/25/2026 12:00:00.
    /// </summary>
    private static readonly DateTime ThrottledEnd = new(2026, 12, 25, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Columns are the key, the served number, the value expected afterwards and whether it was
    /// taken. Refused rows expect the cached 45, 9 or 0.25. 1e12 does not fit an int, whose largest
    /// value is 2147483647, and 1e40 does not fit a float, which ends near 3.4e38. Negative numbers
    /// are refused for the two times but allowed for level_no_ads.
    /// </summary>
    public static TheoryData<string, double, double, bool> ServedValues() => new()
    {
        // Whole-number keys are truncated toward zero.
        { "fullads_enable", 0.5, 0, true },
        { "banner_enable", -0.5, 0, true },
        { "time_load_startapp", 2.9, 2, true },
        { "level_no_ads", -3, -3, true },
        { "taichi_threshold", 0.05, 0.05f, true },
        // Plainly wrong: the cached value stays.
        { "ads_interval", double.NaN, 45, false },
        { "ads_interval", double.PositiveInfinity, 45, false },
        { "ads_interval", 1e12, 45, false },
        { "ads_interval", -5, 45, false },
        { "time_load_startapp", -1, 9, false },
        { "taichi_threshold", 1e40, 0.25f, false },
    };

    [Theory]
    [MemberData(nameof(ServedValues))]
    public void AServedValueBecomesTheFieldAndTheCacheUnlessItPlainlyCannotBeOne(string key, double served, double expected, bool taken)
    {
        using var rig = new RemoteConfigRig(Cached);
        rig.Start(new ScriptedRemoteConfigService { Served = new() { [key] = served } });

        rig.RunUntil(() => rig.FetchesDone == 1);

        // Six decimals absorb the difference between 0.05 as a double and as a float.
        Assert.Equal(expected, Field(rig.Control, key), 6);
        Assert.Equal(expected, Stored(key), 6);
        // A refused value is logged once under its key and a taken one not at all. The fetch
        // counts as successful either way, as the two flags below show.
        Assert.Equal(taken ? 0 : 1, rig.Logged.Messages.Count(m => m.StartsWith("Remote value ", StringComparison.Ordinal) && m.Contains($"\"{key}\"", StringComparison.Ordinal)));
        Assert.True(rig.Control.isDataFetched);
        Assert.True(GameManager.Instance.loadRemoveConfigSuccess);
    }

    [Fact]
    public void AnUnavailableServiceLeavesTheInitialValuesAndAnalyticsSilent()
    {
        using var rig = new RemoteConfigRig(Cached);
        var service = new ScriptedRemoteConfigService { Dependencies = RemoteDependencyStatus.UnavailableMissing, Served = new() { ["ads_interval"] = 30 } };
        rig.Start(service);

        rig.RunUntil(() => rig.Logged.Messages.Any());
        // Ten more frames after the first message give a wrongly started fetch the chance to show
        // itself.
        rig.RunFrames(10);

        Assert.Equal(["Could not resolve all RemoteConfig dependencies: UnavailableMissing"], rig.Logged.Messages);
        // These are the fields' own initial values, not the cached 45, 9 and 0.25: without the
        // service the cache is not even read into the fields.
        Assert.Equal((20, 7, 0.01f), (rig.Control.ads_interval, rig.Control.time_load_startapp, rig.Control.taichi_threshold));
        Assert.Equal((false, false), rig.AnalyticsReady);
        Assert.Equal(0, service.Fetches);
        Assert.Equal(0, rig.FetchesDone);
    }

    [Fact]
    public void TheValuesAreReadOnlyOnceActivationIsDone()
    {
        using var rig = new RemoteConfigRig(Cached);
        // Holds the activation open until the test completes it, which makes the moment between
        // fetch and activation visible.
        var activation = new TaskCompletionSource();
        rig.Start(new ScriptedRemoteConfigService { Served = new() { ["ads_interval"] = 30 }, HeldActivation = activation });

        rig.RunUntil(() => rig.Logged.Messages.Contains("Fetch completed successfully!"));
        rig.RunFrames(10);
        // The fetch has succeeded, yet the field still has the cached 45 and nothing is reported
        // as done.
        Assert.Equal((45, false, 0), (rig.Control.ads_interval, rig.Control.isDataFetched, rig.FetchesDone));

        activation.SetResult();
        rig.RunUntil(() => rig.FetchesDone == 1);

        Assert.Equal((30, 30), (rig.Control.ads_interval, Keys.AdsInterval.Get()));
        Assert.Equal(
            ["RemoteConfig configured and ready!", "Fetching data...", "Fetch completed successfully!", "Remote data loaded and ready (last fetch time 12/25/2026 12:00:00)."],
            rig.Logged.Messages);
        Assert.Equal((true, true), rig.AnalyticsReady);
    }

    /// <summary>
    /// Each row pairs how the fetch task ends with the Info the service shows afterwards, since the
    /// log draws on both. An exception gives its own message between the outcome and the reason; a
    /// cancellation has no message, so it logs one line less.
    /// </summary>
    public static TheoryData<string, Func<Task>, RemoteFetchInfo, string[]> FailedFetches() => new()
    {
        {
            "error", () => Task.FromException(new RemoteFetchException("The server answered HTTP 500.")),
            new RemoteFetchInfo(RemoteFetchStatus.Failure, RemoteFetchFailureReason.Error, DateTime.MinValue, DateTime.MinValue),
            ["Fetch encountered an error.", "The server answered HTTP 500.", "Fetch failed for unknown reason"]
        },
        {
            "throttled", () => Task.FromException(new RemoteFetchException("Throttled.")),
            new RemoteFetchInfo(RemoteFetchStatus.Failure, RemoteFetchFailureReason.Throttled, ThrottledEnd, DateTime.MinValue),
            ["Fetch encountered an error.", "Throttled.", "Fetch throttled until 12/25/2026 12:00:00"]
        },
        {
            "canceled", () => Task.FromCanceled(new CancellationToken(canceled: true)),
            new RemoteFetchInfo(RemoteFetchStatus.Pending, RemoteFetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue),
            ["Fetch canceled.", "Latest Fetch call still pending."]
        },
    };

    [Theory]
    [MemberData(nameof(FailedFetches))]
    public void AFailedFetchLogsItsOutcomeKeepsTheCachedValuesAndStillReportsDone(string what, Func<Task> outcome, RemoteFetchInfo info, string[] lines)
    {
        using var rig = new RemoteConfigRig(Cached);
        rig.Start(new ScriptedRemoteConfigService { Outcome = outcome, InfoAfterFailure = info });

        rig.RunUntil(() => rig.FetchesDone == 1);
        // Extra frames would reveal a second report of done, which the last assertion rules out.
        rig.RunFrames(5);

        Assert.Equal(["RemoteConfig configured and ready!", "Fetching data...", .. lines], rig.Logged.Messages);
        Assert.True(45 == rig.Control.ads_interval, what);
        Assert.Equal((false, false), (rig.Control.isDataFetched, GameManager.Instance.loadRemoveConfigSuccess));
        // Analytics become ready after a failed fetch too; only an unavailable service keeps them
        // silent.
        Assert.Equal((true, true), rig.AnalyticsReady);
        Assert.Equal(1, rig.FetchesDone);
    }

    [Fact]
    public void ASecondStartInTheSameRunFetchesNothing()
    {
        using var rig = new RemoteConfigRig();
        var service = new ScriptedRemoteConfigService { Served = new() { ["ads_interval"] = 30 } };
        rig.Start(service);
        rig.RunUntil(() => rig.FetchesDone == 1);

        // Starts the control directly a second time with the same service. The guard lasts for the
        // run, so neither the fetch count nor the done count moves.
        RemoteConfigControl.Start(service);
        rig.RunFrames(10);

        Assert.Equal((1, 1), (service.Fetches, rig.FetchesDone));
        Assert.Contains(rig.Logged.Messages, m => m.Contains("one fetch per run", StringComparison.Ordinal));
    }

    [Fact]
    public void TheShippedExampleSetsEveryRemoteValueAndEachIsTaken()
    {
        using var rig = new RemoteConfigRig(Cached);
        // The example file is read from the test's output folder and goes through the parser for
        // server answers, so a syntax error in it fails here.
        var example = RemoteConfigAnswer.Parse(File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "services", "remote-config.example.json")));
        rig.Start(new ScriptedRemoteConfigService { Served = example });

        rig.RunUntil(() => rig.FetchesDone == 1);

        Assert.Equal(
            ["ads_interval", "banner_enable", "first_startapp_enable", "fullads_enable", "level_no_ads", "startapp_enable", "taichi_threshold", "time_load_startapp"],
            example.Keys.Order(StringComparer.Ordinal));
        // Stored values must equal the file's, so a fraction on a whole-number key would fail, as
        // it would be truncated: 2.9 would be stored as 2.
        Assert.All(example, pair => Assert.Equal(pair.Value, Stored(pair.Key), 6));
        Assert.DoesNotContain(rig.Logged.Messages, m => m.StartsWith("Remote value ", StringComparison.Ordinal));
    }

    /// <summary>The last fetch left a cache that differs from every default.</summary>
    internal static void Cached(PrefsStore store)
    {
        // The numbers are picked to tell the sources apart: time_load_startapp is 9 in this cache,
        // 6 as the cache default and 7 as the field's initial value.
        store.SetInt("ads_interval", 45);
        store.SetInt("time_load_startapp", 9);
        store.SetFloat("taichi_threshold", 0.25f);
    }

    private static double Field(RemoteConfigControl control, string key) => key switch
    {
        "fullads_enable" => control.fullads_enable,
        "banner_enable" => control.banner_enable,
        "time_load_startapp" => control.time_load_startapp,
        "ads_interval" => control.ads_interval,
        "level_no_ads" => control.level_no_ads,
        "taichi_threshold" => control.taichi_threshold,
        _ => throw new ArgumentException(key),
    };

    /// <summary>
    /// taichi_threshold is read as a float and the other keys as ints. The fallbacks NaN and
    /// int.MinValue match no expected value, so a key that was never stored fails the comparison.
    /// </summary>
    private static double Stored(string key) =>
        key == "taichi_threshold" ? PrefsStore.Current.GetFloat(key, float.NaN) : PrefsStore.Current.GetInt(key, int.MinValue);
}
