/*
 * Checks animators driven by name: clips started with `Play`, a state reached through a trigger,
 * and names that match nothing. `Door` builds a small door whose hinge is turned by two one-shot
 * clips, and the tests step its engine in ticks of 0.02 s and read the hinge's rotation. Tracks
 * find their bones by object name among the animator's children, so those names must agree with
 * the clips. The last test counts warnings in one log capture over both a door and a `Rig`.
 */
using System.Numerics;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Animation;

public class NamedPlaybackTests
{
    private static (Engine Engine, Animator Animator, Transform Hinge) Door()
    {
        var engine = new Engine();
        var door = new SceneObject("frontLeftDoor", engine);
        var hinge = new SceneObject("Hinge", engine).Transform;
        hinge.SetParent(door.Transform, keepWorldPose: false);
        var open = Rotations.Euler(0f, -70f, 0f);
        // Opens within 0.3 s, stays open until 0.9 s and is shut at 1.2 s; `DoorOut` below has no
        // hold and starts closing at once.
        var doorIn = new AnimationClip("DoorIn", 1.2f, loop: false)
            .Track(BoneTrack.Rotations("Hinge", (0f, Quaternion.Identity), (0.3f, open), (0.9f, open), (1.2f, Quaternion.Identity)));
        var doorOut = new AnimationClip("DoorOut", 0.8f, loop: false)
            .Track(BoneTrack.Rotations("Hinge", (0f, Quaternion.Identity), (0.3f, open), (0.8f, Quaternion.Identity)));
        var animator = door.AddBehaviour(new Animator { Graph = AnimatorGraph.OfClips(doorIn, doorOut) });
        return (engine, animator, hinge);
    }

    /// <summary>
    /// Angles come back from 0 up to 360, so the open door at -70 degrees reads as 290.
    /// </summary>
    private static float Yaw(Transform t) => Rotations.ToEuler(t.LocalRotation).Y;

    [Fact]
    public void ADoorStaysShutUntilAClipIsPlayedThenSwingsOpenAndShutAndHolds()
    {
        var (engine, animator, hinge) = Door();
        for (var i = 0; i < 10; i++)
        {
            engine.Tick(0.02f);
        }

        // A graph made of bare clips has no current state until one is played, and the hinge keeps
        // its own pose meanwhile.
        Assert.Null(animator.CurrentState);
        Assert.Equal(0f, Yaw(hinge));

        animator.Play("DoorIn");
        // 30 ticks make 0.6 s, in the middle of the hold.
        for (var i = 0; i < 30; i++)
        {
            engine.Tick(0.02f);
        }

        Assert.Equal(290f, Yaw(hinge), 1);
        for (var i = 0; i < 50; i++)
        {
            engine.Tick(0.02f);
        }

        // Compares rotations and not the yaw, which could read as just under 360 for a door that
        // is as good as shut.
        Assert.True(Quaternion.Dot(hinge.LocalRotation, Quaternion.Identity) > 0.9999f, "shut again at the end of DoorIn");

        animator.Play("DoorOut");
        engine.Tick(0.02f);
        Assert.Equal("DoorOut", animator.CurrentState);
        for (var i = 0; i < 14; i++)
        {
            engine.Tick(0.02f);
        }

        // One tick and 14 more make 0.3 s, the open key itself. Closing takes 70 degrees in 0.5 s,
        // so a single tick too many would already be 2.8 degrees off and outside this range.
        Assert.InRange(Yaw(hinge), 289f, 291f);
    }

    [Fact]
    public void AnActiveTriggerOpensALeverOnceAndStays()
    {
        var engine = new Engine();
        var lever = new SceneObject("Lever", engine);
        new SceneObject("Arm", engine).Transform.SetParent(lever.Transform, keepWorldPose: false);
        var graph = new AnimatorGraph().Trigger("Active");
        graph.State(AnimatorState.Of("Idle", new AnimationClip("idle", 1f, loop: true).Track(BoneTrack.Rotations("Arm", (0f, Quaternion.Identity)))))
            .To(new AnimatorTransition("Pulled", 0.1f, TransitionCondition.If("Active")));
        graph.State(AnimatorState.Of("Pulled", new AnimationClip("pulled", 0.5f, loop: false).Track(BoneTrack.Rotations("Arm", (0f, Quaternion.Identity), (0.5f, Rotations.Euler(45f, 0f, 0f))))));
        var animator = lever.AddBehaviour(new Animator { Graph = graph });

        // Set once only: no transition leads out of `Pulled`, so the lever stays there after the
        // trigger is used up.
        animator.SetTrigger("Active");
        // One second covers the 0.1 s fade and the 0.5 s clip, after which the last key is held at
        // 45 degrees.
        for (var i = 0; i < 50; i++)
        {
            engine.Tick(0.02f);
        }

        Assert.Equal("Pulled", animator.CurrentState);
        Assert.Equal(45f, Rotations.ToEuler(lever.Transform.Find("Arm")!.LocalRotation).X, 1);
    }

    [Fact]
    public void EachUnknownNameIsLoggedOnceAndChangesNothing()
    {
        var (engine, animator, hinge) = Door();
        // Has to start before the first unknown name is used, since a name's warning comes only
        // the first time.
        using var log = Log.Capture();

        for (var i = 0; i < 3; i++)
        {
            animator.SetTrigger("Active");
            animator.SetFloat("Vertical", 1f);
            animator.Play("DoorSideways");
            engine.Tick(0.02f);
        }

        Assert.Null(animator.CurrentState);
        Assert.Equal(0f, animator.GetFloat("Vertical"));
        // Nine calls with three different unknown names give three warnings, not nine.
        Assert.Equal(3, log.Count(LogLevel.Warning));
        Assert.Contains(log.Messages, m => m.Contains("'DoorSideways'", StringComparison.Ordinal) && m.Contains("frontLeftDoor", StringComparison.Ordinal));

        // Carries two loose ends of its own: a track for a bone the rig does not have and an event
        // that nobody listens to.
        var climb = new AnimationClip("climb", 0.1f, loop: false).Event(0.05f, "StartInteraction").Track(BoneTrack.Rotations("Spine", (0f, Quaternion.Identity)));
        var rig = new Rig(AnimatorGraph.OfClips(climb));
        for (var i = 0; i < 3; i++)
        {
            rig.Animator.Play("climb");
            rig.Frames(10);
        }

        // The three earlier warnings plus one for the bone and one for the event, although the
        // clip is played three times.
        Assert.Equal(5, log.Count(LogLevel.Warning));
        Assert.Contains(log.Messages, m => m.Contains("'Spine'", StringComparison.Ordinal));
        Assert.Contains(log.Messages, m => m.Contains("'StartInteraction'", StringComparison.Ordinal));
        Assert.Equal(0f, Yaw(hinge));
    }
}
