/*
 * Exercises GameManager through its static Instance: saving play time, passing on analytics
 * events, surviving scene loads, and limiting car and character numbers to the menus. Each test
 * starts from a GameSessionFixture, which resets the shared state and begins a session on a new
 * engine. Instance hands out a manager already placed in a scene, or makes one when there is none,
 * so what a test sets up before first reading it decides which manager it gets.
 */
using Skyramp.Game.Core;
using Skyramp.Platform.App;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;
using Skyramp.Tests.Analytics;

namespace Skyramp.Tests.Core;

[Collection(SharedState.Name)]
public class GameManagerTests : HostStateTest
{
    [Fact]
    public void PlayTimeAddsWholeSecondsSinceTheLastSaveOnPauseAndQuit()
    {
        // The saved 100 seconds must be in the store before the session begins, since the later
        // totals build on them.
        var session = new GameSessionFixture(store => store.SetInt("time_play", 100));
        session.Load("Boot");
        var manager = GameManager.Instance;
        var properties = RecordingAnalytics.Install(session.Engine).Properties;
        // Play time is real time: slow motion and the pause screen do not shorten it.
        session.Engine.Clock.TimeScale = 0.5f;

        // 25 frames of 0.1 s are 2.5 s, of which the 2 whole seconds are added: 100 + 2 = 102.
        // Resuming saves nothing.
        session.Frames(25);
        session.Engine.SetAppPaused(true);
        session.Engine.SetAppPaused(false);
        Assert.Equal(102, PrefsStore.Current.GetInt("time_play"));

        // Two pauses within one second: the first lands in the same whole second, the second just past it.
        session.Frames(4);
        // At 2.9 s the whole second is still 2, so nothing is added; two frames later, at 3.1 s,
        // one more second counts. The fraction left over at a save is therefore kept, not lost.
        session.Engine.SetAppPaused(true);
        Assert.Equal(102, PrefsStore.Current.GetInt("time_play"));
        session.Frames(2);
        session.Engine.SetAppPaused(true);
        Assert.Equal(103, PrefsStore.Current.GetInt("time_play"));

        // 19 more frames bring the run to 5 s, so quitting adds the last 2 seconds: 103 + 2 = 105.
        session.Frames(19);
        session.Engine.NotifyAppQuit();

        Assert.Equal(105, PrefsStore.Current.GetInt("time_play"));
        Assert.Equal(105, manager.timePlay);
        Assert.Equal(5, manager.startTimePlay);
        Assert.Equal(("time_play", "105"), properties[^1]);
        // One property is sent for each of the three pauses and the quit, even when the total has
        // not changed.
        Assert.Equal(new[] { "102", "102", "103", "105" }, properties.Select(p => p.Item2));
    }

    [Fact]
    public void AnalyticsEventsAreDroppedUntilTheServiceIsReady()
    {
        var session = new GameSessionFixture();
        session.Load("Boot");
        var manager = GameManager.Instance;
        var analytics = RecordingAnalytics.Install(session.Engine, ready: false);

        // Not queued either: after the service becomes ready, only the later event is found in
        // Sent.
        manager.LogEventAnalytics("early");
        manager.analyticsIsReady = true;
        manager.LogEventAnalytics("fs1_total_session_2");

        Assert.Equal(new[] { "fs1_total_session_2" }, analytics.Sent);
    }

    [Fact]
    public void TheBootScenesManagerCountsItsCataloguesAndOutlivesSceneLoads()
    {
        var session = new GameSessionFixture();
        // This Boot scene brings its own manager with menus of 3 and 2 entries, numbers that
        // differ from the session's content and so show which manager Instance returned.
        session.Engine.Scenes.Register("Boot", e =>
        {
            var entry = new MenuEntry("Stand-in", "car/SmashCar0");
            new SceneObject("GameManager", e).AddBehaviour(new GameManager
            {
                listCarMenu = { entry, entry, entry },
                listCharacterMenu = { entry, entry },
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
        // An object of this name would mean that Instance had made a second manager instead of
        // using the scene's.
        Assert.Null(session.Engine.Find("GameManager (Singleton)"));
    }

    [Fact]
    public void ASessionsMenusOfferEveryCarAndCharacterOfItsContent()
    {
        var session = new GameSessionFixture();

        var manager = GameManager.Instance;

        Assert.Equal((14, 6), (manager.maxCar, manager.maxCharacter));
        Assert.Equal(new MenuEntry("Hatchback", "car/SmashCar0"), manager.listCarMenu[0]);
        Assert.Equal(Enumerable.Range(0, 14).Select(i => "car/SmashCar" + i), manager.listCarMenu.Select(c => c.ResourcePath));
        Assert.All(manager.listCarMenu, car => Assert.True(session.Engine.Resources.Exists(car.ResourcePath), car.ResourcePath));
        Assert.Equal(Enumerable.Range(0, 6).Select(i => "character/Character" + i), manager.listCharacterMenu.Select(c => c.ResourcePath));
        Assert.Equal(6, manager.listCharacterMenu.Select(c => c.Name).Distinct().Count());
    }

    /// <summary>
    /// The session has 6 characters and 14 cars, so the valid numbers are 0 to 5 and 0 to 13.
    /// Character 6 becomes 5, car 14 becomes 13, and anything negative becomes 0.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 13, 13)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(6, 5, 14, 13)]
    [InlineData(-3, 0, -1, 0)]
    [InlineData(99, 5, 99, 13)]
    public void CarAndCharacterNumbersAreClampedToTheMenusWithALineForEachOneOutOfRange(int character, int clampedCharacter, int car, int clampedCar)
    {
        new GameSessionFixture();
        var manager = GameManager.Instance;
        using var log = Log.Capture();

        Assert.Equal(clampedCharacter, manager.ClampCharacterNumber(character));
        Assert.Equal(clampedCar, manager.ClampCarNumber(car));

        // Character 6 with car 14 expects two warnings, -3 with -1 also two, and 2 with 13 none.
        Assert.Equal((clampedCharacter != character ? 1 : 0) + (clampedCar != car ? 1 : 0), log.Count(LogLevel.Warning));
    }

    [Fact]
    public void AfterTheOneResetAManagerMadeBeforeAnySessionHasEmptyMenusAndFallsBackToNumberZero()
    {
        new GameSessionFixture();
        // Undoes the session the fixture began; the new engine gets no GameSession.Begin, so
        // nothing fills the menus.
        GameState.ResetAll();
        _ = new Engine();
        using var log = Log.Capture();

        var manager = GameManager.Instance;

        Assert.Empty(manager.listCarMenu);
        Assert.Empty(manager.listCharacterMenu);
        Assert.Equal(0, manager.ClampCharacterNumber(3));
        Assert.Equal(0, manager.ClampCarNumber(0));
        // With an empty menu each call logs an error, even for number 0, which comes back
        // unchanged; a number outside a filled menu only gives a warning.
        Assert.Equal(2, log.Count(LogLevel.Error));
    }

    [Fact]
    public void OnCreationTheFrameRateIsFifty()
    {
        new GameSessionFixture();
        // Set to another value first, so that the 50 can only come from reading Instance.
        Application.TargetFrameRate = 60;

        _ = GameManager.Instance;

        Assert.Equal(50, Application.TargetFrameRate);
    }
}
