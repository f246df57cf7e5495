using System.Numerics;
using Skyramp.Game.Screens;
using Skyramp.Platform.Render;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Missions;

/// <summary>One countdown digit: its face and its shadow, which fly in from opposite sides.</summary>
public readonly record struct CountdownDigit(UiRect Face, UiRect Shadow);

/// <summary>The countdown's digits and the centre they meet at.</summary>
public sealed record CountdownDigits(UiRect Centre, CountdownDigit Three, CountdownDigit Two, CountdownDigit One, CountdownDigit Go);

/// <summary>The look of the 3-2-1-GO: each digit a face and its shadow that start off screen on opposite sides and meet at the centre.</summary>
public static class CountdownLook
{
    public static readonly Vector2 DigitBox = new(360f, 200f);

    private const float DigitSize = 150f;
    private const float GoSize = 132f;

    /// <summary>Further out than the design frame's half width and height, so every digit starts unseen however the window is shaped.</summary>
    private const float OffScreenX = 900f;
    private const float OffScreenY = 560f;

    private static readonly Vector2 ShadowOffset = new(5f, -5f);
    private static readonly Color ShadowColor = new(0.05f, 0.06f, 0.09f, 0.6f);

    public static CountdownDigits Build(UiRect safe)
    {
        var layer = UiBuild.Fill(safe, "Countdown");
        var centre = UiBuild.Place(layer, "CenterPoin", UiBuild.Centre, new Vector2(0f, 30f), Vector2.Zero);

        // Shadows first, so each face is drawn over its own shadow.
        var threeShadow = Digit(layer, "Number_3b", "3", DigitSize, new Vector2(OffScreenX, 0f), shadow: true);
        var three = Digit(layer, "Number_3a", "3", DigitSize, new Vector2(-OffScreenX, 0f), shadow: false);
        var twoShadow = Digit(layer, "Number_2b", "2", DigitSize, new Vector2(-OffScreenX, 0f), shadow: true);
        var two = Digit(layer, "Number_2a", "2", DigitSize, new Vector2(OffScreenX, 0f), shadow: false);
        var oneShadow = Digit(layer, "Number_1b", "1", DigitSize, new Vector2(0f, -OffScreenY), shadow: true);
        var one = Digit(layer, "Number_1a", "1", DigitSize, new Vector2(0f, OffScreenY), shadow: false);
        var goShadow = Digit(layer, "Go_2", "GO", GoSize, new Vector2(0f, OffScreenY), shadow: true);
        var go = Digit(layer, "Go_1", "GO", GoSize, new Vector2(0f, -OffScreenY), shadow: false);
        return new CountdownDigits(centre, new(three, threeShadow), new(two, twoShadow), new(one, oneShadow), new(go, goShadow));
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
