using System.Numerics;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Render;

/// <summary>Draws a mesh with a material at its object's pose.</summary>
public sealed class MeshRenderer : Behaviour
{
    private Matrix4x4 _world;
    private Bounds _worldBounds;
    private int _cachedTransformVersion = -1;
    private int _cachedMeshVersion = -1;
    private Mesh? _cachedMesh;

    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>Hidden without disabling the behaviour (blinking, hiding a car body).</summary>
    public bool Visible { get; set; } = true;

    /// <summary>The object's local-to-world matrix (row vectors), cached until the transform changes.</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    /// <summary>The world-space box around the mesh.</summary>
    public Bounds WorldBounds
    {
        get
        {
            Refresh();
            return _worldBounds;
        }
    }

    /// <summary>The mesh renderers live in an engine, in no particular order.</summary>
    public static IReadOnlyList<MeshRenderer> Live(Engine engine) => LiveSet<MeshRenderer>.Of(engine).Items;

    protected internal override void OnEnable() => LiveSet<MeshRenderer>.Of(Engine).Add(this);

    protected internal override void OnDisable() => LiveSet<MeshRenderer>.Of(Engine).Remove(this);

    private void Refresh()
    {
        var transformVersion = Transform.Version;
        var mesh = Mesh;
        var meshVersion = mesh?.Version ?? -1;
        if (transformVersion == _cachedTransformVersion && ReferenceEquals(mesh, _cachedMesh) && meshVersion == _cachedMeshVersion)
        {
            return;
        }

        _world = Transform.LocalToWorld;
        _worldBounds = mesh?.Bounds.Transformed(_world) ?? new Bounds(_world.Translation, Vector3.Zero);
        _cachedTransformVersion = transformVersion;
        _cachedMesh = mesh;
        _cachedMeshVersion = meshVersion;
    }
}
