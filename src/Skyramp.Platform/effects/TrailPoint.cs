using System.Numerics;

namespace Skyramp.Platform.Effects;

/// <summary>A point the trail passed, and the scaled time it was laid down.</summary>
public readonly record struct TrailPoint(Vector3 Position, double Time);
