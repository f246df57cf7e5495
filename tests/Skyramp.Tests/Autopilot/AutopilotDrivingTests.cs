/*
 * Drives cars along a line with the autopilot and checks the run by its distance off the line, its
 * speed, its recoveries and its allocations. An AutopilotTrack holds the line, the car and the
 * driver, and steps them frame by frame until a condition or a frame limit is met. Limits such as
 * 50 * 30 are frames, 30 s at 50 a second. The track is disposed at the end of each test.
 */
using System.Numerics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using AutopilotDriver = Skyramp.Game.Autopilot.Autopilot;

namespace Skyramp.Tests.Autopilot;

[Collection(SharedState.Name)]
public sealed class AutopilotDrivingTests
{
    /// <summary>
    /// In metres, the farthest the car may stray from the line at its worst moment.
    /// </summary>
    private const float FollowTolerance = 2.5f;

    [Theory]
    [InlineData(0)] // hatchback, 1050 kg
    [InlineData(7)] // monster truck, 2800 kg
    [InlineData(13)] // kei car, 900 kg
    [InlineData(9)] // sports prototype, the fastest
    public void TheCarFollowsTheCurvyLineToItsEnd(int car)
    {
        using var track = new AutopilotTrack(TrackPath.Curvy(Vector3.Zero), car);

        Assert.True(track.DriveToEnd(90f), $"stopped at {track.Driver.Place:0} of {track.Line.Length:0} m");
        Assert.InRange(track.WorstOffLine, 0f, FollowTolerance);
        Assert.Equal(0, track.Driver.Recoveries);
        Assert.True(track.Boosted);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(8f)]
    public void ASpeedMarkIsReachedNoFasterThanItAsks(float mark)
    {
        var line = new TrackPath(Vector3.Zero).Straight(200f).Points;
        // One entry for each point of the line, where 0 means no limit. The point at 120 m is
        // found with a small tolerance because its position is a computed float.
        var marked = Enumerable.Range(0, line.Count).Select(i => MathF.Abs(line[i].Z - 120f) < 0.01f ? mark : 0f).ToArray();
        using var track = new AutopilotTrack(line, maxSpeeds: marked);

        Assert.True(track.FramesUntil(() => track.Driver.Place >= 120f, 50 * 30));

        if (mark > 0f)
        {
            // Speed is read on the first frame at or past the mark, so braking has to be done by
            // then, to within BrakeMargin.
            Assert.InRange(track.Car.Speed, 0f, mark + AutopilotDriver.BrakeMargin);
        }
        else
        {
            Assert.True(track.Car.Speed > 20f, $"only {track.Car.Speed:0.0} m/s without a mark");
        }
    }

    [Fact]
    public void DrivingAllocatesNothing()
    {
        using var track = new AutopilotTrack(TrackPath.Curvy(Vector3.Zero));
        // The first 100 m let one-time work, such as compiling methods on first use, happen before
        // the count.
        Assert.True(track.FramesUntil(() => track.Driver.Place > 100f, 50 * 20));
        // Created before the first reading, because the delegate is itself an allocation.
        Func<bool> inTheHairpin = () => track.Driver.Place > 330f;

        var before = GC.GetAllocatedBytesForCurrentThread();
        var through = track.FramesUntil(inTheHairpin, 50 * 30);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(through, "the car should have driven through the S-bends into the hairpin");
        Assert.Equal(0L, allocated);
    }

    [Fact]
    public void OverAJumpItLandsAndDrivesOnAlongTheLine()
    {
        var line = new TrackPath(Vector3.Zero).Straight(150f).Arc(40f, 60f).Straight(30f).Points;
        // Asks for 16 m/s at 72 m, just short of the lip, so the car takes off at a bounded speed.
        var lip = Enumerable.Range(0, line.Count).Select(i => MathF.Abs(line[i].Z - 72f) < 0.01f ? 16f : 0f).ToArray();
        using var track = new AutopilotTrack(line, scenery: Ramp, maxSpeeds: lip);
        var flew = false;

        for (var i = 0; i < 50 * 40 && !track.Driver.ReachedEnd; i++)
        {
            track.Frames();
            // Remembers any airborne frame; without it, a car that never left the ground would
            // pass.
            flew |= !track.Car.isGrounded;
        }

        Assert.True(track.Driver.ReachedEnd, $"stopped at {track.Driver.Place:0} of {track.Line.Length:0} m");
        Assert.True(flew);
        Assert.InRange(track.WorstOffLine, 0f, FollowTolerance);
        Assert.Equal(0, track.Driver.Recoveries);
    }

    /// <summary>A plank tilted up along +Z from the floor at 59 m to a lip nearly 3 m up at 73 m.</summary>
    private static void Ramp(Engine engine)
    {
        var ramp = new SceneObject("Ramp", engine);
        // Half the 14 m plank at 12 degrees rises 7 * sin(12) = 1.46 m, and its top lies about
        // 0.49 m above its centre. A centre at 0.97 m therefore puts the lower edge level with the
        // floor and the lip near 2.9 m.
        ramp.Transform.Position = new Vector3(0f, 0.97f, 66f);
        ramp.Transform.Rotation = Rotations.Euler(-12f, 0f, 0f);
        ramp.AddBehaviour(new BoxCollider { Size = new Vector3(8f, 1f, 14f) });
    }
}
