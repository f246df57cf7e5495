/*
 * Lays a coin and a number box on a plate and returns only the number's text, which reads "0"
 * until the caller writes a balance.
 */
using System.Numerics;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>A coin balance on a chip: a gold coin at the left and the number right-aligned beside it.</summary>
internal static class CoinChip
{
    public static UiText Build(UiRect parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var chip = UiBuild.Place(parent, name, anchor, position, size);
        UiBuild.Plate(chip, ScreenStyle.Chip, ScreenStyle.ChipRadius);
        var coinSize = MathF.Round(size.Y * 0.55f);
        var coin = UiBuild.Place(chip, "Coin", new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(coinSize));
        // A radius of half the side turns the square plate into a disc.
        UiBuild.Plate(coin, ScreenStyle.Accent, coinSize / 2f).RaycastTarget = false;
        // The 30 covers the insets of 10 and 12 plus a gap of 8: a 150 by 40 chip has a 22 coin
        // and leaves 98 for the number.
        var value = UiBuild.Place(chip, "Value", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(size.X - coinSize - 30f, size.Y));
        return UiBuild.Text(value, "Text", "0", ScreenStyle.ButtonTextSize, ScreenStyle.Accent, UiTextAlignment.MiddleRight, bold: true);
    }
}
