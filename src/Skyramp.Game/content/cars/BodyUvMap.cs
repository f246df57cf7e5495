using System.Numerics;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// How a body's surface lies on its texture: each side is seen straight on (the nose to the left
/// on the left side, to the right on the right side, as a painter facing it sees it), the top is
/// unrolled along the roof line with the nose up, the ends are seen from in front and from behind.
/// The livery painter uses the same mapping, so what it paints at a place lands there on the car.
/// </summary>
internal sealed class BodyUvMap
{
    private readonly BodyShape _shape;
    private readonly float[] _arcs;
    private readonly float _lowest;
    private readonly float _height;

    public BodyUvMap(BodyShape shape)
    {
        _shape = shape;
        _arcs = shape.TopArcLengths();
        _lowest = shape.LowestY;
        _height = MathF.Max(shape.HighestY - _lowest, 1e-3f);
    }

    public float TopLength => _arcs[^1];

    public static BodyPanel PanelOf(int segment) => segment switch
    {
        Loft.FrontCap => BodyPanel.Front,
        Loft.BackCap => BodyPanel.Back,
        <= BodyShape.LeftLastSegment => BodyPanel.Left,
        BodyShape.TopSegment => BodyPanel.Top,
        <= BodyShape.RightLastSegment => BodyPanel.Right,
        _ => BodyPanel.Bottom,
    };

    /// <summary>Distance along the roof line from the nose to a section.</summary>
    public float ArcAt(int section) => _arcs[section];

    /// <summary>Texture coordinates of a corner of the body mesh.</summary>
    public Vector2 Uv(int section, int segment, Vector3 point)
    {
        var panel = PanelOf(segment);
        var share = panel switch
        {
            BodyPanel.Left or BodyPanel.Right => SideShare(panel, point.Z, point.Y),
            BodyPanel.Top => TopShare(_arcs[section], point.X / MathF.Max(_shape.RoofHalfWidthAt(section), 1e-3f)),
            BodyPanel.Front or BodyPanel.Back => EndShare(panel, point.X, point.Y),
            _ => new Vector2(0.5f - (point.X / (2f * _shape.HalfWidth)), (point.Z - _shape.BackZ) / _shape.Length),
        };
        return LiveryLayout.Uv(panel, share);
    }

    /// <summary>Where a point of the left or right side (along the car, height) lies in its panel, as shares.</summary>
    public Vector2 SideShare(BodyPanel side, float z, float y)
    {
        var along = (z - _shape.BackZ) / _shape.Length;
        return new Vector2(side == BodyPanel.Left ? 1f - along : along, (y - _lowest) / _height);
    }

    /// <summary>Where a point of the top lies, from its distance along the roof line and its place across (−1 left .. 1 right).</summary>
    public Vector2 TopShare(float arc, float across) => new(0.5f + (0.5f * across), 1f - (arc / MathF.Max(_arcs[^1], 1e-3f)));

    /// <summary>Where a point of the front or the back lies in its panel, as shares.</summary>
    public Vector2 EndShare(BodyPanel end, float x, float y)
    {
        var across = x / (2f * _shape.HalfWidth);
        return new Vector2(end == BodyPanel.Front ? 0.5f - across : 0.5f + across, (y - _lowest) / _height);
    }
}
