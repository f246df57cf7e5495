using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Tests.Render;

/// <summary>Geometry facts about a mesh that a wrong winding or a missing face would break.</summary>
internal static class MeshChecks
{
    /// <summary>
    /// Sum over triangles of a · (b × c) / 6: the enclosed volume when every front faces outwards
    /// and the surface is closed; a flipped or missing face changes it.
    /// </summary>
    public static float SignedVolume(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var sum = 0f;
        for (var i = 0; i < t.Length; i += 3)
        {
            sum += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]])) / 6f;
        }

        return sum;
    }

    /// <summary>Triangles whose winding disagrees with the normals stored at their corners.</summary>
    public static int TrianglesAgainstTheirNormals(Mesh mesh)
    {
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var wrong = 0;
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (face.LengthSquared() < 1e-10f)
            {
                continue;
            }

            for (var k = 0; k < 3; k++)
            {
                if (Vector3.Dot(face, mesh.Normals[t[i + k]]) <= 0f)
                {
                    wrong++;
                    break;
                }
            }
        }

        return wrong;
    }
}
