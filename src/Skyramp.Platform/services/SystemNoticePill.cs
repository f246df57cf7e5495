/*
 * Builds the notice capsule under a canvas and keeps its size matched to its text. The constructor
 * lays out two end caps, a middle rectangle and a label under one root, then calls SetText, where
 * the sizes are computed. Showing and animating are left to SystemNoticeView, which toggles Root's
 * scene object and fades Group from its starting alpha of 0. The disc texture is static, so pills
 * share it while each has its own rects.
 */
using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Ui;

namespace Skyramp.Platform.Services;

/// <summary>
/// The notice's look: a dark capsule as wide as its text. The round ends are the two halves of one
/// disc texture and the middle is a plain rectangle, so any width keeps true half-circle ends.
/// </summary>
internal sealed class SystemNoticePill
{
    public const float MinHeight = 40f;
    public const float SidePadding = 22f;
    public const float LinePadding = 16f;
    public const float FontSize = 17f;
    public const float BottomMargin = 56f;
    public const int DiscPixels = 64;

    private static readonly Color Fill = new(0.09f, 0.11f, 0.15f, 0.92f);
    private static readonly Color TextColor = new(0.96f, 0.97f, 1f);
    private static readonly Lazy<Texture2D> DiscTexture = new(PaintDisc);

    private readonly UiRect _left;
    private readonly UiRect _right;
    private readonly UiRect _middle;

    public SystemNoticePill(UiRect canvasRoot)
    {
        Root = canvasRoot.AddChild("Notice");
        // Anchors and pivot all sit at the bottom centre, so the capsule grows evenly to both
        // sides and upwards while its lower edge stays put.
        Root.AnchorMin = Root.AnchorMax = Root.Pivot = new Vector2(0.5f, 0f);
        Root.AnchoredPosition = new Vector2(0f, BottomMargin);
        Group = Root.Add(new UiFadeGroup { Alpha = 0f, Interactable = false, BlocksRaycasts = false });

        var disc = DiscTexture.Value;
        var half = DiscPixels / 2f;
        _left = Cap(Root, "Left", 0f, new UiSprite(disc, new Rect(0f, 0f, half, DiscPixels)));
        _right = Cap(Root, "Right", 1f, new UiSprite(disc, new Rect(half, 0f, half, DiscPixels)));
        _middle = Root.AddChild("Middle");
        _middle.Add(new UiImage { Color = Fill, RaycastTarget = false });

        var label = Root.AddChild("Text");
        label.Stretch();
        Label = label.Add(new UiText
        {
            FontSize = FontSize,
            Color = TextColor,
            Alignment = UiTextAlignment.MiddleCenter,
            HorizontalOverflow = UiHorizontalOverflow.Overflow,
            VerticalOverflow = UiVerticalOverflow.Overflow,
            RichText = false,
            RaycastTarget = false,
        });
        // Runs last because it touches the caps, the middle and Label.
        SetText(string.Empty);
    }

    public UiRect Root { get; }

    public UiFadeGroup Group { get; }

    public UiText Label { get; }

    /// <summary>Sets the text and sizes the capsule around it.</summary>
    public void SetText(string text)
    {
        Label.Text = text;
        var textSize = Label.TextSize;
        // Text measuring 100 by 20 gives a height of max(40, 36) = 40, caps 20 wide and a root 144
        // wide, which leaves 104 for the middle.
        var height = MathF.Max(MinHeight, textSize.Y + LinePadding);
        var capWidth = height / 2f;
        Root.SizeDelta = new Vector2(textSize.X + (2f * SidePadding), height);
        // The caps' anchors span the root's height, so a Y delta of 0 makes them exactly as tall;
        // a width of half the height matches the 32 by 64 half disc and keeps it round.
        _left.SizeDelta = _right.SizeDelta = new Vector2(capWidth, 0f);
        _middle.Stretch(left: capWidth, right: capWidth);
    }

    /// <summary>
    /// Uses side as both anchor and pivot, so a cap is pinned to its own edge of the root and
    /// widens inwards.
    /// </summary>
    private static UiRect Cap(UiRect parent, string name, float side, UiSprite half)
    {
        var cap = parent.AddChild(name);
        cap.AnchorMin = new Vector2(side, 0f);
        cap.AnchorMax = new Vector2(side, 1f);
        cap.Pivot = new Vector2(side, 0.5f);
        cap.Add(new UiImage { Sprite = half, Color = Fill, RaycastTarget = false });
        return cap;
    }

    /// <summary>A white disc filling the texture, its edge smoothed over one pixel.</summary>
    private static Texture2D PaintDisc()
    {
        var texture = new Texture2D(DiscPixels, DiscPixels) { Name = "ui/notice-disc", Wrap = TextureWrap.Clamp };
        var centre = new Vector2(DiscPixels / 2f);
        for (var y = 0; y < DiscPixels; y++)
        {
            for (var x = 0; x < DiscPixels; x++)
            {
                // Signed distance from the pixel's centre to the disc's edge, positive inside.
                // Adding 0.5 and clamping gives alpha 0.5 on the edge, 1 from half a pixel inside
                // and 0 from half a pixel outside.
                var inside = (DiscPixels / 2f) - Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), centre);
                texture.SetPixel(x, y, Color.White.WithAlpha(Math.Clamp(inside + 0.5f, 0f, 1f)));
            }
        }

        texture.Apply();
        return texture;
    }
}
