using System.Numerics;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Drive;

/// <summary>
/// Gathers the level's static render geometry and merges it into one mesh per material, layer and
/// stretch of road, so the whole level draws in a few dozen calls. Stretches are as long as the
/// layer's cull distance, so far scenery still drops out piece by piece.
/// </summary>
internal sealed class LevelBatch
{
    private const float DefaultChunkMetres = 250f;

    private readonly Dictionary<(Material Material, int Layer, int Chunk), MeshBuilder> _builders = new();

    public void Add(Mesh mesh, Matrix4x4 transform, Material material, int layer = 0, Color? tint = null)
    {
        var chunk = (int)MathF.Floor(mesh.Bounds.Transformed(transform).Center.Z / ChunkMetres(layer));
        var key = (material, layer, chunk);
        if (!_builders.TryGetValue(key, out var builder))
        {
            builder = new MeshBuilder();
            _builders[key] = builder;
        }

        builder.Append(mesh, transform, tint);
    }

    /// <summary>One object per merged mesh, each under <paramref name="parent"/>.</summary>
    public void Build(Engine engine, Transform parent)
    {
        foreach (var ((material, layer, chunk), builder) in _builders)
        {
            var name = $"{material.Name} {layer}/{chunk}";
            var merged = new SceneObject(name, engine) { Layer = layer };
            merged.Transform.SetParent(parent, keepWorldPose: false);
            merged.AddBehaviour(new MeshRenderer { Mesh = builder.ToMesh(name), Material = material });
        }

        _builders.Clear();
    }

    private static float ChunkMetres(int layer) => layer switch
    {
        GameLayers.NearScenery => 100f,
        GameLayers.MidScenery => 200f,
        GameLayers.FarScenery => 400f,
        _ => DefaultChunkMetres,
    };
}
