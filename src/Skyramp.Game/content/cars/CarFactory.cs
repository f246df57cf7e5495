using System.Numerics;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Effects;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// Puts a player car together from its model: the kit's rigid body, wheels and controller, then the
/// painted body, breakable parts, door, steering wheel, add-ons, roof marker, speed trail, the door's
/// animation and the walking character's way in, then the game's <see cref="CarPhysics"/> and last the
/// <see cref="FlipHelper"/> that rights it when it is left on its roof or side.
/// </summary>
internal static class CarFactory
{
    public const string BodyName = "Body";
    public const string RoofMarkerName = "TopWater";
    public const string InteractionName = "CharacterInteraction";

    /// <summary>The walking character's interaction looks for volumes with this tag.</summary>
    public const string InteractionTag = "Interractiv";

    private static readonly Vector3 RoofMarkerSize = new(0.4f, 0.08f, 0.4f);

    public static SceneObject Create(Engine engine, CarModel model, string name)
    {
        var body = BodyMesh.Build(model.Body, model.Name + " body");
        var bounds = body.Bounds;
        var tuning = CarTuning.TuningFor(model, bounds.Center, bounds.Size);
        var controller = VehicleBuilder.Build(tuning, Vector3.Zero, anchors: Anchors(model, bounds.Center), name: name, engine: engine, settings: CarKit.Settings);
        var root = controller.SceneObject;
        var rig = new CarRig(model, root, bounds.Center, new CarMaterials(model, LiveryPainter.Paint(model)));
        FitTires(controller, model);
        rig.Part(BodyName, Vector3.Zero, body, rig.Materials.Body);
        var (left, right, door, steer) = CarParts.Add(rig);
        AccessoryKit.Add(rig);
        AddRoofMarker(rig);
        AddSpeedTrail(rig);
        var interaction = CarEntry.Add(rig, DoorAnimation.Add(rig, door));
        root.AddBehaviour(new CarPhysics
        {
            DoorLeft = door,
            SteerModel = steer,
            destructLeft = left,
            destructRight = right,
            DestructEffect = CarEffects.Debris,
            heliSplash = CarEffects.Splash,
            goCharacterInterractiveCar = interaction.SceneObject,
            interactionCar = interaction,
        });
        root.AddBehaviour<FlipHelper>();
        return root;
    }

    private static WheelAnchors Anchors(CarModel model, Vector3 origin)
    {
        var wheels = model.Wheels;
        return WheelAnchors.Symmetric(
            wheels.HalfTrack,
            CarTuning.AnchorHeight(model) - origin.Y,
            wheels.FrontZ - origin.Z,
            origin.Z - wheels.RearZ);
    }

    /// <summary>Swaps the kit's plain tyres for the model's own, on wheel models scaled to the wheel radius.</summary>
    private static void FitTires(VehicleController controller, CarModel model)
    {
        foreach (var wheel in controller.Wheels)
        {
            if (wheel.wheelModel is not { } wheelModel)
            {
                continue;
            }

            while (wheelModel.ChildCount > 0)
            {
                controller.Engine.DestroyImmediate(wheelModel.GetChild(0).SceneObject);
            }

            wheelModel.LocalScale = new Vector3(model.Wheels.Radius);
        }

        VehicleController.ChangeWheelsFromRes(controller, model.DefaultTire);
    }

    /// <summary>A small solid box in the roof: the water surfaces know the car has gone under when it passes them.</summary>
    private static void AddRoofMarker(CarRig rig)
    {
        var top = rig.Body.Sections.MaxBy(s => s.Roof);
        var marker = rig.Child(RoofMarkerName, new Vector3(0f, top.Roof - (RoofMarkerSize.Y * 0.5f), top.Z));
        marker.Tag = LevelTags.TopWater;
        marker.AddBehaviour(new BoxCollider { Size = RoofMarkerSize });
    }

    private static void AddSpeedTrail(CarRig rig)
    {
        var tail = rig.Body.Sections[^1];
        var trail = rig.Child(CarPhysics.SpeedTrailName, new Vector3(0f, (tail.Bottom + tail.Belt) * 0.5f, tail.Z - 0.1f));
        trail.AddBehaviour(new TrailRenderer
        {
            Emitting = false,
            Lifetime = 0.35f,
            StartWidth = rig.Body.HalfWidth,
            StartColor = new Color(0.75f, 0.9f, 1f, 0.55f),
            EndColor = new Color(0.75f, 0.9f, 1f, 0f),
        });
    }
}
