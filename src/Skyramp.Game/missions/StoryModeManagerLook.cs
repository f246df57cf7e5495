using System.Numerics;
using Skyramp.Game.Screens;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Missions;

/// <summary>
/// Puts the GT level manager into the scene being built, with its look: the coin counter, the
/// in-level panel and the countdown digits, each digit a face and its shadow that fly in from
/// opposite sides off screen and meet at the centre.
/// </summary>
public static class StoryModeManagerLook
{
    public const string ObjectName = "StoryModeManager";
    public const int CountdownOrder = HudBuilder.OverlayOrder - 1;

    public static readonly Vector2 CoinChipSize = new(132f, 40f);
    public static readonly Vector2 DigitBox = new(360f, 200f);

    private const float DigitSize = 150f;
    private const float GoSize = 132f;

    /// <summary>Further out than the design frame's half width and height, so every digit starts unseen however the window is shaped.</summary>
    private const float OffScreenX = 900f;
    private const float OffScreenY = 560f;

    private static readonly Vector2 ShadowOffset = new(5f, -5f);
    private static readonly Color ShadowColor = new(0.05f, 0.06f, 0.09f, 0.6f);

    /// <param name="levels">The level roots by level index.</param>
    /// <param name="tutorial">The driving tutorial overlay, when the scene has one.</param>
    /// <param name="controller">Shown when the scene starts, when the scene has one.</param>
    /// <param name="coinLabel">The HUD's coin counter, to show the balance in; without one the manager has a chip of its own.</param>
    public static StoryModeManager Build(Engine engine, IReadOnlyList<SceneObject> levels, SceneObject? tutorial = null, SceneObject? controller = null, UiText? coinLabel = null)
    {
        var holder = new SceneObject(ObjectName, engine);
        holder.SetActive(false);
        var manager = holder.AddBehaviour(new StoryModeManager { UITutorial = tutorial, Controller = controller });
        manager.LevelGT.AddRange(levels);

        var canvas = DesignFrame.Canvas(engine, "CanvasStory", CountdownOrder, holder);
        var safe = UiBuild.Fill(canvas.UiRect, "SafeArea");
        safe.Add(new ChangeSaveArea { SafeAreaRect = safe });
        BuildCoins(safe, manager, coinLabel);
        BuildCountdown(safe, manager);
        holder.SetActive(true);
        return manager;
    }

    private static void BuildCoins(UiRect safe, StoryModeManager manager, UiText? coinLabel)
    {
        const float m = ScreenStyle.Margin;
        var below = -m - HudPanel.SpeedSize.Y - 8f;
        manager.TextCoin1 = coinLabel ?? CoinChip.Build(safe, "Coins", UiBuild.TopRight, new Vector2(-m, below), CoinChipSize);

        // Beside the speed, clear of the race's texts down the left and its clock in the middle.
        var panel = UiBuild.Place(safe, "a", UiBuild.TopRight, new Vector2(-m - HudPanel.SpeedSize.X - 8f, -m), new Vector2(CoinChipSize.X, (CoinChipSize.Y * 2f) + 6f));
        manager.a = panel.SceneObject;
        var level = UiBuild.Place(panel, "Level", UiBuild.TopLeft, Vector2.Zero, CoinChipSize);
        UiBuild.Plate(level, ScreenStyle.Chip, ScreenStyle.ChipRadius);
        manager.LevelLabel = UiBuild.Text(level, "Text", string.Empty, ScreenStyle.BodySize, ScreenStyle.Ink, bold: true);
        manager.TextCoin2 = CoinChip.Build(panel, "Coins", UiBuild.BottomLeft, Vector2.Zero, CoinChipSize);
    }

    private static void BuildCountdown(UiRect safe, StoryModeManager manager)
    {
        var layer = UiBuild.Fill(safe, "Countdown");
        var centre = UiBuild.Place(layer, "CenterPoin", UiBuild.Centre, new Vector2(0f, 30f), Vector2.Zero);
        manager.CenterPoin = centre;

        // Shadows first, so each face is drawn over its own shadow.
        manager.Number_3b = Digit(layer, "Number_3b", "3", DigitSize, new Vector2(OffScreenX, 0f), shadow: true);
        manager.Number_3a = Digit(layer, "Number_3a", "3", DigitSize, new Vector2(-OffScreenX, 0f), shadow: false);
        manager.Number_2b = Digit(layer, "Number_2b", "2", DigitSize, new Vector2(-OffScreenX, 0f), shadow: true);
        manager.Number_2a = Digit(layer, "Number_2a", "2", DigitSize, new Vector2(OffScreenX, 0f), shadow: false);
        manager.Number_1b = Digit(layer, "Number_1b", "1", DigitSize, new Vector2(0f, -OffScreenY), shadow: true);
        manager.Number_1a = Digit(layer, "Number_1a", "1", DigitSize, new Vector2(0f, OffScreenY), shadow: false);
        manager.Go_2 = Digit(layer, "Go_2", "GO", GoSize, new Vector2(0f, OffScreenY), shadow: true);
        manager.Go_1 = Digit(layer, "Go_1", "GO", GoSize, new Vector2(0f, -OffScreenY), shadow: false);
    }

    private static UiRect Digit(UiRect layer, string name, string text, float size, Vector2 start, bool shadow)
    {
        var digit = UiBuild.Place(layer, name, UiBuild.Centre, start, DigitBox);
        var face = UiBuild.Place(digit, "Face", UiBuild.Centre, shadow ? ShadowOffset : Vector2.Zero, DigitBox);
        var color = shadow ? ShadowColor : text == "GO" ? ScreenStyle.Go : ScreenStyle.Accent;
        UiBuild.Text(face, "Text", text, size, color, bold: true);
        digit.SceneObject.SetActive(false);
        return digit;
    }
}
