namespace Skyramp.Platform.Animation;

/// <summary>
/// Clips placed along one float parameter: between two thresholds the neighbours share the
/// weight linearly, beyond the ends the end clip has it all.
/// </summary>
public sealed class BlendTree
{
    private readonly List<(float Threshold, AnimationClip Clip)> _children = new();

    public BlendTree(string parameter) => Parameter = parameter;

    public string Parameter { get; }

    public IReadOnlyList<(float Threshold, AnimationClip Clip)> Children => _children;

    public BlendTree Add(float threshold, AnimationClip clip)
    {
        _children.Add((threshold, clip));
        _children.Sort((a, b) => a.Threshold.CompareTo(b.Threshold));
        return this;
    }

    /// <summary>Writes each child's weight at <paramref name="value"/>; they sum to one.</summary>
    public void Weigh(float value, Span<float> weights)
    {
        weights.Clear();
        var last = _children.Count - 1;
        if (value <= _children[0].Threshold)
        {
            weights[0] = 1f;
            return;
        }

        for (var i = 1; i <= last; i++)
        {
            var upper = _children[i].Threshold;
            if (value <= upper)
            {
                var lower = _children[i - 1].Threshold;
                var t = upper > lower ? (value - lower) / (upper - lower) : 1f;
                weights[i - 1] = 1f - t;
                weights[i] = t;
                return;
            }
        }

        weights[last] = 1f;
    }
}
