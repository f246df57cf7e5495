using Skyramp.Game.Core;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;

namespace Skyramp.Game.Screens;

/// <summary>
/// What happens when a run ends, and the end panel's retry and home buttons. A finished run opens
/// the end panel (the win screen is inside it) after a short wait; a lost run opens nothing and
/// respawns the car at the current checkpoint through the loading screen. Only the latest call
/// counts: a new one cancels the wait of the one before, so two quick losses respawn once.
/// </summary>
public sealed class LostGui : Behaviour, IRunEndScreen
{
    public const int TypeLost = 0;
    public const int TypeFinished = 1;
    public const float FinishedWait = 2f;
    public const float LostWait = 1.5f;

    private const string ShowLostDialogName = nameof(ShowLostDialog);

    /// <summary>End type of the latest call: <see cref="TypeFinished"/> or <see cref="TypeLost"/>.</summary>
    public int Type;

    /// <summary>Played as the end panel opens.</summary>
    public AudioSource? audioWin;

    public AudioSource? audioCoins;

    private static ManageDialog? Dialog => Config.MyManageDialog;

    public void showLost(bool yes, int type)
    {
        if (type is not (TypeLost or TypeFinished))
        {
            Log.Warning($"Run end type {type} is neither finished ({TypeFinished}) nor lost ({TypeLost}); taken as lost.");
            type = TypeLost;
        }

        Type = type;
        CancelInvoke(ShowLostDialogName);
        if (!yes)
        {
            Dialog?.showLost(false);
            return;
        }

        Invoke(ShowLostDialogName, ShowLostDialog, WaitFor(type));
    }

    public void ShowLostDialog()
    {
        if (Type == TypeFinished)
        {
            Dialog?.showLost(true);
            audioWin?.Play();
            Keys.FinishedRun.Set(Keys.FinishedRun.Get() + 1);
        }
        else
        {
            onClick_UseRespawn();
        }

        PrefsStore.Current.Flush();
    }

    /// <summary>Back to the current checkpoint: the camera's special shot ends and the finish and wasted banners go.</summary>
    public void onClick_UseRespawn()
    {
        Config.cameraMove?.StopDecroche_Free();
        Dialog?.HideVictoryAndWaster();
        ClickSound.Play();
        ScreenCollaborators.RetryMission(ScreenCollaborators.CurrentCheckpoint);
        HideCameraEffect();
    }

    /// <summary>The whole level again, from the first checkpoint.</summary>
    public void onClick_Retry()
    {
        ClickSound.Play();
        showLost(false, TypeLost);
        ScreenCollaborators.RetryMission(1);
        HideCameraEffect();
    }

    public void onClick_Home()
    {
        Engine.Scenes.Load(Constant.GARAGE);
        HideCameraEffect();
    }

    public void onClick_Leaderboard() => ClickSound.Play();

    public void onClick_Achivement() => ClickSound.Play();

    public void onClick_HisgscoreBT() => ClickSound.Play();

    /// <summary>For a scene's rewarded-video button: the race's stars for watching go to the saved stars.</summary>
    public void CallbackRewardFinish()
    {
        audioCoins?.Play();
        Config.STARS += Config.MySmash?.WatchGetReswpawn ?? 0;
        Keys.Stars.Set(Config.STARS);
        PrefsStore.Current.Flush();
    }

    /// <summary>A finished run waits for the winning shot; a lost one a little less, or not at all once after a restart from the pause screen.</summary>
    private static float WaitFor(int type)
    {
        if (type == TypeFinished)
        {
            return FinishedWait;
        }

        if (Config.LostDirectShow)
        {
            Config.LostDirectShow = false;
            return 0f;
        }

        return LostWait;
    }

    private static void HideCameraEffect()
    {
        if (Config.cameraMove?.CameEffect is { Transform.ChildCount: > 0 } effect)
        {
            effect.Transform.GetChild(0).SceneObject.SetActive(false);
        }
    }
}
