/*
 * Checks that a trigger volume opens a door and its lever, with their sounds, for a car or a
 * character, and that this happens once. The constructor builds the trigger at the origin with two
 * animators and two audio sources. One test sends the trigger event straight to the object, the
 * other moves a physics body through the volume. The animators are made to toggle, so an unwanted
 * second firing would show as a closed door.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Game.OnFoot;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.OnFoot;

[Collection(SharedState.Name)]
public sealed class OpenDoorTests : IDisposable
{
    private readonly Engine _engine;
    private readonly SceneObject _trigger;
    private readonly OpenDoor _door;

    public OpenDoorTests()
    {
        GameState.ResetAll();
        _engine = new Engine();
        PhysicsWorld.Of(_engine);
        _trigger = new SceneObject("door trigger", _engine);
        _trigger.Transform.Position = new Vector3(0f, 1f, 0f);
        // The box is 1 m deep and so covers Z from -0.5 to 0.5; a walker at Z = -3 starts well
        // outside.
        _trigger.AddBehaviour(new BoxCollider { IsTrigger = true, Size = new Vector3(4f, 2f, 1f) });
        _door = _trigger.AddBehaviour(new OpenDoor
        {
            animDoor = Animated("door"),
            animLever = Animated("lever"),
            audioDoor = Speaker("door sound"),
            audioLever = Speaker("lever sound"),
        });
    }

    public void Dispose() => GameState.ResetAll();

    /// <summary>
    /// Layer 0 stands for any other object and must leave animators, sounds and trigger untouched.
    /// </summary>
    [Theory]
    [InlineData(GameLayers.PlayerCar, true)]
    [InlineData(GameLayers.Character, true)]
    [InlineData(0, false)]
    public void OnlyTheCarOrTheCharacterOpensTheDoorAndItsLever(int layer, bool opens)
    {
        var passer = new SceneObject("passer", _engine) { Layer = layer }.AddBehaviour(new BoxCollider());

        // The event is sent directly, so the layer alone decides and no overlap is needed; the
        // tick then lets the animators act on their trigger.
        _engine.SendTriggerEnter(_trigger, passer);
        _engine.Tick(0.02f);

        Assert.Equal(opens, _door.isOpen);
        Assert.Equal(opens ? "Open" : "Closed", _door.animDoor!.CurrentState);
        Assert.Equal(opens ? "Open" : "Closed", _door.animLever!.CurrentState);
        Assert.Equal(opens, _door.audioDoor!.IsPlaying);
        Assert.Equal(opens, _door.audioLever!.IsPlaying);
        // Opening also deactivates the trigger object, whereas a refused passer leaves it active.
        Assert.Equal(!opens, _trigger.ActiveSelf);
    }

    [Fact]
    public void ACharacterWalkingInOpensItOnceAndWalkingInAgainDoesNothing()
    {
        var walker = new SceneObject("walker", _engine) { Layer = GameLayers.Character };
        walker.Transform.Position = new Vector3(0f, 1f, -3f);
        // Kinematic, so it goes just where `MovePosition` sends it and gravity does not pull it
        // out of the volume's height.
        var body = walker.AddBehaviour(new RigidBody { IsKinematic = true });
        walker.AddBehaviour(new CapsuleCollider());

        WalkTo(body, 0f);
        Assert.True(_door.isOpen);
        Assert.Equal("Open", _door.animDoor!.CurrentState);
        // Stopping the sound here makes a second playback detectable at the end.
        _door.audioDoor!.Stop();

        // Leaves the volume completely before entering again, so that the second walk is a real
        // new entry.
        WalkTo(body, -3f);
        WalkTo(body, 0f);

        // The animators toggle on "Active": a second firing would have shut them again.
        Assert.Equal("Open", _door.animDoor.CurrentState);
        Assert.Equal("Open", _door.animLever!.CurrentState);
        Assert.False(_door.audioDoor.IsPlaying);
    }

    /// <summary>
    /// Moves at most 0.1 m per tick so the body does not jump over the volume. From -3 to 0 takes
    /// about 30 ticks, within the bound of 50, which keeps a blocked body from looping forever.
    /// </summary>
    private void WalkTo(RigidBody body, float z)
    {
        for (var i = 0; i < 50 && MathF.Abs(body.Transform.Position.Z - z) > 0.01f; i++)
        {
            var p = body.Transform.Position;
            // The clamp shortens the last step, so the body lands on the target and does not swing
            // around it.
            body.MovePosition(new Vector3(p.X, p.Y, p.Z + Math.Clamp(z - p.Z, -0.1f, 0.1f)));
            _engine.Tick(0.02f);
        }

        // One further tick lets contacts from the final move be reported before the caller checks.
        _engine.Tick(0.02f);
    }

    /// <summary>
    /// Builds two states that lead to each other on the same trigger with zero transition time, so
    /// one firing gives "Open" and two give "Closed" again.
    /// </summary>
    private Animator Animated(string name)
    {
        var closed = new AnimationClip("closed", 1f, loop: true);
        var open = new AnimationClip("open", 1f, loop: true);
        var graph = new AnimatorGraph().Trigger(OpenDoor.ActiveTrigger);
        graph.State(AnimatorState.Of("Closed", closed).To(new AnimatorTransition("Open", 0f, TransitionCondition.If(OpenDoor.ActiveTrigger))));
        graph.State(AnimatorState.Of("Open", open).To(new AnimatorTransition("Closed", 0f, TransitionCondition.If(OpenDoor.ActiveTrigger))));
        graph.DefaultState = "Closed";
        return new SceneObject(name, _engine).AddBehaviour(new Animator { Graph = graph });
    }

    /// <summary>
    /// Does not play on creation, so `IsPlaying` becomes true just when the door starts the sound.
    /// </summary>
    private AudioSource Speaker(string name) =>
        new SceneObject(name, _engine).AddBehaviour(new AudioSource { PlayOnCreate = false, Clip = AudioClip.FromSamples(name, new float[22050]) });
}
