/*
 * Advances, blends and poses an object's animation once per frame. Evaluate binds the graph if
 * needed, moves the playheads and takes a transition (Advance), mixes the weighted clips into
 * bones, curves and root motion (Pose), then delivers the events gathered on the way (Raise).
 * _current is the state playing or fading out and _next the one fading in, empty outside a fade.
 * Game code steers it through parameters or by starting a fade by name, both of which bind first.
 */
using System.Numerics;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Animation;

/// <summary>
/// Plays a graph of states on the bones found by name under its object: parameters steer the
/// transitions and blend trees, states crossfade, clip events go to the object's
/// <see cref="IAnimationEventListener"/>s and root motion to its <see cref="IRootMotionReceiver"/>.
/// It runs after the frame's per-frame calls and sequences, so whatever they set this frame is
/// posed before drawing. A name it does not know is logged once and ignored.
/// </summary>
public sealed partial class Animator : Behaviour
{
    /// <summary>
    /// Weights at or below this are skipped as adding nothing visible.
    /// </summary>
    private const float NoWeight = 1e-5f;

    private readonly AnimatorParameters _parameters = new();
    private readonly Skeleton _skeleton = new();
    private readonly UnknownNames _unknown = new();
    /// <summary>
    /// Names of the events passed in this Evaluate, repeated when passed more than once; held until
    /// Raise.
    /// </summary>
    private readonly List<string> _raised = new();
    private readonly Dictionary<string, int> _stateIndex = new();
    /// <summary>
    /// Indexed by parameter, like _curveWeight; WriteCurves divides one by the other.
    /// </summary>
    private float[] _curveSum = [];
    private float[] _curveWeight = [];
    private BoundState[] _states = [];
    private BoundTransition[] _fromAnyState = [];
    private AnimatorGraph? _graph;
    private bool _bound;
    private int _rootBone = -1;
    private Playback _current;
    private Playback _next;
    private float _fadeDuration;
    private float _fadeElapsed;

    /// <summary>What this animator plays; setting it starts again from its default state.</summary>
    public AnimatorGraph? Graph
    {
        get => _graph;
        set
        {
            _graph = value;
            // Only marks the binding as stale; the next use rebinds, and until then CurrentState
            // still names the old state.
            _bound = false;
        }
    }

    /// <summary>The bone whose keyed motion is root motion (the skeleton's top bone, not the hips).</summary>
    public string? RootBone { get; init; }

    /// <summary>
    /// During a fade this is the state fading out; null while nothing plays.
    /// </summary>
    public string? CurrentState => _current.State?.State.Name;

    /// <summary>How far into the current state, in passes of its motion.</summary>
    public float NormalizedTime => (float)_current.Time;

    public bool IsInTransition => _next.State != null;

    /// <summary>Advances by <paramref name="deltaTime"/> and poses the skeleton; the engine calls it once per frame.</summary>
    public void Evaluate(float deltaTime)
    {
        EnsureBound();
        // Without a default state nothing is posed until Play or CrossFade starts a state.
        if (_current.State == null)
        {
            return;
        }

        _raised.Clear();
        Advance(deltaTime);
        Pose();
        Raise();
    }

    protected internal override void OnAfterFrame() => Evaluate(Clock.DeltaTime);

    private void EnsureBound()
    {
        if (!_bound)
        {
            Bind();
        }
    }

    /// <summary>
    /// Transitions are tested only while no fade runs, so a trigger set during a fade waits for its
    /// end. With a fade of 0.25 s and steps of 0.1 s, the third step (0.3) ends it, and the step
    /// after that tests transitions again.
    /// </summary>
    private void Advance(float deltaTime)
    {
        _current.State!.Weigh(_parameters);
        _current.Advance(deltaTime);
        if (_next.State != null)
        {
            _next.State.Weigh(_parameters);
            _next.Advance(deltaTime);
            _fadeElapsed += deltaTime;
            if (_fadeElapsed >= _fadeDuration)
            {
                // Last chance for the outgoing state's events: Pose will no longer see it.
                CollectEvents(ref _current);
                _current = _next;
                _next = default;
            }
        }
        else
        {
            TakeTransition();
        }
    }

    private void TakeTransition()
    {
        var current = _current.State!;
        // Transitions from any state go first; the state's own are tried only if none of those is
        // taken.
        if (!Take(_fromAnyState, current, fromAnyState: true) && !Take(current.Transitions, current, fromAnyState: false))
        {
            return;
        }

        // Fade may have started a state whose clip weights are not worked out yet, and Pose needs
        // them in this same frame.
        _current.State!.Weigh(_parameters);
        _next.State?.Weigh(_parameters);
    }

    /// <summary>
    /// Takes the first transition that holds, so their order in the graph is their priority.
    /// </summary>
    private bool Take(BoundTransition[] transitions, BoundState current, bool fromAnyState)
    {
        foreach (var transition in transitions)
        {
            // Otherwise a condition that stays true would restart the current state again and
            // again.
            if (fromAnyState && _states[transition.To] == current)
            {
                continue;
            }

            if (!Holds(transition, current))
            {
                continue;
            }

            ConsumeTriggers(transition);
            Fade(_states[transition.To], transition.Source.Duration);
            return true;
        }

        return false;
    }

    private bool Holds(BoundTransition transition, BoundState current)
    {
        var conditions = transition.Source.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var index = transition.Parameters[i];
            // The parameter was not found when binding, so the condition can never be met.
            if (index < 0)
            {
                return false;
            }

            var value = _parameters[index];
            // Greater and Less are strict: a value equal to the threshold meets neither.
            var holds = conditions[i].Mode switch
            {
                ConditionMode.If => value != 0f,
                ConditionMode.IfNot => value == 0f,
                ConditionMode.Greater => value > conditions[i].Threshold,
                _ => value < conditions[i].Threshold,
            };
            if (!holds)
            {
                return false;
            }
        }

        // The conditions alone decide here, so a transition with neither conditions nor exit time
        // is taken at the first test. For a state that does not loop, or an exit of 1 or more,
        // total passes count: 2.5 waits for two and a half.
        if (transition.Source.ExitTime is not { } exit)
        {
            return true;
        }

        // Within a looping state an exit time under one comes round every pass.
        return current.Loops && exit < 1f ? _current.Passes(exit, everyLoop: true) > 0 : _current.Time >= exit;
    }

    /// <summary>
    /// Called only for the transition taken, so triggers tested by refused ones stay set. Bools
    /// keep their value.
    /// </summary>
    private void ConsumeTriggers(BoundTransition transition)
    {
        foreach (var index in transition.Parameters)
        {
            if (index >= 0 && _parameters.Kind(index) == ParameterKind.Trigger)
            {
                _parameters[index] = 0f;
            }
        }
    }

    /// <summary>Starts <paramref name="state"/> from its beginning, blending it in over <paramref name="duration"/> seconds.</summary>
    private void Fade(BoundState state, float duration)
    {
        if (_next.State != null)
        {
            // A fade cut short: the state fading in carries on as the one fading out.
            _current = _next;
        }

        // With no time to blend, or nothing to blend from, the state takes over at once. This also
        // keeps _fadeDuration above zero whenever _next is set, which the division in Pose relies
        // on.
        if (duration <= 0f || _current.State == null)
        {
            _current = new Playback(state);
            _next = default;
            return;
        }

        _next = new Playback(state);
        _fadeDuration = duration;
        _fadeElapsed = 0f;
    }

    private void Pose()
    {
        var receiver = FindRootMotionReceiver();
        // The two state weights add up to 1: 0.1 s into a 0.25 s fade, the new state has 0.4 and
        // the old one 0.6.
        var nextWeight = _next.State == null ? 0f : Math.Clamp(_fadeElapsed / _fadeDuration, 0f, 1f);
        Array.Clear(_curveSum);
        Array.Clear(_curveWeight);
        var rootPosition = Vector3.Zero;
        var rootRotation = Quaternion.Identity;
        _skeleton.BeginPose();
        Sample(ref _current, 1f - nextWeight, receiver != null, ref rootPosition, ref rootRotation);
        Sample(ref _next, nextWeight, receiver != null, ref rootPosition, ref rootRotation);
        _skeleton.EndPose(receiver != null ? _rootBone : -1);
        // Advance has already run, so transitions see these curve values in the next frame.
        WriteCurves();
        if (receiver != null && _rootBone >= 0)
        {
            // The summed movement is in the space of the root bone's parent, so that parent's
            // rotation turns it before the receiver gets it.
            var frame = _skeleton.Bone(_rootBone).Parent ?? Transform;
            receiver.OnRootMotion(Vector3.Transform(rootPosition, frame.Rotation), Quaternion.Normalize(rootRotation));
        }
    }

    private void Sample(ref Playback playback, float stateWeight, bool takeRootMotion, ref Vector3 rootPosition, ref Quaternion rootRotation)
    {
        var state = playback.State;
        if (state == null || stateWeight <= NoWeight)
        {
            // Marks passed while the state has no weight count as done, so their events are not
            // raised late.
            playback.MarksCounted();
            return;
        }

        CollectEvents(ref playback);
        for (var c = 0; c < state.Clips.Length; c++)
        {
            // A clip weighing 0.5 in a state weighing 0.4 adds 0.2 to the pose.
            var weight = stateWeight * state.Weights[c];
            if (weight <= NoWeight)
            {
                continue;
            }

            var clip = state.Clips[c];
            var time = clip.LocalTime(playback.Time);
            var tracks = clip.Clip.Tracks;
            for (var t = 0; t < tracks.Count; t++)
            {
                var bone = clip.TrackBones[t];
                // Tracks of bones not found under the object are skipped; the rest of the clip
                // still plays.
                if (bone >= 0)
                {
                    _skeleton.Add(bone, tracks[t].Sample(time), tracks[t].MovesPosition, weight);
                }
            }

            var curves = clip.Clip.Curves;
            for (var k = 0; k < curves.Count; k++)
            {
                var parameter = clip.CurveParameters[k];
                _curveSum[parameter] += curves[k].Curve.Evaluate(time) * weight;
                _curveWeight[parameter] += weight;
            }

            if (takeRootMotion && clip.RootTrack >= 0 && playback.Moved)
            {
                var (position, rotation) = clip.RootDelta(playback.Previous, playback.Time);
                rootPosition += position * weight;
                // Slerp from identity scales the turn by the weight: 30 degrees at 0.5 adds 15.
                rootRotation *= Quaternion.Slerp(Quaternion.Identity, rotation, weight);
            }
        }
    }

    private void CollectEvents(ref Playback playback)
    {
        var state = playback.State!;
        // Only the heaviest clip of a blend is heard; otherwise blended clips with matching
        // events, such as footsteps, would raise them twice.
        var clip = state.Clips[state.Heaviest()].Clip;
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            // Event times become fractions of the clip, 0.3 s of 1.2 s being 0.25. A long frame
            // can pass the same mark several times, and each pass raises the event.
            var passes = playback.Passes(events[i].Time / clip.Length, everyLoop: clip.Loop);
            for (var p = 0; p < passes; p++)
            {
                _raised.Add(events[i].Name);
            }
        }

        playback.MarksCounted();
    }

    private void WriteCurves()
    {
        for (var i = 0; i < _curveWeight.Length; i++)
        {
            // Dividing by the weight of the clips that have the curve keeps its full value: 2 at
            // weight 0.3 sums to 0.6 and is written as 2. Parameters no curve touched keep their
            // value.
            if (_curveWeight[i] > 0f)
            {
                _parameters[i] = _curveSum[i] / _curveWeight[i];
            }
        }
    }

    /// <summary>
    /// The first active, enabled receiver in behaviour order wins. It is looked up for every pose,
    /// so switching one on or off counts from the next pose.
    /// </summary>
    private IRootMotionReceiver? FindRootMotionReceiver()
    {
        var behaviours = SceneObject.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is IRootMotionReceiver receiver && behaviours[i].IsActiveAndEnabled)
            {
                return receiver;
            }
        }

        return null;
    }

    // After the pose, so a listener that plays or sets something sees a finished frame.
    private void Raise()
    {
        var behaviours = SceneObject.Behaviours;
        for (var e = 0; e < _raised.Count; e++)
        {
            // A disabled or inactive listener does not count, so its events are reported as
            // unheard.
            var heard = false;
            for (var i = 0; i < behaviours.Count; i++)
            {
                if (behaviours[i] is IAnimationEventListener listener && behaviours[i].IsActiveAndEnabled)
                {
                    listener.OnAnimationEvent(_raised[e]);
                    heard = true;
                }
            }

            if (!heard)
            {
                _unknown.Report(Name, "listener for the event", _raised[e]);
            }
        }
    }
}
