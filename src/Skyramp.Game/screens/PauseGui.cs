using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Vehicle.Buttons;

namespace Skyramp.Game.Screens;

/// <summary>
/// The level's pause screen, on the object "PauseBox": one toggle that pauses and resumes (the
/// HUD's pause button, the back key, the app going to the background), the screen's buttons, and
/// the steering-mode and left-hand choices. Behind the open panel the game is frozen: time scale
/// 0, sound paused, controls hidden; only the panel's own animation runs, in real time.
/// </summary>
public sealed partial class PauseGui : Behaviour, IPauseScreen
{
    /// <summary>The on-screen control layout; in the ramp levels the one on "ControlManager2" while driving.</summary>
    public IInputLayout? myGui;

    /// <summary>Pauses a running game, resumes a paused one; what each step of play allows.</summary>
    public void askForPause()
    {
        switch (Config.Step)
        {
            case Config.stepFin or Config.stepFinFailed:
                AudioSystem.Paused = true;
                break;
            case Config.stepLoadingMission or Config.stepWinMission or Config.stepRefuel:
                break;
            case Config.stepPause:
                Resume();
                break;
            default:
                Pause();
                break;
        }
    }

    protected override void OnStart() =>
        myGui ??= ScreenCollaborators.FindLayout(Engine, ScreenCollaborators.ControlManagerName) ?? Config.MyGUI;

    /// <summary>While the car is driven the mode's panels, images and saved value follow Config.PadMode.</summary>
    protected override void OnFrame()
    {
        if (Config.PlayerControl != Config.PlayerControlEnum.Car)
        {
            return;
        }

        ApplyMode((SteeringMode)Config.PadMode, SaveMode.WhenChanged);
        if (Config.GAMEMODE == Config.GameMode.FreeMode)
        {
            myGui = ScreenCollaborators.FindLayout(Engine, ScreenCollaborators.FreeModeControlManagerName) ?? myGui;
        }
    }

    private static ManageDialog? Dialog => Config.MyManageDialog;

    private void Pause()
    {
        Config.LastStep = Config.Step;
        Config.Step = Config.stepPause;
        Config.AllControl?.SetActive(false);
        Clock.TimeScale = 0f;
        AudioSystem.Paused = true;
        InitPauseDiag();

        // A new pause opens on the main card, whatever was open when the last one ended.
        Dialog?.SettingUI?.SetActive(false);
        Dialog?.showPause(true);
    }

    private void Resume()
    {
        if (Config.PlayerControl == Config.PlayerControlEnum.Character)
        {
            Dialog?.LR?.SetActive(false);
            Dialog?.Controll?.SetActive(false);
        }

        Config.AllControl?.SetActive(true);
        Clock.TimeScale = 1f;
        if (!Config.muteAll)
        {
            AudioSystem.Paused = false;
        }

        // An interrupted intro does not start again: its timer still moves the game on.
        Config.Step = Config.LastStep == Config.stepIntroCam ? Config.stepRotation : Config.LastStep;
        Dialog?.showPause(false);
    }
}
