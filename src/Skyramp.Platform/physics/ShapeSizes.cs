namespace Skyramp.Platform.Physics;

/// <summary>Jitter refuses shapes of zero size; a collider scaled to nothing keeps this much.</summary>
internal static class ShapeSizes
{
    public const float Smallest = 1e-4f;

    public static float AtLeastSmallest(float size) => Math.Max(size, Smallest);
}
