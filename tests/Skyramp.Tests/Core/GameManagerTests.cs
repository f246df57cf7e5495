using Skyramp.Game.Core;
using Skyramp.Platform.App;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.Core;

[Collection(SharedState.Name)]
public class GameManagerTests : HostStateTest
{
    [Fact]
    public void PlayTimeAddsWholeSecondsSinceTheLastSaveOnPauseAndQuit()
    {
        var session = new GameSessionFixture(store => store.SetInt("time_play", 100));
        session.Load("Boot");
        var manager = GameManager.Instance;
        var properties = new List<(string, string)>();
        manager.UserPropertySink = (name, value) => properties.Add((name, value));
        // Play time is real time: slow motion and the pause screen do not shorten it.
        session.Engine.Clock.TimeScale = 0.5f;

        session.Frames(25);
        session.Engine.SetAppPaused(true);
        session.Engine.SetAppPaused(false);
        Assert.Equal(102, PrefsStore.Current.GetInt("time_play"));

        // Two pauses within one second: the first lands in the same whole second, the second just past it.
        session.Frames(4);
        session.Engine.SetAppPaused(true);
        Assert.Equal(102, PrefsStore.Current.GetInt("time_play"));
        session.Frames(2);
        session.Engine.SetAppPaused(true);
        Assert.Equal(103, PrefsStore.Current.GetInt("time_play"));

        session.Frames(19);
        session.Engine.NotifyAppQuit();

        Assert.Equal(105, PrefsStore.Current.GetInt("time_play"));
        Assert.Equal(105, manager.timePlay);
        Assert.Equal(5, manager.startTimePlay);
        Assert.Equal(("time_play", "105"), properties[^1]);
        Assert.Equal(new[] { "102", "102", "103", "105" }, properties.Select(p => p.Item2));
    }

    [Fact]
    public void AnalyticsEventsAreDroppedUntilTheServiceIsReady()
    {
        new GameSessionFixture().Load("Boot");
        var manager = GameManager.Instance;
        var events = new List<string>();
        manager.AnalyticsEventSink = events.Add;

        manager.LogEventAnalytics("early");
        manager.analyticsIsReady = true;
        manager.LogEventAnalytics("fs1_total_session_2");

        Assert.Equal(new[] { "fs1_total_session_2" }, events);
    }

    [Fact]
    public void TheBootScenesManagerCountsItsCataloguesAndOutlivesSceneLoads()
    {
        var session = new GameSessionFixture();
        session.Engine.Scenes.Register("Boot", e =>
        {
            var lists = new SceneObject("Catalogue", e);
            new SceneObject("GameManager", e).AddBehaviour(new GameManager
            {
                listCarMenu = { lists, lists, lists },
                listCharacterMenu = { lists, lists },
            });
        });
        session.AddScene("Menu");
        session.Engine.Scenes.Load("Boot");
        var manager = GameManager.Instance;
        Application.TargetFrameRate = 60;

        manager.LoadScene("Menu");

        Assert.Equal("Menu", session.Engine.Scenes.ActiveScene);
        Assert.Same(manager, GameManager.Instance);
        Assert.False(manager.SceneObject.IsDestroyed);
        Assert.Equal((3, 2), (manager.maxCar, manager.maxCharacter));
        Assert.Null(session.Engine.Find("GameManager (Singleton)"));
    }

    [Fact]
    public void OnCreationTheFrameRateIsFifty()
    {
        new GameSessionFixture();
        Application.TargetFrameRate = 60;

        _ = GameManager.Instance;

        Assert.Equal(50, Application.TargetFrameRate);
    }
}
