using System.Collections;
using System.Globalization;
using System.Numerics;
using Skyramp.Game.Ads;
using Skyramp.Game.Core;
using Skyramp.Game.Screens;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Time;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Rewards;

// The buttons that pay through the counter: the win screen's collect and triple, the home menu's gift.
public sealed partial class AnimCoin
{
    public const string TripleVideoPlacement = "Get3X";
    public const string MenuVideoPlacement = "GetCoinMenu";
    public const int MenuGift = 1000;
    public const int TripleFactor = 3;

    /// <summary>Seconds from taking the level's coins to the coin buttons going.</summary>
    public const float HideButtonsAfter = 1f;

    /// <summary>Seconds after that until the next buttons come.</summary>
    public const float ShowButtonsAfter = 0.8f;

    /// <summary>Seconds after the buttons went until a first run goes on to the menu.</summary>
    public const float FirstRunMenuAfter = 0.9f;

    private bool _levelRewardTaken;

    private static IWinScreen? Win => Config.animUIWin;

    /// <summary>The win screen's collect button: the run's coins, once.</summary>
    public void GetCoin()
    {
        if (TakeLevelReward())
        {
            PayLevelReward(Win?.Reward, 1);
        }
    }

    /// <summary>The win screen's triple button: three times the run's coins once a rewarded video has paid.</summary>
    public void GetX3()
    {
        if (!_levelRewardTaken)
        {
            AdsManager.ShowRewardVideo(Engine, OnTripleGranted, TripleVideoPlacement);
        }
    }

    /// <summary>The home menu's gift: a thousand coins for each rewarded video watched.</summary>
    public void GetCoinMenu() => AdsManager.ShowRewardVideo(Engine, OnMenuGiftGranted, MenuVideoPlacement);

    /// <summary>The win screen's coin buttons go.</summary>
    public void hidenBtn()
    {
        Win?.btnCollect_1?.SceneObject.SetActive(false);
        Win?.btnGetX3_1?.SceneObject.SetActive(false);
    }

    private void OnTripleGranted()
    {
        if (TakeLevelReward())
        {
            PayLevelReward(Win?.RewardX3_1, TripleFactor);
        }
    }

    private void OnMenuGiftGranted()
    {
        Animate(ScreenPoint(BtnGetmenu), indexCoin, MenuGift);
        GameManager.Instance.LogEventAnalytics("GetCoin_Home_Menu_Day" + Keys.CountLogin.Get().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The level's coins are paid once: the press (or the video's reward) that pays first turns
    /// both buttons off at once, so a second press, or a press of the other, pays nothing.
    /// </summary>
    private bool TakeLevelReward()
    {
        if (_levelRewardTaken)
        {
            return false;
        }

        _levelRewardTaken = true;
        SetInteractable(Win?.btnCollect_1, false);
        SetInteractable(Win?.btnGetX3_1, false);
        return true;
    }

    private void PayLevelReward(Transform? from, int factor)
    {
        Animate(ScreenPoint(from?.SceneObject.GetBehaviour<UiRect>()), indexCoin, factor * AnimUIWin.RunCoins());
        StartSequence(AfterLevelReward());
    }

    private IEnumerator AfterLevelReward()
    {
        yield return Wait.RealSeconds(HideButtonsAfter);
        hidenBtn();
        if (Keys.IndexFirstOpen.Get() != 0)
        {
            Win?.ShowBtn(ShowButtonsAfter);
            yield break;
        }

        // The very first run started straight in a level: the home menu comes next.
        yield return Wait.RealSeconds(FirstRunMenuAfter);
        GameManager.Instance.LoadScene(Constant.MENU);
    }

    private static void SetInteractable(UiButton? button, bool interactable)
    {
        button?.Interactable = interactable;
    }

    /// <summary>The middle of an element on screen; without one the coins start at the counter itself.</summary>
    private Vector3 ScreenPoint(UiRect? element)
    {
        if (element == null)
        {
            Log.Warning("A coin award has no start point; its coins start at the counter.");
            return targetPosition;
        }

        return new Vector3(element.ScreenRect.Center, 0f);
    }
}
