using System.Numerics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Missions;

/// <summary>The race's shapes in the level: glowing pick-ups with a soft halo, and a pair of posts at each gate.</summary>
internal static class RaceLooks
{
    public const float PickupRadius = 1.6f;

    private const float PostRadius = 0.18f;
    private const float PostHeight = 4f;

    private static readonly Color NosColor = new(0.2f, 0.8f, 1f);
    private static readonly Color TimeColor = new(0.3f, 1f, 0.45f);
    private static readonly Color StarColor = new(1f, 0.85f, 0.2f);

    public static readonly Color StartColor = new(1f, 1f, 1f);
    public static readonly Color CheckpointColor = new(1f, 0.55f, 0.1f);

    /// <summary>The spinning look of a pick-up of <paramref name="kind"/> under <paramref name="parent"/>.</summary>
    public static SceneObject Pickup(Engine engine, Transform parent, PickupKind kind)
    {
        var look = Child(engine, parent, "Look", Vector3.Zero);
        look.AddBehaviour<PickupSpin>();
        var (mesh, color) = kind switch
        {
            PickupKind.Nos => (Primitives.Cylinder(0.35f, 1.1f, 12), NosColor),
            PickupKind.Time => (Primitives.Cylinder(0.6f, 0.18f, 20), TimeColor),
            _ => (Primitives.Sphere(0.7f, 4, 2), StarColor),
        };
        var core = Child(engine, look.Transform, "Core", Vector3.Zero);
        if (kind == PickupKind.Time)
        {
            // A disc standing up, like a clock face.
            core.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        }

        core.AddBehaviour(new MeshRenderer { Mesh = mesh, Material = new Material { Name = "Pickup" + kind, Color = color, Lit = false } });
        var halo = Child(engine, look.Transform, "Halo", Vector3.Zero);
        halo.AddBehaviour(new MeshRenderer
        {
            Mesh = Primitives.Sphere(1f, 16, 10),
            Material = new Material { Name = "PickupHalo" + kind, Color = new Color(color.R, color.G, color.B, 0.22f), Lit = false, Transparent = true },
        });
        return look;
    }

    /// <summary>Two posts at the ends of a gate <paramref name="width"/> wide across its object's X axis.</summary>
    public static void GatePosts(Engine engine, Transform gate, float width, Color color)
    {
        var material = new Material { Name = "GatePost", Color = color, Lit = false };
        var mesh = Primitives.Cylinder(PostRadius, PostHeight, 10);
        foreach (var side in new[] { -1f, 1f })
        {
            var post = Child(engine, gate, "Post", new Vector3(side * width / 2f, PostHeight / 2f, 0f));
            post.AddBehaviour(new MeshRenderer { Mesh = mesh, Material = material });
        }
    }

    private static SceneObject Child(Engine engine, Transform parent, string name, Vector3 local)
    {
        var child = new SceneObject(name, engine);
        child.Transform.SetParent(parent, keepWorldPose: false);
        child.Transform.LocalPosition = local;
        return child;
    }
}
