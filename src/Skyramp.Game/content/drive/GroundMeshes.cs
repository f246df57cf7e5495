using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Drive;

/// <summary>
/// Ground-hugging meshes in world space, facing up, cut into cells so their collision triangles
/// stay small. Texture coordinates follow world x and z, so neighbouring pieces tile seamlessly.
/// </summary>
internal static class GroundMeshes
{
    /// <summary>A level rectangle at height <paramref name="y"/>.</summary>
    public static Mesh Flat(Area area, float y, float cellMetres, float metresPerTile) =>
        Grid(area, cellMetres, metresPerTile, (_, _) => y, "Flat");

    /// <summary>
    /// Rough ground: hummocks up to <paramref name="bumpHeight"/> above <paramref name="y"/>, falling
    /// to exactly <paramref name="y"/> at the edges so it meets the ground round it.
    /// </summary>
    public static Mesh Bumpy(Area area, float y, float bumpHeight, float cellMetres, float metresPerTile)
    {
        var mesh = Grid(area, cellMetres, metresPerTile, (x, z) =>
        {
            var edge = Falloff(x, area.MinX, area.MaxX) * Falloff(z, area.MinZ, area.MaxZ);
            var hummocks = 0.5f + (0.3f * MathF.Sin(x * 0.45f)) + (0.2f * MathF.Sin((z * 0.6f) + (x * 0.2f)));
            return y + (bumpHeight * edge * hummocks);
        }, "Bumpy");
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>
    /// A strip from <paramref name="leftX"/> to <paramref name="rightX"/> following a height profile of
    /// (z, height) points, easing in and out between them; u runs 0..1 across it, v one tile per
    /// <paramref name="metresPerTile"/> along it.
    /// </summary>
    public static Mesh Strip(IReadOnlyList<Vector2> profile, float leftX, float rightX, float stepMetres, float metresPerTile)
    {
        var stations = Stations(profile, stepMetres);
        var builder = new MeshBuilder();
        for (var i = 0; i < stations.Count; i++)
        {
            var (z, y) = (stations[i].X, stations[i].Y);
            var normal = StripNormal(stations, i);
            var v = z / metresPerTile;
            builder.AddVertex(new Vector3(leftX, y, z), normal, new Vector2(0f, v));
            builder.AddVertex(new Vector3(rightX, y, z), normal, new Vector2(1f, v));
            if (i > 0)
            {
                var a = (i - 1) * 2;
                builder.AddTriangle(a, a + 2, a + 3);
                builder.AddTriangle(a, a + 3, a + 1);
            }
        }

        return builder.ToMesh("Strip");
    }

    /// <summary>The platform's plane, moved onto the area, lifted to the heights and textured by world position.</summary>
    private static Mesh Grid(Area area, float cellMetres, float metresPerTile, Func<float, float, float> height, string name)
    {
        var columns = Math.Max(1, (int)MathF.Ceiling(area.Width / cellMetres));
        var rows = Math.Max(1, (int)MathF.Ceiling(area.Depth / cellMetres));
        var grid = Primitives.Plane(area.Width, area.Depth, columns, rows);
        var vertices = grid.Vertices;
        var uvs = new Vector2[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var (x, z) = (vertices[i].X + area.Center.X, vertices[i].Z + area.Center.Y);
            vertices[i] = new Vector3(x, height(x, z), z);
            uvs[i] = new Vector2(x, z) / metresPerTile;
        }

        grid.Vertices = vertices;
        grid.Uvs = uvs;
        grid.Name = name;
        return grid;
    }

    /// <summary>0 at either edge, rising smoothly to 1 a sixth of the way in.</summary>
    private static float Falloff(float v, float min, float max)
    {
        return SmoothStep(Math.Clamp(Math.Min(v - min, max - v) / ((max - min) / 6f), 0f, 1f));
    }

    /// <summary>The profile's points plus points every <paramref name="stepMetres"/> between them, on a smooth step.</summary>
    private static List<Vector2> Stations(IReadOnlyList<Vector2> profile, float stepMetres)
    {
        var stations = new List<Vector2> { profile[0] };
        for (var i = 1; i < profile.Count; i++)
        {
            var (a, b) = (profile[i - 1], profile[i]);
            var steps = Math.Max(1, (int)MathF.Ceiling((b.X - a.X) / stepMetres));
            for (var s = 1; s <= steps; s++)
            {
                var t = (float)s / steps;
                stations.Add(new Vector2(a.X + ((b.X - a.X) * t), a.Y + ((b.Y - a.Y) * SmoothStep(t))));
            }
        }

        return stations;
    }

    /// <summary>0 to 1 with a flat start and end.</summary>
    private static float SmoothStep(float t) => t * t * (3f - (2f * t));

    /// <summary>Up, tilted back on a climb and forward on a descent.</summary>
    private static Vector3 StripNormal(List<Vector2> stations, int i)
    {
        var before = stations[Math.Max(0, i - 1)];
        var after = stations[Math.Min(stations.Count - 1, i + 1)];
        var along = new Vector3(0f, after.Y - before.Y, after.X - before.X);
        return Vector3.Normalize(Vector3.Cross(along, Vector3.UnitX));
    }
}
