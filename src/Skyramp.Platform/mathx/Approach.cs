namespace Skyramp.Platform.Mathx;

/// <summary>Steps a value toward a target at a bounded rate.</summary>
public static class Approach
{
    /// <summary><paramref name="current"/> moved toward <paramref name="target"/> by at most <paramref name="maxStep"/>, never past it.</summary>
    public static float MoveTowards(float current, float target, float maxStep)
    {
        var step = Math.Max(0f, maxStep);
        return MathF.Abs(target - current) <= step ? target : current + MathF.CopySign(step, target - current);
    }
}
