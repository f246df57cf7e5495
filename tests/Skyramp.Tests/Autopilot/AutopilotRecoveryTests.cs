/*
 * Checks how the autopilot gets going again after a blocked start or a sudden move, and that its
 * runs repeat exactly. Place is the driver's distance along the line and Recoveries counts its
 * attempts to free itself. Each test steps an AutopilotTrack up to a limit, so a car that stays
 * stuck fails instead of running for ever.
 */
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Autopilot;

[Collection(SharedState.Name)]
public sealed class AutopilotRecoveryTests
{
    /// <summary>A wall across the car's nose, a few metres ahead, too wide to drive round.</summary>
    private static void WallAhead(Engine engine)
    {
        var wall = new SceneObject("Wall", engine);
        // With a depth of 1 m, the near face stands at z = 4, and a height of 3 m centred at 1.5
        // leaves no gap below.
        wall.Transform.Position = new Vector3(0f, 1.5f, 4.5f);
        wall.AddBehaviour(new BoxCollider { Size = new Vector3(60f, 3f, 1f) });
    }

    [Theory]
    [InlineData(90f)] // the line leaves to the right: turning in, the car meets the wall
    [InlineData(-90f)]
    [InlineData(180f)] // the line runs back behind the car
    public void FromAStartFacingAWallItBacksOutAndDrivesTheLine(float lineHeading)
    {
        // It bends away from the wall, never through it.
        var line = new TrackPath(Vector3.Zero, lineHeading).Straight(6f).Arc(20f, MathF.Sign(lineHeading) * 90f).Straight(40f).Points;
        // The yaw of 0 points the car at the wall whatever the line's heading is.
        using var track = new AutopilotTrack(line, startYaw: 0f, scenery: WallAhead);

        Assert.True(track.DriveToEnd(40f), $"stopped at {track.Driver.Place:0} of {track.Line.Length:0} m");
        // At least one recovery shows that the wall was really met, and at most four that the car
        // did not keep bumping into it.
        Assert.InRange(track.Driver.Recoveries, 1, 4);
    }

    [Fact]
    public void AfterATeleportFurtherOnItCarriesOnFromThere()
    {
        using var track = new AutopilotTrack(TrackPath.Curvy(Vector3.Zero));
        Assert.True(track.FramesUntil(() => track.Driver.Place > 40f, 600));

        const float respawn = 330f;
        track.TeleportTo(respawn);
        // Two frames are all the driver gets to find its new place on the line.
        track.Frames(2);
        Assert.InRange(track.Driver.Place, respawn - 3f, respawn + 3f);

        var lowest = float.MaxValue;
        for (var i = 0; i < 50 * 30 && !track.Driver.ReachedEnd; i++)
        {
            track.Frames();
            // Keeps the smallest place seen, so even a brief return towards the old position is
            // caught.
            lowest = MathF.Min(lowest, track.Driver.Place);
        }

        Assert.True(track.Driver.ReachedEnd);
        Assert.True(lowest >= respawn - 3f, $"went back to {lowest:0} m");
        Assert.True(track.FramesRun < 50 * 25, "it drove the whole line instead of the rest");
    }

    [Fact]
    public void TheSameRunTwiceEndsTheSame()
    {
        (int Frames, Vector3 Position, int Recoveries) Run()
        {
            // Disposed as each run returns, so the second starts only after the first has been
            // taken down.
            using var track = new AutopilotTrack(TrackPath.Curvy(Vector3.Zero), car: 3);
            Assert.True(track.DriveToEnd(90f));
            return (track.FramesRun, track.Car.Transform.Position, track.Driver.Recoveries);
        }

        // Compares with no tolerance: frame count, final position and recoveries must match
        // exactly.
        Assert.Equal(Run(), Run());
    }
}
