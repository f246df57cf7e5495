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

    public void Frames(int count) => Blood.Frames(count);

    public void Dispose() => Blood.Dispose();
}
