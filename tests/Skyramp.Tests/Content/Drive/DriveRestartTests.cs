/*
 * Checks what a restart, a fall and the way to the menu do to a running drive scene. Most tests
 * build a DrivingRig, use DriveAway to get the car clear of its start, trigger the restart and
 * then call AssertAtStart. The two tests on foot follow the character instead: still walking, it
 * is replaced along with the scene, but once it drives it must stay aboard. Game state such as the
 * step, the dialog and the character is read from the static Config, so the rig has to exist
 * before any of it is used.
 */
using System.Numerics;
using Skyramp.Game.Content.Drive;
using Skyramp.Game.Core;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Screens;
using Skyramp.Platform.Input;
using Skyramp.Tests.GameInput;

namespace Skyramp.Tests.Content.Drive;

[Collection(SharedState.Name)]
public class DriveRestartTests
{
    public enum Restart
    {
        PauseScreen,
        HudReplay,
    }

    [Theory]
    [InlineData(Restart.PauseScreen)]
    [InlineData(Restart.HudReplay)]
    public void ARestartPutsTheCarBackOnItsStartAtRestWithTheClockWaiting(Restart how)
    {
        using var rig = new DrivingRig(DriveScene.Name);
        var dialog = Config.MyManageDialog!;
        DriveAway(rig);

        // Both routes must end in the same state, so only the trigger differs and the checks below
        // are shared.
        if (how == Restart.PauseScreen)
        {
            var pause = rig.Engine.Find(ScreenCollaborators.PauseBoxName)!.GetBehaviour<PauseGui>()!;
            pause.askForPause();
            rig.Frames();
            pause.onClick_Restart();
        }
        else
        {
            dialog.OnClickReplay();
        }

        rig.Frames();
        AssertAtStart(rig);
        Assert.Equal(0f, dialog.timeRemaining);
        Assert.False(dialog.isReadyTime);
        Assert.Equal(Config.stepInGameButNotReady, Config.Step);
        // A restart that left the game paused or slowed would show here.
        Assert.Equal(1f, rig.Engine.Clock.TimeScale);

        // With no key held the car must stay put and the clock must stay at zero, which shows that
        // the car is being held and was not merely placed there for one frame.
        rig.Frames(50);
        AssertAtStart(rig);
        Assert.Equal(0f, dialog.timeRemaining);
        Assert.Equal(1f, rig.Kit.handbrakeInput);

        rig.Script.Hold(Key.W);
        // The clock waits for the throttle, not for the restart itself; five frames are allowed
        // for the key to be noticed.
        Assert.True(rig.FramesUntil(() => dialog.isReadyTime, maxFrames: 5), "the next throttle should start the clock again");
        rig.Frames(60);
        Assert.True(rig.Player.Transform.Position.Z - DriveLayout.Spawn.Z > 1f, "the car should drive off again");
    }

    [Fact]
    public void FallingIntoTheDeadZoneIsWastedThenBackOnTheStart()
    {
        using var rig = new DrivingRig(DriveScene.Name);
        var dialog = Config.MyManageDialog!;
        DriveAway(rig);

        // Off the plateau's edge, over the dead zone.
        rig.Car.thisRigidbody!.Position = new Vector3(DriveLayout.Plateau.MinX - 60f, 20f, -600f);
        Assert.True(rig.FramesUntil(() => dialog.Waster!.ActiveSelf, maxFrames: 150), "the fall should be wasted");
        // This wait looks at distance alone and is looser than AssertAtStart, which checks speed,
        // heading and the closer position one frame later.
        Assert.True(rig.FramesUntil(() => Vector3.Distance(rig.Player.Transform.Position, DriveLayout.Spawn) < 3f, maxFrames: 100), "the car should be put back on its start");

        rig.Frames();
        AssertAtStart(rig);
        Assert.False(dialog.Waster!.ActiveSelf);
        Assert.Equal(Config.stepInGameButNotReady, Config.Step);
        rig.Frames(100);
        AssertAtStart(rig);
    }

    [Fact]
    public void OnFootARestartStartsTheSceneAgain()
    {
        using var rig = new DrivingRig(DriveScene.Name, onFootCharacter: 2);
        rig.Frames(5);
        var first = Config.MyCharacter;
        Assert.NotNull(first);

        Config.myMissionManager!.RetryMission(0);
        rig.Frames(2);

        Assert.NotNull(Config.MyCharacter);
        // A different instance shows that the scene was built again; moving the old character back
        // would not pass.
        Assert.NotSame(first, Config.MyCharacter);
        Assert.Equal(Config.PlayerControlEnum.Character, Config.PlayerControl);
    }

    [Fact]
    public void DrivingAfterGettingInARestartKeepsTheDriverAboard()
    {
        using var rig = new DrivingRig(DriveScene.Name, onFootCharacter: 2);
        rig.Frames(5);
        var character = Config.MyCharacter;
        Assert.NotNull(character);
        rig.Script.Hold(Key.E, 2);
        // Control passes to the car some time after the key press, so the test waits for the
        // change instead of counting frames.
        Assert.True(rig.FramesUntil(() => Config.PlayerControl == Config.PlayerControlEnum.Car, 500), "never took the car");
        rig.Frames(100);
        DriveAway(rig);
        // Taken after driving off, so the comparison below is with the driver's place in a car
        // that has already moved.
        var seat = SeatOf(rig);

        Config.myMissionManager!.RetryMission(0);
        rig.Frames(50);

        AssertAtStart(rig);
        Assert.Same(character, Config.MyCharacter);
        Assert.Equal(Config.PlayerControlEnum.Car, Config.PlayerControl);
        // Both places are in the car's frame, so the car's jump back to the start does not count;
        // a driver left behind on the road would be metres out.
        Assert.InRange(Vector3.Distance(seat, SeatOf(rig)), 0f, 0.2f);
    }

    [Fact]
    public void TheWayToTheMenuLeavesForTheGarage()
    {
        using var rig = new DrivingRig(DriveScene.Name);
        var garage = 0;
        // A loader that only counts stands in for the garage, so the test sees the scene change
        // without building that scene.
        rig.Engine.Scenes.Register(Constant.GARAGE, _ => garage++);

        Config.myMissionManager!.OnClickGoMenu();
        rig.Frames();

        Assert.Equal(1, garage);
    }

    /// <summary>
    /// Lets the car settle, then drives until it is more than 5 m from the spawn, so that a later
    /// return to the start proves something. The key is released at the end because a held throttle
    /// would start the run again straight after a restart.
    /// </summary>
    private static void DriveAway(DrivingRig rig)
    {
        rig.Frames(25);
        rig.Script.Hold(Key.W);
        rig.Frames(150);
        rig.Script.Release(Key.W);
        Assert.True(rig.Player.Transform.Position.Z - DriveLayout.Spawn.Z > 5f, "the car should have driven off");
    }

    /// <summary>Where the driver's body is in the car's frame.</summary>
    private static Vector3 SeatOf(DrivingRig rig) =>
        rig.Player.Transform.InverseTransformPoint(((Character)Config.MyCharacter!).Transform.Position);

    private static void AssertAtStart(DrivingRig rig)
    {
        var placed = rig.Player.Transform.Position;
        // Height is left out here and given its own range below, since the car's origin may rest
        // up to 1.5 m above the spawn point.
        Assert.InRange(Vector2.Distance(new Vector2(placed.X, placed.Z), new Vector2(DriveLayout.Spawn.X, DriveLayout.Spawn.Z)), 0f, 0.5f);
        Assert.InRange(placed.Y, DriveLayout.Spawn.Y, DriveLayout.Spawn.Y + 1.5f);
        Assert.InRange(rig.Car.thisRigidbody!.Velocity.Length(), 0f, 0.5f);
        // The car must face along positive Z; 0.99 allows a heading error of about 8 degrees.
        Assert.InRange(Vector3.Dot(rig.Player.Transform.Forward, Vector3.UnitZ), 0.99f, 1f);
    }
}
