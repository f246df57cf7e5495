using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Vehicle;

/// <summary>
/// Dents the car's body meshes: every mesh renderer on the car's own layer under the car, except
/// the wheel models. Vertices near a hit move inward, more the harder the hit, never further than
/// a cap from where they started. Each car dents its own copies of the meshes (the renderer switches
/// to the copy at the first dent), so cars sharing a model do not share their dents;
/// <see cref="Repair"/> puts the shared meshes back.
/// </summary>
internal sealed class MeshDamage
{
    private readonly Transform _car;
    private readonly Func<Transform, bool> _isWheelModel;
    private List<DentedMesh>? _meshes;

    public MeshDamage(Transform car, Func<Transform, bool> isWheelModel)
    {
        _car = car;
        _isWheelModel = isWheelModel;
    }

    /// <summary>Moves the vertices within <paramref name="radius"/> of the world point along <paramref name="inward"/> by up to <paramref name="depth"/> metres.</summary>
    public void Dent(Vector3 worldPoint, Vector3 inward, float depth, float radius, float maximum)
    {
        if (!(depth > 0f) || !(radius > 0f))
        {
            return;
        }

        foreach (var dented in Meshes())
        {
            dented.Dent(worldPoint, inward, depth, radius, maximum);
        }
    }

    public void Repair()
    {
        foreach (var dented in _meshes ?? Enumerable.Empty<DentedMesh>())
        {
            dented.Repair();
        }
    }

    private List<DentedMesh> Meshes()
    {
        if (_meshes != null)
        {
            return _meshes;
        }

        _meshes = new List<DentedMesh>();
        var layer = _car.SceneObject.Layer;
        foreach (var renderer in _car.SceneObject.GetBehavioursInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Mesh != null && renderer.SceneObject.Layer == layer && !UnderWheelModel(renderer.Transform))
            {
                _meshes.Add(new DentedMesh(renderer));
            }
        }

        return _meshes;
    }

    private bool UnderWheelModel(Transform transform)
    {
        for (var t = transform; t != null && t != _car; t = t.Parent)
        {
            if (_isWheelModel(t))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A renderer's mesh as it came (never changed) and the car's own copy that takes the dents.</summary>
    private sealed class DentedMesh
    {
        private readonly MeshRenderer _renderer;
        private readonly Mesh _shared;
        private readonly Mesh _copy;

        public DentedMesh(MeshRenderer renderer)
        {
            _renderer = renderer;
            _shared = renderer.Mesh!;
            _copy = new Mesh
            {
                Name = _shared.Name,
                Vertices = (Vector3[])_shared.Vertices.Clone(),
                Normals = (Vector3[])_shared.Normals.Clone(),
                Uvs = _shared.Uvs,
                Colors = _shared.Colors,
                Triangles = _shared.Triangles,
            };
        }

        public void Dent(Vector3 worldPoint, Vector3 inward, float depth, float radius, float maximum)
        {
            var transform = _renderer.Transform;
            var point = transform.InverseTransformPoint(worldPoint);
            var push = transform.InverseTransformDirection(inward) * depth;
            var original = _shared.Vertices;
            var vertices = _copy.Vertices;
            var moved = false;
            for (var i = 0; i < vertices.Length; i++)
            {
                var distance = Vector3.Distance(vertices[i], point);
                if (distance >= radius)
                {
                    continue;
                }

                var target = vertices[i] + push * (1f - distance / radius);
                var offset = target - original[i];
                if (offset.Length() > maximum)
                {
                    target = original[i] + Vector3.Normalize(offset) * maximum;
                }

                moved |= target != vertices[i];
                vertices[i] = target;
            }

            if (moved)
            {
                _copy.RecalculateNormals();
                _renderer.Mesh = _copy;
            }
        }

        public void Repair()
        {
            _shared.Vertices.CopyTo(_copy.Vertices, 0);
            _copy.Normals = (Vector3[])_shared.Normals.Clone();
            _renderer.Mesh = _shared;
        }
    }
}
