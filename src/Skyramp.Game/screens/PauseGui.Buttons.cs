using Skyramp.Game.Core;
using Skyramp.Platform.Audio;

namespace Skyramp.Game.Screens;

// The pause screen's buttons. Leaving the level always gives the game its normal speed back first.
public sealed partial class PauseGui
{
    public const string GaragePlacement = "OnclickGara";
    public const string QuitPlacement = "Quit";
    public const string GarageDirectPlacement = "Garage";

    public void onClickSetting() => Dialog?.SettingUI?.SetActive(true);

    public void onClickBackSetting() => Dialog?.SettingUI?.SetActive(false);

    public void onClick_Resume() => askForPause();

    /// <summary>
    /// Gives the run up: the game resumes from the pause and the run is lost at once, so the car
    /// comes back at the current checkpoint without the usual wait.
    /// </summary>
    public void onClick_Restart()
    {
        if (Config.Step == Config.stepPause)
        {
            Resume();
        }

        Config.LostDirectShow = true;
        ScreenCollaborators.LostMission();
    }

    public void onClick_UseRetry() => LoadDirectly(Constant.MEGARAMPMODE);

    public void onClick_UserRetry_Strory() => LoadDirectly(Constant.GTMODE);

    public void onClickGara() => ScreenCollaborators.ShowInterstitial(Engine, GaragePlacement, () => LeaveThroughManager(Constant.GARAGE));

    public void onClickQuit() => ScreenCollaborators.ShowInterstitial(Engine, QuitPlacement, () => LeaveThroughManager(Constant.MENU));

    public void onClick_Garage() => ScreenCollaborators.ShowInterstitial(Engine, GarageDirectPlacement, () => LeaveWithSound(Constant.GARAGE));

    public void onClick_Home() => LeaveWithSound(Constant.MENU);

    private void LoadDirectly(string scene)
    {
        Clock.TimeScale = 1f;
        Engine.Scenes.Load(scene);
    }

    private void LeaveThroughManager(string scene)
    {
        Clock.TimeScale = 1f;
        ScreenCollaborators.LoadScene(scene);
    }

    private void LeaveWithSound(string scene)
    {
        AudioSystem.Paused = false;
        LoadDirectly(scene);
    }
}
