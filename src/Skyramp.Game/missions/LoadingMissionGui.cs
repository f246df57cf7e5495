using Skyramp.Game.Core;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Missions;

/// <summary>
/// The loading screen of a retry: the HUD's loading panel with its text cycling "LOADING" to
/// "LOADING..." and back, and the spinner shown for <see cref="AnimationSeconds"/>. The sound is
/// paused while it shows; hidden, it is back as the player's mute setting has it.
/// </summary>
public sealed class LoadingMissionGui : Behaviour
{
    public const float StepSeconds = 0.2f;

    public const float AnimationSeconds = 3.8f;

    public static readonly string[] TextCycle = ["LOADING", "LOADING.", "LOADING..", "LOADING...", "LOADING..", "LOADING."];

    public UiText? Loading;

    /// <summary>Shown while the animation runs.</summary>
    public SceneObject? BtLoading;

    public float countLoading;

    public float countLoading2;

    public int StepLoading;

    public void showLoadingMission(bool yes)
    {
        Config.MyManageDialog?.showLoadingMission(yes);
        AudioSystem.Paused = yes || Config.muteAll;
        countLoading = Config.DEBUG ? 999f : 0f;
        countLoading2 = 0f;
        StepLoading = 0;
        BtLoading?.SetActive(true);
        Enabled = true;
    }

    protected override void OnCreate() => Enabled = false;

    protected override void OnFrame()
    {
        var dt = Clock.DeltaTime;
        countLoading += dt;
        countLoading2 += dt;
        if (countLoading2 > StepSeconds)
        {
            countLoading2 = 0f;
            Loading?.Text = TextCycle[StepLoading];
            StepLoading = (StepLoading + 1) % TextCycle.Length;
        }

        if (countLoading >= AnimationSeconds)
        {
            Enabled = false;
            BtLoading?.SetActive(false);
        }
    }
}
