/*
 * Feeds an engine uneven frame lengths and counts the physics steps a RecordingWorld receives.
 * Over 1000 frames the total must match the time that passed, and frames close to the step length
 * must each get one step. A second test covers the limit on steps in one frame.
 */
using Skyramp.Platform.Scene;
using Skyramp.Tests.Scene;

namespace Skyramp.Tests.Time;

public sealed class StepCountTests
{
    private const int FrameCount = 1000;

    public enum Jitter
    {
        /// <summary>Frames end on a steady beat give or take the jitter (a display's vsync): the errors do not add up.</summary>
        OnTheBeat,

        /// <summary>Every frame's length varies on its own: the time drifts like a random walk.</summary>
        Independent,
    }

    [Theory]
    [InlineData(0.02, 0.001, 1.0, Jitter.OnTheBeat, true)]
    [InlineData(0.02, 0.0019, 1.0, Jitter.OnTheBeat, true)]
    [InlineData(0.02, 0.001, 0.5, Jitter.OnTheBeat, true)]
    [InlineData(0.02, 0.001, 0.3, Jitter.OnTheBeat, true)]
    [InlineData(0.02, 0.001, 1.0, Jitter.Independent, false)]
    [InlineData(1.0 / 60, 0.001, 1.0, Jitter.OnTheBeat, false)]
    [InlineData(1.0 / 144, 0.0005, 1.0, Jitter.OnTheBeat, false)]
    [InlineData(1.0 / 30, 0.002, 1.0, Jitter.Independent, false)]
    public void TheStepsKeepPaceWithTheTimeThatPassedAndJitterNearTheStepGivesOneStepAFrame(
        double frameSeconds, double jitterSeconds, double timeScale, Jitter jitter, bool oneStepEveryFrame)
    {
        var engine = new Engine();
        var world = new RecordingWorld(new List<string>());
        engine.Physics = world;
        engine.Clock.TimeScale = (float)timeScale;
        // A fixed seed gives the same frame lengths on every run.
        var random = new Random(1234);
        var stepsPerFrame = new List<int>();
        var beatError = 0d;
        for (var i = 0; i < FrameCount; i++)
        {
            double length;
            if (jitter == Jitter.OnTheBeat)
            {
                var nextError = (random.NextDouble() - 0.5) * jitterSeconds;
                // Taking off the previous error makes the errors cancel. With errors of 0.0004 and
                // then -0.0003 the frames last 0.0204 and 0.0193 s, together 0.0397 s, which is
                // off the beat only by the last error.
                length = frameSeconds + nextError - beatError;
                beatError = nextError;
            }
            else
            {
                length = frameSeconds + (random.NextDouble() * 2d - 1d) * jitterSeconds;
            }

            var before = world.Steps.Count;
            engine.Tick((float)length);
            stepsPerFrame.Add(world.Steps.Count - before);
        }

        var due = engine.Clock.Time / engine.Clock.PhysicsStep;
        // One step of slack either way allows for time not yet stepped or a step run slightly
        // early.
        Assert.InRange(world.Steps.Count, due - 1d, due + 1d);
        if (oneStepEveryFrame)
        {
            Assert.All(stepsPerFrame, steps => Assert.Equal(1, steps));
        }
    }

    [Fact]
    public void AFrameFarFromTheStepRunsWhatItHoldsUpToTheLimitAndTimeBeyondTheLimitIsLost()
    {
        var engine = new Engine { MaxPhysicsStepsPerFrame = 3 };
        var world = new RecordingWorld(new List<string>());
        engine.Physics = world;

        engine.Tick(0.03f);
        Assert.Single(world.Steps);

        // The 0.01 s left from the first frame makes 0.11 s, enough for five steps of 0.02 s. The
        // limit allows three, so the total is 1 + 3 = 4.
        engine.Tick(0.1f);
        Assert.Equal(4, world.Steps.Count);

        // The 0.05 s beyond the limit were dropped, so this short frame holds no step.
        engine.Tick(0.015f);
        // Had the 0.05 s been kept, 0.065 s would be waiting and three more steps would run.
        Assert.Equal(4, world.Steps.Count);
    }
}
