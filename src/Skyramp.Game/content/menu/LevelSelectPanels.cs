/*
 * Builds the level selection's panels under a given rectangle and wires their buttons straight to
 * LoadMode's methods. The mode panel, the level grids and the loading overlay are returned
 * switched off, so the caller must show them; the garage panel is left on. No state is kept here:
 * the caller holds the returned objects and puts the tiles into the grid. Title, ModeButton and
 * BackButton give the panels their common parts.
 */
using System.Numerics;
using Skyramp.Game.LevelSelect;
using Skyramp.Game.Screens;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Content.Menu;

/// <summary>The stand-in's panels: the play panel, the mode panel with its hint, a level grid, the loading overlay.</summary>
internal static class LevelSelectPanels
{
    private const float M = ScreenStyle.Margin;

    private static readonly Vector2 BackSize = new(120f, 44f);

    /// <summary>Stands for the garage's car stand: the play button that opens the mode panel.</summary>
    public static UiRect Selection(UiRect safe, LoadMode mode)
    {
        var panel = UiBuild.Fill(safe, "PannelSelection");
        Title(panel, "GARAGE");
        UiBuild.Button(panel, "Play", UiBuild.Centre, Vector2.Zero, new Vector2(220f, 64f), "PLAY", ButtonLook.Primary, mode.ShowModes);
        return panel;
    }

    /// <summary>
    /// The hint is returned apart from its panel so that the caller can show or hide it by itself.
    /// </summary>
    public static (SceneObject Panel, SceneObject Hint) Modes(UiRect safe, LoadMode mode)
    {
        var panel = UiBuild.Fill(safe, "PannelSelectMode");
        Title(panel, "CHOOSE A MODE");
        var size = new Vector2(240f, 150f);
        // Two buttons 240 wide, centred 135 either side of the middle, leave a gap of 30 between
        // them. Changing the size means moving both.
        ModeButton(panel, "FreeMode", new Vector2(-135f, 10f), size, "FREE MODE", "Ramps, jumps and loops", mode.onClickFreeMode);
        ModeButton(panel, "GTMode", new Vector2(135f, 10f), size, "GT", "Circuits against the clock", mode.onClickGTMode);
        // Shares the GT button's x of 135, so it sits under that button. The button ends at y -65
        // and the hint starts at -85.
        var hint = UiBuild.Place(panel, "TutMode", UiBuild.Centre, new Vector2(135f, -100f), new Vector2(260f, 30f));
        UiBuild.Plate(hint, ScreenStyle.Accent, ScreenStyle.ChipRadius);
        UiBuild.Text(hint, "Text", "New here? Start with GT", ScreenStyle.SmallSize, ScreenStyle.InkOnAccent, bold: true);
        BackButton(panel, mode);
        panel.SceneObject.SetActive(false);
        return (panel.SceneObject, hint.SceneObject);
    }

    /// <summary>A hidden level panel with its title and back button; the tiles go into the returned grid.</summary>
    public static (SceneObject Panel, UiRect Grid) Grid(UiRect safe, string name, string title, int count, LoadMode mode)
    {
        var panel = UiBuild.Fill(safe, name);
        Title(panel, title);
        // The area is sized from the count alone, so the caller should add as many tiles as it
        // announced here.
        var grid = UiBuild.Place(panel, "Levels", UiBuild.Centre, new Vector2(0f, -6f), LevelTileArt.GridSize(count));
        if (count == 0)
        {
            UiBuild.Text(grid, "Empty", "No levels yet", ScreenStyle.BodySize, ScreenStyle.Muted);
        }

        BackButton(panel, mode);
        panel.SceneObject.SetActive(false);
        return (panel.SceneObject, grid);
    }

    /// <summary>The loading overlay: it covers the screen, so taps under it go nowhere, and fills its bar with the load.</summary>
    public static SceneObject Loading(UiRect safe)
    {
        var overlay = UiBuild.Fill(safe, "LoadingUI");
        overlay.Add(new UiImage { Color = ScreenStyle.Shade });
        UiBuild.Caption(overlay, "Text", UiBuild.Centre, new Vector2(0f, 30f), new Vector2(300f, 40f), "LOADING", ScreenStyle.TitleSize, ScreenStyle.Ink, bold: true);
        var track = UiBuild.Place(overlay, "Track", UiBuild.Centre, new Vector2(0f, -20f), new Vector2(320f, 14f));
        // The track and bar are only drawn and take no taps; blocking them is left to the shade
        // behind.
        UiBuild.Flat(track, ScreenStyle.Button).RaycastTarget = false;
        // The bar spans the whole track and shows a part of itself from the left, so progress
        // changes its fill and not its size.
        var bar = UiBuild.Fill(track, "Bar").Add(new UiImage
        {
            Color = ScreenStyle.Accent,
            FillMethod = UiFillMethod.Horizontal,
            FillOrigin = UiFillOrigin.Left,
            RaycastTarget = false,
        });
        // The behaviour sits on the overlay, not on the bar, so it needs the bar's image handed to
        // it.
        overlay.SceneObject.AddBehaviour(new LoadingProgress { Bar = bar });
        overlay.SceneObject.SetActive(false);
        return overlay.SceneObject;
    }

    /// <summary>
    /// Both captions are children of the button and are placed from its centre: the label spans y
    /// -4 to 36, the line -38 to -14. The line is 20 narrower than the button, which leaves 10
    /// clear at each side.
    /// </summary>
    private static void ModeButton(UiRect panel, string name, Vector2 position, Vector2 size, string label, string line, Action onClick)
    {
        var button = UiBuild.Plain(panel, name, UiBuild.Centre, position, size, ButtonLook.Secondary, onClick);
        UiBuild.Caption(button.UiRect, "Label", UiBuild.Centre, new Vector2(0f, 16f), new Vector2(size.X, 40f), label, ScreenStyle.TitleSize, ScreenStyle.Accent, bold: true);
        UiBuild.Caption(button.UiRect, "Line", UiBuild.Centre, new Vector2(0f, -26f), new Vector2(size.X - 20f, 24f), line, ScreenStyle.SmallSize, ScreenStyle.Ink);
    }

    private static void Title(UiRect panel, string text)
    {
        // Offsets run right and up from the corner, so the margin is negative in y here and
        // positive for the back button at the bottom.
        var title = UiBuild.Place(panel, "Title", UiBuild.TopLeft, new Vector2(M, -M), new Vector2(240f, 44f));
        UiBuild.Plate(title, ScreenStyle.Chip, ScreenStyle.ChipRadius);
        UiBuild.Text(title, "Text", text, ScreenStyle.TitleSize * 0.8f, ScreenStyle.Ink, bold: true);
    }

    /// <summary>
    /// The mode panel and the grids share this one handler, which isn't told which panel called it,
    /// so LoadMode itself must know where back leads.
    /// </summary>
    private static void BackButton(UiRect panel, LoadMode mode) =>
        UiBuild.Button(panel, "Back", UiBuild.BottomLeft, new Vector2(M, M), BackSize, "BACK", ButtonLook.Secondary, mode.Back);
}
