/*
 * Tests how boost, checkpoint limits and speed pads set the car's goal speed, and how the governor
 * and the speed trail follow from it. The car holds goalMaxSpeed, while rig.Kit holds the
 * governor's current limit, which approaches the goal frame by frame. Most cases call the car
 * directly; one drives it through a real trigger box to cover the physics path too.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Effects;

namespace Skyramp.Tests.Vehicle.Game;

[Collection(SharedState.Name)]
public sealed class TopSpeedTests
{
    /// <summary>
    /// A null gauge means no race manager is registered and 0 means an empty gauge; both leave the
    /// goal at 220. With 0.5 in the gauge the goal becomes 220 × 1.35 = 297.
    /// </summary>
    [Theory]
    [InlineData(null, 1f, 220f)]
    [InlineData(0f, 1f, 220f)]
    [InlineData(0.5f, 2.5f, 297f)]
    public void BoostNeedsSomethingInTheRaceGauge(float? gauge, float boostInput, float goalKmh)
    {
        using var rig = new CarRig();
        if (gauge is { } nos)
        {
            rig.Managers.Race(nos);
        }

        rig.Car.InputNos(true);

        // The wish to boost is kept even when the gauge refuses it, so wantToUseNos does not tell
        // whether boost is active.
        Assert.True(rig.Car.wantToUseNos);
        Assert.Equal(boostInput, rig.Car.Asked.Boost);
        Assert.Equal(goalKmh, rig.Car.goalMaxSpeed, 3);

        rig.Car.InputNos(false);

        Assert.Equal(1f, rig.Car.Asked.Boost);
        Assert.Equal(220f, rig.Car.goalMaxSpeed, 3);
    }

    /// <summary>
    /// Limits of 150 and 210 leave the kit at 240, while 260 replaces it: the comparison is
    /// strictly above 210.
    /// </summary>
    [Theory]
    [InlineData(150f, 240f)]
    [InlineData(210f, 240f)]
    [InlineData(260f, 260f)]
    public void OnlyACheckpointLimitAbove210RaisesTheKitsOwnTopSpeed(float limit, float kitMaxSpeed)
    {
        using var rig = new CarRig();
        rig.Managers.Race(1f);
        rig.Car.InputNos(true);

        rig.Car.SetCustomMaxspeed(limit);

        Assert.Equal(limit, rig.Car.maximumBrideSpeed);
        // The goal is the limit itself, not 1.35 times it, although boost was switched on just
        // before.
        Assert.Equal(limit, rig.Car.goalMaxSpeed);
        Assert.Equal(kitMaxSpeed, rig.Kit.maxspeed);
        Assert.Equal(1f, rig.Kit.boostInput);

        rig.Car.SetDefaultMaxspeed();

        Assert.Equal(220f, rig.Car.goalMaxSpeed);
        Assert.Equal(210f, rig.Kit.maxspeed);
    }

    [Fact]
    public void ASpeedPadDoublesTheGoalAndTheGovernorClimbsTowardsItGradually()
    {
        using var rig = new CarRig();
        rig.Car.SetCustomMaxspeed(200f);
        // Starts the governor at the old goal, so the climb measured below has a known origin.
        rig.Kit.maximumBrideSpeedCurrent = 200f;

        rig.Enter(rig.Volume(LevelTags.Speed));
        rig.Step();

        Assert.Equal(400f, rig.Car.goalMaxSpeed);
        // One 0.02 s frame closes 0.01 of the 200 km/h gap, which gives 202.
        Assert.Equal(200f + (200f * 0.02f * 0.5f), rig.Kit.maximumBrideSpeedCurrent, 3);

        // Each frame closes frame time × 0.5 of what is left.
        rig.Step(100);
        // After 1 + 100 frames about 36% of the gap is left, so the expected value is roughly
        // 327.5.
        Assert.Equal(400f - (200f * MathF.Pow(0.99f, 101)), rig.Kit.maximumBrideSpeedCurrent, 0.5f);
    }

    [Fact]
    public void ASpeedPadCrossedByRealDrivingRaisesTheGoal()
    {
        using var rig = new CarRig();
        rig.StaticBox("pad", new Vector3(0f, 1f, 12f), new Vector3(6f, 2f, 2f), trigger: true, tag: LevelTags.Speed);
        rig.Step(10);

        Assert.True(rig.StepUntil(() =>
        {
            // Launching inside the condition renews the speed at every check, so the car does not
            // slow down before the pad.
            rig.Launch(60f);
            return rig.Car.goalMaxSpeed > 220f;
        }, maxFrames: 100), "the car never reached the pad");
        Assert.Equal(440f, rig.Car.goalMaxSpeed);
    }

    /// <summary>
    /// The trail needs more than 245 km/h forwards: 260 in reverse does not count, and quality -1
    /// suppresses it.
    /// </summary>
    [Theory]
    [InlineData(0, 260f, true)]
    [InlineData(0, 245f, false)]
    [InlineData(0, -260f, false)]
    [InlineData(-1, 260f, false)]
    [InlineData(1, 260f, true)]
    public void TheSpeedTrailShowsOnlyFastForwardAndNotAtTheLowestQuality(int quality, float kmh, bool shows)
    {
        ParticleEmitter? emitter = null;
        using var rig = new CarRig(dress: car => emitter = CarRig.Child(car, CarPhysics.SpeedTrailName).AddBehaviour<ParticleEmitter>());
        Config.Quality = quality;
        Assert.False(emitter!.Emitting);

        // Goal and governor are lifted to 400, otherwise the limit would cut the test speed before
        // the trail is judged.
        rig.Car.goalMaxSpeed = rig.Kit.maximumBrideSpeedCurrent = 400f;
        rig.Body.UseGravity = false;
        rig.Body.Velocity = (Vector3.UnitZ * (kmh / CarPhysics.KmhPerMps)) + (Vector3.UnitY * 5f);
        rig.Step();

        Assert.Equal(shows, emitter.Emitting);
        Assert.Equal(shows, rig.Car.isSpeedTrailActive);
    }
}
