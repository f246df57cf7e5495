using System.Numerics;
using Skyramp.Game.Content.Drive;
using Skyramp.Game.Core;
using Skyramp.Game.Screens;
using Skyramp.Platform.Input;
using Skyramp.Platform.Mathx;
using Skyramp.Tests.GameInput;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Tests.Content.Drive;

[Collection(SharedState.Name)]
public sealed class DriveAllocationTests : IDisposable
{
    private const float EntrySpeed = 20f;

    private readonly DrivingRig _rig = new(DriveScene.Name);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The car is driven with the throttle held and the steering swinging: over the speed pad, into
    /// the zone without the airborne assist and up its kicker, then into the barrier behind the start.
    /// The first laps warm everything up (the HUD keeps the speed texts it has shown); the next must not
    /// allocate, with the HUD's clock running.
    /// </summary>
    [Fact]
    public void ASteadyDriveFrameAllocatesNothing()
    {
        _rig.Script.Hold(Key.Up);
        _rig.Frames(25);
        Assert.Equal(Config.stepInGame, Config.Step);

        // The first lap starts from the spawn, not from the end of a lap: from the second on, every lap is the same.
        Lap();
        Lap();

        var dialog = _rig.Engine.FindObjectOfType<ManageDialog>()!;
        var clockBefore = dialog.timeRemaining;
        var before = GC.GetAllocatedBytesForCurrentThread();
        Lap();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.True(dialog.timeRemaining > clockBefore, "the clock should run through the lap");
        Assert.Equal(HudTexts.TimeText(dialog.timeRemaining, new char[HudTexts.TimeTextCapacity]).ToString(), dialog.TimePlay!.Text);
        Assert.False(_rig.Car.DontAllege, "the car should have left the zone without the airborne assist");
    }

    private void Lap()
    {
        // Over the speed pad; taken off the road before the glass.
        Run(new Vector3(DriveLayout.RoadX, DriveLayout.GroundY + 0.8f, -940f), yaw: 0f, frames: 60);
        // Plain checks with fixed messages: whatever an assertion allocates is counted too.
        var z = _rig.Player.Transform.Position.Z;
        Assert.True(z > DriveLayout.SpeedPadCenter.Z + (DriveLayout.SpeedPadSize.Y / 2f), "the car should have crossed the speed pad");
        Assert.True(z < DriveLayout.GlassZ - 3f, "the car should stop short of the glass");

        Run(new Vector3(DriveLayout.RoadX, DriveLayout.GroundY + 0.8f, DriveLayout.NoAssistZone.MinZ - 10f), yaw: 0f, frames: 90);
        Assert.True(_rig.Car.DontAllege, "the car should be in the zone without the airborne assist");

        // Facing back, a few metres from the barrier at the start of the road.
        Run(new Vector3(DriveLayout.RoadX, DriveLayout.GroundY + 0.8f, DriveLayout.RoadStartZ + 6f), yaw: 180f, frames: 60, speed: 5f);
        Assert.True(_rig.Player.Transform.Position.Z > DriveLayout.RoadStartZ, "the barrier should have stopped the car");
    }

    /// <summary>
    /// Puts the car down moving at speed, then drives with Up held, swinging Left and Right. Keys are
    /// written straight to the raw device state: the script's helpers make a closure per call.
    /// </summary>
    private void Run(Vector3 position, float yaw, int frames, float speed = EntrySpeed)
    {
        var body = _rig.Car.thisRigidbody!;
        var rotation = Rotations.Euler(new Vector3(0f, yaw, 0f));
        body.Position = position;
        body.Rotation = rotation;
        body.Velocity = Vector3.Transform(new Vector3(0f, 0f, speed), rotation);
        body.AngularVelocity = Vector3.Zero;
        for (var i = 0; i < frames; i++)
        {
            var swing = i / 10 % 4;
            PlatformInput.Raw.SetKey(Key.Left, swing == 1);
            PlatformInput.Raw.SetKey(Key.Right, swing == 3);
            _rig.Frames();
        }

        PlatformInput.Raw.SetKey(Key.Left, false);
        PlatformInput.Raw.SetKey(Key.Right, false);
    }
}
