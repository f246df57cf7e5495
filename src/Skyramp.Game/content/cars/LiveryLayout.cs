using System.Numerics;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// Where each body panel sits on a car's 1024 × 1024 texture. Panels keep a gutter between them so
/// filtering never bleeds one into the next, and painting one side never marks another.
/// </summary>
public static class LiveryLayout
{
    public const int Size = 1024;

    public static PanelRect RectOf(BodyPanel panel) => panel switch
    {
        BodyPanel.Left => new PanelRect(8, 8, 1008, 300),
        BodyPanel.Right => new PanelRect(8, 324, 1008, 300),
        BodyPanel.Top => new PanelRect(8, 640, 1008, 184),
        BodyPanel.Front => new PanelRect(8, 840, 240, 176),
        BodyPanel.Back => new PanelRect(264, 840, 240, 176),
        BodyPanel.Bottom => new PanelRect(520, 840, 496, 176),
        _ => throw new ArgumentOutOfRangeException(nameof(panel), panel, null),
    };

    /// <summary>Texture coordinates of a point given as a share of a panel's width and height.</summary>
    public static Vector2 Uv(BodyPanel panel, Vector2 share) => RectOf(panel).PixelAt(share) / Size;
}
