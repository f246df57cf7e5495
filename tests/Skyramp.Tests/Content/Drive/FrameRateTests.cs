using System.Numerics;
using Skyramp.Game.Content.Drive;
using Skyramp.Platform.Input;
using Skyramp.Tests.GameInput;

namespace Skyramp.Tests.Content.Drive;

[Collection(SharedState.Name)]
public sealed class FrameRateTests
{
    private const int ReferenceFps = 50;
    private const float DriveSeconds = 4f;

    /// <summary>
    /// What the driver does on the straight before the glass, on the half second: wait for the car
    /// to settle, throttle, steer left, straighten, steer right, straighten, let go.
    /// </summary>
    private static readonly (float At, Action<InputScript> Do)[] Script =
    {
        (0.5f, s => s.Hold(Key.Up)),
        (1.5f, s => s.Hold(Key.Left)),
        (2f, s => s.Release(Key.Left)),
        (2.5f, s => s.Hold(Key.Right)),
        (3f, s => s.Release(Key.Right)),
        (3.5f, s => s.Release(Key.Up)),
    };

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void TheSameDrivingGivesTheSameTrajectoryAtAnyFrameRate(int fps)
    {
        var reference = DriveAt(ReferenceFps);

        var position = DriveAt(fps);

        Assert.True(reference.Z - DriveLayout.Spawn.Z > 10f, $"the car only reached {reference}");
        Assert.True(reference.Z < DriveLayout.GlassZ, $"the car got past the glass: {reference}");
        Assert.True(
            Vector3.Distance(reference, position) < 1f,
            $"at {fps} fps the car is at {position}, at {ReferenceFps} fps at {reference}");
    }

    /// <summary>Plays the script from the scene's load at <paramref name="fps"/>; where the car is after it.</summary>
    private static Vector3 DriveAt(int fps)
    {
        using var rig = new DrivingRig(DriveScene.Name);
        var frames = (int)MathF.Round(DriveSeconds * fps);
        var next = 0;
        for (var frame = 0; frame < frames; frame++)
        {
            while (next < Script.Length && frame == (int)MathF.Round(Script[next].At * fps))
            {
                Script[next].Do(rig.Script);
                next++;
            }

            rig.Engine.Tick(1f / fps);
        }

        return rig.Player.Transform.Position;
    }
}
