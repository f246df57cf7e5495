using System.Numerics;
using Skyramp.Platform.App;

namespace Skyramp.Platform.Ui;

/// <summary>Keeps its element exactly over the screen's safe area; meant for a direct child of the canvas root.</summary>
public sealed class UiSafeArea : UiElement
{
    /// <summary>Sets the anchors to the safe area's share of the screen, with no offsets.</summary>
    internal void Fit()
    {
        var screen = new Vector2(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height));
        var area = SafeArea.Current;
        var rect = UiRect;
        rect.AnchorMin = new Vector2(area.XMin / screen.X, 1f - (area.YMax / screen.Y));
        rect.AnchorMax = new Vector2(area.XMax / screen.X, 1f - (area.YMin / screen.Y));
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
    }
}
