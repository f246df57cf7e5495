using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Camera;

/// <summary>
/// Where a chase camera pulled in towards a car by a wall goes instead of into the car: once it
/// comes within <see cref="NearestGap"/> of the car's box it rises, until it is that far from the
/// box, so close to the car it ends over the roof looking down rather than inside the body.
/// </summary>
public static class RoofLift
{
    /// <summary>Metres the camera keeps from the car's box.</summary>
    public const float NearestGap = 1.5f;

    /// <summary>
    /// The camera at <paramref name="camera"/> (car space) raised along the car's up until it is
    /// <see cref="NearestGap"/> from <paramref name="car"/> (car space); as it is when already that far.
    /// The rise grows smoothly as the camera closes in, so the view never jumps.
    /// </summary>
    public static Vector3 Lifted(Vector3 camera, Bounds car)
    {
        var gap = camera - Vector3.Clamp(camera, car.Min, car.Max);
        if (gap.LengthSquared() >= NearestGap * NearestGap)
        {
            return camera;
        }

        var across = new Vector2(gap.X, gap.Z).Length();
        var overRoof = car.Max.Y + MathF.Sqrt((NearestGap * NearestGap) - (across * across));
        return camera with { Y = MathF.Max(camera.Y, overRoof) };
    }
}
