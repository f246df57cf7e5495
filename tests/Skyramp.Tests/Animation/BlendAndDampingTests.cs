/*
 * Checks how a blend tree turns a parameter into clip weights, how a state poses the weighted
 * result, and how a damped float approaches its target.
 */
using Skyramp.Platform.Animation;

namespace Skyramp.Tests.Animation;

public class BlendAndDampingTests
{
    [Theory]
    [InlineData(-1f, 1f, 0f, 0f)]
    [InlineData(0f, 1f, 0f, 0f)]
    [InlineData(0.25f, 0.5f, 0.5f, 0f)]
    [InlineData(0.5f, 0f, 1f, 0f)]
    [InlineData(0.875f, 0f, 0.25f, 0.75f)]
    [InlineData(3f, 0f, 0f, 1f)]
    public void ATreeSharesTheWeightBetweenTheNeighboursOfTheValue(float value, float idle, float walk, float run)
    {
        // Added out of order on purpose: the weights come back by rising threshold, idle 0, walk
        // 0.5, run 1. For 0.875 the value lies 0.375 / 0.5 = 0.75 of the way from walk to run,
        // hence 0.25 and 0.75; values outside the range take the end clip whole.
        var tree = new BlendTree("Vertical").Add(1f, Rig.Hold("run", 0f)).Add(0f, Rig.Hold("idle", 0f)).Add(0.5f, Rig.Hold("walk", 0f));
        var weights = new float[3];

        tree.Weigh(value, weights);

        Assert.Equal([idle, walk, run], weights);
    }

    [Fact]
    public void ATreeStatePosesTheBlendOfItsClipsByTheParameter()
    {
        var graph = new AnimatorGraph().Float("Steering");
        graph.State(AnimatorState.Of("Drive", new BlendTree("Steering").Add(-1f, Rig.Hold("left", -40f)).Add(1f, Rig.Hold("right", 40f))));
        var rig = new Rig(graph);

        // Halfway to the right on a range of -1 to 1 gives weights 0.25 and 0.75, so the straight
        // share is 0.75 × 40 - 0.25 × 40 = 20 degrees.
        rig.Animator.SetFloat("Steering", 0.5f);
        rig.Frames(1);

        // A normalised sum of the two rotations: a touch past the straight share of the angle.
        Assert.InRange(rig.LegAngle(), 19.5f, 21f);
    }

    [Fact]
    public void ADampedFloatEasesTowardsItsTargetAboutTwoThirdsInOneDampingTime()
    {
        var rig = new Rig(new AnimatorGraph().Float("Vertical"));
        var animator = rig.Animator;

        animator.SetFloat("Vertical", 1f, 0.2f, 0.02f);
        // One step covers 0.02 / (0.2 + 0.02) = 1/11 of the remaining distance.
        Assert.Equal(1f / 11f, animator.GetFloat("Vertical"), 5);
        for (var i = 1; i < 10; i++)
        {
            animator.SetFloat("Vertical", 1f, 0.2f, 0.02f);
        }

        // Ten such steps leave (10/11)^10, about 0.386, of the distance, so the value is near
        // 0.614.
        Assert.InRange(animator.GetFloat("Vertical"), 0.6f, 0.65f);

        // No elapsed time means no movement, even with a new target; below, no damping time means
        // the target is reached at once.
        animator.SetFloat("Vertical", 0f, 0.2f, 0f);
        Assert.InRange(animator.GetFloat("Vertical"), 0.6f, 0.65f);
        animator.SetFloat("Vertical", 0.3f, 0f, 0.02f);
        Assert.Equal(0.3f, animator.GetFloat("Vertical"));
    }
}
