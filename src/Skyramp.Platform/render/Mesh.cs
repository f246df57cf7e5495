using System.Numerics;

namespace Skyramp.Platform.Render;

/// <summary>
/// Triangles in the object's own space. A triangle's front is the side its normal
/// (B − A) × (C − A) points to; in this left-handed world that front sees it wound clockwise.
/// Setting an array bumps <see cref="Version"/>; after editing arrays in place call <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Vector2[] _uvs = Array.Empty<Vector2>();
    private Color[]? _colors;
    private int[] _triangles = Array.Empty<int>();
    private Bounds _bounds;
    private int _boundsVersion = -1;

    public string Name { get; set; } = "Mesh";

    public Vector3[] Vertices
    {
        get => _vertices;
        set => Replace(ref _vertices, value);
    }

    /// <summary>One per vertex; missing ones are drawn as zero (unlit-looking).</summary>
    public Vector3[] Normals
    {
        get => _normals;
        set => Replace(ref _normals, value);
    }

    /// <summary>Texture coordinates, one per vertex, (0, 0) at the bottom left of the texture.</summary>
    public Vector2[] Uvs
    {
        get => _uvs;
        set => Replace(ref _uvs, value);
    }

    /// <summary>Optional per-vertex tint, multiplied with the material colour.</summary>
    public Color[]? Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            MarkChanged();
        }
    }

    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Triangles
    {
        get => _triangles;
        set => Replace(ref _triangles, value);
    }

    public int VertexCount => _vertices.Length;

    public int TriangleCount => _triangles.Length / 3;

    public int Version { get; private set; }

    /// <summary>The box around the vertices, worked out again after a change.</summary>
    public Bounds Bounds
    {
        get
        {
            if (_boundsVersion != Version)
            {
                _bounds = Bounds.Enclosing(_vertices);
                _boundsVersion = Version;
            }

            return _bounds;
        }
    }

    public void MarkChanged() => Version++;

    /// <summary>
    /// Smooth normals: each vertex gets the area-weighted average of the faces that use it. They are
    /// written over the mesh's normals when it has one per vertex (a mesh dented while driving makes
    /// no garbage), so a mesh that shares its normals array with another needs its own copy first.
    /// </summary>
    public void RecalculateNormals()
    {
        var normals = _normals.Length == _vertices.Length ? _normals : new Vector3[_vertices.Length];
        Array.Clear(normals);
        for (var t = 0; t + 2 < _triangles.Length; t += 3)
        {
            int a = _triangles[t], b = _triangles[t + 1], c = _triangles[t + 2];
            if ((uint)a >= (uint)normals.Length || (uint)b >= (uint)normals.Length || (uint)c >= (uint)normals.Length)
            {
                continue;
            }

            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            var length = normals[i].Length();
            normals[i] = length > 1e-12f ? normals[i] / length : Vector3.UnitY;
        }

        Normals = normals;
    }

    private void Replace<T>(ref T[] field, T[] value)
    {
        field = value ?? Array.Empty<T>();
        MarkChanged();
    }
}
