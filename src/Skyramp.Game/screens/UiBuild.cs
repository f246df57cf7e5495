using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>The few element kinds every screen is built from, in the shared look.</summary>
internal static class UiBuild
{
    public static readonly Vector2 Centre = new(0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 TopCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 BottomCentre = new(0.5f, 0f);
    public static readonly Vector2 RightMiddle = new(1f, 0.5f);

    /// <summary>A fixed-size element pinned at <paramref name="anchor"/> of its parent (also its pivot), moved by <paramref name="position"/>.</summary>
    public static UiRect Place(UiRect parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = parent.AddChild(name);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static UiRect Fill(UiRect parent, string name)
    {
        var rect = parent.AddChild(name);
        rect.Stretch();
        return rect;
    }

    /// <summary>A flat colour over the whole element, which takes the pointers that reach it.</summary>
    public static UiImage Flat(UiRect rect, Color color) => rect.Add(new UiImage { Color = color });

    /// <summary>A rounded plate painted for the element's fixed size.</summary>
    public static UiImage Plate(UiRect rect, Color color, float radius) =>
        rect.Add(new UiImage { Texture = ShapeTextures.Panel(rect.SizeDelta, radius), Color = color });

    /// <summary>A card: a rounded plate with a faint border.</summary>
    public static UiRect Card(UiRect parent, string name, Vector2 size, Vector2 position = default)
    {
        var card = Place(parent, name, Centre, position, size);
        Plate(card, ScreenStyle.Card, ScreenStyle.CardRadius);
        var border = Fill(card, "Border");
        border.Add(new UiImage { Texture = ShapeTextures.Outline(size, ScreenStyle.CardRadius, 1.5f), Color = ScreenStyle.Outline, RaycastTarget = false });
        return card;
    }

    /// <summary>A text over the whole of a new child element; it never takes pointers.</summary>
    public static UiText Text(UiRect parent, string name, string text, float size, Color color, UiTextAlignment alignment = UiTextAlignment.MiddleCenter, bool bold = false) =>
        Write(Fill(parent, name), text, size, color, alignment, bold);

    /// <summary>A centred text in a new element placed like <see cref="Place"/>.</summary>
    public static UiText Caption(UiRect parent, string name, Vector2 anchor, Vector2 position, Vector2 box, string text, float size, Color color, bool bold = false) =>
        Write(Place(parent, name, anchor, position, box), text, size, color, UiTextAlignment.MiddleCenter, bold);

    /// <summary>A white icon tinted <paramref name="color"/>, centred in its parent.</summary>
    public static UiImage Icon(UiRect parent, Texture2D icon, float size, Color color, Vector2 position = default)
    {
        var rect = Place(parent, "Icon", Centre, position, new Vector2(size));
        return rect.Add(new UiImage { Texture = icon, Color = color, RaycastTarget = false });
    }

    /// <summary>A button with a label that clicks (<see cref="ClickSound"/>) and then runs <paramref name="onClick"/>.</summary>
    public static UiButton Button(UiRect parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string label, ButtonLook look, Action onClick)
    {
        var button = Plain(parent, name, anchor, position, size, look, onClick);
        var ink = look == ButtonLook.Primary ? ScreenStyle.InkOnAccent : ScreenStyle.Ink;
        Text(button.UiRect, "Label", label, ScreenStyle.ButtonTextSize, ink, bold: true);
        return button;
    }

    /// <summary>A button with only its plate; the caller puts an icon or a text on it.</summary>
    public static UiButton Plain(UiRect parent, string name, Vector2 anchor, Vector2 position, Vector2 size, ButtonLook look, Action onClick)
    {
        var rect = Place(parent, name, anchor, position, size);
        var (color, radius) = look switch
        {
            ButtonLook.Primary => (ScreenStyle.Accent, ScreenStyle.ButtonRadius),
            ButtonLook.Secondary => (ScreenStyle.Button, ScreenStyle.ButtonRadius),
            _ => (ScreenStyle.Chip, ScreenStyle.ChipRadius),
        };
        Plate(rect, color, radius);
        return Clickable(rect, onClick);
    }

    private static UiText Write(UiRect rect, string text, float size, Color color, UiTextAlignment alignment, bool bold) =>
        rect.Add(new UiText
        {
            Text = text,
            FontSize = size,
            Color = color,
            Alignment = alignment,
            Bold = bold,
            RaycastTarget = false,
        });

    /// <summary>Makes the element a button: darker while hovered and pressed, the click sound, then the action.</summary>
    public static UiButton Clickable(UiRect rect, Action onClick)
    {
        var button = rect.Add(new UiButton
        {
            HighlightedColor = new Color(0.9f, 0.9f, 0.9f),
            PressedColor = new Color(0.72f, 0.72f, 0.72f),
        });
        button.OnClick += ClickSound.Play;
        button.OnClick += onClick;
        return button;
    }
}
