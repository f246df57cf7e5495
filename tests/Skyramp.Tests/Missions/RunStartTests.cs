/*
 * Drives the start of a run through RaceRig frame by frame and compares the car, the walker, the
 * race and the analytics log with the static state in Config. The start happens in the first
 * frames, so settings go in before them and results are read after them. Tests that go as far as
 * play wait for two things in order, the player control passing to the car and the controls
 * becoming active, before they hold the throttle. Config is shared by the whole process, which is
 * why the class belongs to the shared-state collection.
 */
using System.Numerics;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Game.OnFoot;
using Skyramp.Platform.Input;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Render;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.Missions;

/// <summary>The start of a run: the car at checkpoint 1, a new character beside it who walks in, and play on the first throttle.</summary>
[Collection(SharedState.Name)]
public sealed class RunStartTests
{
    /// <summary>
    /// Turns seconds into the frame limits given to FramesUntil: 15 seconds are 750 frames.
    /// </summary>
    private const int FramesPerSecond = 50;

    [Fact]
    public void TheCarDropsOntoCheckpointOnesSpawnHeldStillForOneFrame()
    {
        using var rig = new RaceRig();
        rig.Frames();
        var lift = rig.Kit.WheelsDownHeight + ManageMission.SpawnLift;
        Assert.True(rig.CarBody.IsKinematic, "the car is not held still at the spawn");
        Assert.True(Vector3.Distance(RaceRig.SpawnOf(1) + new Vector3(0f, lift, 0f), rig.Car.Transform.Position) < 0.01f, $"the car is at {rig.Car.Transform.Position}");
        // The second frame lets the body go, so the spawn position has to be checked before it.
        rig.Frames();
        Assert.False(rig.CarBody.IsKinematic);
        Assert.Same(rig.Checkpoint(1), rig.Race.CurrentCheck);
        Assert.True(rig.Checkpoint(1).isActive);
        Assert.Equal(Config.mstepNone, Config.MissionStep);
    }

    [Fact]
    public void TheCharacterStandsAtTheDoorTurnedFromTheCarAndTheStartIsLogged()
    {
        // The level index counts from zero and the log from one, so 2 is expected as level 3,
        // while the saved login count 2 appears unchanged as Day2.
        using var rig = new RaceRig(saved: s => Keys.CountLogin.Set(2), level: 2);
        rig.Frames();
        var walker = rig.Walker!;
        Assert.Equal(Character.ObjectName, walker.Name);
        Assert.Same(walker.Transform.Parent!.SceneObject, Config.MyCharacterGO);
        var carYaw = rig.Car.Transform.EulerAngles.Y;
        // Both angles are wrapped before they are compared, because the sum may pass a full turn:
        // 370 and 10 degrees are the same heading.
        Assert.Equal(Rotations.Wrap360(carYaw + MissionSmash.CharacterYawOffset), Rotations.Wrap360(Config.MyCharacterGO!.Transform.EulerAngles.Y), 1);
        Assert.Equal(0f, Config.MyCharacterGO.Transform.Position.Y, 2);
        Assert.Equal(["StartLevelStoryMode_3_Day2", "level_status action_name=_start level=3"], rig.Analytics.Sent);
    }

    [Fact]
    public void AFreeModeStartIsLoggedUnderTheRampLevels()
    {
        using var rig = new RaceRig(mode: Config.GameMode.FreeMode);
        rig.Frames();
        // The start's status record carries no mode in either mode.
        Assert.Equal(["StartLevelFreeMode_1_Day0", "level_status action_name=_start level=1"], rig.Analytics.Sent);
    }

    [Fact]
    public void ASavedCharacterNumberOutOfRangeIsClampedToTheLast()
    {
        using var rig = new RaceRig(saved: s => Keys.CharId.Set(99));
        rig.Frames();
        var last = CharacterCatalogue.Models[^1].Name;
        // The model is recognised by a material that bears its catalogue name.
        var materials = Config.MyCharacterGO!.GetBehavioursInChildren<MeshRenderer>().Select(r => r.Material?.Name).ToList();
        Assert.Contains(last, materials);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    public void TheCharacterWalksIntoTheCarByItselfAndTheFirstThrottleStartsPlay(float startsBehind)
    {
        using var rig = new RaceRig();
        rig.Frames();
        // Away from the door, it has to turn toward it on its own before play.
        rig.Walker!.body!.Position -= new Vector3(0f, 0f, startsBehind);
        Assert.Equal(Config.stepIntroCam, Config.Step);
        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);
        // No key is pressed here, so the intro has to end by time alone.
        rig.Seconds(MissionSmash.IntroSeconds);
        Assert.Equal(Config.stepInGameButNotReady, Config.Step);

        Assert.True(rig.FramesUntil(() => Config.PlayerControl == Config.PlayerControlEnum.Car, 15 * FramesPerSecond), "the character never got into the car");
        Assert.True(rig.FramesUntil(() => Config.AllControl!.IsActiveInHierarchy, 6 * FramesPerSecond), "the controls never came back");
        // Getting the controls back must not start play by itself; the step changes only after the
        // throttle below.
        Assert.Equal(Config.stepInGameButNotReady, Config.Step);
        rig.Script.Hold(Key.W);
        rig.Frames(3);
        Assert.Equal(Config.stepInGame, Config.Step);
    }

    [Fact]
    public void ADebugStartBeginsAtItsConfiguredCheckpoint()
    {
        using var rig = new RaceRig();
        // Both settings are made before the first frame, since that is when the start picks its
        // checkpoint.
        Config.DEBUG = true;
        rig.Race.CPSpawnCarPos = 3;
        rig.Frames();
        Assert.Same(rig.Checkpoint(3), rig.Race.CurrentCheck);
        Assert.False(rig.Race.InOneGO);
        Assert.Equal(rig.Race.PenalityRespawn, rig.Race.currentTime);
    }

    [Fact]
    public void AfterALossTheRespawnedCharacterWalksInAgainAndTheRunGoesOn()
    {
        using var rig = new RaceRig();
        DriveOff(rig);
        var first = Config.MyCharacterGO;
        var probe = rig.Probe(Skyramp.Game.Vehicle.GameLayers.PlayerCar);
        // Crossing the first trigger moves the race on, so the retry below begins at checkpoint 2
        // and not at 1.
        rig.Touch(probe, RaceRig.TriggerOf(1));
        rig.Leave(probe);
        rig.Mission.LostMission();
        rig.Seconds(ManageMission.LostResultDelay + 0.1f);
        Assert.Single(rig.EndScreen.Calls);
        // W is still held from the first DriveOff. It is released so that the second one starts
        // play with a new press.
        rig.Script.Release(Key.W);
        rig.Mission.RetryMission(rig.Race.CurrentCheck!.CP);

        // The old character must be gone as soon as RetryMission returns, with no frame run in
        // between.
        Assert.True(first!.IsDestroyed);
        Assert.NotSame(first, Config.MyCharacterGO);
        rig.Seconds(ManageMission.LoadingSeconds + 0.1f);
        DriveOff(rig);
        Assert.Equal(1, rig.Race.RS);
        Assert.Same(rig.Checkpoint(2), rig.Race.CurrentCheck);
    }

    /// <summary>Waits for the character to take the car and the controls to come back, then holds the throttle until play starts.</summary>
    private static void DriveOff(RaceRig rig)
    {
        // The limit is 20 seconds, or 1000 frames, because the wait may cover the whole intro and
        // walk. W stays held when the method returns.
        Assert.True(rig.FramesUntil(() => Config.PlayerControl == Config.PlayerControlEnum.Car, 20 * FramesPerSecond), "the character never got into the car");
        Assert.True(rig.FramesUntil(() => Config.AllControl!.IsActiveInHierarchy, 6 * FramesPerSecond), "the controls never came back");
        rig.Script.Hold(Key.W);
        Assert.True(rig.FramesUntil(() => Config.Step == Config.stepInGame, 10), "the throttle did not start play");
    }
}
