using System.Numerics;

namespace Skyramp.Game.Content.Drive;

/// <summary>A rectangle on the ground, from <see cref="MinX"/> to <see cref="MaxX"/> and <see cref="MinZ"/> to <see cref="MaxZ"/>.</summary>
internal readonly record struct Area(float MinX, float MaxX, float MinZ, float MaxZ)
{
    public float Width => MaxX - MinX;

    public float Depth => MaxZ - MinZ;

    public Vector2 Center => new((MinX + MaxX) * 0.5f, (MinZ + MaxZ) * 0.5f);

    /// <summary>A box over this area from <paramref name="bottom"/> to <paramref name="top"/>: its centre and size.</summary>
    public (Vector3 Center, Vector3 Size) Box(float bottom, float top) =>
        (new Vector3(Center.X, (bottom + top) * 0.5f, Center.Y), new Vector3(Width, top - bottom, Depth));

    /// <summary>
    /// What is left of this area once <paramref name="holes"/> are cut out, as rectangles: the area is
    /// cut into columns at the holes' x edges and each column keeps the z spans no hole covers.
    /// </summary>
    public List<Area> Without(IReadOnlyList<Area> holes)
    {
        var xs = new SortedSet<float> { MinX, MaxX };
        foreach (var hole in holes)
        {
            xs.Add(Math.Clamp(hole.MinX, MinX, MaxX));
            xs.Add(Math.Clamp(hole.MaxX, MinX, MaxX));
        }

        var pieces = new List<Area>();
        var edges = xs.ToArray();
        for (var i = 1; i < edges.Length; i++)
        {
            var (x0, x1) = (edges[i - 1], edges[i]);
            var covering = holes.Where(h => h.MinX <= x0 && h.MaxX >= x1).OrderBy(h => h.MinZ);
            var z = MinZ;
            foreach (var hole in covering)
            {
                if (hole.MinZ > z)
                {
                    pieces.Add(new Area(x0, x1, z, Math.Min(hole.MinZ, MaxZ)));
                }

                z = Math.Max(z, hole.MaxZ);
            }

            if (z < MaxZ)
            {
                pieces.Add(new Area(x0, x1, z, MaxZ));
            }
        }

        return pieces;
    }
}
