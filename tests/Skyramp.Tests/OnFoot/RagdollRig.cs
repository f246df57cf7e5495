using System.Numerics;
using Skyramp.Game.Camera;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Core;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using RenderCamera = Skyramp.Platform.Render.Camera;

namespace Skyramp.Tests.OnFoot;

/// <summary>
/// A character to kill: the model from its resource and, beside it under one rig root, a minimal
/// walking body carrying what the ragdoll switch reads and removes (the character, its steer, a
/// collider and a rigid body), over a floor whose top is at y = 0, with the level's blood
/// controller and a chase camera.
/// </summary>
internal sealed class RagdollRig : IDisposable
{
    public RagdollRig(int number = 0)
    {
        Blood = new BloodRig();
        CharacterResources.Register(Engine);
        var view = new SceneObject("Main Camera", Engine) { Tag = RenderCamera.MainCameraTag };
        view.AddBehaviour<RenderCamera>();
        Camera = view.AddBehaviour<CameraMove>();
        Config.cameraMove = Camera;

        Root = new SceneObject("CharacterRig", Engine);
        var bodyObject = new SceneObject(Character.ObjectName, Engine) { Layer = GameLayers.Character };
        bodyObject.Transform.SetParent(Root.Transform, keepWorldPose: false);
        bodyObject.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        Body = bodyObject.AddBehaviour(new RigidBody { Mass = 70f, UseGravity = false });
        bodyObject.AddBehaviour(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
        var steer = bodyObject.AddBehaviour<CharacterSteer>();
        Character = bodyObject.AddBehaviour(new Character { body = Body, myCharSteer = steer, originalParent = Root.Transform });

        Model = Engine.Resources.Load(ResourcePaths.Character(number)) ?? throw new InvalidOperationException($"character {number} is not registered");
        Model.Transform.SetParent(Root.Transform, keepWorldPose: false);
        Model.AddBehaviour<AnimatorMovement>();
        Model.AddBehaviour<IKController>();
        Ragdoll = Model.GetBehaviour<RagdollController>()!;
        Ragdoll.character = Character;
        Character.ragdoll = Ragdoll;
        Config.PlayerControl = Config.PlayerControlEnum.Character;
    }

    public BloodRig Blood { get; }

    public Engine Engine => Blood.Engine;

    public CameraMove Camera { get; }

    public SceneObject Root { get; }

    public RigidBody Body { get; }

    public Character Character { get; }

    public SceneObject Model { get; }

    public RagdollController Ragdoll { get; }

    public IEnumerable<Joint> Joints => Model.GetBehavioursInChildren<Joint>();

    public RigidBody Bone(string name) => Ragdoll.allR.First(b => b.Name == name);

    /// <summary>Seats the model in a car moving at <paramref name="velocity"/> that is the player's.</summary>
    public RigidBody SeatInCar(Vector3 velocity)
    {
        var car = new SceneObject("car", Engine) { Layer = GameLayers.PlayerCar };
        car.Transform.Position = new Vector3(0f, 20f, 0f);
        var body = car.AddBehaviour(new RigidBody { Mass = 1200f, UseGravity = false, Velocity = velocity });
        car.AddBehaviour(new BoxCollider { Size = new Vector3(1.8f, 1.2f, 4.2f) });
        Config.MyPlayer = car.AddBehaviour(new CarPhysics { thisRigidbody = body });
        Root.Transform.SetParent(car.Transform, keepWorldPose: false);
        Config.PlayerControl = Config.PlayerControlEnum.Car;
        return body;
    }

    /// <summary>
    /// Notes where each joint's anchor is on the bone it hangs from, as the bones are now; the
    /// returned gauge gives, later, the worst distance between that point and the anchor on its own
    /// bone: how far the ragdoll has come apart at its joints.
    /// </summary>
    public Func<(string Joint, float Gap)> JointGapGauge()
    {
        var pinned = Joints.Select(joint => (joint, onParent: joint.ConnectedBody!.Transform.InverseTransformPoint(joint.Transform.TransformPoint(joint.Anchor)))).ToList();
        return () => pinned
            .Select(p => (p.joint.Name, Vector3.Distance(p.joint.Transform.TransformPoint(p.joint.Anchor), p.joint.ConnectedBody!.Transform.TransformPoint(p.onParent))))
            .MaxBy(p => p.Item2);
    }

    /// <summary>Joints bent past their limits by more than <paramref name="slack"/> degrees, named with the angle.</summary>
    public IEnumerable<string> JointsPastTheirLimits(float slack) => Joints.Select(joint => joint switch
    {
        ConeTwistJoint cone when cone.SwingAngle > Math.Max(cone.Swing1Limit, cone.Swing2Limit) + slack => $"{cone.Name} swung {cone.SwingAngle}°",
        ConeTwistJoint cone when cone.TwistAngle > cone.TwistLimits.Max + slack || cone.TwistAngle < cone.TwistLimits.Min - slack => $"{cone.Name} twisted {cone.TwistAngle}°",
        HingeJoint hinge when hinge.Angle > hinge.Limits.Max + slack || hinge.Angle < hinge.Limits.Min - slack => $"{hinge.Name} bent {hinge.Angle}°",
        _ => null,
    }).OfType<string>();

    public void Frames(int count) => Blood.Frames(count);

    public void Dispose() => Blood.Dispose();
}
