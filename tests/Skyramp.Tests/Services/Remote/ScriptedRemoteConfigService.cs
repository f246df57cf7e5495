using Skyramp.Platform.Services.Remote;

namespace Skyramp.Tests.Services.Remote;

/// <summary>A remote configuration service whose answers the test writes: the dependency status, the fetch's outcome, what it brings, and an activation the test may hold.</summary>
internal sealed class ScriptedRemoteConfigService : IRemoteConfigService
{
    private readonly Dictionary<string, double> _active = new();
    private Dictionary<string, double> _defaults = new();

    public RemoteDependencyStatus Dependencies { get; init; } = RemoteDependencyStatus.Available;

    /// <summary>What a successful fetch brings; null: the fetch ends as <see cref="Outcome"/> with <see cref="InfoAfterFailure"/>.</summary>
    public Dictionary<string, double>? Served { get; init; }

    public Func<Task> Outcome { get; init; } = () => Task.FromException(new RemoteFetchException("scripted failure"));

    public RemoteFetchInfo InfoAfterFailure { get; init; } = new(RemoteFetchStatus.Failure, RemoteFetchFailureReason.Error, DateTime.MinValue, DateTime.MinValue);

    /// <summary>Set: activation waits until the test completes it.</summary>
    public TaskCompletionSource? HeldActivation { get; init; }

    public int Fetches { get; private set; }

    public RemoteFetchInfo Info { get; private set; } = new(RemoteFetchStatus.Success, RemoteFetchFailureReason.Invalid, DateTime.MinValue, DateTime.MinValue);

    public Task<RemoteDependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(Dependencies);

    public Task SetDefaultsAsync(IReadOnlyDictionary<string, double> defaults)
    {
        _defaults = new Dictionary<string, double>(defaults);
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        Fetches++;
        if (Served == null)
        {
            Info = InfoAfterFailure;
            return Outcome();
        }

        Info = new RemoteFetchInfo(RemoteFetchStatus.Success, RemoteFetchFailureReason.Invalid, DateTime.MinValue, new DateTime(2026, 12, 25, 12, 0, 0, DateTimeKind.Utc));
        return Task.CompletedTask;
    }

    public async Task<bool> ActivateAsync()
    {
        if (HeldActivation != null)
        {
            await HeldActivation.Task;
        }

        foreach (var (key, value) in Served ?? [])
        {
            _active[key] = value;
        }

        return true;
    }

    public double GetValue(string key) =>
        _active.TryGetValue(key, out var value) ? value : _defaults.GetValueOrDefault(key);
}
