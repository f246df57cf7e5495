using System.Numerics;
using Skyramp.Platform.Diagnostics;
using PlatformMesh = Skyramp.Platform.Render.Mesh;
using Raylib = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Skyramp.Desktop.Render;

/// <summary>The scene's meshes on the GPU, each in as many 16-bit-indexed parts as it needs.</summary>
internal sealed class MeshCache : GpuCache<PlatformMesh, RlMesh[]>
{
    /// <summary>The parts to draw for <paramref name="mesh"/>; empty for a mesh with no valid triangles.</summary>
    public RlMesh[] PartsOf(PlatformMesh mesh, long frame) => Get(mesh, frame);

    protected override int VersionOf(PlatformMesh mesh) => mesh.Version;

    protected override RlMesh[] Create(PlatformMesh mesh)
    {
        var parts = MeshSplitter.Split(mesh, out var dropped);
        if (dropped > 0)
        {
            Log.Warning($"Mesh '{mesh.Name}': {dropped} triangle(s) point past its {mesh.VertexCount} vertices and are not drawn");
        }

        return parts.Select(Upload).ToArray();
    }

    protected override void Release(RlMesh[] parts)
    {
        foreach (var part in parts)
        {
            Raylib.UnloadMesh(part);
        }
    }

    private static RlMesh Upload(MeshPart part)
    {
        // raylib keeps these CPU copies (it draws indexed only while they exist) and frees them on unload.
        var gpu = new RlMesh(part.VertexCount, part.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocIndices();
        part.Vertices.CopyTo(gpu.VerticesAs<Vector3>());
        part.Normals.CopyTo(gpu.NormalsAs<Vector3>());
        part.Uvs.CopyTo(gpu.TexCoordsAs<Vector2>());
        part.Colors.CopyTo(gpu.ColorsAs<byte>());
        part.Indices.CopyTo(gpu.IndicesAs<ushort>());
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }
}
