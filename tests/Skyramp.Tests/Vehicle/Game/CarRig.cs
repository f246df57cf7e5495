using System.Numerics;
using Skyramp.Game.Camera;
using Skyramp.Game.Content.Cars;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;
using Skyramp.Platform.Time;
using Skyramp.Platform.Vehicle;
using RenderCamera = Skyramp.Platform.Render.Camera;

namespace Skyramp.Tests.Vehicle.Game;

/// <summary>
/// A fresh game session on a headless engine: a flat static ground, the kit's car with the game's
/// <see cref="CarPhysics"/> on it, optionally the chase camera, and doubles of the managers that
/// come later. One physics step per frame.
/// </summary>
internal sealed class CarRig : IDisposable
{
    /// <summary>The car's height when its wheels just touch the ground at full extension.</summary>
    public const float RestHeight = 0.95f;

    /// <param name="dress">Adds parts to the car object before the controller is made (it lists them on creation).</param>
    public CarRig(CarPhysics? car = null, bool ground = true, Vector3? start = null, bool camera = false, Action<SceneObject>? dress = null)
    {
        GameState.ResetAll();
        Engine = new Engine();
        GameSession.Begin(Engine);
        World = PhysicsWorld.Of(Engine);
        for (var tire = 0; tire <= 5; tire++)
        {
            var name = "Tire" + tire;
            Engine.Resources.Register("tire/" + name, e => new SceneObject(name, e));
        }

        if (ground)
        {
            Ground = StaticBox("ground", new Vector3(0f, -0.5f, 0f), new Vector3(400f, 1f, 400f));
        }

        if (camera)
        {
            var view = new SceneObject("Main Camera", Engine) { Tag = RenderCamera.MainCameraTag };
            view.AddBehaviour<RenderCamera>();
            view.AddBehaviour<AudioSource>();
            Camera = view.AddBehaviour<CameraMove>();
        }

        Kit = VehicleBuilder.Build(new VehicleTuning(), start ?? new Vector3(0f, RestHeight, 0f), engine: Engine, settings: CarKit.Settings);
        Body = Kit.GetBehaviour<RigidBody>()!;
        dress?.Invoke(Kit.SceneObject);
        Car = Kit.SceneObject.AddBehaviour(car ?? new CarPhysics());
        Managers = new Managers(Engine);
    }

    public Engine Engine { get; }

    public PhysicsWorld World { get; }

    public SceneObject? Ground { get; }

    public VehicleController Kit { get; }

    public RigidBody Body { get; }

    public CarPhysics Car { get; }

    public SceneObject CarObject => Car.SceneObject;

    public CameraMove? Camera { get; }

    /// <summary>Stand-ins for the managers the car and the camera talk to; registered on demand.</summary>
    public Managers Managers { get; }

    public IEnumerable<VehicleWheel> Wheels => Kit.Wheels;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Tick(Clock.BasePhysicsStep);
        }
    }

    /// <summary>Lets the car sink onto its springs (and the world take in what was just made).</summary>
    public void Settle() => Step(25);

    public void Seconds(float seconds) => Step((int)MathF.Round(seconds / Clock.BasePhysicsStep));

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="maxFrames"/> frames; true if it came.</summary>
    public bool StepUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !done(); i++)
        {
            Step();
        }

        return done();
    }

    /// <summary>A new child of <paramref name="parent"/> at its origin.</summary>
    public static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name, parent.Engine);
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return child;
    }

    public SceneObject StaticBox(string name, Vector3 position, Vector3 size, bool trigger = false, string tag = SceneObject.Untagged, int layer = 0)
    {
        var box = new SceneObject(name, Engine) { Tag = tag, Layer = layer };
        box.Transform.Position = position;
        box.AddBehaviour(new BoxCollider { Size = size, IsTrigger = trigger });
        return box;
    }

    /// <summary>A trigger volume with the given tag, away from the car; tests send its enter and exit by hand.</summary>
    public Collider Volume(string tag, Transform? parent = null)
    {
        var volume = new SceneObject(tag + " volume", Engine) { Tag = tag };
        volume.Transform.SetParent(parent, keepWorldPose: false);
        volume.Transform.Position = new Vector3(100f, 50f, 100f);
        return volume.AddBehaviour(new BoxCollider { IsTrigger = true });
    }

    /// <summary>A collider on a child of the car, as the physics would report one of the car's own.</summary>
    public Collider CarCollider(string tag = SceneObject.Untagged)
    {
        var marker = new SceneObject("car part " + tag, Engine) { Tag = tag, Layer = GameLayers.PlayerCar };
        marker.Transform.SetParent(CarObject.Transform, keepWorldPose: false);
        return marker.AddBehaviour(new BoxCollider { IsTrigger = true, Size = new Vector3(0.5f) });
    }

    public void Enter(Collider volume) => Engine.SendTriggerEnter(CarObject, volume);

    public void Exit(Collider volume) => Engine.SendTriggerExit(CarObject, volume);

    /// <summary>A hit on the car's body at <paramref name="point"/> against <paramref name="other"/>.</summary>
    public void Hit(Collider other, Vector3 point) =>
        Engine.SendContact(CarObject, new Collision(other, new[] { new ContactPoint(point, Vector3.UnitY) }, Vector3.Zero));

    /// <summary>The car's forward speed as the last frame measured it.</summary>
    public void SetMeasuredSpeed(float kmh) => Car.Speed = kmh / CarPhysics.KmhPerMps;

    /// <summary>Moves straight ahead at <paramref name="kmh"/>, keeping the vertical motion.</summary>
    public void Launch(float kmh)
    {
        var forward = CarObject.Transform.Forward * (kmh / CarPhysics.KmhPerMps);
        Body.Velocity = new Vector3(forward.X, Body.Velocity.Y, forward.Z);
    }

    public void Dispose()
    {
        World.Dispose();
        GameState.ResetAll();
    }
}
