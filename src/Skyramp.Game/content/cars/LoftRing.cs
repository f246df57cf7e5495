using System.Numerics;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// One cross-section of a lofted solid at <see cref="Z"/>: (x, y) points that go up the −X side,
/// over the top and down the +X side, so the bottom edge closes the ring.
/// </summary>
internal readonly record struct LoftRing(float Z, Vector2[] Points);
