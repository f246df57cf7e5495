/*
 * Tests HttpRemoteConfigService against a real socket: a LocalHttpServer gives one prepared
 * answer, and the service is asked to fetch, activate and read values. The order matters, since
 * fetched values take effect only after ActivateAsync, and until then the defaults are read.
 * Failed fetches throw RemoteFetchException and also leave their outcome in Info, so the tests
 * check both.
 */
using Skyramp.Platform.Services.Remote;

namespace Skyramp.Tests.Services.Remote;

public sealed class HttpRemoteConfigServiceTests
{
    /// <summary>
    /// Has to stay below the 3-second stall in the table, so that the timeout ends the fetch and
    /// not the server's answer.
    /// </summary>
    private static readonly TimeSpan ShortTimeout = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Each row holds a label, the server's answer and a piece of the expected message. The padding
    /// of 300 digits breaks the 256-byte cap twice, with and without a Content-Length, because the
    /// cap must also hold when the size is not told ahead. 1e999 is valid JSON but exceeds the
    /// largest double, about 1.8e308.
    /// </summary>
    public static TheoryData<string, HttpAnswer, string> RefusedAnswers() => new()
    {
        { "slower than the timeout", HttpAnswer.Json("{\"ads_interval\": 30}") with { Stall = TimeSpan.FromSeconds(3) }, "No answer" },
        { "over the cap, announced", HttpAnswer.Json("{\"ads_interval\": 30, \"pad\": " + new string('1', 300) + "}"), "larger than 256 bytes" },
        { "over the cap, unannounced", HttpAnswer.Json("{\"ads_interval\": 30, \"pad\": " + new string('1', 300) + "}") with { AnnounceLength = false }, "larger than 256 bytes" },
        { "malformed", HttpAnswer.Json("{\"ads_interval\": 30,"), "not JSON" },
        { "NaN literal", HttpAnswer.Json("{\"ads_interval\": NaN}"), "not JSON" },
        { "string for a number", HttpAnswer.Json("{\"ads_interval\": \"30\"}"), "\"ads_interval\" is a string, not a number" },
        { "beyond a double", HttpAnswer.Json("{\"ads_interval\": 1e999}"), "not a number a double holds" },
        { "an array", HttpAnswer.Json("[30]"), "not an object" },
        { "HTTP 500", new HttpAnswer(500, "oops"), "HTTP 500" },
        { "HTTP 404", new HttpAnswer(404, ""), "HTTP 404" },
    };

    [Theory]
    [MemberData(nameof(RefusedAnswers))]
    public async Task AnAnswerThatIsNotAnObjectOfNumbersFailsAsAnErrorAndChangesNoValue(string what, HttpAnswer answer, string reason)
    {
        using var server = new LocalHttpServer(answer);
        using var service = new HttpRemoteConfigService(server.Address, ShortTimeout, maxAnswerBytes: 256);
        await service.SetDefaultsAsync(new Dictionary<string, double> { ["ads_interval"] = 45 });

        var failure = await Assert.ThrowsAsync<RemoteFetchException>(() => service.FetchAsync(TimeSpan.Zero));
        // Activating after the failure shows that nothing of the refused answer was kept: even
        // with "ads_interval": 30 in the body, the default 45 is still read.
        await service.ActivateAsync();

        Assert.Contains(reason, failure.Message, StringComparison.Ordinal);
        Assert.Equal((RemoteFetchStatus.Failure, RemoteFetchFailureReason.Error), (service.Info.LastFetchStatus, service.Info.LastFetchFailureReason));
        // The label is passed as the assertion's message so that a failure names its row.
        Assert.True(45 == service.GetValue("ads_interval"), what);
    }

    [Fact]
    public async Task FetchedValuesAreReadOnlyOnceActivatedAndAbsentKeysFallBackToTheDefaultsThenZero()
    {
        using var server = new LocalHttpServer(HttpAnswer.Json("{\"ads_interval\": 30.5, \"time_load_startapp\": -2}"));
        using var service = new HttpRemoteConfigService(server.Address, ShortTimeout);
        await service.SetDefaultsAsync(new Dictionary<string, double> { ["ads_interval"] = 45, ["level_no_ads"] = 3 });

        await service.FetchAsync(TimeSpan.Zero);
        // The answer with 30.5 has arrived, but the default still counts until activation.
        Assert.Equal(45, service.GetValue("ads_interval"));
        Assert.True(await service.ActivateAsync());

        Assert.Equal(RemoteFetchStatus.Success, service.Info.LastFetchStatus);
        Assert.InRange(service.Info.FetchTime, DateTime.UtcNow.AddMinutes(-1), DateTime.UtcNow);
        // One key for each source: 30.5 and -2 come from the answer, 3 from the defaults because
        // the answer lacks it, and "unknown" is in neither and gives 0.
        Assert.Equal([30.5, -2, 3, 0], new[] { "ads_interval", "time_load_startapp", "level_no_ads", "unknown" }.Select(service.GetValue));
    }

    /// <summary>
    /// The server's Retry-After sets the wait; without that header it is 60 seconds.
    /// </summary>
    [Theory]
    [InlineData("Retry-After: 120\r\n", 120)]
    [InlineData("", 60)]
    public async Task TooManyRequestsIsThrottlingUntilTheRetryTimeAndNoRequestIsSentBeforeIt(string header, int seconds)
    {
        using var server = new LocalHttpServer(new HttpAnswer(429, "", header));
        using var service = new HttpRemoteConfigService(server.Address, ShortTimeout);

        // Taken before the request, so it bounds the end time from below: with 120 seconds the end
        // lies between asked + 119 and now + 121.
        var asked = DateTime.UtcNow;
        await Assert.ThrowsAsync<RemoteFetchException>(() => service.FetchAsync(TimeSpan.Zero));
        var again = await Assert.ThrowsAsync<RemoteFetchException>(() => service.FetchAsync(TimeSpan.Zero));

        Assert.Equal((RemoteFetchStatus.Failure, RemoteFetchFailureReason.Throttled), (service.Info.LastFetchStatus, service.Info.LastFetchFailureReason));
        Assert.InRange(service.Info.ThrottledEndTime, asked.AddSeconds(seconds - 1), DateTime.UtcNow.AddSeconds(seconds + 1));
        Assert.Contains("wait until", again.Message, StringComparison.Ordinal);
        // The second fetch failed without touching the network; otherwise the server would have
        // counted 2.
        Assert.Equal(1, server.Requests);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("ftp://127.0.0.1/remote-config.json")]
    public async Task WithoutAnHttpAddressTheServiceIsAvailableAndEveryFetchFailsAtOnce(string? address)
    {
        using var service = new HttpRemoteConfigService(address);

        Assert.Equal(RemoteDependencyStatus.Available, await service.CheckAndFixDependenciesAsync());
        var fetch = service.FetchAsync(TimeSpan.Zero);

        // The task is checked without awaiting it, which shows that the failure is there as soon
        // as the call returns.
        Assert.True(fetch.IsFaulted);
        Assert.Equal((RemoteFetchStatus.Failure, RemoteFetchFailureReason.Error), (service.Info.LastFetchStatus, service.Info.LastFetchFailureReason));
    }
}
