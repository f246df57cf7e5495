using System.Numerics;

namespace Skyramp.Desktop.Render;

/// <summary>A piece of a mesh small enough for 16-bit indices, with every vertex stream filled.</summary>
internal sealed record MeshPart(Vector3[] Vertices, Vector3[] Normals, Vector2[] Uvs, byte[] Colors, ushort[] Indices)
{
    public int VertexCount => Vertices.Length;

    public int TriangleCount => Indices.Length / 3;
}
