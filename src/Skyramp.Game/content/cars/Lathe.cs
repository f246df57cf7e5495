using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Game.Content.Cars;

/// <summary>
/// Closed solids turned about the X axis (tyres, rims): a profile of (x, radius) points from the
/// axis on one face, round the outside, back to the axis on the other, swept in flat-shaded facets.
/// </summary>
internal static class Lathe
{
    public static void Build(MeshBuilder builder, IReadOnlyList<Vector2> profile, int segments)
    {
        for (var k = 0; k + 1 < profile.Count; k++)
        {
            for (var j = 0; j < segments; j++)
            {
                // Sweeping forward in angle: this order has its front outside (away from the axis).
                var a = At(profile[k], j, segments);
                var b = At(profile[k], j + 1, segments);
                var c = At(profile[k + 1], j + 1, segments);
                var d = At(profile[k + 1], j, segments);
                Facets.AddQuad(builder, a, b, c, d, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
            }
        }
    }

    private static Vector3 At(Vector2 xr, int step, int segments)
    {
        var angle = MathF.Tau * step / segments;
        return new Vector3(xr.X, xr.Y * MathF.Cos(angle), xr.Y * MathF.Sin(angle));
    }
}
