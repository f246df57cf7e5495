namespace Skyramp.Platform.Animation;

/// <summary>
/// Parameters and states with their transitions, made once in code and shared by the animators
/// that play it. The first state added is where an animator starts, unless it is told otherwise.
/// </summary>
public sealed class AnimatorGraph
{
    private readonly List<(string Name, ParameterKind Kind)> _parameters = new();
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _fromAnyState = new();

    public IReadOnlyList<(string Name, ParameterKind Kind)> Parameters => _parameters;

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Checked before the current state's own, from whatever state plays (never into itself).</summary>
    public IReadOnlyList<AnimatorTransition> FromAnyState => _fromAnyState;

    /// <summary>Null leaves the animator still until something is played by name.</summary>
    public string? DefaultState { get; set; }

    public AnimatorGraph Float(string name) => Parameter(name, ParameterKind.Float);

    public AnimatorGraph Bool(string name) => Parameter(name, ParameterKind.Bool);

    public AnimatorGraph Trigger(string name) => Parameter(name, ParameterKind.Trigger);

    public AnimatorState State(AnimatorState state)
    {
        if (_states.Exists(s => s.Name == state.Name))
        {
            throw new ArgumentException($"The graph already has a state named '{state.Name}'.", nameof(state));
        }

        _states.Add(state);
        DefaultState ??= state.Name;
        return state;
    }

    public AnimatorGraph AnyState(AnimatorTransition transition)
    {
        _fromAnyState.Add(transition);
        return this;
    }

    /// <summary>A graph of loose clips, each its own state, that stays still until one is played by name.</summary>
    public static AnimatorGraph OfClips(params AnimationClip[] clips)
    {
        var graph = new AnimatorGraph();
        foreach (var clip in clips)
        {
            graph.State(AnimatorState.Of(clip.Name, clip));
        }

        graph.DefaultState = null;
        return graph;
    }

    private AnimatorGraph Parameter(string name, ParameterKind kind)
    {
        if (_parameters.Exists(p => p.Name == name))
        {
            throw new ArgumentException($"The graph already has a parameter named '{name}'.", nameof(name));
        }

        _parameters.Add((name, kind));
        return this;
    }
}
