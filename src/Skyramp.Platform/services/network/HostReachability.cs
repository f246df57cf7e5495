using System.Net.Sockets;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Services.Network;

/// <summary>
/// Whether a host answers a TCP connect, probed on the thread pool and cached, so a reader on the
/// game thread never waits: <see cref="IsReachable"/> gives the last answer (false until the first
/// one) and starts a new probe once that answer is older than the refresh time.
/// </summary>
public sealed class HostReachability : INetworkReachability
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(1.5);

    public static readonly TimeSpan DefaultRefresh = TimeSpan.FromSeconds(10);

    private readonly Func<CancellationToken, Task> _connect;
    private readonly TimeSpan _timeout;
    private readonly TimeSpan _refreshAfter;
    private readonly string _name;
    private volatile bool _reachable;
    private int _probing;
    private long _lastProbeStart = long.MinValue / 2;
    private bool? _lastLogged;

    /// <summary>A probe that counts the host as answering when <paramref name="connect"/> completes within <paramref name="timeout"/>.</summary>
    public HostReachability(string name, Func<CancellationToken, Task> connect, TimeSpan timeout, TimeSpan refreshAfter)
    {
        _name = name;
        _connect = connect;
        _timeout = timeout;
        _refreshAfter = refreshAfter;
    }

    public bool IsReachable
    {
        get
        {
            if (Environment.TickCount64 - Interlocked.Read(ref _lastProbeStart) >= _refreshAfter.TotalMilliseconds)
            {
                Refresh();
            }

            return _reachable;
        }
    }

    /// <summary>A probe has started and not yet answered.</summary>
    public bool IsProbing => Volatile.Read(ref _probing) == 1;

    /// <summary>
    /// The host of an http(s) address (the remote configuration's); none or a bad one gives a network
    /// that never answers, with one log line. The first probe starts at once.
    /// </summary>
    public static INetworkReachability ForAddress(string? address)
    {
        if (string.IsNullOrWhiteSpace(address))
        {
            Log.Info("No remote address is configured: the network counts as unreachable.");
            return new NoNetwork();
        }

        if (WebAddress.Problem(address) is { } problem)
        {
            Log.Warning($"Remote address '{WebAddress.Printable(address)}' {problem}: the network counts as unreachable.");
            return new NoNetwork();
        }

        var uri = new Uri(address);
        var probe = new HostReachability(
            uri.Authority,
            token => ConnectTcp(uri.Host, uri.Port, token),
            DefaultTimeout,
            DefaultRefresh);
        probe.Refresh();
        return probe;
    }

    /// <summary>Starts a probe unless one is running; returns at once.</summary>
    public void Refresh()
    {
        if (Interlocked.Exchange(ref _probing, 1) == 1)
        {
            return;
        }

        Interlocked.Exchange(ref _lastProbeStart, Environment.TickCount64);
        _ = Task.Run(ProbeAsync);
    }

    private static async Task ConnectTcp(string host, int port, CancellationToken token)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(host, port, token).ConfigureAwait(false);
    }

    private async Task ProbeAsync()
    {
        string? failure = null;
        try
        {
            using var timeout = new CancellationTokenSource(_timeout);
            await _connect(timeout.Token).WaitAsync(_timeout).ConfigureAwait(false);
        }
        catch (Exception e) when (e is SocketException or OperationCanceledException or TimeoutException or IOException)
        {
            failure = e is SocketException socket ? socket.SocketErrorCode.ToString() : "no answer in time";
        }

        _reachable = failure == null;
        Report(failure);
        Volatile.Write(ref _probing, 0);
    }

    // One line when the answer changes, not one per probe.
    private void Report(string? failure)
    {
        var reachable = failure == null;
        if (_lastLogged == reachable)
        {
            return;
        }

        _lastLogged = reachable;
        Log.Info(reachable ? $"{_name} answers: the network is reachable." : $"{_name} does not answer ({failure}): the network counts as unreachable.");
    }
}
