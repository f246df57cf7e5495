using System.Numerics;
using Skyramp.Game.Content.Sounds;
using Skyramp.Game.Screens;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Rewards;

/// <summary>
/// A coin counter on its own canvas: a chip with the coin icon and the balance near the top right
/// of the safe area, under the speed, and the layer the awarded coins fly across. Its canvas sits
/// over the end panel, so the coins of a win are seen landing.
/// </summary>
public static class CoinCounter
{
    public static readonly Vector2 ChipSize = new(128f, 40f);
    public const float CoinSize = 26f;

    /// <summary>Below the HUD's speed chip at the top right.</summary>
    public static readonly Vector2 ChipPosition = new(-ScreenStyle.Margin, -ScreenStyle.Margin - HudPanel.SpeedSize.Y - 58f);

    /// <summary>The counter and its coin layer; <paramref name="shown"/> is the part that hides with the HUD (the chip in its safe area).</summary>
    public static AnimCoin Build(UiCanvas canvas, out SceneObject shown)
    {
        var safe = UiBuild.Fill(canvas.UiRect, "SafeArea");
        shown = safe.SceneObject;
        safe.Add(new ChangeSaveArea { SafeAreaRect = safe });
        var chip = UiBuild.Place(safe, "Coins", UiBuild.TopRight, ChipPosition, ChipSize);
        UiBuild.Plate(chip, ScreenStyle.Chip, ScreenStyle.ChipRadius);
        var icon = UiBuild.Icon(chip, IconArt.Coin, CoinSize, ScreenStyle.Accent, new Vector2(-(ChipSize.X / 2f) + 22f, 0f));
        icon.UiRect.Add<CoinPlus>();
        var label = UiBuild.Caption(chip, "Label", UiBuild.Centre, new Vector2(14f, 0f), new Vector2(ChipSize.X - 44f, ChipSize.Y), "0", 20f, ScreenStyle.Ink, bold: true);

        var layer = UiBuild.Fill(canvas.UiRect, "FlyingCoins");
        return canvas.UiRect.Add(new AnimCoin
        {
            coinUIText = label,
            coinLayer = layer,
            animatedCoinPrefab = FlyingCoin,
            audioCoins = canvas.UiRect.Add(new AudioSource { Clip = UiSounds.Coin(), PlayOnCreate = false }),
        });
    }

    private static UiRect FlyingCoin(UiRect layer)
    {
        var coin = UiBuild.Place(layer, "Coin", UiBuild.Centre, Vector2.Zero, new Vector2(CoinSize));
        coin.Add(new UiImage { Texture = IconArt.Coin, Color = ScreenStyle.Accent, RaycastTarget = false });
        return coin;
    }
}
