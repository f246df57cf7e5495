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
    public const int RailColliderStride = 2;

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

    
    /// <summary>
    /// The rails as the car meets them: only the faces towards the road, from every
    /// <see cref="RailColliderStride"/>th station, which keeps the physics mesh quick to build (the
    /// chord cuts a few centimetres inside the drawn rail on the tightest bend).
    /// </summary>
    public static Mesh RailColliders(IReadOnlyList<RoadStation> stations)
    {
        var builder = new MeshBuilder();
        var kept = stations.Where((_, i) => i % RailColliderStride == 0 || i == stations.Count - 1).ToList();
        for (var i = 0; i < kept.Count; i++)
        {
            var station = kept[i];
            var up = station.Up * RailMetres;
            builder.AddVertex(station.LeftEdge, station.Right, Vector2.Zero);
            builder.AddVertex(station.LeftEdge + up, station.Right, Vector2.Zero);
            builder.AddVertex(station.RightEdge, -station.Right, Vector2.Zero);
            builder.AddVertex(station.RightEdge + up, -station.Right, Vector2.Zero);
            if (i > 0)
            {
                var (a, b) = ((i - 1) * 4, i * 4);

                // Left rail facing right: bottom, top, next top; right rail facing left.
                builder.AddTriangle(a, a + 1, b + 1);
                builder.AddTriangle(a, b + 1, b);
                builder.AddTriangle(b + 2, b + 3, a + 3);
                builder.AddTriangle(b + 2, a + 3, a + 2);
            }
        }

        return builder.ToMesh("Road rail colliders");
    }

    /// <summary>Both edges' rails as drawn, each a wall seen from the road and from the drop.</summary>
    public static Mesh Rails(IReadOnlyList<RoadStation> stations)
    {
        var builder = new MeshBuilder();
        for (var i = 1; i < stations.Count; i++)
        {
            var (a, b) = (stations[i - 1], stations[i]);
            var (aUp, bUp) = (a.Up * RailMetres, b.Up * RailMetres);

            // Each quad as its front sees it: towards the road first, then towards the drop.
            builder.AddQuad(a.LeftEdge, a.LeftEdge + aUp, b.LeftEdge + bUp, b.LeftEdge);
            builder.AddQuad(b.RightEdge, b.RightEdge + bUp, a.RightEdge + aUp, a.RightEdge);
            builder.AddQuad(b.LeftEdge, b.LeftEdge + bUp, a.LeftEdge + aUp, a.LeftEdge);
            builder.AddQuad(a.RightEdge, a.RightEdge + aUp, b.RightEdge + bUp, b.RightEdge);
        }

        return builder.ToMesh("Road rails");
    }
}
