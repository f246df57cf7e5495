/*
 * Sorts the keys once and mirrors their times in a second array, which KeyTimes.Locate searches on
 * each evaluation.
 */
namespace Skyramp.Platform.Animation;

/// <summary>A value keyed over clip time, linear between keys and held outside them.</summary>
public sealed class FloatCurve
{
    private readonly (float Time, float Value)[] _keys;
    private readonly float[] _times;

    public FloatCurve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        }

        _keys = keys.OrderBy(k => k.Time).ToArray();
        _times = _keys.Select(k => k.Time).ToArray();
    }

    public float LastTime => _keys[^1].Time;

    public float Evaluate(float time)
    {
        var (before, after, t) = KeyTimes.Locate(_times, time);
        var from = _keys[before].Value;
        // Keys (0, 2) and (1, 4) at time 0.25 give 2.5; on a key or outside the span t is 0.
        return from + ((_keys[after].Value - from) * t);
    }
}
