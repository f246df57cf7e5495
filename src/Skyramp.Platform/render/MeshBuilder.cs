using System.Numerics;

namespace Skyramp.Platform.Render;

/// <summary>
/// Collects vertices and triangles into a <see cref="Mesh"/>: primitives are made with it, and
/// static scenery is merged with <see cref="Append"/> so it draws in few calls.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Color> _colors = new();
    private readonly List<int> _triangles = new();
    private bool _tinted;

    /// <summary>The vertex colour given to the vertices added from now on.</summary>
    public Color VertexColor { get; set; } = Color.White;

    public int VertexCount => _vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(VertexColor);
        _tinted |= VertexColor != Color.White;
        return _vertices.Count - 1;
    }

    /// <summary>A triangle over vertices already added; its front is the side (b − a) × (c − a) points to.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>
    /// A flat quad with its own four vertices. Give the corners as the front sees them:
    /// bottom left, top left, top right, bottom right. Texture coordinates run 0..<paramref name="uvScale"/>.
    /// </summary>
    public void AddQuad(Vector3 bottomLeft, Vector3 topLeft, Vector3 topRight, Vector3 bottomRight, Vector2? uvScale = null)
    {
        var scale = uvScale ?? Vector2.One;
        var normal = FaceNormal(bottomLeft, topLeft, topRight);
        var a = AddVertex(bottomLeft, normal, Vector2.Zero);
        var b = AddVertex(topLeft, normal, new Vector2(0f, scale.Y));
        var c = AddVertex(topRight, normal, scale);
        var d = AddVertex(bottomRight, normal, new Vector2(scale.X, 0f));
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A flat triangle with its own three vertices, front wound as in <see cref="AddTriangle"/>.</summary>
    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Vector2 uvA, Vector2 uvB, Vector2 uvC)
    {
        var normal = FaceNormal(a, b, c);
        AddTriangle(AddVertex(a, normal, uvA), AddVertex(b, normal, uvB), AddVertex(c, normal, uvC));
    }

    /// <summary>
    /// Copies a mesh in, moved by a row-vector <paramref name="transform"/> and tinted by
    /// <paramref name="tint"/> (times its own vertex colours). A mirroring transform keeps fronts outside.
    /// </summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color? tint = null)
    {
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        var color = tint ?? Color.White;
        var first = _vertices.Count;
        var previousColor = VertexColor;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            var normal = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.Zero;
            if (normal.LengthSquared() > 1e-12f)
            {
                normal = Vector3.Normalize(normal);
            }

            VertexColor = mesh.Colors != null && i < mesh.Colors.Length ? mesh.Colors[i] * color : color;
            AddVertex(
                Vector3.Transform(mesh.Vertices[i], transform),
                normal,
                i < mesh.Uvs.Length ? mesh.Uvs[i] : Vector2.Zero);
        }

        VertexColor = previousColor;
        var mirrored = transform.GetDeterminant() < 0f;
        var triangles = mesh.Triangles;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            if (mirrored)
            {
                AddTriangle(first + triangles[t], first + triangles[t + 2], first + triangles[t + 1]);
            }
            else
            {
                AddTriangle(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2]);
            }
        }
    }

    public Mesh ToMesh(string name = "Mesh") => new()
    {
        Name = name,
        Vertices = _vertices.ToArray(),
        Normals = _normals.ToArray(),
        Uvs = _uvs.ToArray(),
        Colors = _tinted ? _colors.ToArray() : null,
        Triangles = _triangles.ToArray(),
    };

    private static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        return n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
    }
}
