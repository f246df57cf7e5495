/*
 * Runs RemoteConfigControl together with the real HttpRemoteConfigService and a loopback server,
 * from the socket up to the game's fields and cache. A test starts the control on the rig, runs
 * frames until the fetch is reported done, and checks fields, stored keys and log. The cases cover
 * no network, bad answers, a good answer across a scene load, and a stalling server, during which
 * frames must keep running.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Skyramp.Game.Core;
using Skyramp.Game.Services;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services.Remote;
using Xunit.Abstractions;

namespace Skyramp.Tests.Services.Remote;

[Collection(SharedState.Name)]
public sealed class RemoteConfigOverHttpTests(ITestOutputHelper output)
{
    private static readonly TimeSpan ShortTimeout = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Without an address the service fails on its own; with one, the connection to a closed port
    /// is refused. Both must end the same way.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutANetworkTheFieldsTakeTheCacheDefaultsAndNothingIsStored(bool addressSet)
    {
        using var rig = new RemoteConfigRig();
        using var service = new HttpRemoteConfigService(addressSet ? $"http://127.0.0.1:{ClosedPort()}/remote-config.json" : null, ShortTimeout);
        rig.Start(service);

        rig.RunUntil(() => rig.FetchesDone == 1);

        // The control still reads the cache, which is empty here, so each key gives its default.
        // time_load_startapp shows it: 6 is the cache default, while the field itself starts at 7.
        Assert.Equal((1, 1, 1, 0, 6, 20, 3, 0.01f), (rig.Control.fullads_enable, rig.Control.banner_enable, rig.Control.startapp_enable, rig.Control.first_startapp_enable, rig.Control.time_load_startapp, rig.Control.ads_interval, rig.Control.level_no_ads, rig.Control.taichi_threshold));
        // Reading a default must not write it, or a later change of the default would never reach
        // this player.
        Assert.False(Keys.TimeLoadStartApp.Exists());
        Assert.Equal("Fetch failed for unknown reason", rig.Logged.Messages.Last());
        Assert.False(rig.Control.isDataFetched);
    }

    /// <summary>
    /// The third column is text that some log line must contain. The services here use the default
    /// cap of 65536 bytes, which 70,000 digits exceed. The 1e12 row differs from the rest: the
    /// fetch itself succeeds and the control refuses the single value, printing it in full.
    /// </summary>
    public static TheoryData<string, HttpAnswer, string> BadAnswers() => new()
    {
        { "slower than the timeout", HttpAnswer.Json("{\"ads_interval\": 30}") with { Stall = TimeSpan.FromSeconds(3) }, "No answer from" },
        { "larger than the cap", HttpAnswer.Json("{\"ads_interval\": 30, \"pad\": " + new string('1', 70_000) + "}") with { AnnounceLength = false }, "larger than 65536 bytes" },
        { "malformed", HttpAnswer.Json("{\"ads_interval\" 30}"), "not JSON" },
        { "a string for a number", HttpAnswer.Json("{\"ads_interval\": \"30\"}"), "not a number" },
        { "NaN", HttpAnswer.Json("{\"ads_interval\": NaN}"), "not JSON" },
        { "1e12", HttpAnswer.Json("{\"ads_interval\": 1e12}"), "Remote value 1000000000000 for \"ads_interval\" is not usable; 45 stays." },
        { "HTTP 500", new HttpAnswer(500, "{}"), "HTTP 500" },
        { "HTTP 429", new HttpAnswer(429, "", "Retry-After: 120\r\n"), "Fetch throttled until " },
    };

    [Theory]
    [MemberData(nameof(BadAnswers))]
    public void ABadAnswerLeavesTheCachedValuesAndSaysWhy(string what, HttpAnswer answer, string line)
    {
        using var server = new LocalHttpServer(answer);
        using var rig = new RemoteConfigRig(RemoteConfigControlTests.Cached);
        using var service = new HttpRemoteConfigService(server.Address, ShortTimeout);
        rig.Start(service);

        rig.RunUntil(() => rig.FetchesDone == 1);

        Assert.True(45 == rig.Control.ads_interval, what);
        // The cache is checked as well as the field, since a bad value stored now would come back
        // at the next start.
        Assert.Equal(45, Keys.AdsInterval.Get());
        Assert.Contains(rig.Logged.Messages, m => m.StartsWith(line, StringComparison.Ordinal) || m.Contains(line, StringComparison.Ordinal));
    }

    [Fact]
    public void ServedValuesAreAppliedAndCachedAndTheRunFetchesOnceAcrossSceneLoads()
    {
        using var server = new LocalHttpServer(HttpAnswer.Json("{\"ads_interval\": 30, \"fullads_enable\": 0, \"taichi_threshold\": 0.05}"));
        using var rig = new RemoteConfigRig(RemoteConfigControlTests.Cached);
        using var service = new HttpRemoteConfigService(server.Address, ShortTimeout);
        // An empty scene is enough, as only the change of scene matters.
        rig.Engine.Scenes.Register("Other", e => new SceneObject("Empty", e));
        rig.Start(service);
        rig.RunUntil(() => rig.FetchesDone == 1);

        // Leaves the first scene and starts the control again, as a game that returns to its
        // loading code would. The server's count of 1 proves that no second request went out.
        rig.Engine.Scenes.Load("Other");
        rig.RunFrames(2);
        RemoteConfigControl.Start(service);
        rig.RunFrames(10);

        // The answer has no time_load_startapp, so that field keeps the cached 9 while the three
        // served keys change.
        Assert.Equal((30, 0, 0.05f, 9), (rig.Control.ads_interval, rig.Control.fullads_enable, rig.Control.taichi_threshold, rig.Control.time_load_startapp));
        Assert.Equal((30, 0, 0.05f), (Keys.AdsInterval.Get(), Keys.FullAdsEnable.Get(), Keys.TaichiThreshold.Get()));
        Assert.Equal((1, 1), (server.Requests, rig.FetchesDone));
        Assert.True(GameManager.Instance.loadRemoveConfigSuccess);
    }

    [Fact]
    public void NoFrameWaitsForAServerThatStalls()
    {
        using var server = new LocalHttpServer(HttpAnswer.Json("{\"ads_interval\": 30}") with { Stall = TimeSpan.FromSeconds(5) });
        using var rig = new RemoteConfigRig(RemoteConfigControlTests.Cached);
        // The 2-second timeout is shorter than the 5-second stall, so the fetch ends by timing out
        // and the loop below spans the whole wait.
        using var service = new HttpRemoteConfigService(server.Address, TimeSpan.FromSeconds(2));
        // The engine's own first frames are warmed up, so only the fetch's share is measured.
        rig.RunFrames(30);
        rig.Start(service);

        var longest = TimeSpan.Zero;
        var frame = new Stopwatch();
        // Ends the loop after 10 seconds if the fetch never reports done; the assertion on
        // FetchesDone then fails instead of the test hanging.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (rig.FetchesDone == 0 && DateTime.UtcNow < deadline)
        {
            frame.Restart();
            rig.Engine.Tick(1 / 60f);
            // Keeps the slowest tick. The clock restarts before each tick and is read before the
            // sleep, so the 5 ms pause is not measured.
            longest = frame.Elapsed > longest ? frame.Elapsed : longest;
            Thread.Sleep(5);
        }

        Assert.Equal((1, 1), (rig.FetchesDone, server.Requests));
        Assert.Equal(45, rig.Control.ads_interval);
        output.WriteLine($"longest frame while the server stalled: {longest.TotalMilliseconds:0.00} ms");
        // A tick that waited for the server would take up to the 2-second timeout, a hundred times
        // this limit, so 20 ms separates the two clearly while leaving room for ordinary
        // variation.
        Assert.True(longest < TimeSpan.FromMilliseconds(20), $"the longest frame took {longest.TotalMilliseconds:0.0} ms");
    }

    /// <summary>A port nothing listens on: taken from the system, then let go.</summary>
    private static int ClosedPort()
    {
        // Listening on port 0 makes the system assign a number; after Stop a connection to it is
        // refused at once, with no outside host involved.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
