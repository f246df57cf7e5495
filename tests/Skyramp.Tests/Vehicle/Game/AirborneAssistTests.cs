using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Tests.Vehicle.Game;

[Collection(SharedState.Name)]
public sealed class AirborneAssistTests
{
    private const float Gravity = 9.81f;

    [Theory]
    [InlineData(Config.stepInGame, Gravity - CarPhysics.AirborneLift)]
    [InlineData(Config.stepInGameButNotReady, Gravity)]
    [InlineData(Config.stepPause, Gravity)]
    public void InTheAirDuringPlayTheCarFallsWithGravityLessFour(int step, float fallRate)
    {
        using var rig = new CarRig(ground: false, start: new Vector3(0f, 50f, 0f));
        Config.Step = step;
        rig.Step();
        var before = rig.Body.Velocity.Y;

        rig.Step(10);

        Assert.Equal(-fallRate * 0.2f, rig.Body.Velocity.Y - before, 0.01f);
        Assert.Equal(step != Config.stepInGame, rig.Car.isGrounded);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(3, false)]
    [InlineData(2, true)]
    [InlineData(1, true)]
    public void TheAssistActsWithTwoWheelsOrFewerOnTheGround(int wheelsDown, bool assists)
    {
        // The same car twice, with the assist switched off by a volume the second time: the
        // difference in vertical speed is what the assist did (4 m/s² over two steps, less what
        // the springs give back).
        var helped = FallAfterTwoSteps(wheelsDown, dontAllege: false);
        var unhelped = FallAfterTwoSteps(wheelsDown, dontAllege: true);

        if (assists)
        {
            Assert.InRange(helped - unhelped, 0.12f, 0.16f + 0.001f);
        }
        else
        {
            Assert.Equal(unhelped, helped);
        }
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void TheFirstStepAfterATakeOffPushesAheadOfTheCentreOfMassAndLiftsTheNose(float pending, bool noseLifts)
    {
        using var rig = new CarRig(ground: false, start: new Vector3(0f, 50f, 0f));
        Config.Step = Config.stepInGame;
        rig.Step();
        rig.Car.countAllegeCar = pending;

        rig.Step();

        Assert.Equal(0f, rig.Car.countAllegeCar);
        var pitchRate = rig.Body.AngularVelocity.X;
        if (noseLifts)
        {
            // A turn about −X raises the nose (forward +Z, up +Y); 4 m/s² at 1 m on this car's
            // pitch inertia gives about 0.05 rad/s in one step.
            Assert.True(pitchRate < -0.02f, $"pitch rate {pitchRate}");
        }
        else
        {
            Assert.Equal(0f, pitchRate, 0.001f);
        }
    }

    [Fact]
    public void ALandingArmsTheNoseLiftAndSkidMarksNeverBridgeAJump()
    {
        using var rig = new CarRig(start: new Vector3(0f, 3f, 0f));
        Config.Step = Config.stepInGame;
        foreach (var wheel in rig.Wheels)
        {
            wheel.lastSkidmark = 7;
        }

        rig.Step();

        Assert.False(rig.Car.isGrounded);
        Assert.All(rig.Wheels, wheel => Assert.Equal(-1, wheel.lastSkidmark));
        Assert.True(rig.StepUntil(() => rig.Car.isGrounded, maxFrames: 100), "the car never landed");
        Assert.Equal(1f, rig.Car.countAllegeCar);
    }

    /// <summary>The car held up by blocks under <paramref name="wheelsDown"/> of its wheels; its vertical speed after two steps of play.</summary>
    private static float FallAfterTwoSteps(int wheelsDown, bool dontAllege)
    {
        // Started a little low, so the blocked wheels are on their springs from the first step.
        using var rig = new CarRig(ground: false, start: new Vector3(0f, CarRig.RestHeight - 0.05f, 0f));
        foreach (var wheel in rig.Wheels.Take(wheelsDown))
        {
            var under = wheel.Transform.Position;
            rig.StaticBox("block", new Vector3(under.X, -0.5f, under.Z), new Vector3(0.8f, 1f, 0.8f));
        }

        Config.Step = Config.stepInGame;
        rig.Car.DontAllege = dontAllege;
        rig.Step(2);
        Assert.Equal(wheelsDown, rig.Wheels.Count(w => w.isGrounded));
        return rig.Body.Velocity.Y;
    }
}
