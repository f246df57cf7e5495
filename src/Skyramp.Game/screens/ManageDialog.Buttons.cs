using Skyramp.Game.Core;

namespace Skyramp.Game.Screens;

// What the HUD's buttons do, and the achievement popup.
public sealed partial class ManageDialog
{
    public const string AchievementResource = "Achievement";
    public const float AchievementDelay = 3f;
    public const string FreeReplayPlacement = "ReplayFree";
    public const string StoryReplayPlacement = "ReplayStoyMode";

    /// <summary>
    /// The get-in and get-out buttons for a status: 1 a car is in reach of the walking player,
    /// 2 the driven car is slow enough to leave, 0 neither. Repeating a status changes nothing.
    /// Get-out shows only in the ramp levels and only with a character to get out as.
    /// </summary>
    public void GetInOutCarUI(int status)
    {
        if (status == currentStatusInterrractCar)
        {
            return;
        }

        currentStatusInterrractCar = status;
        GetInCar?.SetActive(status == 1);
        GetOutCar?.SetActive(status == 2 && Config.GAMEMODE == Config.GameMode.FreeMode && Config.MyCharacter != null);
    }

    /// <summary>The next <see cref="GetInOutCarUI"/> applies even if its status is the last one.</summary>
    public void ResetStatusInterractCar() => currentStatusInterrractCar = -1;

    public void OnClickGetInCar() => ScreenCollaborators.GetInCar();

    /// <summary>Leaving the car: the character's controls come back only once the player no longer drives.</summary>
    public void OnClickGetOutCar()
    {
        Config.AllControl?.SetActive(Config.PlayerControl != Config.PlayerControlEnum.Car);
        ScreenCollaborators.LeaveCar();
        GetInOutCarUI(0);
    }

    public void OnCickPauseBT() => pauseMenu?.askForPause();

    /// <summary>The HUD's replay button: the ramp levels' replay or the GT levels' one.</summary>
    public void OnClickReplay()
    {
        if (Config.GAMEMODE == Config.GameMode.StoryMode)
        {
            OnCickGarageBTGTMODE();
        }
        else
        {
            OnCickGarageBT();
        }
    }

    /// <summary>Ramp-level replay, after an ad if one is due: on foot the level loads again, in the car the run restarts at its checkpoint.</summary>
    public void OnCickGarageBT() => ScreenCollaborators.ShowInterstitial(Engine, FreeReplayPlacement, ReplayFreeMode);

    /// <summary>GT-level replay, after an ad if one is due: the run restarts at its checkpoint.</summary>
    public void OnCickGarageBTGTMODE() => ScreenCollaborators.ShowInterstitial(Engine, StoryReplayPlacement, RestartAtCheckpoint);

    public void showAchievement() => Invoke(nameof(ShowAchievmentNow), ShowAchievmentNow, AchievementDelay);

    public void ShowAchievmentNow()
    {
        activeAchievement = true;
        Engine.Resources.Load(AchievementResource);
    }

    public void hideAchievment() => activeAchievement = false;

    private void ReplayFreeMode()
    {
        if (Config.PlayerControl == Config.PlayerControlEnum.Character)
        {
            ScreenCollaborators.LoadScene(Constant.MEGARAMPMODE);
        }
        else
        {
            RestartAtCheckpoint();
        }
    }

    private void RestartAtCheckpoint()
    {
        isReplay = true;
        isReadyTime = false;
        ScreenCollaborators.RetryMission(ScreenCollaborators.CurrentCheckpoint);
    }
}
