using System.Numerics;

namespace Skyramp.Platform.Animation;

/// <summary>
/// A behaviour beside an animator that takes the root bone's motion and moves the character with
/// it; while one listens the root bone itself stays at its rest pose.
/// </summary>
public interface IRootMotionReceiver
{
    /// <param name="deltaPosition">This frame's displacement, in world space.</param>
    /// <param name="deltaRotation">This frame's turn, to apply on the right of the current rotation.</param>
    void OnRootMotion(Vector3 deltaPosition, Quaternion deltaRotation);
}
