using System.Numerics;

namespace Skyramp.Platform.Vehicle;

/// <summary>The tops of the four suspensions in the car's own space, metres.</summary>
public sealed record WheelAnchors(Vector3 FrontLeft, Vector3 FrontRight, Vector3 RearLeft, Vector3 RearRight)
{
    /// <summary>Inset from the body's sides and ends, the anchors 0.2 m above the body's floor.</summary>
    public static WheelAnchors For(VehicleTuning tuning)
    {
        var half = tuning.BodySizeM * 0.5f;
        var x = MathF.Max(0.1f, half.X - 0.12f);
        var y = -half.Y + 0.2f;
        var z = MathF.Max(0.2f, half.Z - 0.75f);
        return Symmetric(x, y, z, z);
    }

    /// <summary>Anchors mirrored left and right: half the track, the height, the front and rear axles' distance from the origin.</summary>
    public static WheelAnchors Symmetric(float halfTrack, float height, float frontAxle, float rearAxle) => new(
        new Vector3(-halfTrack, height, frontAxle),
        new Vector3(halfTrack, height, frontAxle),
        new Vector3(-halfTrack, height, -rearAxle),
        new Vector3(halfTrack, height, -rearAxle));
}
