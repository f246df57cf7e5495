using Skyramp.Game.Core;
using Skyramp.Game.Input.Touch;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Game.Input;

/// <summary>
/// A level's input driver: once per frame, while the on-screen controls are shown, it feeds the
/// router the touch pads when they are in use, else the keyboard, mouse and gamepad (the router
/// reads them before the frame's first physics step); then it looks at the back key. It also
/// pauses the game when the app goes to the background. The router (<see cref="PlayerMove"/>)
/// sits on the same object.
/// </summary>
public sealed class ControlManager : Behaviour
{
    public const string ObjectName = "ControlManager";

    public InputClavier? inClavier;

    /// <summary>The touch source, once it is asked for or a touchscreen is in use; it then runs instead of the keyboard.</summary>
    public InputTactil? inTactil;

    public PlayerMove? playerMove;

    public IPauseScreen? pauseMenu;

    private readonly AudioOnlyPause _audioOnlyPause = new();

    /// <summary>Player input runs only while the on-screen controls are shown; a scene without them never hides them.</summary>
    public static bool ControlsShown => Config.AllControl is not { } root || root.IsActiveInHierarchy;

    protected override void OnCreate()
    {
        if (!Config.muteAll)
        {
            AudioSystem.Paused = false;
        }

        InputCollaborators.HideMenuCanvas(Engine);
    }

    protected override void OnStart()
    {
        playerMove = TouchSourceChoice.StartSources(this, out inTactil, out inClavier);
        playerMove.Sources = RunSources;
        pauseMenu = InputCollaborators.FindPauseScreen(Engine);
        if (Config.PadMode != 2)
        {
            InputCollaborators.HideSteerPad();
        }
    }

    protected override void OnFrame()
    {
        playerMove?.RunFrame();
        if (PlatformInput.GetButtonDown(GameBindings.Cancel))
        {
            OnBackKey();
        }
    }

    protected override void OnAppPause(bool paused)
    {
        if (pauseMenu == null)
        {
            _audioOnlyPause.AppPaused(paused);
            return;
        }

        if (paused && Config.Step != Config.stepPause && Config.Step != Config.stepPauseLowFps)
        {
            pauseMenu.askForPause();
        }
        else if (Config.Step == Config.stepPause)
        {
            AudioSystem.Paused = true;
        }
    }

    private void OnBackKey()
    {
        switch (Config.Step)
        {
            case Config.stepFin or Config.stepFinFailed or Config.stepWinMission:
                break;
            case Config.stepLoadingMission:
                InputCollaborators.GoToMenu();
                break;
            case Config.stepPauseLowFps:
                InputCollaborators.HideLowFpsDialog(Engine);
                break;
            default:
                if (pauseMenu != null)
                {
                    pauseMenu.askForPause();
                }
                else
                {
                    _audioOnlyPause.ToggleByBack();
                }

                break;
        }
    }

    private void RunSources()
    {
        if (ControlsShown && playerMove != null)
        {
            TouchSourceChoice.Run(Engine, ref inTactil, inClavier, playerMove);
        }
    }
}
