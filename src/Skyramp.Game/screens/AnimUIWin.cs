using System.Collections;
using System.Globalization;
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Time;
using Skyramp.Platform.Tween;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>
/// The win screen inside the end panel. Each time it shows, the banners go, the progress is saved,
/// the win is logged, the run's time shows against the level's best and the stars pop in one
/// after another. The run's coins are offered once or tripled (the coin animation drives those
/// buttons); after that the next and restart buttons come, and at a few milestone levels the
/// rating prompt.
/// </summary>
public sealed partial class AnimUIWin : Behaviour, IWinScreen
{
    public const int RewardMultiplier = 3;

    /// <summary>The screen's stars, brought in in index order.</summary>
    public UiFadeGroup[] Star = Array.Empty<UiFadeGroup>();

    public UiText? TextTime;

    public UiText? TextBest;

    /// <summary>How the run compares with the best before it.</summary>
    public UiText? TextDifference;

    public UiText? TextMoneyCollect_1;

    public UiText? TextMoneyReward_1;

    public UiButton? btnCollect_1 { get; set; }

    public UiButton? btnGetX3_1 { get; set; }

    public UiButton? btnNext_1;

    public UiButton? BtnReStart_1;

    /// <summary>The row holding the next and restart buttons; its entrance plays as it shows.</summary>
    public SceneObject? AfterButtons;

    public Transform? Reward { get; set; }

    public Transform? RewardX3_1 { get; set; }

    /// <summary>A star's scale as its entrance starts.</summary>
    public Vector3 localScale = new(2.2f, 2.2f, 1f);

    public Vector3 ScaleStar = Vector3.One;

    /// <summary>Seconds of a star's growth.</summary>
    public float TimeStar = 0.35f;

    /// <summary>Seconds between one star's entrance and the next one's.</summary>
    public float TimeDelayStar = 0.25f;

    /// <summary>A star's alpha as its entrance starts.</summary>
    public float Alpha;

    public float FadeStar = 1f;

    public float TimeFadeStar = 0.2f;

    /// <summary>Played as each star lands.</summary>
    public AudioSource? GetStar;

    private bool _setUp;

    protected override void OnEnable()
    {
        Config.MyManageDialog?.HideVictoryAndWaster();
        foreach (var star in Star)
        {
            star.Alpha = 0f;
        }

        SaveProgress();
        LogWin();
        ShowFinish(Config.myMissionManager?.LastFinish);
        AnimateStars();
        if (!_setUp)
        {
            _setUp = true;
            Config.animUIWin = this;
            settingUI();
        }
    }

    /// <summary>The coin buttons with the run's coins on them; the next and restart buttons wait until the coins are taken.</summary>
    public void settingUI()
    {
        btnCollect_1?.SceneObject.SetActive(true);
        btnGetX3_1?.SceneObject.SetActive(true);
        btnNext_1?.SceneObject.SetActive(false);
        BtnReStart_1?.SceneObject.SetActive(false);
        AfterButtons?.SetActive(false);
        var coins = RunCoins();
        TextMoneyCollect_1?.Text = "+" + coins.ToString(CultureInfo.InvariantCulture);
        TextMoneyReward_1?.Text = "+" + (RewardMultiplier * coins).ToString(CultureInfo.InvariantCulture);
    }

    public void ShowBtn(float delay) => StartSequence(ShowButtonsAfter(delay));

    /// <summary>Next only while a level is left to unlock in the mode; restart always.</summary>
    public void selectUIWin()
    {
        var levels = Levels;
        btnNext_1?.SceneObject.SetActive(levels != null && levels.LevelUnlock < LevelCount);
        BtnReStart_1?.SceneObject.SetActive(true);
        AfterButtons?.SetActive(true);
    }

    /// <summary>The next button: the mode's level manager goes on to the next level.</summary>
    public void onClick_Next()
    {
        if (Levels is INextLevel next)
        {
            next.onClick_Next();
        }
        else
        {
            Log.Warning("The next-level button does nothing: this level has no level manager that goes on.");
        }
    }

    /// <summary>The coins the run earned: the level's reward on its checkpoint.</summary>
    internal static int RunCoins()
    {
        if (Config.checkpointSmash is { Coins: var coins })
        {
            if (coins < 0)
            {
                Log.Warning($"The level's reward of {coins} coins is below 0; it pays 0.");
            }

            return Math.Max(0, coins);
        }

        Log.Warning("The win screen found no checkpoint; the run's reward is 0 coins.");
        return 0;
    }

    private void ShowFinish(FinishTime? finish)
    {
        TextTime?.Text = FinishTexts.Time(finish);
        TextBest?.Text = FinishTexts.Best(finish);
        TextDifference?.Text = FinishTexts.Difference(finish);
        TextDifference?.Color = FinishTexts.DifferenceColor(finish);
    }

    private IEnumerator ShowButtonsAfter(float delay)
    {
        yield return Wait.RealSeconds(delay);
        ShowRate();
        selectUIWin();
    }

    private void AnimateStars()
    {
        var tweens = TweenEngine.Of(Engine);
        var look = new EntranceLook(localScale, ScaleStar, TimeStar, Alpha, FadeStar, TimeFadeStar);
        for (var i = 0; i < Star.Length; i++)
        {
            Entrance.GrowAndFade(tweens, Star[i], look, TimeDelayStar * i, realTime: true).OnComplete(PlayStarSound);
        }
    }

    private void PlayStarSound() => GetStar?.PlayOneShot(GetStar.Clip);
}
