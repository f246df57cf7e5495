/*
 * Drives small state graphs frame by frame and checks when the animator changes state, what it
 * does with triggers and how it blends. The clips come from Rig.Hold, which keeps the leg at one
 * fixed angle, so the angle tells how much of each state is in the pose. Timing is counted in
 * Rig's 0.02 s frames, so a clip length, exit time or fade changed here also changes the frame
 * counts in the asserts.
 */
using Skyramp.Platform.Animation;
using static Skyramp.Platform.Animation.TransitionCondition;

namespace Skyramp.Tests.Animation;

public class TransitionTests
{
    [Fact]
    public void ATriggerIsTakenOnceAndASecondOneWaitsUntilAWayOutTestsIt()
    {
        var graph = new AnimatorGraph().Trigger("Go");
        graph.State(AnimatorState.Of("Idle", Rig.Hold("idle", 0f))).To(new AnimatorTransition("Jump", 0f, If("Go")));
        // An exit time is a share of the clip: 1 means the end of the 0.5 s jump, which is 25
        // frames.
        graph.State(AnimatorState.Of("Jump", Rig.Hold("jump", 40f, length: 0.5f, loop: false))).To(new AnimatorTransition("Idle", 0f) { ExitTime = 1f });
        var rig = new Rig(graph);

        rig.Frames(3);
        Assert.Equal("Idle", rig.Animator.CurrentState);
        rig.Animator.SetTrigger("Go");
        rig.Frames(1);
        Assert.Equal("Jump", rig.Animator.CurrentState);
        Assert.False(rig.Animator.GetBool("Go"));

        // Set while jumping, where nothing tests it: it waits, and fires again once back at idle.
        rig.Animator.SetTrigger("Go");
        rig.Frames(25);
        Assert.True(rig.Animator.GetBool("Go"));
        rig.Frames(1);
        Assert.Equal("Idle", rig.Animator.CurrentState);
        rig.Frames(1);
        Assert.Equal("Jump", rig.Animator.CurrentState);
        Assert.False(rig.Animator.GetBool("Go"));
    }

    [Theory]
    [InlineData(ConditionMode.Greater, 0.2f, false)]
    [InlineData(ConditionMode.Greater, 0.6f, true)]
    [InlineData(ConditionMode.Less, 0.2f, true)]
    [InlineData(ConditionMode.Less, 0.6f, false)]
    [InlineData(ConditionMode.If, 0f, true)]
    [InlineData(ConditionMode.IfNot, 0f, false)]
    public void ConditionsReadFloatsAndBools(ConditionMode mode, float vertical, bool moves)
    {
        var graph = new AnimatorGraph().Float("Vertical").Bool("IsMove");
        // The threshold 0.4 lies between the two inputs 0.2 and 0.6. IsMove is set to true in each
        // case, so If passes and IfNot holds the state at Idle.
        var condition = mode is ConditionMode.Greater or ConditionMode.Less ? new TransitionCondition("Vertical", mode, 0.4f) : new TransitionCondition("IsMove", mode);
        graph.State(AnimatorState.Of("Idle", Rig.Hold("idle", 0f))).To(new AnimatorTransition("Walk", 0f, condition));
        graph.State(AnimatorState.Of("Walk", Rig.Hold("walk", 30f)));
        var rig = new Rig(graph);
        rig.Animator.SetFloat("Vertical", vertical);
        rig.Animator.SetBool("IsMove", true);

        rig.Frames(2);

        Assert.Equal(moves ? "Walk" : "Idle", rig.Animator.CurrentState);
    }

    [Fact]
    public void ACrossfadeBlendsThePosesByElapsedShareAndEndsInTheNewState()
    {
        var graph = new AnimatorGraph().Bool("Sit");
        graph.State(AnimatorState.Of("Stand", Rig.Hold("stand", 0f))).To(new AnimatorTransition("Seated", 0.2f, If("Sit")));
        graph.State(AnimatorState.Of("Seated", Rig.Hold("seated", 60f)));
        var rig = new Rig(graph);
        rig.Frames(1);
        rig.Animator.SetBool("Sit", true);

        rig.Frames(1);
        Assert.True(rig.Animator.IsInTransition);
        // The frame before started the fade; these five add 0.1 s of its 0.2 s, so the leg is
        // about halfway from 0 to 60 degrees. CurrentState still names the state being left.
        rig.Frames(5);
        Assert.InRange(rig.LegAngle(), 28f, 32f);
        Assert.Equal("Stand", rig.Animator.CurrentState);

        rig.Frames(6);
        Assert.False(rig.Animator.IsInTransition);
        Assert.Equal("Seated", rig.Animator.CurrentState);
        Assert.Equal(60f, rig.LegAngle(), 2);
    }

    [Fact]
    public void AnExitTimeWithinALoopComesRoundEveryPassAndAnAnyStateWayNeverReentersItself()
    {
        var graph = new AnimatorGraph().Trigger("Hit");
        graph.State(AnimatorState.Of("Walk", Rig.Hold("walk", 0f))).To(new AnimatorTransition("Pause", 0f) { ExitTime = 0.75f });
        graph.State(AnimatorState.Of("Pause", Rig.Hold("pause", 10f))).To(new AnimatorTransition("Walk", 0f) { ExitTime = 0.5f });
        graph.State(AnimatorState.Of("Flinch", Rig.Hold("flinch", 20f)));
        graph.AnyState(new AnimatorTransition("Flinch", 0f, If("Hit")));
        var rig = new Rig(graph);

        // The exit at 0.75 of a one-second clip falls between frame 37 (0.74 s) and frame 38 (0.76
        // s).
        rig.Frames(37);
        Assert.Equal("Walk", rig.Animator.CurrentState);
        rig.Frames(1);
        Assert.Equal("Pause", rig.Animator.CurrentState);
        rig.Frames(26);
        Assert.Equal("Walk", rig.Animator.CurrentState);

        rig.Animator.SetTrigger("Hit");
        rig.Frames(1);
        rig.Animator.SetTrigger("Hit");
        rig.Frames(1);
        Assert.Equal("Flinch", rig.Animator.CurrentState);
        Assert.True(rig.Animator.GetBool("Hit"));
        // One frame moves the one-second clip on by 0.02. Entering Flinch again would have put the
        // time back to the start and used up the second trigger.
        Assert.True(rig.Animator.NormalizedTime > 0.01f);
    }
}
