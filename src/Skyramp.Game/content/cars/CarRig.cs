using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// What the builders of one car share while it is put together: its model, layout and materials,
/// the root object and the ground-space point that the root's origin stands for.
/// </summary>
internal sealed class CarRig
{
    public CarRig(CarModel model, SceneObject root, Vector3 groundOrigin, CarMaterials materials)
    {
        Model = model;
        Root = root;
        GroundOrigin = groundOrigin;
        Materials = materials;
        Layout = new CarLayout(model);
    }

    public CarModel Model { get; }

    public CarLayout Layout { get; }

    public SceneObject Root { get; }

    /// <summary>The ground-space point at the root's origin (the middle of the body's box).</summary>
    public Vector3 GroundOrigin { get; }

    public CarMaterials Materials { get; }

    public BodyShape Body => Model.Body;

    /// <summary>An empty child on the car's layer at a ground-space point, under <paramref name="parent"/> (the root when null).</summary>
    public SceneObject Child(string name, Vector3 groundPosition, SceneObject? parent = null)
    {
        var child = new SceneObject(name, Root.Engine) { Layer = Root.Layer };
        var parentObject = parent ?? Root;
        child.Transform.SetParent(parentObject.Transform, keepWorldPose: false);
        child.Transform.LocalPosition = groundPosition - GroundOf(parentObject);
        return child;
    }

    /// <summary>A child drawing <paramref name="mesh"/>, whose vertices are relative to <paramref name="groundPosition"/>.</summary>
    public SceneObject Part(string name, Vector3 groundPosition, Mesh mesh, Material material, SceneObject? parent = null)
    {
        var part = Child(name, groundPosition, parent);
        part.AddBehaviour(new MeshRenderer { Mesh = mesh, Material = material });
        return part;
    }

    /// <summary>Where an object of this car (built unrotated) sits in ground space.</summary>
    private Vector3 GroundOf(SceneObject obj)
    {
        var offset = Vector3.Zero;
        for (var t = obj.Transform; t != Root.Transform && t != null; t = t.Parent)
        {
            offset += t.LocalPosition;
        }

        return GroundOrigin + offset;
    }
}
