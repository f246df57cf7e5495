using Skyramp.Game.Core;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Screens;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Game.Missions;

// The two ends of a run: the finish and a loss.
public sealed partial class ManageMission
{
    /// <summary>A story-mode win brakes the car with this drag while the winning shot plays.</summary>
    public const float WinDrag = 1.5f;

    /// <summary>A lost car keeps rolling with only this drag.</summary>
    public const float LostDrag = 0.05f;

    public const float WinResultDelay = 1f;

    public const float LostResultDelay = 3f;

    /// <summary>The end screen's kinds.</summary>
    public const int ResultLost = 0;

    public const int ResultWin = 1;

    /// <inheritdoc/>
    public FinishTime? LastFinish { get; private set; }

    public void WinMission()
    {
        if (Config.Step != Config.stepWinMission)
        {
            LastFinish = RecordFinish();
        }

        Config.Step = Config.stepWinMission;
        Config.MissionStep = Config.mstepEnd;
        var car = Config.MyPlayer;
        car?.vehicleController?.StopAudio();
        race?.audioBackground?.Stop();
        EndControls();
        if (Config.GAMEMODE == Config.GameMode.StoryMode)
        {
            Config.cameraMove?.SetWinningCam();
            car?.InputReset(true);
            SetDrag(WinDrag);
            car?.SetDefaultMaxspeed();
            ScheduleResult(ResultWin, WinResultDelay);
        }
        else
        {
            // The car drives on through the finish shot on its last throttle.
            SetDrag(0f);
            car?.SetDefaultMaxspeed();
            ShowResult(ResultWin);
        }
    }

    // The race's clock is the run's time; the end panel's writes flush it with the rest.
    private FinishTime? RecordFinish()
    {
        if (race == null || Config.ModeLevels is not { } levels)
        {
            Log.Warning("A win without its race or its level manager: no best time is kept.");
            return null;
        }

        return BestTimes.Record(BestTimes.KeyOf(Config.GAMEMODE, levels.CurrentLevel), race.currentTime);
    }

    public void LostMission()
    {
        race?.CancelInvoke();
        Config.Step = Config.stepFinFailed;
        Config.MissionStep = Config.mstepEnd;
        race?.audioBackground?.Stop();
        EndControls();
        Config.MyPlayer?.InputReset(false);
        SetDrag(LostDrag);
        Config.MyPlayer?.SetDefaultMaxspeed();
        ScheduleResult(ResultLost, LostResultDelay);
    }

    /// <summary>The controls and the HUD go, and the character lets go of its inputs.</summary>
    private static void EndControls()
    {
        Config.AllControl?.SetActive(false);
        Config.MyManageDialog?.CanvasUI?.SetActive(false);
        (Config.MyCharacter as Character)?.InputReset();
    }

    private static void SetDrag(float drag)
    {
        if (Config.MyPlayer?.thisRigidbody is { } body)
        {
            body.Drag = drag;
        }
    }

    // A second end before the first result opened replaces it, so the screen opens once.
    private void ScheduleResult(int kind, float delay)
    {
        CancelInvoke(nameof(ShowResult));
        Invoke(nameof(ShowResult), () => ShowResult(kind), delay);
    }

    private void ShowResult(int kind)
    {
        if (Engine.FindObjectOfType<IRunEndScreen>() is { } screen)
        {
            screen.showLost(true, kind);
        }
        else
        {
            Log.Warning("The level has no end-of-run screen; the run ends without one.");
        }
    }
}
