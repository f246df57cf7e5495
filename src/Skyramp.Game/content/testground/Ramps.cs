/*
 * Fills the test ground with fixed obstacles read from two tables, one for wedges and one for
 * boxes. Build walks each table, makes a mesh to the entry's size and has Place wrap it in a
 * named, coloured object, then sets the transform. Adding an obstacle takes only a new table
 * entry.
 */
using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.TestGround;

/// <summary>Big wedge ramps in distinct colours facing different ways, and two boxes to land beside.</summary>
public static class Ramps
{
    private static readonly (string Name, Vector3 Position, float Yaw, Vector3 Size, Color Color)[] Wedges =
    {
        ("Ramp Orange", new(0f, 0f, 18f), 0f, new(10f, 6f, 22f), Color.FromHex(0xE8862A)),
        ("Ramp Blue", new(-26f, 0f, -6f), 90f, new(8f, 9f, 26f), Color.FromHex(0x3D7BD9)),
        ("Ramp Red", new(24f, 0f, -14f), 220f, new(9f, 4f, 14f), Color.FromHex(0xD8413A)),
        ("Ramp Yellow", new(8f, 0f, -34f), 150f, new(12f, 12f, 34f), Color.FromHex(0xE9C33B)),
    };

    /// <summary>
    /// Each Y is half the box's height (2 for 4, 3 for 6), while the wedges stand at Y 0; change a
    /// height and its Y together. Boxes have no yaw.
    /// </summary>
    private static readonly (string Name, Vector3 Position, Vector3 Size, Color Color)[] Boxes =
    {
        ("Box White", new(-10f, 2f, 30f), new(4f, 4f, 4f), Color.FromHex(0xECECEC)),
        ("Box Purple", new(30f, 3f, 16f), new(6f, 6f, 10f), Color.FromHex(0x8E5CC4)),
    };

    public static void Build(Engine engine)
    {
        foreach (var (name, position, yaw, size, color) in Wedges)
        {
            var ramp = Place(engine, name, Primitives.Wedge(size.X, size.Y, size.Z), color);
            ramp.Transform.Position = position;
            ramp.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        }

        foreach (var (name, position, size, color) in Boxes)
        {
            Place(engine, name, Primitives.Box(size), color).Transform.Position = position;
        }
    }

    /// <summary>
    /// Leaves the transform untouched, so the caller must set the position.
    /// </summary>
    private static SceneObject Place(Engine engine, string name, Mesh mesh, Color color)
    {
        var obj = new SceneObject(name, engine);
        obj.AddBehaviour(new MeshRenderer { Mesh = mesh, Material = new Material { Name = name, Color = color } });
        return obj;
    }
}
