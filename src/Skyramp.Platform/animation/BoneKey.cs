using System.Numerics;

namespace Skyramp.Platform.Animation;

/// <summary>One bone's local pose at one clip time.</summary>
public readonly record struct BoneKey(float Time, Vector3 Position, Quaternion Rotation);
