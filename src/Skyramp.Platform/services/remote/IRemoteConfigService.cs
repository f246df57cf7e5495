namespace Skyramp.Platform.Services.Remote;

/// <summary>
/// The remote configuration service: defaults, a fetch from the server, activation, and values by
/// key. Its tasks may complete on any thread; callers continue on the game thread themselves.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>What the last fetch did, with the throttling end and the last fetch time.</summary>
    RemoteFetchInfo Info { get; }

    Task<RemoteDependencyStatus> CheckAndFixDependenciesAsync();

    Task SetDefaultsAsync(IReadOnlyDictionary<string, double> defaults);

    /// <summary>Asks the server, unless a fetch younger than <paramref name="cacheExpiration"/> is kept.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values the ones read; true when anything changed.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value of the key, else its default, else 0.</summary>
    double GetValue(string key);
}

public enum RemoteDependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdateRequired,
    UnavailableUpdating,
    UnavailableOther,
}

public enum RemoteFetchStatus
{
    Success,
    Failure,
    Pending,
}

public enum RemoteFetchFailureReason
{
    Invalid,
    Throttled,
    Error,
}

public sealed record RemoteFetchInfo(RemoteFetchStatus LastFetchStatus, RemoteFetchFailureReason LastFetchFailureReason, DateTime ThrottledEndTime, DateTime FetchTime);
