/*
 * Builds a car with an interactive seat and a character beside it, so that tests can run the
 * get-in and get-out logic without the full driving scene. The constructor settles the car, adds
 * the seat, assembles body and model under one parent, links the character's helpers to each other
 * and puts `Config` into the in-game, on-foot state. Tests then start an interaction and call
 * `WalkToTarget`, which stands in for the walk, or step the frames themselves. Engine and stepping
 * belong to the `CarRig`, and disposing this rig disposes that one.
 */
using System.Numerics;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Core;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Tests.Vehicle.Game;

namespace Skyramp.Tests.OnFoot;

/// <summary>
/// The player's car (the kit's, 1.8 × 1.1 × 4.2 m, layer 8) with its get-in volumes: a detection
/// volume, the door point at the front left and four corners chained toward it, all tagged
/// "Interractiv"; and a character of the real model with a capsule body on layer 12, wired by hand.
/// The character's own walk is off: <see cref="WalkToTarget"/> carries the body to its move target.
/// </summary>
internal sealed class InteractionRig : IDisposable
{
    /// <summary>
    /// With the car 0.9 m to each side, X = -1.3 is 0.4 m outside the left flank; the 0.6 m wide
    /// volume there spans -1.6 to -1.0 and stays clear of the body.
    /// </summary>
    public static readonly Vector3 DoorLocal = new(-1.3f, -0.5f, 0.4f);

    public InteractionRig(Vector3? characterAt = null)
    {
        Car = new CarRig(camera: true);
        // The car comes to rest before the seat and character are added, so later positions relate
        // to a car that is no longer dropping.
        Car.Settle();
        Seat = AddSeat(Car.CarObject, "interaction");
        var rig = new SceneObject("CharacterRig", Engine);
        var body = new SceneObject(Character.ObjectName, Engine) { Layer = GameLayers.Character };
        body.Transform.SetParent(rig.Transform, keepWorldPose: false);
        // A 1.8 m capsule centred at a height of 0.9 reaches down to exactly 0. The default X of
        // -6 lies inside the 16 m detection volume, which extends 8 m to each side.
        body.Transform.Position = characterAt ?? new Vector3(-6f, 0.9f, 0f);
        Body = body.AddBehaviour(new RigidBody { Mass = 70f });
        body.AddBehaviour(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
        var model = Engine.Resources.Load(ResourcePaths.Character(0))!;
        model.Transform.SetParent(rig.Transform, keepWorldPose: false);
        model.Transform.Position = body.Transform.Position;
        // Created disabled so that its own movement does not compete with `WalkToTarget` for the
        // body.
        Character = body.AddBehaviour(new Character
        {
            animator = model.GetBehaviour<Animator>(),
            originalParent = rig.Transform,
            myCam = Car.Camera,
            Enabled = false,
        });
        Character.body = Body;
        // The IK and event helpers go on the model, next to the animator, while the interaction
        // goes on the body. They refer back to the character, so it has to exist first.
        Character.ik = model.AddBehaviour(new IKController { character = Character });
        Character.animatorEvents = model.AddBehaviour(new AnimatorEvents { character = Character });
        Interaction = body.AddBehaviour(new CharacterInteraction { character = Character });
        Character.interaction = Interaction;
        Config.Step = Config.stepInGame;
        Config.PlayerControl = Config.PlayerControlEnum.Character;
        // One step runs with everything linked and the on-foot state set, before a test gets the
        // rig.
        Car.Step();
    }

    public CarRig Car { get; }

    public Engine Engine => Car.Engine;

    public InteractionCar Seat { get; }

    public Character Character { get; }

    public CharacterInteraction Interaction { get; }

    public RigidBody Body { get; }

    public Transform Model => Character.animator!.Transform;

    public CharacterInteraction.State State => Interaction.GetState();

    /// <summary>The seat's volumes: a detection volume around the car, the door point, the four corners.</summary>
    public static InteractionCar AddSeat(SceneObject car, string name)
    {
        var holder = CarRig.Child(car, name);
        holder.Tag = CharacterInteraction.InteractiveTag;
        holder.AddBehaviour(new BoxCollider { IsTrigger = true, Size = new Vector3(16f, 3f, 16f) });
        // The door comes first, then the left corners, then the right ones, because a corner needs
        // the collider it leads to. From the back right the route is BR, BL, door; from the front
        // right it is FR, FL, door.
        var door = Volume(holder, "door", DoorLocal, 0.6f);
        door.AddBehaviour<InterractiveStart>();
        var frontLeft = Corner(holder, "FL", new Vector3(-1.6f, -0.5f, 2.8f), door);
        var backLeft = Corner(holder, "BL", new Vector3(-1.6f, -0.5f, -2.8f), door);
        var frontRight = Corner(holder, "FR", new Vector3(1.6f, -0.5f, 2.8f), frontLeft);
        var backRight = Corner(holder, "BR", new Vector3(1.6f, -0.5f, -2.8f), backLeft);
        // Both door clips last one second and do not loop, so an opening or closing ends by
        // itself.
        var doorAnimation = CarRig.Child(car, "DoorLeft").AddBehaviour(new Animator
        {
            Graph = AnimatorGraph.OfClips(new AnimationClip(InteractionCar.DoorInClip, 1f, loop: false), new AnimationClip(InteractionCar.DoorOutClip, 1f, loop: false)),
        });
        return holder.AddBehaviour(new InteractionCar
        {
            interactionStartCollider = door,
            checkColliderFL = frontLeft,
            checkColliderBL = backLeft,
            checkColliderFR = frontRight,
            checkColliderBR = backRight,
            animatorTriggerStart = CharacterAnimation.GetInTrigger,
            animatorTriggerInterrupt = CharacterAnimation.GetOutTrigger,
            SteerAltitude = 0.4f,
            isInterruptable = true,
            frontLeftDoor = doorAnimation,
        });
    }

    public void Step(int frames = 1) => Car.Step(frames);

    public void Seconds(float seconds) => Car.Seconds(seconds);

    public bool StepUntil(Func<bool> done, int maxFrames) => Car.StepUntil(done, maxFrames);

    /// <summary>Carries the body 5 cm a frame toward the character's move target until the state leaves the walk.</summary>
    public List<Vector3> WalkToTarget(int maxFrames = 400)
    {
        // Collects the distinct targets in the order met, so a test can check the route around the
        // corners as well as the arrival.
        var targets = new List<Vector3>();
        for (var i = 0; i < maxFrames && State == CharacterInteraction.State.WalkToInteraction; i++)
        {
            var target = Character.moveTarget;
            // A target is added when it differs from the last one, not once per frame; the empty
            // check keeps `targets[^1]` from being read too early.
            if (targets.Count == 0 || targets[^1] != target)
            {
                targets.Add(target);
            }

            var at = Body.Transform.Position;
            // Height is left out, so a target above or below the body does not lift or sink it.
            var toward = new Vector3(target.X - at.X, 0f, target.Z - at.Z);
            // Within 5 cm the remaining distance itself is the step. That avoids overshooting, and
            // also avoids normalising a zero vector, which would give NaN.
            var step = toward.Length() > 0.05f ? Vector3.Normalize(toward) * 0.05f : toward;
            // The move is requested before the step, which is when physics carries it out and the
            // trigger volumes can react.
            Body.MovePosition(at + step);
            Step();
        }

        return targets;
    }

    public void Dispose() => Car.Dispose();

    /// <summary>
    /// Places a tagged trigger box 2 m high, so a body can enter it although its centre is not at
    /// the volume's height.
    /// </summary>
    private static Collider Volume(SceneObject holder, string name, Vector3 local, float size)
    {
        var volume = CarRig.Child(holder, name);
        volume.Tag = CharacterInteraction.InteractiveTag;
        volume.Transform.LocalPosition = local;
        return volume.AddBehaviour(new BoxCollider { IsTrigger = true, Size = new Vector3(size, 2f, size) });
    }

    /// <summary>
    /// A corner is an ordinary volume plus the link to the collider the character should head for
    /// next.
    /// </summary>
    private static Collider Corner(SceneObject holder, string name, Vector3 local, Collider next)
    {
        var corner = Volume(holder, name, local, 0.6f);
        corner.SceneObject.AddBehaviour(new InterractiveCheck { nextCheck = next });
        return corner;
    }
}
