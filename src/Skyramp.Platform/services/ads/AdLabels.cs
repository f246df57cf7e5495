using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Ui;

namespace Skyramp.Platform.Services.Ads;

/// <summary>The pieces house ads are drawn from: boxes and one-line texts that never take a pointer themselves.</summary>
internal static class AdLabels
{
    public static readonly Color Ink = new(0.97f, 0.97f, 1f);

    /// <summary>A child spanning the share of its parent between two anchor corners (0..1), so it scales with it.</summary>
    public static UiRect Area(UiRect parent, string name, Vector2 anchorMin, Vector2 anchorMax)
    {
        var rect = parent.AddChild(name);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
        return rect;
    }

    /// <summary>An <see cref="Area"/> filled with a colour.</summary>
    public static UiImage Box(UiRect parent, string name, Vector2 anchorMin, Vector2 anchorMax, Color color, bool takesPointer = false) =>
        Area(parent, name, anchorMin, anchorMax).Add(new UiImage { Color = color, RaycastTarget = takesPointer });

    /// <summary>A text filling its parent.</summary>
    public static UiText Text(UiRect parent, string name, float size, UiTextAlignment alignment, bool bold = false)
    {
        var rect = parent.AddChild(name);
        rect.Stretch();
        return rect.Add(new UiText
        {
            FontSize = size,
            Bold = bold,
            Color = Ink,
            Alignment = alignment,
            HorizontalOverflow = UiHorizontalOverflow.Overflow,
            VerticalOverflow = UiVerticalOverflow.Overflow,
            RichText = false,
            RaycastTarget = false,
        });
    }

    /// <summary>The small "AD" tag every house ad wears in its top-left corner.</summary>
    public static void Tag(UiRect parent, float width, float height)
    {
        var tag = parent.AddChild("AdTag");
        tag.AnchorMin = tag.AnchorMax = tag.Pivot = new Vector2(0f, 1f);
        tag.SizeDelta = new Vector2(width, height);
        tag.Add(new UiImage { Color = new Color(1f, 0.8f, 0.1f), RaycastTarget = false });
        var text = Text(tag, "Text", height * 0.7f, UiTextAlignment.MiddleCenter, bold: true);
        text.Color = Color.Black;
        text.Text = "AD";
    }
}
