/*
 * Builds a car as a tree of scene objects and returns its controller. Build makes the root with
 * its body and collider, then the centre-of-mass marker, then calls MakeWheel for each corner, and
 * adds the controller last with references to all of these. Child and TireSmoke copy layer and
 * engine from the object they are given, so the root's layer has to be set before any part is
 * made.
 */
using System.Numerics;
using Skyramp.Platform.Effects;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Vehicle;

/// <summary>
/// Assembles a drivable car from a <see cref="VehicleTuning"/>: a never-sleeping rigid body with
/// continuous collision, a box collider for the body, the centre-of-mass marker, four wheels at
/// the anchors with a model and a default tyre each, and the controller, all on the settings' car
/// layer. Content adds the body's meshes (on that layer, to take dents) as children afterwards.
/// </summary>
public static class VehicleBuilder
{
    /// <summary>
    /// Arguments left null fall back to the current engine, anchors worked out from the tuning, the
    /// default settings and no rotation.
    /// </summary>
    public static VehicleController Build(
        VehicleTuning tuning,
        Vector3 position,
        Quaternion? rotation = null,
        WheelAnchors? anchors = null,
        string name = "Car",
        Engine? engine = null,
        VehicleSettings? settings = null)
    {
        engine ??= Engine.Current;
        anchors ??= WheelAnchors.For(tuning);
        settings ??= VehicleSettings.Default;
        var car = new SceneObject(name, engine) { Layer = settings.CarLayer };
        car.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        car.AddBehaviour(new RigidBody { Mass = tuning.MassKg, NeverSleep = true, ContinuousCollision = true, CenterOfMass = tuning.CenterOfMassM });
        car.AddBehaviour(new BoxCollider { Size = tuning.BodySizeM, Friction = tuning.BodyFriction });
        // Placed at the same local point the rigid body received as its centre of mass, so the two
        // agree.
        var com = Child(car, "COM", tuning.CenterOfMassM);
        // One mesh and one material serve all four tyres, so changing either shows on every wheel
        // of this car.
        var tire = Primitives.Cylinder(tuning.WheelRadiusM, tuning.WheelWidthM);
        var tireMaterial = new Material { Name = "Tire", Color = new Color(0.08f, 0.08f, 0.08f) };
        VehicleWheel Wheel(string label, Vector3 anchor, bool front) =>
            MakeWheel(car, label, anchor, front, tuning, tire, tireMaterial);

        // The initializer runs before AddBehaviour, so all four wheels exist by the time the
        // controller joins the car.
        return car.AddBehaviour(new VehicleController
        {
            Tuning = tuning,
            Settings = settings,
            maxspeed = tuning.TopSpeedKmh,
            maximumBrideSpeedDefaultInit = tuning.MaximumBrideSpeedDefaultInitKmh,
            COM = com,
            FrontLeftWheelCollider = Wheel("FL", anchors.FrontLeft, front: true),
            FrontRightWheelCollider = Wheel("FR", anchors.FrontRight, front: true),
            RearLeftWheelCollider = Wheel("RL", anchors.RearLeft, front: false),
            RearRightWheelCollider = Wheel("RR", anchors.RearRight, front: false),
        });
    }

    /// <summary>
    /// Makes two siblings under the car: the model, which carries the visible tyre, and the wheel
    /// behaviour, which holds a reference to that model.
    /// </summary>
    private static VehicleWheel MakeWheel(SceneObject car, string label, Vector3 anchor, bool front, VehicleTuning tuning, Mesh tire, Material tireMaterial)
    {
        // The model starts at full suspension length below the anchor: an anchor at height 0.5
        // with a rest length of 0.3 puts it at 0.2.
        var hanging = anchor - Vector3.UnitY * tuning.SuspensionRestLengthM;
        var model = Child(car, label + " Model", hanging);
        var tireObject = new SceneObject("Tire", car.Engine) { Layer = car.Layer };
        tireObject.Transform.SetParent(model, keepWorldPose: false);
        // The quarter turn lays the mesh's Y axis along the model's X axis; it sits on the tyre
        // object, so the model's own rotation is not used up by it.
        tireObject.Transform.LocalRotation = Rotations.Euler(0f, 0f, 90f);
        tireObject.AddBehaviour(new MeshRenderer { Mesh = tire, Material = tireMaterial });

        // Any value other than Front or Rear powers both axles; with Rear, a front wheel gets
        // false and a rear wheel true.
        var powered = tuning.Drive switch
        {
            DriveWheels.Front => front,
            DriveWheels.Rear => !front,
            _ => true,
        };
        var wheel = Child(car, label + " Wheel", anchor);
        // Steering belongs to the front axle and the handbrake to the rear, whichever axle is
        // driven.
        return wheel.SceneObject.AddBehaviour(new VehicleWheel
        {
            smoke = TireSmoke(wheel, tuning.SuspensionRestLengthM + tuning.WheelRadiusM),
            radius = tuning.WheelRadiusM,
            suspensionDistance = tuning.SuspensionRestLengthM,
            spring = tuning.SpringNPerM,
            damper = tuning.DamperNsPerM,
            grip = front ? tuning.GripFront : tuning.GripRear,
            inertia = tuning.WheelInertiaKgM2,
            canSteer = front,
            canPower = powered,
            canHandbrake = !front,
            wheelModel = model,
        });
    }

    /// <summary>Grey smoke at the tire's contact patch, rising; off until the tire slips.</summary>
    private static ParticleEmitter TireSmoke(Transform wheel, float depth)
    {
        var smoke = new SceneObject("Smoke", wheel.SceneObject.Engine) { Layer = wheel.SceneObject.Layer };
        smoke.Transform.SetParent(wheel, keepWorldPose: false);
        // The depth is rest length plus radius, which is the tyre's bottom while the wheel hangs:
        // 0.3 and 0.35 give 0.65 below the anchor.
        smoke.Transform.LocalPosition = new Vector3(0f, -depth, 0f);
        smoke.Transform.LocalRotation = Rotations.Euler(-90f, 0f, 0f);
        // At 30 particles a second living 1.2 seconds about 36 exist at once, under the cap of 64;
        // raising rate or lifetime needs the cap checked too.
        return smoke.AddBehaviour(new ParticleEmitter
        {
            Emitting = false,
            RatePerSecond = 30f,
            Lifetime = 1.2f,
            StartSpeed = 1f,
            SpreadAngle = 40f,
            StartSize = 0.4f,
            EndSize = 2.2f,
            Gravity = -0.6f,
            VelocityKeptPerSecond = 0.5f,
            StartColor = new Color(0.85f, 0.85f, 0.85f, 0.55f),
            EndColor = new Color(0.9f, 0.9f, 0.9f, 0f),
            MaxParticles = 64,
            Sprite = ParticleSprites.SoftDot,
        });
    }

    private static Transform Child(SceneObject car, string name, Vector3 localPosition)
    {
        // The world pose is not kept on parenting, so the position set next counts from the car's
        // origin and turns with the car.
        var child = new SceneObject(name, car.Engine) { Layer = car.Layer };
        child.Transform.SetParent(car.Transform, keepWorldPose: false);
        child.Transform.LocalPosition = localPosition;
        return child.Transform;
    }
}
