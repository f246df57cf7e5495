using System.Numerics;
using Skyramp.Game.Autopilot;

namespace Skyramp.Game.Content.Drive;

/// <summary>The driving scene's racing line: down the middle of the road at its height, to a stop short of the barrier at its end.</summary>
public static class DriveRacingLine
{
    /// <summary>Room left to stop before the barrier, m.</summary>
    public const float StopShortOfTheEnd = 20f;

    public static RacingLine Create()
    {
        var profile = DriveLayout.RoadProfile;
        var points = new List<Vector3>(profile.Length);
        for (var i = 0; i < profile.Length; i++)
        {
            var z = MathF.Min(profile[i].X, DriveLayout.RoadEndZ - StopShortOfTheEnd);
            points.Add(new Vector3(DriveLayout.RoadX, profile[i].Y, z));
        }

        return new RacingLine(points);
    }
}
