/*
 * Checks that clip events are raised by the stretch of time a frame covers, not by the moment it
 * lands on, and that they reach only enabled listeners on the animator's own object. `EventLog`
 * collects the names heard in order. Another test reads a clip's curve back through `GetFloat`.
 */
using Skyramp.Platform.Animation;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Animation;

public class EventTests
{
    [Theory]
    [InlineData(0.02f, 149)]
    [InlineData(0.1f, 29)]
    [InlineData(0.07f, 43)]
    public void ALoopRaisesItsEventsOncePerPassWhateverTheFrameLength(float frame, int frames)
    {
        // A step at 0 and one at 0.12 s in a quarter-second loop: frames of 0.1 s skip clean over
        // the second, and frames of 0.07 s land on neither.
        var walk = new AnimationClip("walk", 0.25f, loop: true).Event(0f, "Left").Event(0.12f, "Right");
        var graph = new AnimatorGraph();
        graph.State(AnimatorState.Of("Walk", walk));
        var rig = new Rig(graph);
        var log = rig.Model.AddBehaviour<EventLog>();

        rig.Frames(frames, frame);

        // An event at time t is due floor((played - t) / 0.25) + 1 times. With 43 frames of 0.07
        // s, 3.01 s are played: the step at 0 is heard 13 times and the one at 0.12 s 12 times.
        var played = frames * frame;
        Assert.Equal((int)Math.Floor(played / 0.25f) + 1, log.Heard.Count(n => n == "Left"));
        Assert.Equal((int)Math.Floor((played - 0.12f) / 0.25f) + 1, log.Heard.Count(n => n == "Right"));
    }

    [Fact]
    public void OneLongFrameRaisesAnEventForEveryPassItSkipsAndAClipThatEndsRaisesItsEndOnce()
    {
        var loop = new AnimationClip("loop", 1f, loop: true).Event(0.5f, "Step");
        var climb = new AnimationClip("climb", 1f, loop: false).Event(1f, "Seated");
        var graph = new AnimatorGraph().Trigger("Climb");
        graph.State(AnimatorState.Of("Loop", loop)).To(new AnimatorTransition("Climb", 0f, TransitionCondition.If("Climb")));
        graph.State(AnimatorState.Of("Climb", climb));
        var rig = new Rig(graph);
        var log = rig.Model.AddBehaviour<EventLog>();
        // A frame of no length enters the first state, so the long frame that follows starts at
        // time 0.
        rig.Animator.Evaluate(0f);

        // 2.6 s pass the event at 0.5, 1.5 and 2.5 s, hence three.
        rig.Animator.Evaluate(2.6f);
        Assert.Equal(3, log.Heard.Count);

        log.Heard.Clear();
        rig.Animator.SetTrigger("Climb");
        rig.Animator.Evaluate(0.1f);
        rig.Animator.Evaluate(0.95f);
        rig.Animator.Evaluate(0.5f);
        // Long after the clip has ended and is only being held, its end must not be raised again.
        rig.Animator.Evaluate(3f);
        Assert.Equal(["Seated"], log.Heard);
    }

    [Fact]
    public void ACurveIsReadAsAFloatThatFollowsTheClip()
    {
        var walk = new AnimationClip("walk", 1f, loop: true).Curve("FootstepCurve", new FloatCurve((0f, 1f), (0.5f, -1f), (1f, 1f)));
        var graph = new AnimatorGraph();
        graph.State(AnimatorState.Of("Walk", walk));
        var rig = new Rig(graph);
        var signs = new List<int>();

        // 101 frames of 0.02 s play 2.02 s, two passes. The curve crosses zero at 0.25 and 0.75 s
        // of a pass, making four changes of sign.
        for (var i = 0; i < 101; i++)
        {
            rig.Animator.Evaluate(0.02f);
            signs.Add(Math.Sign(rig.Animator.GetFloat("FootstepCurve")));
        }

        // A sample of exactly zero would hide a change here, but the frames fall on either side of
        // the crossings, such as 0.24 and 0.26 s.
        var changes = signs.Zip(signs.Skip(1)).Count(p => p.First * p.Second < 0);
        Assert.Equal(4, changes);
    }

    [Fact]
    public void OnlyListenersOnTheAnimatorsOwnObjectHearItsEvents()
    {
        var clip = new AnimationClip("wave", 0.1f, loop: false).Event(0.05f, "Wave");
        var rig = new Rig(AnimatorGraph.OfClips(clip));
        var own = rig.Model.AddBehaviour<EventLog>();
        var elsewhere = new SceneObject("Other", rig.Engine).AddBehaviour<EventLog>();
        var off = rig.Model.AddBehaviour<EventLog>();
        // On the right object but disabled, so it separates that rule from the one about the
        // object.
        off.Enabled = false;

        rig.Animator.Play("wave");
        rig.Frames(10);

        Assert.Equal(["Wave"], own.Heard);
        Assert.Empty(elsewhere.Heard);
        Assert.Empty(off.Heard);
    }
}
