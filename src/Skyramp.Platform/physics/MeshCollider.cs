using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Physics;

/// <summary>
/// A static triangle mesh (ramps, roads, terrain) from vertices in the object's own space and three
/// indices per triangle. Triangles are one-sided: they push from the side that
/// cross(b − a, c − a) points to and let things through from behind. A mesh collider is never part
/// of a rigid body; under a moving object it follows it as a moving static.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private int[] _indices = Array.Empty<int>();

    public IReadOnlyList<Vector3> Vertices => _vertices;

    public IReadOnlyList<int> Indices => _indices;

    internal override bool CanJoinRigidBody => false;

    /// <summary>Replaces the mesh; the arrays are copied.</summary>
    public void SetMesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> indices)
    {
        _vertices = vertices.ToArray();
        _indices = indices.ToArray();
        World?.RefreshCollider(this);
    }

    internal override void CreateShapes(ShapeFrame frame, List<RigidBodyShape> into)
    {
        if (!IsValidMesh())
        {
            return;
        }

        var placed = new JVector[_vertices.Length];
        for (var i = 0; i < placed.Length; i++)
        {
            placed[i] = frame.Position + Vector3.Transform(_vertices[i] * frame.Scale, frame.Rotation);
        }

        var mesh = new TriangleMesh(placed, _indices, ignoreDegenerated: true);
        for (var i = 0; i < mesh.Indices.Length; i++)
        {
            into.Add(new MeshTriangleShape(this, mesh, i));
        }
    }

    private bool IsValidMesh()
    {
        if (_indices.Length == 0)
        {
            return false;
        }

        if (_indices.Length % 3 != 0)
        {
            Log.Error($"MeshCollider on '{Name}' has {_indices.Length} indices, not a multiple of 3; it has no shape.");
            return false;
        }

        foreach (var index in _indices)
        {
            if ((uint)index >= (uint)_vertices.Length)
            {
                Log.Error($"MeshCollider on '{Name}' refers to vertex {index} of {_vertices.Length}; it has no shape.");
                return false;
            }
        }

        return true;
    }
}
