/*
 * Builds the banner strip once, hidden, and reuses it for each promotion. Show fills in the colour
 * and texts, pins the strip to the chosen edge and activates its scene object. Hide only
 * deactivates that object, so the last contents stay until the next Show.
 */
using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Ui;

namespace Skyramp.Platform.Services.Ads;

/// <summary>The banner: a 320 × 50 strip at the bottom (or top) centre with a small promotion. It takes the pointers over itself only.</summary>
internal sealed class BannerAdView
{
    public static readonly Vector2 Size = new(320f, 50f);

    private readonly UiImage _band;
    private readonly UiText _title;
    private readonly UiText _line;

    public BannerAdView(UiRect canvasRoot)
    {
        Root = canvasRoot.AddChild("Banner");
        Root.SizeDelta = Size;
        Root.Add(new UiImage { Color = new Color(0.08f, 0.09f, 0.12f, 0.96f) });
        // Show replaces the white with the promotion's colour.
        _band = AdLabels.Box(Root, "Band", Vector2.Zero, new Vector2(0.04f, 1f), Color.White);
        AdLabels.Tag(Root, 26f, 15f);
        var title = AdLabels.Area(Root, "TitleArea", new Vector2(0.08f, 0.45f), new Vector2(0.98f, 1f));
        _title = AdLabels.Text(title, "Title", 17f, UiTextAlignment.MiddleLeft, bold: true);
        var line = AdLabels.Area(Root, "LineArea", new Vector2(0.08f, 0f), new Vector2(0.98f, 0.45f));
        _line = AdLabels.Text(line, "Line", 12f, UiTextAlignment.MiddleLeft);
        Root.SceneObject.SetActive(false);
    }

    public UiRect Root { get; }

    public bool IsShowing => Root.SceneObject.ActiveSelf;

    public void Show(HousePromotion promotion, BannerPosition position)
    {
        // The same value sets the anchors and the pivot: 1 aligns the strip's top with the canvas
        // top, 0 its bottom with the canvas bottom, so a zero offset leaves it flush with the edge
        // and inside the canvas.
        var edge = position == BannerPosition.TopCenter ? 1f : 0f;
        Root.AnchorMin = Root.AnchorMax = Root.Pivot = new Vector2(0.5f, edge);
        Root.AnchoredPosition = Vector2.Zero;
        _band.Color = promotion.Color;
        _title.Text = promotion.Title;
        _line.Text = promotion.Line;
        Root.SceneObject.SetActive(true);
    }

    public void Hide() => Root.SceneObject.SetActive(false);
}
