using System.Numerics;

namespace Skyramp.Game.Content.Cars;

/// <summary>A rectangle of a car texture in pixels, (0, 0) at the bottom left as texture coordinates have it.</summary>
public readonly record struct PanelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Top => Y + Height;

    /// <summary>The pixel position of a point given as a share (0..1) of the panel's width and height.</summary>
    public Vector2 PixelAt(Vector2 share) => new(X + (share.X * Width), Y + (share.Y * Height));

    public bool Overlaps(PanelRect other) => X < other.Right && other.X < Right && Y < other.Top && other.Y < Top;
}
