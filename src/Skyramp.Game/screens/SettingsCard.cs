/*
 * Builds the settings screen inside the pause panel and stores the parts that can change later on
 * PauseGui: two sprites and an image for each steering mode, and the left-hand toggle. Clicks run
 * PauseGui's handlers, and while the car is driven its OnFrame applies Config.PadMode again. The
 * caller receives the hidden screen and keeps it as ManageDialog.SettingUI.
 */
using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>
/// The settings card of the pause screen: the three steering modes, each a button whose picture
/// shows whether it is the chosen one, the left-hand switch, and back to the pause card.
/// </summary>
internal static class SettingsCard
{
    public const string Title = "SETTINGS";
    public const string LeftHandLabel = "Left-handed controls";
    public static readonly Vector2 CardSize = new(460f, 352f);
    public static readonly Vector2 ModeSize = new(112f, 92f);
    /// <summary>
    /// Centre-to-centre distance: 112-wide buttons stand 16 units apart, and the row reaches from
    /// -184 to 184 inside a card that ends at 230 on either side.
    /// </summary>
    public const float ModeSpacing = 128f;

    /// <summary>The settings screen: its own dimming over the pause card, and the card. Made hidden.</summary>
    public static UiRect Build(UiRect panel, PauseGui pause)
    {
        var screen = UiBuild.Fill(panel, "SettingUI");
        UiBuild.Flat(screen, ScreenStyle.Dim);
        var card = UiBuild.Card(screen, "Card", CardSize);
        UiBuild.Caption(card, "Title", UiBuild.TopCentre, new Vector2(0f, -20f), new Vector2(CardSize.X, 44f), Title, ScreenStyle.TitleSize, ScreenStyle.Ink, bold: true);
        UiBuild.Caption(card, "Steering", UiBuild.TopCentre, new Vector2(0f, -70f), new Vector2(CardSize.X, 22f), "STEERING", ScreenStyle.SmallSize, ScreenStyle.Muted, bold: true);

        (pause.ctrlGyro1, pause.ctrlGyro2) = IconArt.ModeButton("tilt", IconArt.TiltShape, ModeSize);
        (pause.ctrlButton1, pause.ctrlButton2) = IconArt.ModeButton("buttons", IconArt.ButtonsShape, ModeSize);
        (pause.ctrlWheel1, pause.ctrlWheel2) = IconArt.ModeButton("wheel", IconArt.WheelShape, ModeSize);
        // Reads the sprite pairs stored just above, so those assignments must come first. The
        // three buttons start with the unselected picture; Build itself marks no mode as chosen.
        pause.imgCtrlGyro = ModeButton(card, "TILT", -ModeSpacing, pause.ctrlGyro2, pause.onClick_ControlGyro);
        pause.imgCtrlButton = ModeButton(card, "BUTTONS", 0f, pause.ctrlButton2, pause.onClick_ControlButton);
        pause.imgCtrlWheel = ModeButton(card, "WHEEL", ModeSpacing, pause.ctrlWheel2, pause.onClick_ControlWheel);

        pause.leftHandToggle = LeftHandSwitch(card, pause);
        UiBuild.Button(card, "Back", UiBuild.BottomCentre, new Vector2(0f, 22f), new Vector2(200f, 42f), "BACK", ButtonLook.Secondary, pause.onClickBackSetting);
        screen.SceneObject.SetActive(false);
        return screen;
    }

    private static UiImage ModeButton(UiRect card, string label, float x, UiSprite unselected, Action choose)
    {
        var rect = UiBuild.Place(card, label, UiBuild.Centre, new Vector2(x, 30f), ModeSize);
        var image = rect.Add(new UiImage { Sprite = unselected });
        UiBuild.Clickable(rect, choose);
        // The negative offset hangs the label below the button, from 4 to 24 units under its edge.
        // Its width of 112 + 16 equals ModeSpacing, so neighbouring labels meet without
        // overlapping.
        UiBuild.Caption(rect, "Label", UiBuild.BottomCentre, new Vector2(0f, -24f), new Vector2(ModeSize.X + 16f, 20f), label, ScreenStyle.SmallSize, ScreenStyle.Ink, bold: true);
        return image;
    }

    /// <summary>A check box and its label; the whole row takes the click.</summary>
    private static UiToggle LeftHandSwitch(UiRect card, PauseGui pause)
    {
        var row = UiBuild.Place(card, "LeftHand", UiBuild.Centre, new Vector2(0f, -72f), new Vector2(270f, 34f));
        // Invisible, but it gives the row a graphic that takes pointers, so clicks in the gap
        // between box and label count too.
        row.Add(new UiImage { Color = Color.Clear });
        var box = UiBuild.Place(row, "Box", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(30f, 30f));
        var plate = UiBuild.Plate(box, ScreenStyle.Button, 8f);
        var check = UiBuild.Icon(box, IconArt.Check, 24f, ScreenStyle.Accent);
        // Pinned to the row's right edge: 270 less 228 for the label and 30 for the box leaves a
        // gap of 12.
        var label = UiBuild.Place(row, "Label", new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(228f, 30f));
        UiBuild.Text(label, "Text", LeftHandLabel, ScreenStyle.BodySize, ScreenStyle.Ink, UiTextAlignment.MiddleLeft);
        var toggle = row.Add(new UiToggle { TargetGraphic = plate, Checkmark = check });
        // The row is not made through UiBuild.Clickable, so the click sound is attached here,
        // ahead of the handler that applies the change.
        toggle.OnValueChanged += _ => ClickSound.Play();
        toggle.OnValueChanged += pause.OnLeftHandChanged;
        return toggle;
    }
}
