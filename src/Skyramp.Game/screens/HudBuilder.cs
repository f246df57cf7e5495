using Skyramp.Game.Content.Sounds;
using Skyramp.Game.Rewards;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services;

namespace Skyramp.Game.Screens;

/// <summary>What <see cref="HudBuilder.Build"/> made, for the level that holds it.</summary>
public sealed record Hud(ManageDialog Dialog, PauseGui Pause, Toast Toast, Tutorial Tutorial)
{
    /// <summary>Ends the runs: the win panel or the respawn.</summary>
    public required LostGui Lost { get; init; }

    public required AnimUIWin Win { get; init; }

    public required AnimCoin Coins { get; init; }
}

/// <summary>
/// Puts a level's screens into the scene being built: the HUD and its dialogs on "GuiManager", the
/// pause screen on "PauseBox", the end of a run with the win screen and the rating prompt, the coin
/// counter, the notices, the tutorial, and the achievement popup's template.
/// </summary>
public static class HudBuilder
{
    public const int HudOrder = 0;
    public const int OverlayOrder = 5;
    public const int DialogOrder = 10;
    public const int CoinOrder = 15;
    public const int PopupOrder = 20;

    public static Hud Build(Engine engine)
    {
        AchievementPopup.Register(engine);
        SystemNotice.Sound = UiSounds.Toast();

        // Built hidden, so the screens' creation moments see every part already in place.
        var manager = new SceneObject(ScreenCollaborators.GuiManagerName, engine);
        manager.SetActive(false);
        var dialog = manager.AddBehaviour(new ManageDialog());
        var pauseBox = new SceneObject(ScreenCollaborators.PauseBoxName, engine);
        pauseBox.SetActive(false);
        var pause = pauseBox.AddBehaviour(new PauseGui());
        dialog.pauseMenu = pause;

        var hud = DesignFrame.Canvas(engine, "CanvasUI", HudOrder, manager);
        var overlays = DesignFrame.Canvas(engine, "Overlays", OverlayOrder, manager);
        var dialogs = DesignFrame.Canvas(engine, "Canvas", DialogOrder, manager);
        var popups = DesignFrame.Canvas(engine, "Popups", PopupOrder, manager);
        dialog.CanvasUI = hud.SceneObject;
        dialog.Canvas = dialogs.SceneObject;

        var safeArea = HudPanel.Build(hud, dialog);
        var tutorial = TutorialPanel.Build(safeArea);
        PausePanel.Build(dialogs.UiRect, dialog, pause);
        var (lostPanel, endContent) = DialogPanels.Lost(dialogs.UiRect);
        dialog.LostUI = lostPanel.SceneObject;
        dialog.LoadingMission = DialogPanels.Loading(dialogs.UiRect).SceneObject;
        var rateContent = OverlayPanels.Build(overlays, popups, dialog);
        var toast = ToastPanel.Build(engine, manager);

        var coins = CoinCounter.Build(DesignFrame.Canvas(engine, "CoinCounter", CoinOrder, manager), out var coinCounter);
        dialog.CoinCounter = coinCounter;
        var lost = manager.AddBehaviour(new LostGui
        {
            audioWin = manager.AddBehaviour(new AudioSource { Clip = UiSounds.Win(), PlayOnCreate = false }),
            audioCoins = coins.audioCoins,
        });
        dialog.myLostGui = lost;
        var win = WinPanel.Build(endContent, lost, coins);
        RatePanel.Build(rateContent, win);

        // The panels start closed and the HUD shown.
        dialog.showPause(false);
        manager.SetActive(true);
        pauseBox.SetActive(true);
        return new Hud(dialog, pause, toast, tutorial) { Lost = lost, Win = win, Coins = coins };
    }
}
