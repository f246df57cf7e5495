using System.Numerics;
using Skyramp.Platform.App;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Input.Touch;

/// <summary>
/// The pads' coordinates: screen pixels with the origin at the bottom-left and y up. Touches come
/// with the origin at the top-left, so their y is flipped. Pads live on the layout's pixel canvas
/// (one canvas unit per pixel), each anchored by its lower-left corner to its parent's lower-left,
/// so an element's pixel rectangle is its anchored position and size.
/// </summary>
public static class PixelSpace
{
    public static Vector2 FromScreen(Vector2 topLeft) => new(topLeft.X, Screen.Height - topLeft.Y);

    /// <summary>A bottom-left rectangle as the drawing code wants it, origin top-left.</summary>
    public static Rect ToScreen(Rect bottomLeft) => bottomLeft with { Y = Screen.Height - bottomLeft.Y - bottomLeft.Height };

    /// <summary>Anchors the element by its lower-left corner at <paramref name="pixels"/>, given where its parent's lower-left is.</summary>
    public static void Place(UiRect rect, Rect pixels, Vector2 parentOrigin = default)
    {
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = pixels.Min - parentOrigin;
        rect.SizeDelta = pixels.Size;
    }

    /// <summary>The element's rectangle as <see cref="Place"/> left it, for an element whose parent sits at the origin.</summary>
    public static Rect RectOf(UiRect rect) => new(rect.AnchoredPosition.X, rect.AnchoredPosition.Y, rect.SizeDelta.X, rect.SizeDelta.Y);
}
