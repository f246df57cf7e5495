/*
 * Tests what level trigger volumes do to the car: carrying it on a platform, winning at a finish,
 * losing in a dead zone, switching the assist off and releasing an object to physics. Each test
 * builds a CarRig, registers the managers its case needs, creates a volume by tag and sends enter
 * and exit to the car. Delayed effects are checked by advancing the clock to either side of the
 * expected moment. The order of calls the managers receive is read from rig.Managers.Calls.
 * Managers, saved stars and the game mode live in static state, so the managers must be registered
 * and the mode set before the car enters a volume.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;
using Skyramp.Tests.Analytics;

namespace Skyramp.Tests.Vehicle.Game;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, which matters because the tests
/// write to static Config and saved keys.
/// </summary>
[Collection(SharedState.Name)]
public sealed class LevelVolumeTests
{
    [Fact]
    public void TwoOverlappingPlatformVolumesCarryTheCarUntilItHasLeftBoth()
    {
        using var rig = new CarRig();
        var platform = new SceneObject("platform", rig.Engine);
        var first = rig.Volume(LevelTags.Moving, platform.Transform);
        var second = rig.Volume(LevelTags.Moving, platform.Transform);

        rig.Enter(first);
        // Both volumes belong to one platform, so the second entry raises the count to 2 while the
        // parent stays the same.
        rig.Enter(second);
        Assert.Same(platform.Transform, rig.CarObject.Transform.Parent);
        Assert.Equal(2, rig.Car.nbPlatformCol);

        rig.Exit(first);
        // One of two volumes is left, so the count is still above zero and the car must stay
        // attached; detaching on the first exit would drop it at the seam between volumes.
        Assert.Same(platform.Transform, rig.CarObject.Transform.Parent);
        Assert.True(rig.Car.isMovingPlatform);

        rig.Exit(second);
        Assert.Null(rig.CarObject.Transform.Parent);
        Assert.False(rig.Car.isMovingPlatform);
        Assert.Equal(0, rig.Car.nbPlatformCol);
    }

    [Fact]
    public void AFinishCrossedByEveryColliderOfTheCarWinsOnce()
    {
        using var rig = new CarRig();
        rig.Managers.Mission();
        rig.Managers.Checkpoint(1);
        rig.Managers.FreeModeLevel(2);
        var finish = rig.Volume(LevelTags.Finish);

        // The body box, the roof marker and the get-in volume each report the same finish line.
        rig.Enter(finish);
        rig.Enter(finish);
        rig.Enter(finish);
        rig.Seconds(1.1f);

        // Three entries give one horn and one win: repeated entries before an exit belong to the
        // same crossing.
        Assert.Equal(new[] { "PlayHorn", "WinMission" }, rig.Managers.Calls);

        rig.Exit(finish);
        rig.Exit(finish);
        rig.Exit(finish);
        // Three exits have balanced the three entries, so this entry is a new crossing and the
        // horn sounds a second time.
        rig.Enter(finish);
        Assert.Equal(2, rig.Managers.Calls.Count(c => c == "PlayHorn"));
    }

    [Fact]
    public void ANoAssistVolumeSwitchesTheAssistOffWhileTheCarIsInside()
    {
        using var rig = new CarRig();
        var zone = rig.Volume(LevelTags.DontAllege);

        rig.Enter(zone);
        Assert.True(rig.Car.DontAllege);

        rig.Exit(zone);
        Assert.False(rig.Car.DontAllege);
    }

    /// <summary>
    /// With 0 or 3 stars saved beforehand the result is 3 in both cases, so the finish does not
    /// depend on the earlier value.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheRampFinishSavesThreeStarsWhateverWasSavedAndWinsASecondLater(int starsBefore)
    {
        using var rig = new CarRig();
        var hud = rig.Managers.Hud();
        rig.Managers.Mission();
        rig.Managers.Checkpoint(4);
        var level = rig.Managers.FreeModeLevel(7);
        Keys.StarRamp(7).Set(starsBefore);

        rig.Enter(rig.Volume(LevelTags.Finish));

        Assert.Equal(3, Keys.StarRamp(7).Get());
        Assert.True(level.Replay);
        Assert.False(hud.isReadyTime);
        // The stars and the horn come at once, but the win is still pending at this point.
        Assert.Equal(new[] { "PlayHorn" }, rig.Managers.Calls);

        rig.Seconds(1.1f);
        Assert.Equal(new[] { "PlayHorn", "WinMission" }, rig.Managers.Calls);
        // At 1.1 s the win has been called but the victory panel is still hidden; it appears by
        // 2.1 s, so the two delays run one after the other.
        Assert.False(hud.Victory!.ActiveSelf);

        rig.Seconds(1f);
        Assert.True(hud.Victory.ActiveSelf);
    }

    [Fact]
    public void WithoutTheRampLevelManagerTheFinishSavesNoStarsButStillWins()
    {
        using var rig = new CarRig();
        rig.Managers.Mission();
        using var log = Log.Capture();

        rig.Enter(rig.Volume(LevelTags.Finish));
        rig.Seconds(1.1f);

        Assert.DoesNotContain(PrefsStore.Current.Keys, key => key.StartsWith(Constant.STARRAMP, StringComparison.Ordinal));
        // Single also fails if the finish logs more than one message.
        Assert.Contains("no stars saved", log.Messages.Single());
        // No checkpoint manager is registered here, so there is no PlayHorn before the win.
        Assert.Equal(new[] { "WinMission" }, rig.Managers.Calls);
    }

    [Fact]
    public void TheGTFinishSavesThreeStarsShowsTheVictoryAtOnceAndWinsAfterAFifthOfASecond()
    {
        using var rig = new CarRig();
        var hud = rig.Managers.Hud();
        rig.Managers.Mission();
        rig.Managers.StoryLevel(2);

        rig.Enter(rig.Volume(LevelTags.FinishGT));
        Assert.Equal(3, Keys.StarGT(2).Get());
        Assert.True(hud.Victory!.ActiveSelf);

        // The wait is bracketed: nothing at 0.1 s, then the win by 0.22 s, on either side of 0.2
        // s.
        rig.Seconds(0.1f);
        Assert.Empty(rig.Managers.Calls);

        rig.Seconds(0.12f);
        Assert.Equal(new[] { "WinMission" }, rig.Managers.Calls);
    }

    /// <summary>
    /// The game mode picks the event name, and the trailing 5 matches the CP given to the
    /// checkpoint double.
    /// </summary>
    [Theory]
    [InlineData(Config.GameMode.FreeMode, "Level_FreeMode_Lose_5")]
    [InlineData(Config.GameMode.StoryMode, "Level_StoryModes_Lose_5")]
    public void ADeadZoneLogsTheLossShowsWastedAndKillsTheDriverAfterFourTenths(Config.GameMode mode, string analyticsEvent)
    {
        using var rig = new CarRig();
        Config.GAMEMODE = mode;
        var analytics = RecordingAnalytics.Install(rig.Engine);
        var hud = rig.Managers.Hud();
        rig.Managers.Character();
        rig.Managers.Checkpoint(5);

        rig.Enter(rig.Volume(LevelTags.DeadZone));

        Assert.Equal(new[] { analyticsEvent }, analytics.Sent);
        Assert.True(hud.isReplay);
        Assert.True(hud.Waster!.ActiveSelf);

        // Nothing may happen at 0.3 s, and by 0.42 s the kill must have arrived, which brackets
        // the 0.4 s delay.
        rig.Seconds(0.3f);
        Assert.Empty(rig.Managers.Calls);

        rig.Seconds(0.12f);
        Assert.Equal(new[] { "InputKill" }, rig.Managers.Calls);
    }

    [Fact]
    public void TouchingAReleaseVolumeHandsItsObjectToThePhysics()
    {
        using var rig = new CarRig();
        var crate = rig.Volume(LevelTags.FR);
        // The body starts kinematic, so the final assertion can only pass if entering the volume
        // changed it.
        var body = crate.SceneObject.AddBehaviour(new RigidBody { IsKinematic = true });

        rig.Enter(crate);

        Assert.False(body.IsKinematic);
    }
}
