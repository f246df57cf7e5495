using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>
/// The overlays outside the dialog group: the victory and wasted banners and the flash, which let
/// every pointer through to the HUD, and the rating prompt's place over the end screen.
/// </summary>
internal static class OverlayPanels
{
    public const string VictoryText = "VICTORY!";
    public const string WastedText = "WASTED";
    public const float BandHeight = 128f;

    private static readonly Color Band = new(0f, 0f, 0f, 0.5f);

    /// <summary>Returns the rating prompt's place for its content.</summary>
    public static UiRect Build(UiCanvas overlays, UiCanvas popups, ManageDialog dialog)
    {
        dialog.Victory = Banner(overlays.UiRect, "Victory", VictoryText, ScreenStyle.Accent).SceneObject;
        dialog.Waster = Banner(overlays.UiRect, "Waster", WastedText, ScreenStyle.Danger).SceneObject;

        var flash = UiBuild.Fill(overlays.UiRect, "Flash");
        flash.Add(new UiImage { Color = Color.White, RaycastTarget = false });
        flash.Add(new UiFadeGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false });
        dialog.Flash = flash.SceneObject;

        var rate = UiBuild.Fill(popups.UiRect, "PopupRate");
        UiBuild.Flat(rate, ScreenStyle.Dim);
        var content = UiBuild.Fill(rate, "Content");
        rate.SceneObject.SetActive(false);
        dialog.PopupRate = rate.SceneObject;
        return content;
    }

    /// <summary>A dark band across the middle of the screen with a big word that pops in.</summary>
    private static UiRect Banner(UiRect root, string name, string word, Color color)
    {
        var band = root.AddChild(name);
        band.AnchorMin = new Vector2(0f, 0.5f);
        band.AnchorMax = new Vector2(1f, 0.5f);
        band.SizeDelta = new Vector2(0f, BandHeight);
        band.Add(new UiImage { Color = Band, RaycastTarget = false });
        var text = UiBuild.Text(band, "Text", word, 76f, color, bold: true);
        text.UiRect.Add<PopIn>();
        return band;
    }
}
