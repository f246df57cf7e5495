using System.Numerics;

namespace Skyramp.Platform.Physics;

/// <summary>Velocities that carry a pose to another over one step, so a moved body pushes and carries.</summary>
internal static class Kinematics
{
    public static Vector3 LinearVelocity(Vector3 from, Vector3 to, float dt) => (to - from) / dt;

    /// <summary>World angular velocity (rad/s) turning <paramref name="from"/> into <paramref name="to"/> the short way.</summary>
    public static Vector3 AngularVelocity(Quaternion from, Quaternion to, float dt)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0f)
        {
            delta = Quaternion.Negate(delta);
        }

        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        var sinHalf = axis.Length();
        if (sinHalf < 1e-9f)
        {
            return Vector3.Zero;
        }

        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * (angle / dt);
    }

    /// <summary>How far off a stepped pose may be and still count as where it was sent: a millimetre, about a sixth of a degree.</summary>
    public const float LandingSlack = 1e-3f;

    /// <summary>Whether a step carried a body to its target, within rounding.</summary>
    public static bool Landed(Vector3 position, Vector3 target, Quaternion rotation, Quaternion targetRotation) =>
        Vector3.DistanceSquared(position, target) <= LandingSlack * LandingSlack
        && MathF.Abs(Quaternion.Dot(rotation, targetRotation)) >= 1f - (LandingSlack * LandingSlack);
}
