/*
 * Guards the animator's per-frame path against garbage by comparing the thread's allocated bytes
 * before and after 200 frames. The graph is set up so that those frames blend, fade, raise events,
 * read a curve and move the root all at once.
 */
using System.Numerics;
using Skyramp.Platform.Animation;

namespace Skyramp.Tests.Animation;

public class EvaluationAllocationTests
{
    [Fact]
    public void ASteadyFrameOfBlendFadeEventsCurvesAndRootMotionAllocatesNothing()
    {
        var idle = Rig.Hold("idle", 0f).Curve("FootstepCurve", new FloatCurve((0f, 1f), (1f, -1f)));
        var walk = new AnimationClip("walk", 0.5f, loop: true)
            .Track(BoneTrack.Poses("Root", new BoneKey(0f, Vector3.Zero, Quaternion.Identity), new BoneKey(0.5f, Vector3.UnitZ, Quaternion.Identity)))
            .Event(0.1f, "Step");
        var graph = new AnimatorGraph().Float("Vertical").Bool("Sit");
        // The 1000 s fade outlasts the 4.4 s played here, so both states are evaluated in each
        // measured frame.
        graph.State(AnimatorState.Of("Move", new BlendTree("Vertical").Add(0f, idle).Add(1f, walk)))
            .To(new AnimatorTransition("Seated", 1000f, TransitionCondition.If("Sit")));
        graph.State(AnimatorState.Of("Seated", Rig.Hold("seated", 60f)));
        var rig = new Rig(graph);
        var log = rig.Model.AddBehaviour<EventLog>();
        rig.Model.AddBehaviour<RootMover>();
        // Room reserved up front keeps the listener's own list from growing, which would count as
        // an allocation.
        log.Heard.Capacity = 1000;
        rig.Animator.SetFloat("Vertical", 0.7f);
        rig.Animator.SetBool("Sit", true);
        // Warm-up frames let one-time work happen before the measurement starts.
        for (var i = 0; i < 20; i++)
        {
            rig.Animator.Evaluate(0.02f);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            rig.Animator.SetFloat("Vertical", 0.7f, 0.2f, 0.02f);
            rig.Animator.Evaluate(0.02f);
        }

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the measured frames really were fading and raising events, so the zero is not
        // that of an idle animator.
        Assert.True(rig.Animator.IsInTransition);
        Assert.NotEmpty(log.Heard);
    }
}
