/*
 * Checks HostReachability, which answers from a cached value while a probe runs in the background.
 * The first two tests pass in their own probe delegate, one that blocks and one that counts, so
 * the timeout and the caching can be seen without a network. The last builds the probe from an
 * address and runs it against a real loopback listener. As probes end on other threads, the tests
 * poll with SpinWait, up to Patience.
 */
using System.Net;
using System.Net.Sockets;
using Skyramp.Platform.Services.Network;

namespace Skyramp.Tests.Ads;

public sealed class HostReachabilityTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>A host that does not answer holds only the probe: every read returns the cached answer at once, and the timeout ends the probe.</summary>
    [Fact]
    public async Task AHostThatDoesNotAnswerNeverHoldsTheReader()
    {
        using var answer = new ManualResetEventSlim();
        // The delegate would block for up to 10 s, so only the 0.3 s timeout can end this probe
        // within the test's waits.
        var probe = new HostReachability(
            "silent host",
            _ => Task.Run(() => answer.Wait(Patience)),
            TimeSpan.FromSeconds(0.3),
            TimeSpan.FromHours(1));

        probe.Refresh();
        var read = Task.Run(() => probe.IsReachable);

        // WhenAny returns whichever task ends first; getting the read back proves it finished
        // before the 1 s delay.
        Assert.Same(read, await Task.WhenAny(read, Task.Delay(TimeSpan.FromSeconds(1))));
        Assert.False(await read);
        Assert.True(probe.IsProbing);
        Assert.True(SpinWait.SpinUntil(() => !probe.IsProbing, Patience));
        Assert.False(probe.IsReachable);
        // Frees the pool thread still waiting on the event before the using disposes it.
        answer.Set();
    }

    [Fact]
    public void AnAnswerIsKeptUntilItIsStale()
    {
        var answers = 0;
        var probe = new HostReachability(
            "counting host",
            _ =>
            {
                Interlocked.Increment(ref answers);
                return Task.CompletedTask;
            },
            TimeSpan.FromSeconds(1),
            TimeSpan.FromHours(1));

        // Refresh is not called here: reads alone must lead to the answer, and the first still
        // sees false.
        Assert.False(probe.IsReachable);
        Assert.True(SpinWait.SpinUntil(() => probe.IsReachable, Patience));
        Assert.True(probe.IsReachable);
        // The spin above may read many times, yet the hour-long lifetime allows one probe.
        Assert.Equal(1, Volatile.Read(ref answers));
    }

    /// <summary>The remote address's host, over TCP: a listening port answers, a closed one does not, and no address or a bad one never does.</summary>
    [Theory]
    [InlineData("listening", true)]
    [InlineData("closed", false)]
    [InlineData("none", false)]
    [InlineData("not http", false)]
    public void TheRemoteAddressHostIsProbedOverTcp(string host, bool reachable)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Port 0 lets the system choose a free port, so the number is known only after Start.
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        if (host == "closed")
        {
            // Stopped only after the port is read, which leaves an address where nothing listens.
            listener.Stop();
        }

        var address = host switch
        {
            "none" => null,
            "not http" => $"ftp://127.0.0.1:{port}/config.json",
            _ => $"http://127.0.0.1:{port}/config.json",
        };

        var network = HostReachability.ForAddress(address);

        // Addresses that give some other INetworkReachability have no probe to wait for.
        if (network is HostReachability probe)
        {
            Assert.True(SpinWait.SpinUntil(() => !probe.IsProbing, Patience));
        }

        Assert.Equal(reachable, network.IsReachable);
    }
}
