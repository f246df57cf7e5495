using System.Numerics;
using Skyramp.Game.Content.Drive;
using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Platform.Input;
using Skyramp.Tests.GameInput;
using AutopilotDriver = Skyramp.Game.Autopilot.Autopilot;

namespace Skyramp.Tests.Autopilot;

/// <summary>The autopilot in the driving scene, with its HUD, its jumps, glass, shuttle and tunnel, and its on-foot start.</summary>
[Collection(SharedState.Name)]
public sealed class AutopilotInDriveSceneTests
{
    private const int FramesPerSecond = 50;

    [Theory]
    [InlineData(0, false)]
    [InlineData(7, false)]
    [InlineData(3, true)]
    public void ItDrivesTheRoadToItsEndOnTheRoad(int car, bool onFoot)
    {
        using var rig = new DrivingRig(DriveScene.Name, sessionCar: car, onFootCharacter: onFoot ? 0 : null);
        var parked = rig.Player.Transform.Position;
        var pilot = AutopilotDriver.Attach(rig.Engine, DriveRacingLine.Create());
        if (onFoot)
        {
            rig.Frames(FramesPerSecond);
            Assert.InRange(Vector3.Distance(parked, rig.Player.Transform.Position), 0f, 0.3f);
            Assert.Equal(0f, GameBindings.Actions.Held(GameAction.Accelerate));

            // The get-in walks the character to the car; the autopilot drives once the car has the focus.
            rig.Script.Hold(Key.E, 1);
            Assert.True(rig.FramesUntil(() => Config.PlayerControl == Config.PlayerControlEnum.Car, 20 * FramesPerSecond), "never got in");
        }

        var widest = 0f;
        for (var frame = 0; frame < 120 * FramesPerSecond && !pilot.ReachedEnd; frame++)
        {
            rig.Frames();
            widest = MathF.Max(widest, MathF.Abs(rig.Player.Transform.Position.X - DriveLayout.RoadX));
        }

        Assert.True(pilot.ReachedEnd, $"stopped at z {rig.Player.Transform.Position.Z:0}, {pilot.Place:0} m along");
        Assert.InRange(widest, 0f, DriveLayout.RoadHalfWidth - 1f);
    }
}
