using System.Numerics;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>
/// The HUD inside the screen's safe area: pause and replay at the top left, the clock at the top
/// centre, the speed at the top right, get-in and get-out on the right, and the two places the
/// on-screen driving buttons go along the bottom.
/// </summary>
internal static class HudPanel
{
    public static readonly Vector2 CornerButton = new(48f, 48f);
    public static readonly Vector2 ClockSize = new(150f, 56f);
    public static readonly Vector2 SpeedSize = new(120f, 62f);
    public static readonly Vector2 CarButton = new(136f, 44f);

    /// <summary>Texts are made large and drawn scaled down, so their size tags keep the proportions they were written for.</summary>
    private const float ClockTextScale = 0.46f;
    private const float SpeedTextScale = 0.36f;

    public static UiRect Build(UiCanvas canvas, ManageDialog dialog)
    {
        var safe = UiBuild.Fill(canvas.UiRect, "SafeArea");
        safe.Add(new ChangeSaveArea { SafeAreaRect = safe });
        const float m = ScreenStyle.Margin;

        var pause = UiBuild.Plain(safe, "Pause", UiBuild.TopLeft, new Vector2(m, -m), CornerButton, ButtonLook.Chip, dialog.OnCickPauseBT);
        UiBuild.Icon(pause.UiRect, IconArt.Pause, 26f, ScreenStyle.Ink);
        var replay = UiBuild.Plain(safe, "Replay", UiBuild.TopLeft, new Vector2(m + CornerButton.X + 8f, -m), CornerButton, ButtonLook.Chip, dialog.OnClickReplay);
        UiBuild.Icon(replay.UiRect, IconArt.Replay, 28f, ScreenStyle.Ink);

        var clock = UiBuild.Place(safe, "Time", UiBuild.TopCentre, new Vector2(0f, -m), ClockSize);
        UiBuild.Plate(clock, ScreenStyle.Chip, ScreenStyle.ChipRadius);
        dialog.TimePanel = clock.SceneObject;
        dialog.TimePlay = ScaledText(clock, "TimePlay", string.Empty, 44f, ClockTextScale);
        dialog.TimePlay.LineSpacing = 0.68f;
        dialog.ShowTime();

        var speed = UiBuild.Place(safe, "Speed", UiBuild.TopRight, new Vector2(-m, -m), SpeedSize);
        UiBuild.Plate(speed, ScreenStyle.Chip, ScreenStyle.ChipRadius);
        dialog.SpeedText = ScaledText(speed, "SpeedText", HudTexts.SpeedText(0), 84f, SpeedTextScale);
        dialog.SpeedText.LineSpacing = 0.8f;

        dialog.GetInCar = UiBuild.Button(safe, "GetInCar", UiBuild.RightMiddle, new Vector2(-m, 24f), CarButton, "GET IN", ButtonLook.Primary, dialog.OnClickGetInCar).SceneObject;
        dialog.GetOutCar = UiBuild.Button(safe, "GetOutCar", UiBuild.RightMiddle, new Vector2(-m, 24f), CarButton, "GET OUT", ButtonLook.Primary, dialog.OnClickGetOutCar).SceneObject;

        dialog.LR = UiBuild.Place(safe, "LR", UiBuild.BottomLeft, new Vector2(m, m), new Vector2(300f, 130f)).SceneObject;
        dialog.Controll = UiBuild.Place(safe, "Controll", UiBuild.BottomRight, new Vector2(-m, m), new Vector2(300f, 160f)).SceneObject;
        return safe;
    }

    private static UiText ScaledText(UiRect plate, string name, string text, float size, float scale)
    {
        var rect = UiBuild.Place(plate, name, UiBuild.Centre, Vector2.Zero, plate.SizeDelta / scale);
        rect.Scale = new Vector2(scale);
        return rect.Add(new UiText
        {
            Text = text,
            FontSize = size,
            Bold = true,
            Color = ScreenStyle.Ink,
            Alignment = UiTextAlignment.MiddleCenter,
            VerticalOverflow = UiVerticalOverflow.Overflow,
            RaycastTarget = false,
        });
    }
}
