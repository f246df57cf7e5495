using Skyramp.Game.Core;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Input.Touch;

/// <summary>
/// The free-roam garage hub's input driver, with the router on the same object: the same choice of
/// source as a level's, but the controls stay hidden (step 7) for one second at the start while no
/// input is read, then show and the hub waits for the first input (step 5). No back key, no app pause.
/// </summary>
public sealed class GarageInput : Behaviour
{
    /// <summary>Seconds the controls stay hidden at the start.</summary>
    public const float StartLock = 1f;

    public InputTactil? inTactil;

    public InputClavier? inClavier;

    public PlayerMove? playerMove;

    /// <summary>Seconds left of the start lock.</summary>
    public float wait2sec;

    protected override void OnStart()
    {
        playerMove = TouchSourceChoice.StartSources(this, out inTactil, out inClavier);
        playerMove.Sources = RunSources;
        Config.Step = Config.stepIntroCam;
        Config.AllControl?.SetActive(false);
        wait2sec = StartLock;
    }

    protected override void OnFrame()
    {
        playerMove?.RunFrame();
        if (wait2sec > 0f)
        {
            wait2sec -= Clock.DeltaTime;
            if (wait2sec <= 0f)
            {
                Config.AllControl?.SetActive(true);
                Config.Step = Config.stepInGameButNotReady;
            }
        }
    }

    private void RunSources()
    {
        if (wait2sec <= 0f && ControlManager.ControlsShown && playerMove != null)
        {
            TouchSourceChoice.Run(Engine, ref inTactil, inClavier, playerMove);
        }
    }
}
