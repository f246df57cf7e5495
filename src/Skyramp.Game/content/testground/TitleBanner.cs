/*
 * Builds a canvas holding a single text block pinned to the top edge.
 */
using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Content.TestGround;

/// <summary>The game's name across the top of the test ground, so the window shows its text path.</summary>
internal static class TitleBanner
{
    public static void Build(Engine engine)
    {
        var canvas = UiCanvas.Create("Canvas", engine);
        var title = canvas.UiRect.AddChild("Title");
        // The anchors span the parent's full top edge, so SizeDelta's X of 0 means exactly the
        // parent's width and its Y is a height of 90. With the pivot on the top edge, the offset
        // of -12 leaves a 12-unit gap above.
        title.AnchorMin = new Vector2(0f, 1f);
        title.AnchorMax = new Vector2(1f, 1f);
        title.Pivot = new Vector2(0.5f, 1f);
        title.SizeDelta = new Vector2(0f, 90f);
        title.AnchoredPosition = new Vector2(0f, -12f);
        title.Add(new UiText
        {
            Text = "<size=40><color=#FFFFFF>SKY</color><color=#FFC83D>RAMP</color></size>\ntest ground",
            FontSize = 18,
            Bold = true,
            Color = new Color(0.9f, 0.95f, 1f),
            Alignment = UiTextAlignment.UpperCenter,
            RaycastTarget = false,
        });
    }
}
