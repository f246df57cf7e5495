using System.Numerics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Drive;

/// <summary>
/// Puts the level's static pieces together: what they look like goes into a <see cref="LevelBatch"/>,
/// surfaces become one merged mesh collider per tag and layer, boxes get box colliders of their own.
/// Everything ends up under one root object.
/// </summary>
internal sealed class LevelBuilder
{
    private readonly LevelBatch _batch = new();
    private readonly Dictionary<(string Tag, int Layer), (List<Vector3> Vertices, List<int> Indices)> _surfaces = new();

    public LevelBuilder(Engine engine, string rootName)
    {
        Engine = engine;
        Root = new SceneObject(rootName, engine);
    }

    public Engine Engine { get; }

    public SceneObject Root { get; }

    /// <summary>A solid box on the given layer: drawn (tinted) and collided with.</summary>
    public void Box(string name, Vector3 center, Vector3 size, Material material, Color tint, int layer = 0, float yaw = 0f)
    {
        _batch.Add(Primitives.Box(size), Pose(center, yaw), material, layer, tint);
        var box = Child(name, layer);
        box.Transform.Position = center;
        box.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        box.AddBehaviour(new BoxCollider { Size = size });
    }

    /// <summary>A mesh placed in the world, drawn and collided with on the side its triangles face.</summary>
    public void Surface(Mesh mesh, Matrix4x4 transform, Material material, int layer = 0, string tag = SceneObject.Untagged, Color? tint = null)
    {
        _batch.Add(mesh, transform, material, layer, tint);
        Collider(mesh, transform, layer, tag);
    }

    /// <summary>Collided with only, on the side its triangles face: for a simpler stand-in of what is drawn.</summary>
    public void Collider(Mesh mesh, Matrix4x4 transform, int layer = 0, string tag = SceneObject.Untagged)
    {
        var key = (tag, layer);
        if (!_surfaces.TryGetValue(key, out var surface))
        {
            surface = (new List<Vector3>(), new List<int>());
            _surfaces[key] = surface;
        }

        var first = surface.Vertices.Count;
        foreach (var vertex in mesh.Vertices)
        {
            surface.Vertices.Add(Vector3.Transform(vertex, transform));
        }

        var mirrored = transform.GetDeterminant() < 0f;
        var triangles = mesh.Triangles;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            surface.Indices.Add(first + triangles[t]);
            surface.Indices.Add(first + triangles[mirrored ? t + 2 : t + 1]);
            surface.Indices.Add(first + triangles[mirrored ? t + 1 : t + 2]);
        }
    }

    /// <summary>Drawn only: nothing collides with it.</summary>
    public void Decor(Mesh mesh, Matrix4x4 transform, Material material, int layer = 0, Color? tint = null) =>
        _batch.Add(mesh, transform, material, layer, tint);

    /// <summary>A trigger box tagged <paramref name="tag"/>, under the root.</summary>
    public SceneObject Volume(string name, string tag, Vector3 center, Vector3 size)
    {
        var volume = Child(name, 0);
        volume.Tag = tag;
        volume.Transform.Position = center;
        volume.AddBehaviour(new BoxCollider { Size = size, IsTrigger = true });
        return volume;
    }

    /// <summary>An empty object under the root.</summary>
    public SceneObject Child(string name, int layer)
    {
        var child = new SceneObject(name, Engine) { Layer = layer };
        child.Transform.SetParent(Root.Transform, keepWorldPose: false);
        return child;
    }

    /// <summary>Merges what was gathered; call once, after every piece is in.</summary>
    public void Finish()
    {
        _batch.Build(Engine, Root.Transform);
        foreach (var ((tag, layer), (vertices, indices)) in _surfaces)
        {
            var surface = Child($"{tag} surface {layer}", layer);
            surface.Tag = tag;
            surface.AddBehaviour<MeshCollider>().SetMesh(vertices, indices);
        }

        _surfaces.Clear();
    }

    public static Matrix4x4 Pose(Vector3 position, float yaw = 0f, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(0f, yaw, 0f)) * Matrix4x4.CreateTranslation(position);
}
