/*
 * Turns the names in a graph into array indices, so that playback need not search by name each
 * frame. Bind runs when EnsureBound finds _bound false: at the first use and again after Graph is
 * set. Parameters, states with their clips, curve buffers, transitions and the default state
 * follow in that order, since later steps use indices made by earlier ones. A missing name is
 * reported and gives a negative index or drops the transition, and binding goes on.
 */
namespace Skyramp.Platform.Animation;

/// <summary>Ties the graph to this object's bones and parameters, once, before the first use.</summary>
public sealed partial class Animator
{
    private void Bind()
    {
        _bound = true;
        _current = default;
        _next = default;
        _stateIndex.Clear();
        var graph = _graph ?? new AnimatorGraph();
        foreach (var (name, kind) in graph.Parameters)
        {
            _parameters.Add(name, kind);
        }

        if (RootBone != null)
        {
            _rootBone = BindBone(RootBone);
        }

        // Lives for one bind, so a clip used by several states is bound once and shared.
        var clips = new Dictionary<AnimationClip, BoundClip>();
        _states = new BoundState[graph.States.Count];
        for (var i = 0; i < _states.Length; i++)
        {
            var state = graph.States[i];
            _stateIndex[state.Name] = i;
            // A state without a clip must have a blend tree, whose children then supply the clips
            // in order.
            var stateClips = state.Clip != null ? [state.Clip] : state.Tree!.Children.Select(c => c.Clip).ToArray();
            var treeParameter = state.Tree == null ? -1 : BindParameter(state.Tree.Parameter, ParameterKind.Float);
            _states[i] = new BoundState(state, stateClips.Select(c => BindClip(c, clips)).ToArray(), treeParameter);
        }

        // Sized after the clips are bound, because their curves can add parameters and Sample
        // indexes both buffers by parameter.
        _curveSum = new float[_parameters.Count];
        _curveWeight = new float[_parameters.Count];
        _fromAnyState = BindTransitions(graph.FromAnyState);
        // Needs a second pass, as a transition may lead to a state later in the list.
        for (var i = 0; i < _states.Length; i++)
        {
            _states[i].Transitions = BindTransitions(graph.States[i].Transitions);
        }

        if (graph.DefaultState != null && _stateIndex.TryGetValue(graph.DefaultState, out var start))
        {
            _current = new Playback(_states[start]);
            _states[start].Weigh(_parameters);
        }
    }

    private BoundClip BindClip(AnimationClip clip, Dictionary<AnimationClip, BoundClip> bound)
    {
        if (bound.TryGetValue(clip, out var known))
        {
            return known;
        }

        var bones = clip.Tracks.Select(t => BindBone(t.Bone)).ToArray();
        // Stays -1 when no track drives the root bone; of several, the last one counts.
        var rootTrack = -1;
        for (var t = 0; t < clip.Tracks.Count; t++)
        {
            if (clip.Tracks[t].Bone == RootBone)
            {
                rootTrack = t;
            }
        }

        var curves = clip.Curves.Select(c => _parameters.Add(c.Name, ParameterKind.Float)).ToArray();
        var result = new BoundClip(clip, bones, rootTrack, curves);
        bound[clip] = result;
        return result;
    }

    private BoundTransition[] BindTransitions(IReadOnlyList<AnimatorTransition> transitions) =>
        transitions.Select(t =>
        {
            // OfType below filters out the null, so a transition to an unknown state is left out.
            if (!_stateIndex.TryGetValue(t.To, out var to))
            {
                _unknown.Report(Name, "state to go to", t.To);
                return null;
            }

            // An unknown parameter keeps its negative index here, and Holds then refuses the
            // transition.
            var parameters = t.Conditions
                .Select(c => BindParameter(c.Parameter, c.Mode is ConditionMode.Greater or ConditionMode.Less ? ParameterKind.Float : ParameterKind.Bool))
                .ToArray();
            return new BoundTransition(t, to, parameters);
        }).OfType<BoundTransition>().ToArray();

    private int BindBone(string name)
    {
        var index = _skeleton.Bind(Transform, name);
        if (index < 0)
        {
            _unknown.Report(Name, "bone", name);
        }

        return index;
    }

    private int BindParameter(string name, ParameterKind kind)
    {
        var index = _parameters.Find(name, kind);
        if (index < 0)
        {
            _unknown.Report(Name, kind.ToString().ToLowerInvariant() + " parameter", name);
        }

        return index;
    }
}
