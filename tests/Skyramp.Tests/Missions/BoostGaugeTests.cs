/*
 * Runs RaceRig's car through play and checks how the boost gauge drains, refills and gates the
 * boost. Tests enter play with InPlay, set brake, gas and boost inputs, then advance frames and
 * read Race.Nos beside the boost asked of the car. An asked boost of 1 means no boost, and a
 * higher value means that it is acting.
 */
using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Game.Vehicle;

namespace Skyramp.Tests.Missions;

/// <summary>The boost gauge: used only with enough gas, refilled only on the ground, empty on a no-boost checkpoint.</summary>
[Collection(SharedState.Name)]
public sealed class BoostGaugeTests
{
    /// <summary>
    /// The limit itself is excluded: 0.8 does not start the boost, while 0.81 does.
    /// </summary>
    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(0.81f, true)]
    [InlineData(1f, true)]
    public void TheBoostIsUsedOnlyWithMoreGasThanEightTenths(float gas, bool used)
    {
        using var rig = new RaceRig();
        rig.InPlay();
        rig.Car.InputBreak(0f);
        rig.Car.InputMotor(gas);
        // The effective gas is given a second to reach the input before the boost is asked for, as
        // the next assertion confirms.
        rig.Seconds(1f);
        Assert.Equal(gas, rig.Kit.gasInputEffective, 3);
        rig.Car.InputNos(true);
        rig.Seconds(0.5f);
        Assert.Equal(used, rig.Race.isUsingNos);
        // Half a second of boost takes the gauge below 0.6, while a refused boost leaves it at or
        // above that.
        Assert.Equal(used, rig.Race.Nos < 0.6f);

        rig.Car.InputNos(false);
        rig.Frames();
        Assert.False(rig.Race.isUsingNos);
    }

    [Fact]
    public void AnEmptyGaugeEndsTheBoost()
    {
        using var rig = new RaceRig();
        rig.InPlay();
        rig.Car.InputBreak(0f);
        rig.Car.InputMotor(1f);
        rig.Seconds(0.5f);
        rig.Car.InputNos(true);
        // The boost input stays held past the point where the gauge runs out, so the asked boost
        // must fall back to 1 without a release.
        rig.Seconds(1.5f);
        Assert.Equal(0f, rig.Race.Nos);
        Assert.Equal(1f, rig.Car.Asked.Boost);
        Assert.Equal(0f, rig.Ui.nosFill!.FillAmount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGaugeRefillsOnlyOnTheGround(bool grounded)
    {
        using var rig = new RaceRig();
        rig.InPlay();
        if (!grounded)
        {
            // Lifting the body 30 units keeps it airborne for the ten frames measured, and the
            // extra frame lets the car notice that it has left the ground.
            rig.CarBody.Position += new System.Numerics.Vector3(0f, 30f, 0f);
            rig.Frames();
        }

        rig.Race.Nos = 0.25f;
        rig.Frames(10);
        Assert.Equal(grounded, rig.Car.isGrounded);
        if (grounded)
        {
            // The refill is linear: ten frames' time multiplied by the recovery speed, added to
            // the starting 0.25.
            Assert.Equal(0.25f + (10 * RaceRig.FrameTime * rig.Race.SpeedRecoveryNos), rig.Race.Nos, 3);
        }
        else
        {
            Assert.Equal(0.25f, rig.Race.Nos);
        }
    }

    [Fact]
    public void ANoBoostCheckpointKeepsTheGaugeEmptyAndTheBoostOff()
    {
        using var rig = new RaceRig();
        rig.InPlay();
        rig.Mission.RetryMission(RaceRig.NoNosCheckpoint);
        Assert.Equal(0f, rig.Race.Nos);
        Assert.True(rig.Ui.goCPNoNos!.ActiveSelf);
        // Waits just past the retry's loading time before putting the game in play, so the inputs
        // below act on a running race.
        rig.Seconds(ManageMission.LoadingSeconds + 0.1f);
        Config.Step = Config.stepInGame;
        rig.Car.InputBreak(0f);
        rig.Car.InputMotor(1f);
        rig.Car.InputNos(true);
        rig.Seconds(1f);
        Assert.Equal(0f, rig.Race.Nos);
        Assert.Equal(1f, rig.Car.Asked.Boost);

        rig.Car.InputNos(false);
        // The first second shows that held boost does nothing, and this one shows that the gauge
        // does not refill after release either.
        rig.Seconds(1f);
        Assert.Equal(0f, rig.Race.Nos);
    }

    [Fact]
    public void ABoostPickUpFillsTheGaugeOnceAndBoostsAtOnceWhileTheBoostIsHeld()
    {
        using var rig = new RaceRig();
        rig.InPlay();
        rig.Race.Nos = 0f;
        Config.Step = Config.stepPause;
        // The wish to boost is set before the touch, so the pick-up alone has to start the boost,
        // without a new press.
        rig.Car.wantToUseNos = true;
        var car = rig.Probe(GameLayers.PlayerCar);
        rig.Touch(car, RaceRig.NosAt);
        Assert.Equal(1f, rig.Race.Nos);
        Assert.True(rig.Ui.goBonusNos!.ActiveSelf);
        Assert.True(rig.Car.Asked.Boost > 1f);
        // The pick-up has left the scene, so it cannot fill the gauge a second time.
        Assert.Null(rig.Engine.Find("NosBonus0"));
    }
}
