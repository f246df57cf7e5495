using System.Numerics;
using Skyramp.Game.Screens;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Missions;

/// <summary>What a level manager shows beside the speed: the coin balance twice and the in-level panel naming the level.</summary>
public sealed record LevelPanel(UiText Coins1, UiRect Panel, UiText Label, UiText Coins2);

/// <summary>The level managers' coin counter and in-level panel, clear of the race's texts down the left and its clock in the middle.</summary>
public static class LevelPanelLook
{
    public static readonly Vector2 CoinChipSize = new(132f, 40f);

    /// <summary>The managers' canvas sits just under the HUD's overlays.</summary>
    public const int CountdownOrder = HudBuilder.OverlayOrder - 1;

    /// <summary>The manager's canvas under <paramref name="holder"/>, and its safe area.</summary>
    public static UiRect SafeArea(Engine engine, string canvasName, SceneObject holder)
    {
        var canvas = DesignFrame.Canvas(engine, canvasName, CountdownOrder, holder);
        var safe = UiBuild.Fill(canvas.UiRect, "SafeArea");
        safe.Add(new ChangeSaveArea { SafeAreaRect = safe });
        return safe;
    }

    /// <param name="coinLabel">The HUD's coin counter, to show the balance in; without one the manager has a chip of its own.</param>
    public static LevelPanel Build(UiRect safe, UiText? coinLabel)
    {
        const float m = ScreenStyle.Margin;
        var below = -m - HudPanel.SpeedSize.Y - 8f;
        var coins1 = coinLabel ?? CoinChip.Build(safe, "Coins", UiBuild.TopRight, new Vector2(-m, below), CoinChipSize);
        var panel = UiBuild.Place(safe, "a", UiBuild.TopRight, new Vector2(-m - HudPanel.SpeedSize.X - 8f, -m), new Vector2(CoinChipSize.X, (CoinChipSize.Y * 2f) + 6f));
        var level = UiBuild.Place(panel, "Level", UiBuild.TopLeft, Vector2.Zero, CoinChipSize);
        UiBuild.Plate(level, ScreenStyle.Chip, ScreenStyle.ChipRadius);
        var label = UiBuild.Text(level, "Text", string.Empty, ScreenStyle.BodySize, ScreenStyle.Ink, bold: true);
        var coins2 = CoinChip.Build(panel, "Coins", UiBuild.BottomLeft, Vector2.Zero, CoinChipSize);
        return new LevelPanel(coins1, panel, label, coins2);
    }
}
