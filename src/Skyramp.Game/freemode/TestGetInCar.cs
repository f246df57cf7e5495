using System.Globalization;
using Skyramp.Game.Ads;
using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Game.Screens;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Tween;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.FreeMode;

/// <summary>
/// The ramp levels' manager (Config.TestGetInCar): shows the level the menu or the last win chose,
/// the parked cars the player has, the coin balance and the get-in button at the car the character
/// stands at; at get-in it makes that car the one driven, runs the 3-2-1-GO and hands over the
/// controls; and it loads the next level.
/// </summary>
public sealed partial class TestGetInCar : Behaviour, IFreeModeLevel, INextLevel, IStarCounter
{
    public const string NextLevelPlacement = "NextLevelFree";

    /// <summary>The level roots, by level index; exactly one is shown.</summary>
    public List<SceneObject> LevelMega = new();

    /// <summary>The parked cars, in the order of <see cref="carInfoSmashes"/>.</summary>
    public List<SceneObject> AllCars = new();

    public List<CarInfoSmash> carInfoSmashes = new();

    /// <summary>The car the character stands at, or none.</summary>
    public CarInfoSmash? currentCar;

    /// <summary>No value at first, then "Interract" or "None".</summary>
    public string? Step;

    /// <summary>The last status given to <see cref="GetInOutCarUI"/>; −1 before the first.</summary>
    public int currentStatusInterrractCar = -1;

    public SceneObject? GetInCar;

    public UiText? TextCoin1;

    public UiText? TextCoin2;

    /// <summary>Names the level shown, in the in-level panel.</summary>
    public UiText? LevelLabel;

    /// <summary>The on-foot camera rig and the driving one.</summary>
    public SceneObject? Cam1;

    public SceneObject? Cam2;

    /// <summary>The in-level panel: hidden at get-in, shown at GO.</summary>
    public SceneObject? a;

    /// <summary>The countdown's digits (Number_3a … Go_2) and the centre they fly to (CenterPoin).</summary>
    public CountdownDigits? Digits;

    public Ease ease = Ease.OutBack;

    private Action? _loadNext;
    private int _shownCoins = -1;

    /// <summary>The ramp level being played, also the index into <see cref="LevelMega"/>; kept across scene loads.</summary>
    public static int CurrentLevel { get; private set; }

    /// <summary>The highest unlocked ramp level, mirroring "UnlockLevelMegramp"; kept across scene loads.</summary>
    public static int LevelUnlock { get; set; }

    /// <summary>Set by the finish line.</summary>
    public bool Replay { get; set; }

    public int CountStar { get; set; }

    int Vehicle.Links.ILevelManager.CurrentLevel => CurrentLevel;

    int Vehicle.Links.ILevelManager.LevelUnlock
    {
        get => LevelUnlock;
        set => LevelUnlock = value;
    }

    /// <summary>As a new process has them.</summary>
    public static void ResetClassValues()
    {
        CurrentLevel = 0;
        LevelUnlock = 0;
    }

    public void GetInOutCarUI(int status)
    {
        if (status == currentStatusInterrractCar)
        {
            return;
        }

        currentStatusInterrractCar = status;
        GetInCar?.SetActive(status == 1);
    }

    /// <summary>Shows the parked cars the player may drive and hides the others.</summary>
    public void loadCar()
    {
        for (var i = 0; i < carInfoSmashes.Count && i < AllCars.Count; i++)
        {
            AllCars[i].SetActive(carInfoSmashes[i].isCarAvailable());
        }
    }

    /// <summary>Next level: after the interstitial, the ramp scene again, where the unlock index the win left picks the level.</summary>
    public void onClick_Next()
    {
        _loadNext ??= () => GameManager.Instance.LoadScene(Constant.MEGARAMPMODE);
        AdsManager.ShowAdUnit(Engine, _loadNext, NextLevelPlacement, false);
    }

    protected override void OnCreate()
    {
        Config.TestGetInCar = this;
        GameManager.Instance.maxLevelRamp = LevelMega.Count;
        GetInOutCarUI(0);
    }

    protected override void OnStart()
    {
        LevelUnlock = ClampToLevels(Keys.UnlockLevelMegaramp.Get(), LevelMega.Count, "UnlockLevelMegramp");
        AdsManager.HideBanner(Engine);
        Config.AllControl?.SetActive(false);
        ShowCoins();
        Config.MyManageDialog?.LR?.SetActive(false);
        Config.MyManageDialog?.Controll?.SetActive(false);
        loadCar();
        SetLevel();
    }

    protected override void OnFrame() => ShowCoins();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Config.TestGetInCar, this))
        {
            Config.TestGetInCar = null;
        }
    }

    private void SetLevel()
    {
        CurrentLevel = StoredChoice(LevelMega.Count);
        if (Keys.WinLevelMega.Get() == 1)
        {
            Config.loadMode?.StepWin = 0;
            Keys.WinLevelMega.Set(0);
        }

        for (var i = 0; i < LevelMega.Count; i++)
        {
            LevelMega[i].SetActive(i == CurrentLevel);
        }

        LevelLabel?.Text = "LEVEL " + (CurrentLevel + 1).ToString(CultureInfo.InvariantCulture);
    }

    // The text is rewritten only when the balance changed: a steady frame allocates nothing.
    private void ShowCoins()
    {
        var coins = Keys.Coin.Get();
        if (coins == _shownCoins)
        {
            return;
        }

        _shownCoins = coins;
        var text = coins.ToString(CultureInfo.InvariantCulture);
        TextCoin1?.Text = text;
        TextCoin2?.Text = text;
    }

    /// <summary>
    /// The level the next start shows, read from the store without changing it: the one the last win
    /// unlocked, else the one the menu chose. The scene reads it too, to build only that level.
    /// </summary>
    public static int StoredChoice(int levelCount) => Keys.WinLevelMega.Get() == 1
        ? ClampToLevels(Keys.UnlockLevelMegaramp.Get(), levelCount, "UnlockLevelMegramp")
        : ClampToLevels(Keys.CurrentLevelMegaramp.Get(), levelCount, "CurrentLevelMegaramp");

    /// <summary>A stored index brought into the level list; only a damaged store holds one outside it.</summary>
    private static int ClampToLevels(int stored, int levelCount, string key)
    {
        var clamped = Math.Clamp(stored, 0, Math.Max(0, levelCount - 1));
        if (clamped != stored)
        {
            Log.Warning($"TestGetInCar: stored \"{key}\" {stored} is outside the {levelCount} ramp levels; using {clamped}.");
        }

        return clamped;
    }
}
