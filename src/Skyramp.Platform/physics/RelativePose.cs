using System.Numerics;

namespace Skyramp.Platform.Physics;

/// <summary>A collider's place in its body's unscaled frame, and its world scale.</summary>
internal readonly record struct RelativePose(Vector3 Position, Quaternion Rotation, Vector3 Scale);
