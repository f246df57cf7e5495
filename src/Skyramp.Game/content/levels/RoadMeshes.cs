using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Levels;

/// <summary>
/// A road's meshes from its stations: the driving surface (u 0..1 across, one tile per
/// <see cref="MetresPerTile"/> along), the slab under it, and a rail along each edge facing both ways.
/// </summary>
internal static class RoadMeshes
{
    public const float MetresPerTile = 12f;
    public const float SlabMetres = 1.2f;
    public const float RailMetres = 0.9f;

    public static Mesh Deck(IReadOnlyList<RoadStation> stations)
    {
        var builder = new MeshBuilder();
        var v = 0f;
        for (var i = 0; i < stations.Count; i++)
        {
            var station = stations[i];
            v += i == 0 ? 0f : Vector3.Distance(station.Center, stations[i - 1].Center) / MetresPerTile;
            builder.AddVertex(station.LeftEdge, station.Up, new Vector2(0f, v));
            builder.AddVertex(station.RightEdge, station.Up, new Vector2(1f, v));
            if (i > 0)
            {
                var a = (i - 1) * 2;
                builder.AddTriangle(a, a + 2, a + 3);
                builder.AddTriangle(a, a + 3, a + 1);
            }
        }

        return builder.ToMesh("Road deck");
    }

    /// <summary>The slab's underside and its two sides, seen from outside.</summary>
    public static Mesh Slab(IReadOnlyList<RoadStation> stations)
    {
        var builder = new MeshBuilder();
        for (var i = 1; i < stations.Count; i++)
        {
            var (a, b) = (stations[i - 1], stations[i]);
            var (aDown, bDown) = (a.Up * -SlabMetres, b.Up * -SlabMetres);
            builder.AddQuad(a.RightEdge + aDown, b.RightEdge + bDown, b.LeftEdge + bDown, a.LeftEdge + aDown);
            builder.AddQuad(b.LeftEdge + bDown, b.LeftEdge, a.LeftEdge, a.LeftEdge + aDown);
            builder.AddQuad(a.RightEdge + aDown, a.RightEdge, b.RightEdge, b.RightEdge + bDown);
        }

        return builder.ToMesh("Road slab");
    }

    /// <summary>Both edges' rails, each a wall facing the road and the drop.</summary>
    public static Mesh Rails(IReadOnlyList<RoadStation> stations)
    {
        var builder = new MeshBuilder();
        for (var i = 1; i < stations.Count; i++)
        {
            var (a, b) = (stations[i - 1], stations[i]);
            var (aUp, bUp) = (a.Up * RailMetres, b.Up * RailMetres);
            foreach (var (from, to) in new[] { (a.LeftEdge, b.LeftEdge), (a.RightEdge, b.RightEdge) })
            {
                builder.AddQuad(from, from + aUp, to + bUp, to);
                builder.AddQuad(to, to + bUp, from + aUp, from);
            }
        }

        return builder.ToMesh("Road rails");
    }
}
