namespace Skyramp.Platform.Animation;

/// <summary>The live values of one animator's parameters, by index once a name is looked up.</summary>
internal sealed class AnimatorParameters
{
    private readonly Dictionary<string, int> _index = new();
    private readonly List<ParameterKind> _kinds = new();
    private readonly List<float> _values = new();

    public int Count => _values.Count;

    public int Add(string name, ParameterKind kind)
    {
        if (_index.TryGetValue(name, out var existing))
        {
            return existing;
        }

        _index[name] = _values.Count;
        _kinds.Add(kind);
        _values.Add(0f);
        return _values.Count - 1;
    }

    /// <summary>The parameter's index if it exists with that kind (a trigger passes for a bool test), else -1.</summary>
    public int Find(string name, ParameterKind kind)
    {
        if (!_index.TryGetValue(name, out var i))
        {
            return -1;
        }

        var found = _kinds[i];
        return found == kind || (kind == ParameterKind.Bool && found == ParameterKind.Trigger) ? i : -1;
    }

    public ParameterKind Kind(int index) => _kinds[index];

    public float this[int index]
    {
        get => _values[index];
        set => _values[index] = value;
    }

    /// <summary>
    /// Eases towards <paramref name="target"/>: each call closes the gap by dt ÷ (damp + dt), so the
    /// value covers about two thirds of it in one damping time, whatever the frame rate.
    /// </summary>
    public void Damp(int index, float target, float dampTime, float deltaTime)
    {
        var current = _values[index];
        _values[index] = dampTime <= 0f || deltaTime <= 0f
            ? (dampTime <= 0f ? target : current)
            : current + ((target - current) * deltaTime / (dampTime + deltaTime));
    }
}
