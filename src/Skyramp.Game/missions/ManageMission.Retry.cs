using System.Collections;
using Skyramp.Game.Core;
using Skyramp.Platform.Audio;

namespace Skyramp.Game.Missions;

// A retry from the first checkpoint or a respawn at a later one, behind the loading screen.
public sealed partial class ManageMission
{
    /// <summary>How long the loading screen covers the car's placement.</summary>
    public const float LoadingSeconds = 4f;

    /// <summary>The run again from checkpoint <paramref name="cp"/>.</summary>
    public void RetryMission(int cp)
    {
        Config.Step = Config.stepLoadingMission;
        loading?.showLoadingMission(true);
        Config.MyPlayer?.vehicleController?.PlayAudio();
        Invoke(nameof(onClickLaunchMission), onClickLaunchMission, LoadingSeconds);
        race?.ResetRace(cp);
    }

    /// <summary>The loading screen's time is up: the character walks to the car again.</summary>
    public void onClickLaunchMission()
    {
        Config.Step = Config.stepInGameButNotReady;
        race?.RetryStartRace();
        StartSequence(HideLoading());
    }

    /// <summary>Back during the loading screen: leaves for the garage, with the sound as the player set it.</summary>
    public void OnClickGoMenu()
    {
        CancelInvoke(nameof(onClickLaunchMission));
        AudioSystem.Paused = Config.muteAll;
        GameManager.Instance.LoadScene(Constant.GARAGE);
    }

    private IEnumerator HideLoading()
    {
        yield return null;
        loading?.showLoadingMission(false);
        if (Config.MyManageDialog is { } hud)
        {
            hud.isReadyTime = true;
            hud.isGetReward = true;
            hud.timeRemaining = 0f;
        }
    }
}
