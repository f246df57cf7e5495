using System.Numerics;
using Skyramp.Game.Ads;
using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Game.Rewards;
using Skyramp.Game.Screens;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services;
using Skyramp.Platform.Ui;
using Skyramp.Tests.Analytics;
using Skyramp.Tests.Screens;

namespace Skyramp.Tests.EndScreens;

/// <summary>
/// A level's screens (<see cref="ScreensRig"/>) with the run and the level manager stood in for by
/// <see cref="RunDouble"/> and <see cref="LevelDouble"/>, the "Menu" and "Garage" scenes as empty
/// rooms, and every analytics event and opened link written down. The coin balance
/// starts at <see cref="StartCoins"/>; the home menu has been seen unless a test says otherwise.
/// </summary>
internal sealed class EndScreenRig : IDisposable
{
    public const int StartCoins = 500;

    public EndScreenRig(Config.GameMode mode = Config.GameMode.StoryMode, int levelCount = 8)
    {
        Screens = new ScreensRig(e =>
        {
            Keys.Coin.Set(StartCoins);
            Keys.IndexFirstOpen.Set(1);
            Run = new SceneObject("Missions", e).AddBehaviour<RunDouble>();
            Level = new SceneObject("Level manager", e).AddBehaviour<LevelDouble>();
        });
        Config.GAMEMODE = mode;
        Config.myMissionManager = Run;
        Config.MySmash = Run;
        Config.checkpointSmash = Run;
        Config.storyModeManager = Level;
        Config.TestGetInCar = Level;
        var manager = GameManager.Instance;
        manager.maxLevelGT = levelCount;
        manager.maxLevelRamp = levelCount;
        Analytics = RecordingAnalytics.Install(Engine);
        UrlOpener.Current = Links;
        Engine.Scenes.Register(Constant.MENU, _ => { });
        Engine.Scenes.Register(Constant.GARAGE, _ => { });
    }

    public ScreensRig Screens { get; }

    public Engine Engine => Screens.Engine;

    public RunDouble Run { get; private set; } = null!;

    public LevelDouble Level { get; private set; } = null!;

    public ManageDialog Dialog => Screens.Dialog;

    public LostGui Lost => Screens.Hud.Lost;

    public AnimUIWin Win => Screens.Hud.Win;

    public AnimCoin Coins => Screens.Hud.Coins;

    public RecordingAnalytics Analytics { get; }

    /// <summary>Every event sent, with its parameters.</summary>
    public List<string> Events => Analytics.Sent;

    public LinkSpy Links { get; } = new();

    public void Frames(int count = 1) => Screens.Frames(count);

    /// <summary>Frames of <see cref="ScreensRig.FrameTime"/> until <paramref name="seconds"/> have passed.</summary>
    public void Seconds(float seconds) => Screens.RealSeconds(seconds);

    /// <summary>The end panel opens on a won run, as the finished run's wait ends.</summary>
    public void OpenWinScreen(int level = 0)
    {
        Level.CurrentLevel = level;
        Lost.showLost(true, LostGui.TypeFinished);
        Seconds(LostGui.FinishedWait);
        Frames();
    }

    public void Click(UiButton button) => Screens.Click(button.UiRect);

    /// <summary>The element named <paramref name="name"/> under <paramref name="root"/>.</summary>
    public UiRect Element(SceneObject root, string name) => ScreensRig.Element(root, name);

    /// <summary>A rewarded-ad network whose videos always pay.</summary>
    public PayingVideos InstallPayingVideos() => new SceneObject("Ads", Engine).AddBehaviour<PayingVideos>();

    public void Dispose() => Screens.Dispose();
}

/// <summary>The mission manager, race and current checkpoint of a run; writes down every restart.</summary>
internal sealed class RunDouble : Behaviour, IMissionManager, IRace, ICheckpoint
{
    public List<string> Calls { get; } = new();

    public int CP { get; set; } = 3;

    public int Coins { get; set; } = 100;

    public ICheckpoint? CurrentCheck => this;

    public float Nos => 0f;

    public int WatchGetReswpawn => 3;

    public FinishTime? LastFinish { get; set; }

    public void RetryMission(int cp) => Calls.Add($"retry {cp}");

    public void LostMission() => Calls.Add("lost");

    public void WinMission() => Calls.Add("win");

    public void OnClickGoMenu() => Calls.Add("menu");

    public void PlayHorn() => Calls.Add("horn");
}

/// <summary>The level manager of either mode; counts its next-level presses.</summary>
internal sealed class LevelDouble : Behaviour, IFreeModeLevel, INextLevel
{
    public int CurrentLevel { get; set; }

    public int LevelUnlock { get; set; }

    public bool Replay { get; set; }

    public int NextPresses { get; private set; }

    public void onClick_Next() => NextPresses++;

    public void OnClickGetInCar()
    {
    }

    public void InterractWithCar(ICarInfo? info)
    {
    }
}

internal sealed class PayingVideos : Behaviour, IRewardedAds
{
    public List<string> Placements { get; } = new();

    public void ShowRewardVideo(Action onReward, string placement)
    {
        Placements.Add(placement);
        onReward();
    }
}

internal sealed class LinkSpy : IUrlOpener
{
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        Opened.Add(url);
        return true;
    }
}
