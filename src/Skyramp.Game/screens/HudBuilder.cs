using Skyramp.Game.Content.Sounds;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services;

namespace Skyramp.Game.Screens;

/// <summary>What <see cref="HudBuilder.Build"/> made, for the level that holds it.</summary>
public sealed record Hud(ManageDialog Dialog, PauseGui Pause, Toast Toast, Tutorial Tutorial);

/// <summary>
/// Puts a level's screens into the scene being built: the HUD and its dialogs on "GuiManager", the
/// pause screen on "PauseBox", the notices, the tutorial, and the achievement popup's template.
/// </summary>
public static class HudBuilder
{
    public const int HudOrder = 0;
    public const int OverlayOrder = 5;
    public const int DialogOrder = 10;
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
        dialog.LostUI = DialogPanels.Lost(dialogs.UiRect).SceneObject;
        dialog.LoadingMission = DialogPanels.Loading(dialogs.UiRect).SceneObject;
        OverlayPanels.Build(overlays, popups, dialog);
        var toast = ToastPanel.Build(engine, manager);

        // The panels start closed and the HUD shown.
        dialog.showPause(false);
        manager.SetActive(true);
        pauseBox.SetActive(true);
        return new Hud(dialog, pause, toast, tutorial);
    }
}
