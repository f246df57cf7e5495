using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;

namespace Skyramp.Game.Menus;

/// <summary>
/// The frame-rate guard: it counts the frames of each real-time second, and when a device is too
/// slow for eleven seconds of play it switches itself off for this scene, counts that in the store
/// (after two such starts it is never armed again) and asks the player whether to lower the quality.
/// It also holds that question's pause and answers.
/// </summary>
public sealed class Fps : Behaviour, ILowFpsDialog
{
    public const string ObjectName = "Fps";

    /// <summary>More low seconds than this in a scene switch the guard off.</summary>
    public const int LowSecondsAllowed = 10;

    /// <summary>The question panel, shown while the question is open; the answers' buttons call back here.</summary>
    public SceneObject? PauseLowFpsUI;

    /// <summary>Real time (s) at which the current measuring second began.</summary>
    public double lastTime { get; private set; }

    /// <summary>Frames counted in the current second.</summary>
    public int currentFPS { get; private set; }

    /// <summary>Frames of the last full second.</summary>
    public int nbFPS { get; private set; }

    /// <summary>Low seconds of play counted in this scene.</summary>
    public int countLowFps { get; private set; }

    public ManageQuality? myQuality => GetBehaviour<ManageQuality>();

    /// <summary>Pauses the game under the low-frame-rate question.</summary>
    public void ShowCheckFpsDialog()
    {
        Config.Step = Config.stepPauseLowFps;
        Config.AllControl?.SetActive(false);
        AudioSystem.Paused = true;
        Clock.TimeScale = 0f;
        PauseLowFpsUI?.SetActive(true);
    }

    /// <summary>Closes the question and gives the controls back; the back key comes here too.</summary>
    public void HideCheckFpsDialog()
    {
        PauseLowFpsUI?.SetActive(false);
        Config.Step = Config.stepInGameButNotReady;
        Config.AllControl?.SetActive(true);
        AudioSystem.Paused = Config.muteAll;
        Clock.TimeScale = 1f;
    }

    /// <summary>The answer that lowers the quality, for this process only: the saved setting stays.</summary>
    public void onClick_FpsIncreasePerf()
    {
        Config.Quality = -1;
        myQuality?.SetQuality(ManageQuality.LowestLevel);
        HideCheckFpsDialog();
    }

    public void onClick_FpsNo() => HideCheckFpsDialog();

    protected override void OnStart() => lastTime = Clock.RealTime;

    protected override void OnFrame()
    {
        var now = Clock.RealTime;
        if (now - lastTime < 1d)
        {
            currentFPS++;
            return;
        }

        if (IsLowSecondOfPlay(currentFPS))
        {
            countLowFps++;
            if (countLowFps > LowSecondsAllowed)
            {
                SwitchOff();
            }
        }

        lastTime = now;
        nbFPS = currentFPS;
        currentFPS = 0;
    }

    private static bool IsLowSecondOfPlay(int frames) =>
        Config.checkLowFps && frames < Config.constLowFps && Config.Step == Config.stepInGame && Config.Quality >= 0;

    private void SwitchOff()
    {
        Config.checkLowFps = false;
        Keys.CheckLowFps.Set(Keys.CheckLowFps.Get() + 1);
        PrefsStore.Current.Flush();
        ShowCheckFpsDialog();
    }
}
