/*
 * Checks what loading a scene does to a session: saved preferences reach Config and DataUser,
 * audio is paused or resumed, a car may be placed, and the click sound is set up. A test fills the
 * preference store through the GameSessionFixture callback, calls Load, then reads the results
 * from static state. The store must be filled before the first load, since later changes to it are
 * not picked up by the next scene. That static state is also why the class belongs to the
 * SharedState collection.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.App;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.Core;

[Collection(SharedState.Name)]
public class StartUpTests : HostStateTest
{
    [Fact]
    public void AFreshInstallStartsWithTheDefaultSettingsAndBalances()
    {
        var session = new GameSessionFixture();

        // The test saves nothing, so these are the fallbacks for missing keys. Several are not
        // zero, such as 3 stars, pad mode 1 and -1 for AdUnpersonalised, so a plain zero fallback
        // would fail.
        session.Load("Boot");

        Assert.Equal(0, DataUser.Instance.user.Coin);
        Assert.Equal(0, DataUser.Instance.user.Money);
        Assert.Equal(0, Config.COINS);
        Assert.Equal(3, Config.STARS);
        Assert.Equal(1, Config.PadMode);
        Assert.True(Config.leftHand);
        Assert.Equal(-1, Config.AdUnpersonalised);
        Assert.False(Config.greenBlood);
        Assert.Equal(0, Config.Quality);
        Assert.False(Config.muteAll);
        Assert.False(Config.muteMusic);
        Assert.True(Config.checkLowFps);
        Assert.True(Config.isInitailzed);
        Assert.True(CosSinFast.IsInitialised);
        Assert.True(Screen.NeverSleep);
        Assert.Equal(50, Application.TargetFrameRate);
        Assert.Equal(1, Application.QualityPreset);
    }

    [Fact]
    public void SavedSettingsAndBalancesAreCopiedIntoConfig()
    {
        // Each saved value differs from its default, so a key that is not copied shows up. "Coin"
        // and "coins" are separate keys: the first ends in DataUser, the second in Config.
        var session = new GameSessionFixture(store =>
        {
            store.SetInt("Coin", 900);
            store.SetInt("Money", 40);
            store.SetInt("coins", 120);
            store.SetInt("stars", 7);
            store.SetInt("pad", 2);
            store.SetInt("lefthand", 0);
            store.SetInt("greenblood", 1);
            store.SetInt("adunpersonalised", 1);
            store.SetInt("quality", -1);
            store.SetInt("mutemusic", 1);
        });

        session.Load("Boot");

        Assert.Equal((900, 40), (DataUser.Instance.user.Coin, DataUser.Instance.user.Money));
        Assert.Equal((120, 7, 2, false, true, 1, -1, true), (Config.COINS, Config.STARS, Config.PadMode, Config.leftHand, Config.greenBlood, Config.AdUnpersonalised, Config.Quality, Config.muteMusic));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheMuteSettingPausesOrResumesAllAudio(int muteAll, bool paused)
    {
        var session = new GameSessionFixture(store => store.SetInt("muteall", muteAll));
        // Starts from the opposite state, so the load has to write the flag in both cases and
        // cannot pass by leaving it alone.
        AudioSystem.Paused = !paused;

        session.Load("Boot");

        Assert.Equal(paused, Config.muteAll);
        Assert.Equal(paused, AudioSystem.Paused);
    }

    [Theory]
    [InlineData(20, 13)]
    [InlineData(-3, 0)]
    [InlineData(5, 5)]
    public void TheChosenCarClampedToTheLastCarIsPlacedAsPlayer(int savedCar, int spawned)
    {
        // Car numbers run from 0 to 13: a saved 20 becomes 13, -3 becomes 0, and 5 stays as it is.
        var session = new GameSessionFixture(store => store.SetInt("car-id", savedCar));
        // Must come before the load, which builds the car from these resources. The list then
        // shows both which car was built and that it was the only one.
        var made = RegisterCars(session.Engine);

        session.Load("Drive", Config.SceneEnum.Game, initCar: true);

        Assert.Equal(new[] { spawned }, made);
        var player = session.Engine.Find("Player");
        Assert.NotNull(player);
        Assert.Equal(new Vector3(-319f, 40f, -985f), player.Transform.Position);
        Assert.Same(player, session.Engine.FindObjectOfType<StartUp>()!.carObject);
    }

    [Fact]
    public void TheCreatedCarsSteeringEasesTowardsItsControlOnlyOnceAControlUsesIt()
    {
        var session = new GameSessionFixture(store => store.SetInt("car-id", 3));
        session.Load("Drive", Config.SceneEnum.Game, initCar: true);
        var startUp = session.Engine.FindObjectOfType<StartUp>()!;
        var car = startUp.carController!;

        // Without a SetSteer call the steering must stay untouched, however many steps pass.
        Frames(session.Engine, 5);
        Assert.Equal(0f, car.steerInput);

        // One physics step closes 0.02 × 10 of the way.
        startUp.SetSteer(-1f);
        Frames(session.Engine, 1);
        Assert.Equal(-0.2f, car.steerInput, 3);
        // Each step leaves 0.8 of the gap, so after 31 steps about 0.001 remains, which two
        // decimals round away.
        Frames(session.Engine, 30);
        Assert.Equal(-1f, car.steerInput, 2);
    }

    /// <summary>
    /// Each row meets just one of the two conditions, a Game scene or initCar, and one alone must
    /// not place a car.
    /// </summary>
    [Theory]
    [InlineData(Config.SceneEnum.Game, false)]
    [InlineData(Config.SceneEnum.Garage, true)]
    public void NoCarIsPlacedUnlessAGameSceneAsksForIt(Config.SceneEnum kind, bool initCar)
    {
        var session = new GameSessionFixture();
        var made = RegisterCars(session.Engine);

        session.Load("Scene", kind, initCar);

        Assert.Empty(made);
        Assert.Null(session.Engine.Find("Player"));
        Assert.Equal(kind, Config.SCENE);
    }

    /// <summary>
    /// The saved number counts how often the check has fired: 0 and 1 keep it on, 2 and above turn
    /// it off.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(5, false)]
    public void TheLowFrameRateCheckStaysOnUntilItHasFiredTwice(int fired, bool offered)
    {
        var session = new GameSessionFixture(store => store.SetInt("checklowfps", fired));

        session.Load("Boot");

        Assert.Equal(offered, Config.checkLowFps);
    }

    [Fact]
    public void TheProcessIsSetUpOnceWhileEverySceneRecordsItselfAndReArmsTheCheck()
    {
        var session = new GameSessionFixture();
        session.Load("Boot");
        // These changes separate work done once from work done for each scene. The check must be
        // switched on again, while the 50 coins must not be read and the small screen must not
        // turn Config.Mini on.
        Config.checkLowFps = false;
        PrefsStore.Current.SetInt("coins", 50);
        Screen.Width = 480;
        Screen.Height = 640;

        session.Load("Garage", Config.SceneEnum.Garage);

        Assert.Equal(Config.SceneEnum.Garage, Config.SCENE);
        Assert.True(Config.checkLowFps);
        Assert.Equal(0, Config.COINS);
        Assert.False(Config.Mini);
        // The second load must not add another object of this name beside the one that was kept.
        Assert.Single(session.Engine.Objects, o => o.Name == "ThirdParty");
    }

    [Fact]
    public void TheClickSoundSurvivesSceneLoadsAndIsSharedThroughConfig()
    {
        var session = new GameSessionFixture();
        session.Load("Boot");
        session.Load("Menu");

        var clic = session.Engine.Find("ThirdParty");
        Assert.NotNull(clic);
        var source = clic.GetBehaviour<AudioSource>();
        Assert.NotNull(source);
        Assert.NotNull(source.Clip);
        Assert.Same(source, Config.MyAudioClic);
    }

    private static List<int> RegisterCars(Engine engine)
    {
        var made = new List<int>();
        for (var n = 0; n <= 13; n++)
        {
            // A for loop has one variable for all its rounds, so without this copy every factory
            // would see 14, the value after the loop ends.
            var number = n;
            engine.Resources.Register("car/SmashCar" + n, e =>
            {
                made.Add(number);
                return new SceneObject("SmashCar" + number, e);
            });
        }

        return made;
    }

    /// <summary>
    /// Ticks in steps of 0.02 s, the step length that the expected steering values are worked out
    /// from.
    /// </summary>
    private static void Frames(Skyramp.Platform.Scene.Engine engine, int count)
    {
        for (var i = 0; i < count; i++)
        {
            engine.Tick(0.02f);
        }
    }
}
