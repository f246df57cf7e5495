/*
 * Fetches a table of numbers over HTTP in two stages, so a new answer takes effect only when the
 * caller asks for it. FetchAsync decides under the lock whether a request is due, then
 * FetchFromServerAsync downloads, caps and parses the answer on the thread pool and parks it in
 * _fetched. ActivateAsync later moves that table into _active, which GetValue reads before the
 * defaults. Failures surface as a faulted task carrying a RemoteFetchException, with the reason
 * kept in Info. The usual order is SetDefaultsAsync, FetchAsync, ActivateAsync, then GetValue.
 */
using System.Net;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Services.Remote;

/// <summary>
/// Remote configuration from an HTTP(S) address answering GET with a JSON object of key → number.
/// Everything a fetch does runs off the caller's thread, bounded by a timeout and a size cap read
/// as the body arrives; a failed fetch changes no value. No address: every fetch fails at once.
/// </summary>
public sealed class HttpRemoteConfigService : IRemoteConfigService, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(4);

    public const int DefaultMaxAnswerBytes = 64 * 1024;

    /// <summary>
    /// Null when the address was missing or refused by WebAddress.Problem; FetchAsync then fails
    /// without sending anything.
    /// </summary>
    private readonly Uri? _address;
    private readonly TimeSpan _timeout;
    private readonly int _maxAnswerBytes;
    /// <summary>
    /// The client's own timeout is switched off because each fetch brings a deadline token that
    /// covers both the headers and the body.
    /// </summary>
    private readonly HttpClient _client = new() { Timeout = Timeout.InfiniteTimeSpan };
    /// <summary>
    /// Guards _defaults, _active, _fetched and _info, which callers and pool threads both touch. It
    /// is never held across an await.
    /// </summary>
    private readonly Lock _gate = new();
    private Dictionary<string, double> _defaults = new();
    private Dictionary<string, double> _active = new();
    /// <summary>
    /// The last parsed answer not yet activated; null when there is none waiting.
    /// </summary>
    private Dictionary<string, double>? _fetched;
    /// <summary>
    /// Starts as Success with no fetch time. FetchAsync checks for DateTime.MinValue, so this
    /// initial state does not pass for a kept fetch.
    /// </summary>
    private RemoteFetchInfo _info = new(RemoteFetchStatus.Success, RemoteFetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);

    /// <param name="address">Absolute http(s) address; null or empty means none.</param>
    public HttpRemoteConfigService(string? address, TimeSpan? timeout = null, int maxAnswerBytes = DefaultMaxAnswerBytes)
    {
        if (!string.IsNullOrEmpty(address))
        {
            if (WebAddress.Problem(address) is { } problem)
            {
                Log.Warning($"The remote configuration address '{WebAddress.Printable(address)}' {problem}; fetches will fail.");
            }
            else
            {
                _address = new Uri(address);
            }
        }

        _timeout = timeout ?? DefaultTimeout;
        _maxAnswerBytes = maxAnswerBytes;
    }

    public RemoteFetchInfo Info
    {
        get
        {
            lock (_gate)
            {
                return _info;
            }
        }
    }

    // Nothing to install or repair: without an address the service still stands, its fetches fail.
    public Task<RemoteDependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(RemoteDependencyStatus.Available);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, double> defaults)
    {
        lock (_gate)
        {
            _defaults = new Dictionary<string, double>(defaults, StringComparer.Ordinal);
        }

        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        var now = DateTime.UtcNow;
        lock (_gate)
        {
            // Only a successful fetch counts as kept. With an expiration of one hour, an answer 59
            // minutes old completes the call at once and one 60 minutes old is asked for again.
            if (_info.LastFetchStatus == RemoteFetchStatus.Success && _info.FetchTime != DateTime.MinValue && now - _info.FetchTime < cacheExpiration)
            {
                return Task.CompletedTask;
            }

            if (_address == null)
            {
                return Fail(RemoteFetchFailureReason.Error, "No remote configuration address is set; the cached values stay.");
            }

            // A throttled client does not ask again before the server said it may.
            if (_info.LastFetchStatus == RemoteFetchStatus.Failure && _info.LastFetchFailureReason == RemoteFetchFailureReason.Throttled && now < _info.ThrottledEndTime)
            {
                // Recording Throttled again leaves ThrottledEndTime as it was, so further calls
                // before that time are refused too.
                return Fail(RemoteFetchFailureReason.Throttled, $"The server asked to wait until {_info.ThrottledEndTime:u}.");
            }

            // Pending is set before the work starts, because Failed records an error only while it
            // still finds that status.
            _info = _info with { LastFetchStatus = RemoteFetchStatus.Pending };
        }

        // Task.Run keeps even the synchronous start of the request off the caller's thread.
        return Task.Run(() => FetchFromServerAsync(_address));
    }

    public Task<bool> ActivateAsync()
    {
        lock (_gate)
        {
            if (_fetched == null)
            {
                return Task.FromResult(false);
            }

            // Equal counts plus every fetched pair found unchanged in _active mean the tables are
            // the same. From {a: 1} to {b: 1} the counts match, but b is not found, so the result
            // is true.
            var changed = _fetched.Count != _active.Count || _fetched.Any(pair => !_active.TryGetValue(pair.Key, out var old) || !old.Equals(pair.Value));
            _active = _fetched;
            // Cleared so that a second activation without a new fetch returns false.
            _fetched = null;
            return Task.FromResult(changed);
        }
    }

    public double GetValue(string key)
    {
        lock (_gate)
        {
            // Activation replaces the whole table, so a key absent from the newest answer falls
            // back to its default, not to the value of an earlier answer.
            return _active.TryGetValue(key, out var value) ? value
                : _defaults.TryGetValue(key, out var fallback) ? fallback
                : 0;
        }
    }

    public void Dispose() => _client.Dispose();

    private async Task FetchFromServerAsync(Uri address)
    {
        using var deadline = new CancellationTokenSource(_timeout);
        Dictionary<string, double> values;
        try
        {
            // Returning once the headers are in leaves the body unread, which lets ReadCappedAsync
            // stop an oversized one early.
            using var response = await _client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            if (response.StatusCode == HttpStatusCode.TooManyRequests)
            {
                var end = RetryAfter.EndTime(response.Headers.RetryAfter, DateTime.UtcNow);
                lock (_gate)
                {
                    // Stored before the throw: the catch below calls Failed, which finds the
                    // status no longer Pending and so keeps Throttled and its end time.
                    _info = _info with { LastFetchStatus = RemoteFetchStatus.Failure, LastFetchFailureReason = RemoteFetchFailureReason.Throttled, ThrottledEndTime = end };
                }

                throw new RemoteFetchException($"The server is throttling fetches until {end:u}.");
            }

            if (!response.IsSuccessStatusCode)
            {
                throw new RemoteFetchException($"The server answered HTTP {(int)response.StatusCode} {response.ReasonPhrase}.");
            }

            var body = await ReadCappedAsync(response.Content, deadline.Token).ConfigureAwait(false);
            values = RemoteConfigAnswer.Parse(body);
        }
        catch (OperationCanceledException) when (deadline.IsCancellationRequested)
        {
            // The filter takes only a cancellation that comes with an expired deadline; it is
            // reported as a missing answer.
            throw Failed($"No answer from {address} within {_timeout.TotalSeconds:0.#} s.");
        }
        catch (HttpRequestException e)
        {
            throw Failed($"{address} cannot be reached ({e.Message}).");
        }
        catch (IOException e)
        {
            throw Failed($"The answer from {address} broke off ({e.Message}).");
        }
        catch (RemoteFetchException e)
        {
            throw Failed(e.Message);
        }

        lock (_gate)
        {
            // Reached only after the whole answer parsed. The values in force stay until
            // ActivateAsync.
            _fetched = values;
            _info = _info with { LastFetchStatus = RemoteFetchStatus.Success, FetchTime = DateTime.UtcNow };
        }
    }

    private async Task<byte[]> ReadCappedAsync(HttpContent content, CancellationToken cancel)
    {
        // With no announced length the comparison with null is false, and the count kept while
        // reading enforces the cap instead.
        if (content.Headers.ContentLength > _maxAnswerBytes)
        {
            throw new RemoteFetchException($"The answer is larger than {_maxAnswerBytes} bytes ({content.Headers.ContentLength} announced).");
        }

        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        // One byte past the cap tells an answer that fits exactly from one that does not.
        var buffer = new byte[_maxAnswerBytes + 1];
        var length = 0;
        int read;
        // At the top of the loop length is at most the cap, so the buffer has at least one free
        // byte and a read of 0 can only mean the end of the body.
        while ((read = await stream.ReadAsync(buffer.AsMemory(length), cancel).ConfigureAwait(false)) > 0)
        {
            length += read;
            if (length > _maxAnswerBytes)
            {
                throw new RemoteFetchException($"The answer is larger than {_maxAnswerBytes} bytes.");
            }
        }

        return buffer[..length];
    }

    /// <summary>Records a failure that is not throttling (throttling was recorded with its end) and gives the exception to throw.</summary>
    private RemoteFetchException Failed(string message)
    {
        lock (_gate)
        {
            if (_info.LastFetchStatus == RemoteFetchStatus.Pending)
            {
                _info = _info with { LastFetchStatus = RemoteFetchStatus.Failure, LastFetchFailureReason = RemoteFetchFailureReason.Error };
            }
        }

        return new RemoteFetchException(message);
    }

    /// <summary>
    /// Called by FetchAsync with _gate held, hence no lock here. The failure comes back as a
    /// faulted task, so a caller sees it on awaiting, as with a failed download.
    /// </summary>
    private Task Fail(RemoteFetchFailureReason reason, string message)
    {
        _info = _info with { LastFetchStatus = RemoteFetchStatus.Failure, LastFetchFailureReason = reason };
        return Task.FromException(new RemoteFetchException(message));
    }
}
