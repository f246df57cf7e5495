/*
 * Builds the pause panel's element tree under the given dialogs element and wires up its clicks;
 * it keeps no state of its own. Backdrop, button card and settings screen are added in that order.
 * Clicks go to PauseGui's handlers, while ManageDialog receives the panel as PauseUI and the
 * settings screen as SettingUI, which PauseGui hides at the start of a new pause.
 */
using System.Numerics;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>
/// The pause panel: a dimmed, frozen view behind a card with the screen's buttons, and the
/// settings card over it. Its entrance is <see cref="AnimUIPause"/>.
/// </summary>
internal static class PausePanel
{
    public const string Title = "PAUSED";
    public static readonly Vector2 CardSize = new(300f, 352f);
    public static readonly Vector2 ButtonSize = new(236f, 42f);
    public const float ButtonGap = 10f;

    public static void Build(UiRect dialogs, ManageDialog dialog, PauseGui pause)
    {
        var panel = UiBuild.Fill(dialogs, "PauseUI");
        var backdrop = UiBuild.Fill(panel, "BG");
        UiBuild.Flat(backdrop, ScreenStyle.Dim);

        var card = UiBuild.Card(panel, "Pause", CardSize);
        UiBuild.Caption(card, "Title", UiBuild.TopCentre, new Vector2(0f, -20f), new Vector2(CardSize.X, 44f), Title, ScreenStyle.TitleSize, ScreenStyle.Ink, bold: true);

        (string Label, ButtonLook Look, Action Click)[] buttons =
        {
            ("RESUME", ButtonLook.Primary, pause.onClick_Resume),
            ("RESTART", ButtonLook.Secondary, pause.onClick_Restart),
            ("SETTINGS", ButtonLook.Secondary, pause.onClickSetting),
            ("GARAGE", ButtonLook.Secondary, pause.onClickGara),
            ("MENU", ButtonLook.Secondary, pause.onClickQuit),
        };
        var fades = new UiFadeGroup[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (label, look, click) = buttons[i];
            // Offsets run down from the card's top edge in steps of 52 (42 high plus a gap of 10):
            // -82, -134, -186, -238, -290. The fifth button ends at -332, leaving 20 units of the
            // 352-high card, so a sixth needs a taller CardSize.
            var y = -82f - (i * (ButtonSize.Y + ButtonGap));
            var button = UiBuild.Button(card, label, UiBuild.TopCentre, new Vector2(0f, y), ButtonSize, label, look, click);
            fades[i] = button.UiRect.Add(new UiFadeGroup());
        }

        dialog.PauseUI = panel.SceneObject;
        dialog.SettingUI = SettingsCard.Build(panel, pause).SceneObject;
        panel.Add(new AnimUIPause { BG = backdrop.Add(new UiFadeGroup()), Pause = card.Add(new UiFadeGroup()), BtnSetting = fades });
    }
}
