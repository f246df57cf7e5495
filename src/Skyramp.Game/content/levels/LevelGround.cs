using System.Numerics;

namespace Skyramp.Game.Content.Levels;

/// <summary>
/// Where a car can drive on a level: every road's stations and every ramp's and landing's slope,
/// as laid from the file. Answers whether a point lies on any of them and which way the road runs there.
/// </summary>
public sealed class LevelGround
{
    private readonly List<(Vector3 Foot, Vector3 Forward, Vector3 Size)> _slopes = new();

    public LevelGround(LevelFile level)
    {
        foreach (var road in level.Roads!)
        {
            var points = road.Points!.Select(p => LevelVectors.Of(p.At)).ToList();
            Roads.Add(RoadSpline.Stations(points, road.Points!.Select(p => p.Bank).ToList(), road.Width!.Value));
        }

        foreach (var piece in level.Pieces ?? new List<PieceEntry>())
        {
            if (PieceTypes.IsSlope(piece.Type))
            {
                var forward = Headings.Forward(piece.Yaw) * (piece.Type == PieceTypes.Landing ? -1f : 1f);
                _slopes.Add((LevelVectors.Of(piece.At), forward, LevelVectors.Of(piece.Size)));
            }
        }
    }

    public List<List<RoadStation>> Roads { get; } = new();

    public float LowestY => Roads.SelectMany(r => r).Min(s => MathF.Min(s.LeftEdge.Y, s.RightEdge.Y));

    /// <summary>The road station nearest <paramref name="point"/> on the level, across all roads.</summary>
    public RoadStation Nearest(Vector3 point) =>
        Roads.SelectMany(r => r).MinBy(s => Vector3.DistanceSquared(s.Center, point));

    /// <summary>
    /// True when the point is over a road (within <paramref name="margin"/> of its edges) or a slope,
    /// and within <see cref="LevelLimits.OnRoadHeightMetres"/> of its surface.
    /// </summary>
    public bool IsOn(Vector3 point, float margin)
    {
        foreach (var road in Roads)
        {
            foreach (var station in road)
            {
                var offset = point - station.Center;
                var along = Vector3.Dot(offset, station.Forward);
                var across = Vector3.Dot(offset, Headings.RightOf(station.Forward));
                var height = Vector3.Dot(offset, station.Up);
                if (MathF.Abs(along) <= RoadSpline.StepMetres && MathF.Abs(across) <= station.HalfWidth + margin && MathF.Abs(height) <= LevelLimits.OnRoadHeightMetres)
                {
                    return true;
                }
            }
        }

        foreach (var (foot, forward, size) in _slopes)
        {
            var offset = point - foot;
            var along = Vector3.Dot(offset, forward);
            var across = Vector3.Dot(offset, Headings.RightOf(forward));
            if (along >= -margin && along <= size.Z + margin && MathF.Abs(across) <= (size.X / 2f) + margin && offset.Y >= -LevelLimits.OnRoadHeightMetres && offset.Y <= size.Y + LevelLimits.OnRoadHeightMetres)
            {
                return true;
            }
        }

        return false;
    }
}
