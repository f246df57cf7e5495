using Skyramp.Platform.Scene;
using Skyramp.Platform.Tween;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

// The exclusive group of dialog panels, and the overlays outside it.
public sealed partial class ManageDialog
{
    public const float FlashSeconds = 0.45f;

    public void showLoadingMission(bool yes) => ShowPanel(LoadingMission, yes);

    public void showLost(bool yes) => ShowPanel(LostUI, yes);

    public void showPause(bool yes) => ShowPanel(PauseUI, yes);

    public void showPauseLowFps(bool yes) => ShowPanel(PauseLowFpsUI, yes);

    /// <summary>The car reached the finish.</summary>
    public void ShowVictory() => Victory?.SetActive(true);

    /// <summary>The car drove into a dead zone.</summary>
    public void ShowWaster() => Waster?.SetActive(true);

    /// <summary>The run goes on, or its result is shown: the finish and wasted banners go.</summary>
    public void HideVictoryAndWaster()
    {
        Victory?.SetActive(false);
        Waster?.SetActive(false);
    }

    /// <summary>A white flash over the view that fades out in real time.</summary>
    public void ShowFlash()
    {
        if (Flash?.GetBehaviour<UiFadeGroup>() is not { } group)
        {
            return;
        }

        var tweens = TweenEngine.Of(Engine);
        tweens.Kill(group);
        Flash.SetActive(true);
        group.Alpha = 1f;
        tweens.Fade(group, 0f, FlashSeconds).SetEase(Ease.OutQuad).SetIgnoreTimeScale().OnComplete(() => Flash.SetActive(false));
    }

    /// <summary>Opens <paramref name="panel"/> (or closes it) and closes the three others; the HUD shows exactly while no panel does, the coin counter also with the end panel.</summary>
    private void ShowPanel(SceneObject? panel, bool yes)
    {
        Canvas?.SetActive(yes);
        SetPanel(LoadingMission, panel, yes);
        SetPanel(LostUI, panel, yes);
        SetPanel(PauseUI, panel, yes);
        SetPanel(PauseLowFpsUI, panel, yes);
        CanvasUI?.SetActive(!yes);
        CoinCounter?.SetActive(!yes || panel == LostUI);
    }

    private static void SetPanel(SceneObject? each, SceneObject? opened, bool yes) => each?.SetActive(each == opened && yes);
}
