using Skyramp.Game.Analytics;
using Skyramp.Game.Core;
using Skyramp.Game.Services;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services.Remote;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.Services.Remote;

/// <summary>A fresh process with a store holding the given values, an engine, and the remote configuration started on a service.</summary>
internal sealed class RemoteConfigRig : IDisposable
{
    public RemoteConfigRig(Action<PrefsStore>? saved = null)
    {
        GameState.ResetAll();
        saved?.Invoke(PrefsStore.Current);
        Engine = new Engine();
    }

    public Engine Engine { get; }

    public LogCapture Logged { get; } = Log.Capture();

    public RemoteConfigControl Control => RemoteConfigControl.instance;

    public int FetchesDone { get; private set; }

    /// <summary>Both analytics flags, which the control raises together.</summary>
    public (bool Game, bool Tracker) AnalyticsReady => (GameManager.Instance.analyticsIsReady, TrackerController.Instance.analyticsIsReady);

    public void Start(IRemoteConfigService service)
    {
        Control.OnFetchDone = () => FetchesDone++;
        RemoteConfigControl.Start(service);
    }

    /// <summary>Runs frames of 1/60 s, letting the service's threads work between them, until the condition holds or 10 s have passed.</summary>
    public void RunUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < deadline)
        {
            Engine.Tick(1 / 60f);
            Thread.Sleep(2);
        }

        Assert.True(done(), "the remote configuration did not get there within 10 s");
    }

    /// <summary>Runs a few more frames, for anything that should not happen.</summary>
    public void RunFrames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Tick(1 / 60f);
            Thread.Sleep(2);
        }
    }

    public void Dispose()
    {
        Logged.Dispose();
        GameState.ResetAll();
    }
}
