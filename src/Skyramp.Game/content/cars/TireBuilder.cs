using System.Numerics;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// Makes a tyre object: its root at the wheel's centre, the axle along X, radius 1 (the car scales
/// its wheel models to the wheel radius). The rim's face looks out on the −X side, as a left wheel
/// shows it; right-hand wheels mirror the tyre.
/// </summary>
internal static class TireBuilder
{
    private const int Segments = 20;
    private const float Shoulder = 0.08f;

    public static SceneObject Create(Engine engine, TireModel model)
    {
        var root = new SceneObject("Tire " + model.Name, engine) { Layer = GameLayers.PlayerCar };
        Add(root, TreadMesh(model), Material("Rubber", Color.FromHex(0x161616)));
        var rim = new SceneObject("Rim", engine) { Layer = GameLayers.PlayerCar };
        rim.Transform.SetParent(root.Transform, keepWorldPose: false);
        Add(rim, RimMesh(model), Material("Rim", model.Rim));
        var detail = new SceneObject("Rim Detail", engine) { Layer = GameLayers.PlayerCar };
        detail.Transform.SetParent(root.Transform, keepWorldPose: false);
        Add(detail, DetailMesh(model), Material("Rim detail", model.Detail));
        return root;
    }

    public static Mesh TreadMesh(TireModel model)
    {
        var h = model.Width * 0.5f;
        var builder = new MeshBuilder();
        Lathe.Build(builder, new Vector2[] { new(-h, 0f), new(-h, 1f - Shoulder), new(-h + Shoulder, 1f), new(h - Shoulder, 1f), new(h, 1f - Shoulder), new(h, 0f) }, Segments);
        for (var k = 0; k < model.Lugs; k++)
        {
            var angle = k * 360f / model.Lugs;
            Solids.Box(builder, Around(new Vector3(0f, 1f, 0f), angle), new Vector3(model.Width * 0.92f, 0.09f, 0.18f), 0.02f, new Vector3(angle, 0f, 0f));
        }

        return builder.ToMesh("Tread");
    }

    private static Mesh RimMesh(TireModel model)
    {
        var face = -model.Width * 0.5f;
        var builder = new MeshBuilder();
        Disc(builder, face - 0.03f, face + 0.02f, model.RimRadius);
        return builder.ToMesh("Rim");
    }

    private static Mesh DetailMesh(TireModel model)
    {
        var face = (-model.Width * 0.5f) - 0.03f;
        var r = model.RimRadius;
        var builder = new MeshBuilder();
        switch (model.Style)
        {
            case RimStyle.Spokes:
                var width = MathF.Min(0.16f, 1.6f * r / model.Spokes);
                for (var k = 0; k < model.Spokes; k++)
                {
                    var angle = k * 360f / model.Spokes;
                    Solids.Box(builder, Around(new Vector3(face - 0.02f, r * 0.5f, 0f), angle), new Vector3(0.04f, r * 0.85f, width), 0f, new Vector3(angle, 0f, 0f));
                }

                Disc(builder, face - 0.07f, face, 0.16f);
                break;
            case RimStyle.Steel:
                Disc(builder, face - 0.04f, face, r * 0.35f);
                break;
            case RimStyle.Dish:
                Disc(builder, face - 0.05f, face, r * 0.45f);
                for (var k = 0; k < 6; k++)
                {
                    var angle = k * 60f;
                    Solids.Box(builder, Around(new Vector3(face - 0.02f, r * 0.72f, 0f), angle), new Vector3(0.05f, 0.07f, 0.07f), 0f, new Vector3(angle, 0f, 0f));
                }

                break;
        }

        return builder.ToMesh("Rim detail");
    }

    /// <summary>A flat cylinder on the axle between two x positions.</summary>
    private static void Disc(MeshBuilder builder, float fromX, float toX, float radius) =>
        Lathe.Build(builder, new Vector2[] { new(fromX, 0f), new(fromX, radius), new(toX, radius), new(toX, 0f) }, Segments);

    private static Vector3 Around(Vector3 point, float degrees) => Vector3.Transform(point, Rotations.Euler(degrees, 0f, 0f));

    // Right-hand wheels mirror the tyre with a negative scale, which turns the winding round; drawing
    // both faces keeps the mirrored tyre solid.
    private static Material Material(string name, Color color) => new() { Name = name, Color = color, DoubleSided = true };

    private static void Add(SceneObject obj, Mesh mesh, Material material) => obj.AddBehaviour(new MeshRenderer { Mesh = mesh, Material = material });
}
