/*
 * Moves small probe bodies into the triggers that RaceRig builds and reads the outcome from the
 * race, the saved keys and the HUD. Checkpoint n's trigger stands at z = 60n, which is also the
 * spawn of checkpoint n + 1. Each test makes its own rig and calls InPlay before the first touch,
 * because the run's state sits in the static Config and Keys.
 */
using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.Missions;

/// <summary>Reaching checkpoints: once each, in order, paying coins and keeping the best records.</summary>
[Collection(SharedState.Name)]
public sealed class CheckpointTests
{
    [Fact]
    public void OnlyTheActiveCheckpointCountsAndReachingItMakesTheNextOneCurrent()
    {
        using var rig = new RaceRig();
        rig.InPlay();
        var car = rig.Probe(GameLayers.PlayerCar);

        rig.Touch(car, RaceRig.TriggerOf(2));
        Assert.Equal(0, Config.COINS);
        Assert.Same(rig.Checkpoint(1), rig.Race.CurrentCheck);

        rig.Touch(car, RaceRig.TriggerOf(1));
        Assert.Equal(10, Config.COINS);
        Assert.Equal(10, Keys.Coins.Get());
        Assert.Same(rig.Checkpoint(2), rig.Race.CurrentCheck);
        Assert.True(rig.Checkpoint(2).isActive);
        Assert.False(rig.Checkpoint(1).isActive);
        Assert.Equal("2/13", rig.Ui.textCP!.Text);

        // The probe leaves first so that the next touch is a fresh entry into trigger 1, not a
        // body already resting in it.
        rig.Leave(car);
        rig.Touch(car, RaceRig.TriggerOf(1));
        Assert.Equal(10, Config.COINS);

        foreach (var n in new[] { 2, 3, 4 })
        {
            rig.Touch(car, RaceRig.TriggerOf(n));
        }

        // Checkpoint n pays 10n coins: 10 + 20 + 30 + 40 = 100. With no fifth checkpoint, the
        // fourth stays current.
        Assert.Equal(100, Config.COINS);
        Assert.Same(rig.Checkpoint(4), rig.Race.CurrentCheck);
        Assert.Equal(4, Keys.BestCheckpoint.Get());
        Assert.True(rig.Ui.goCPNoNos!.ActiveSelf);
    }

    [Fact]
    public void TheCharacterOnFootReachesACheckpointTooButALooseObjectDoesNot()
    {
        using var rig = new RaceRig();
        rig.InPlay();
        rig.Touch(rig.Probe(0), RaceRig.TriggerOf(1));
        Assert.Same(rig.Checkpoint(1), rig.Race.CurrentCheck);
        rig.Touch(rig.Probe(GameLayers.Character), RaceRig.TriggerOf(1));
        Assert.Same(rig.Checkpoint(2), rig.Race.CurrentCheck);
    }

    /// <summary>
    /// A saved time of 0 counts as no record, so 12 replaces it; against a saved 10, 12 is dropped
    /// and 8 is kept.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 12f, 1, 12f)]
    [InlineData(5, 10f, 12f, 5, 10f)]
    [InlineData(0, 10f, 8f, 1, 8f)]
    public void TheBestCheckpointNeverGoesDownAndACheckpointTimeOnlyImproves(int savedBest, float savedTime, float reachedAt, int best, float time)
    {
        using var rig = new RaceRig(saved: s =>
        {
            Keys.BestCheckpoint.Set(savedBest);
            Keys.CheckpointTime(1).Set(savedTime);
        });
        rig.InPlay();
        rig.Race.currentTime = reachedAt;
        // The pause holds the clock at exactly reachedAt through the two frames of Touch, and the
        // checkpoint still counts.
        Config.Step = Config.stepPause;
        rig.Touch(rig.Probe(GameLayers.PlayerCar), RaceRig.TriggerOf(1));
        Assert.Equal(best, Keys.BestCheckpoint.Get());
        Assert.Equal(time, Keys.CheckpointTime(1).Get());
    }

    [Fact]
    public void ARespawnGoesBackToTheLastCheckpointReached()
    {
        using var rig = new RaceRig();
        rig.InPlay();
        var car = rig.Probe(GameLayers.PlayerCar);
        rig.Touch(car, RaceRig.TriggerOf(1));
        rig.Touch(car, RaceRig.TriggerOf(2));
        rig.Mission.RetryMission(rig.Race.CurrentCheck!.CP);
        rig.Frames(2);
        Assert.Same(rig.Checkpoint(3), rig.Race.CurrentCheck);
        // Height is flattened because the spawn is a point on the ground, while the car's own
        // position may lie above it.
        Assert.True(System.Numerics.Vector3.Distance(RaceRig.SpawnOf(3), rig.Car.Transform.Position with { Y = 0f }) < 0.5f, $"the car is at {rig.Car.Transform.Position}");
    }
}
