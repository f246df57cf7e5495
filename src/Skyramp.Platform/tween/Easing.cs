namespace Skyramp.Platform.Tween;

/// <summary>
/// Evaluates <see cref="Ease"/> curves on progress 0..1. Every family is written once as its
/// "in" curve; "out" is the same curve mirrored and "in-out" is the two halves joined.
/// </summary>
public static class Easing
{
    private const float BackOvershoot = 1.70158f;
    private const float ElasticPeriod = 2f * MathF.PI / 3f;

    /// <summary>The eased value; exactly 0 at progress 0 and exactly 1 at progress 1 for every curve.</summary>
    public static float Evaluate(Ease ease, float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }

        if (t >= 1f)
        {
            return 1f;
        }

        if (ease == Ease.Linear)
        {
            return t;
        }

        var index = (int)ease - 1;
        var family = (EaseFamily)(index / 3);
        return (index % 3) switch
        {
            0 => In(family, t),
            1 => 1f - In(family, 1f - t),
            _ => t < 0.5f ? In(family, 2f * t) / 2f : 1f - (In(family, 2f - (2f * t)) / 2f),
        };
    }

    private static float In(EaseFamily family, float t) => family switch
    {
        EaseFamily.Quad => t * t,
        EaseFamily.Cubic => t * t * t,
        EaseFamily.Quart => t * t * t * t,
        EaseFamily.Quint => t * t * t * t * t,
        EaseFamily.Sine => 1f - MathF.Cos(t * MathF.PI / 2f),
        EaseFamily.Expo => MathF.Pow(2f, (10f * t) - 10f),
        EaseFamily.Circ => 1f - MathF.Sqrt(1f - (t * t)),
        EaseFamily.Back => t * t * (((BackOvershoot + 1f) * t) - BackOvershoot),
        EaseFamily.Elastic => -MathF.Pow(2f, (10f * t) - 10f) * MathF.Sin(((10f * t) - 10.75f) * ElasticPeriod),
        _ => 1f - OutBounce(1f - t),
    };

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }

        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }

        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }

        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
