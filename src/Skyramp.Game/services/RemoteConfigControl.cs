using System.Globalization;
using Skyramp.Game.Analytics;
using Skyramp.Game.Core;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Services;
using Skyramp.Platform.Services.Remote;

namespace Skyramp.Game.Services;

/// <summary>
/// The remotely tunable ad policy, read by the ad manager and the boot sequence. Fields hold their
/// initial values until the cache is loaded; once the service is found available the cache is
/// loaded, offered as the service's defaults, and one fetch is made for the run. Every step after
/// an asynchronous call continues on the game thread.
/// </summary>
public sealed class RemoteConfigControl : Singleton<RemoteConfigControl>
{
#pragma warning disable SA1307, SA1401, CA1051 // read and written as fields by the ad flow, under their remote names
    public int fullads_enable = 1;
    public int banner_enable = 1;
    public int startapp_enable = 1;
    public int first_startapp_enable;
    public int time_load_startapp = 7;
    public int ads_interval = 20;
    public int level_no_ads = 3;
    public float taichi_threshold = 0.01f;

    /// <summary>A fetch succeeded and its values were applied.</summary>
    public bool isDataFetched;

    /// <summary>Run after every fetch attempt, whatever came of it.</summary>
    public Action? OnFetchDone;
#pragma warning restore SA1307, SA1401, CA1051

    private IRemoteConfigService? _service;

    /// <summary>The live control; made on first use like the other managers.</summary>
    public static RemoteConfigControl instance => Instance;

    /// <summary>The service's dependency status; "other" until the check answers.</summary>
    public RemoteDependencyStatus DependencyStatus { get; private set; } = RemoteDependencyStatus.UnavailableOther;

    /// <summary>Starts the run's remote configuration on the live control: the dependency check, then the set-up and the one fetch.</summary>
    public static void Start(IRemoteConfigService service) => Instance.Begin(service);

    /// <summary>Asks the service to check its dependencies; a second call in the same run is refused, so there is one fetch per run.</summary>
    public void Begin(IRemoteConfigService service)
    {
        if (_service != null)
        {
            Log.Warning("The remote configuration has already started this run; one fetch per run.");
            return;
        }

        _service = service;
        ContinueOnGameThread(service.CheckAndFixDependenciesAsync(), OnDependencies);
    }

    /// <summary>Fields ← cache, with the cache defaults for absent keys.</summary>
    public void LoadData()
    {
        foreach (var setting in RemoteIntSetting.All)
        {
            setting.Set(this, setting.Key.Get());
        }

        taichi_threshold = Keys.TaichiThreshold.Get();
    }

    /// <summary>Cache ← fields.</summary>
    public void SaveData()
    {
        foreach (var setting in RemoteIntSetting.All)
        {
            setting.Key.Set(setting.Get(this));
        }

        Keys.TaichiThreshold.Set(taichi_threshold);
    }

    public void FetchDataAsync()
    {
        Log.Info("Fetching data...");
        ContinueOnGameThread(Service.FetchAsync(TimeSpan.Zero), OnFetched);
    }

    /// <summary>Fields ← the service's values (a value that plainly cannot be the field's keeps the field), then cache and flags.</summary>
    public void RefrectProperties()
    {
        foreach (var setting in RemoteIntSetting.All)
        {
            var value = Service.GetValue(setting.Key.Name);
            if (RemoteValue.TryToInt(value, setting.Minimum, out var whole))
            {
                setting.Set(this, whole);
            }
            else
            {
                Refuse(setting.Key.Name, value, setting.Get(this).ToString(CultureInfo.InvariantCulture));
            }
        }

        var threshold = Service.GetValue(Keys.TaichiThreshold.Name);
        if (RemoteValue.TryToFloat(threshold, out var single))
        {
            taichi_threshold = single;
        }
        else
        {
            Refuse(Keys.TaichiThreshold.Name, threshold, taichi_threshold.ToString(CultureInfo.InvariantCulture));
        }

        GameManager.Instance.loadRemoveConfigSuccess = true;
        SaveData();
        isDataFetched = true;
    }

    private IRemoteConfigService Service => _service ?? throw new InvalidOperationException("The remote configuration has not been started.");

    private static void Refuse(string key, double value, string kept) =>
        Log.Warning($"Remote value {value.ToString(CultureInfo.InvariantCulture)} for \"{key}\" is not usable; {kept} stays.");

    private void OnDependencies(Task<RemoteDependencyStatus> check)
    {
        if (check.IsCompletedSuccessfully)
        {
            DependencyStatus = check.Result;
        }

        if (DependencyStatus != RemoteDependencyStatus.Available)
        {
            Log.Error($"Could not resolve all RemoteConfig dependencies: {DependencyStatus}");
            return;
        }

        SetUp();
        GameManager.Instance.analyticsIsReady = true;
        TrackerController.Instance.analyticsIsReady = true;
    }

    private void SetUp()
    {
        LoadData();
        var defaults = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var setting in RemoteIntSetting.All)
        {
            defaults[setting.Key.Name] = setting.Get(this);
        }

        defaults[Keys.TaichiThreshold.Name] = taichi_threshold;
        // Not waited for: the fetch that follows does not depend on it.
        _ = Service.SetDefaultsAsync(defaults);
        Log.Info("RemoteConfig configured and ready!");
        FetchDataAsync();
    }

    private void OnFetched(Task fetch)
    {
        if (fetch.IsCanceled)
        {
            Log.Info("Fetch canceled.");
        }
        else if (fetch.IsFaulted)
        {
            Log.Warning("Fetch encountered an error.");
            Log.Warning(fetch.Exception.GetBaseException().Message);
        }
        else
        {
            Log.Info("Fetch completed successfully!");
        }

        var info = Service.Info;
        switch (info.LastFetchStatus)
        {
            case RemoteFetchStatus.Pending:
                Log.Info("Latest Fetch call still pending.");
                break;
            case RemoteFetchStatus.Failure when info.LastFetchFailureReason == RemoteFetchFailureReason.Throttled:
                Log.Warning("Fetch throttled until " + info.ThrottledEndTime.ToString(CultureInfo.InvariantCulture));
                break;
            case RemoteFetchStatus.Failure:
                Log.Warning("Fetch failed for unknown reason");
                break;
            default:
                // The values are read once activation is done, so they are the fetched ones.
                ContinueOnGameThread(Service.ActivateAsync(), activation => OnActivated(activation, info.FetchTime));
                return;
        }

        OnFetchDone?.Invoke();
    }

    private void OnActivated(Task activation, DateTime fetchTime)
    {
        if (activation.IsCompletedSuccessfully)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "Remote data loaded and ready (last fetch time {0}).", fetchTime));
            RefrectProperties();
        }
        else
        {
            Log.Warning($"The fetched remote values could not be activated; the cached ones stay. {activation.Exception?.GetBaseException().Message}");
        }

        OnFetchDone?.Invoke();
    }

    private void ContinueOnGameThread<TTask>(TTask task, Action<TTask> then)
        where TTask : Task
    {
        var gameThread = GameThread.Of(Engine);
        task.ContinueWith(
            _ => gameThread.Post(() =>
            {
                // A control destroyed meanwhile (its engine torn down) takes no more steps.
                if (!SceneObject.IsDestroyed)
                {
                    then(task);
                }
            }),
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.Default);
    }
}
