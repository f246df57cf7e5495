using System.Globalization;
using Skyramp.Game.Ads;
using Skyramp.Game.Core;
using Skyramp.Game.Screens;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Tween;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Missions;

/// <summary>
/// The GT scene's level manager (Config.storyModeManager): shows the level the menu or the last win
/// chose, the coin balance and the 3-2-1-GO countdown, starts the run's clock at GO, shows the
/// driving tutorial on a fresh install's first level, and loads the next level.
/// </summary>
public sealed partial class StoryModeManager : Behaviour, ILevelManager, INextLevel, IStarCounter
{
    /// <summary>The level roots, by level index; exactly one is shown.</summary>
    public List<SceneObject> LevelGT = new();

    /// <summary>The driving tutorial overlay.</summary>
    public SceneObject? UITutorial;

    /// <summary>Shown when the scene starts.</summary>
    public SceneObject? Controller;

    public UiText? TextCoin1;

    public UiText? TextCoin2;

    /// <summary>Names the level shown, in the in-level panel.</summary>
    public UiText? LevelLabel;

    /// <summary>The in-level panel: hidden until GO.</summary>
    public SceneObject? a;

    /// <summary>Where every countdown digit flies to; a sibling of the digits.</summary>
    public UiRect? CenterPoin;

    public UiRect? Number_3a;
    public UiRect? Number_3b;
    public UiRect? Number_2a;
    public UiRect? Number_2b;
    public UiRect? Number_1a;
    public UiRect? Number_1b;
    public UiRect? Go_1;
    public UiRect? Go_2;

    /// <summary>The easing of every countdown move.</summary>
    public Ease ease = Ease.OutBack;

    public const string NextLevelPlacement = "NextLevelStory";

    private Action? _loadNext;

    /// <summary>The GT level being played, also the index into <see cref="LevelGT"/>; kept across scene loads.</summary>
    public static int CurrentLevel { get; private set; }

    /// <summary>The highest unlocked GT level, mirroring "UnlockLevelGT"; kept across scene loads.</summary>
    public static int LevelUnlock { get; set; }

    /// <summary>Star pick-ups of this run.</summary>
    public int CountStar { get; set; }

    int ILevelManager.CurrentLevel => CurrentLevel;

    int ILevelManager.LevelUnlock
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

    /// <summary>Shows the level the last win unlocked, or else the one the menu chose.</summary>
    public void SetLevel()
    {
        CurrentLevel = StoredChoice(LevelGT.Count);
        if (Keys.WinLevelGT.Get() == 1)
        {
            GameManager.Instance.StepWinGT = 0;
            Keys.WinLevelGT.Set(0);
        }

        for (var i = 0; i < LevelGT.Count; i++)
        {
            LevelGT[i].SetActive(i == CurrentLevel);
        }

        LevelLabel?.Text = "LEVEL " + (CurrentLevel + 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The tutorial only on level 0 of an install that has never seen the home menu nor finished the tutorial.</summary>
    public void SetTut()
    {
        var show = Keys.IndexFirstOpen.Get() == 0 && Keys.Tutorial.Get() == 0 && CurrentLevel == 0;
        UITutorial?.SetActive(show);
    }

    /// <summary>Next level: after the interstitial, the GT scene again, where the unlock index the win left picks the level.</summary>
    public void onClick_Next()
    {
        _loadNext ??= () => GameManager.Instance.LoadScene(Constant.GTMODE);
        AdsManager.ShowAdUnit(Engine, _loadNext, NextLevelPlacement, false);
    }

    protected override void OnCreate() => Config.storyModeManager = this;

    protected override void OnStart()
    {
        AdsManager.HideBanner(Engine);
        LevelUnlock = ClampToLevels(Keys.UnlockLevelGT.Get(), LevelGT.Count, "UnlockLevelGT");
        var coins = Keys.Coin.Get().ToString(CultureInfo.InvariantCulture);
        TextCoin1?.Text = coins;
        TextCoin2?.Text = coins;
        SetLevel();
        a?.SetActive(false);
        Controller?.SetActive(true);
        StartSequence(Watting());
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Config.storyModeManager, this))
        {
            Config.storyModeManager = null;
        }
    }

    /// <summary>
    /// The level the next start shows, read from the store without changing it: the one the last win
    /// unlocked, else the one the menu chose. The scene reads it too, to build only that level.
    /// </summary>
    public static int StoredChoice(int levelCount) => Keys.WinLevelGT.Get() == 1
        ? ClampToLevels(Keys.UnlockLevelGT.Get(), levelCount, "UnlockLevelGT")
        : ClampToLevels(Keys.CurrentLevelGT.Get(), levelCount, "CurrentLevelGT");

    /// <summary>A stored index brought into the level list; only a damaged store holds one outside it.</summary>
    private static int ClampToLevels(int stored, int levelCount, string key)
    {
        var last = Math.Max(0, levelCount - 1);
        var clamped = Math.Clamp(stored, 0, last);
        if (clamped != stored)
        {
            Log.Warning($"StoryModeManager: stored \"{key}\" {stored} is outside the {levelCount} GT levels; using {clamped}.");
        }

        return clamped;
    }
}
