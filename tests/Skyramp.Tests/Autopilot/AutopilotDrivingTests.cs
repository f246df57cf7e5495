using System.Numerics;

namespace Skyramp.Tests.Autopilot;

[Collection(SharedState.Name)]
public sealed class AutopilotDrivingTests
{
    private const float FollowTolerance = 4f;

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
}
