using System.Collections;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Time;

namespace Skyramp.Platform.Scene;

/// <summary>
/// Game logic attached to a scene object. Override only the moments you need: per-frame,
/// per-physics-step, after-frame and GUI calls cost nothing for a behaviour that does not
/// override them.
/// </summary>
public abstract class Behaviour
{
    private readonly MomentMembership[] _memberships = new MomentMembership[MomentOverrides.Count];
    private bool _enabled = true;
    private SceneObject? _sceneObject;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    public Engine Engine => SceneObject.Engine;

    public Clock Clock => Engine.Clock;

    public string Name => SceneObject.Name;

    /// <summary>A disabled behaviour gets no repeating calls; its object still exists.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }

            var wasLive = IsActiveAndEnabled;
            _enabled = value;
            if (_sceneObject != null)
            {
                _sceneObject.Engine.OnBehaviourLiveChanged(this, wasLive);
            }
        }
    }

    public bool IsActiveAndEnabled => _enabled && _sceneObject is { IsActiveInHierarchy: true, IsDestroyed: false };

    internal bool Created { get; set; }

    internal bool Started { get; set; }

    internal bool[] Overrides { get; private set; } = Array.Empty<bool>();

    public T? GetBehaviour<T>()
        where T : class => SceneObject.GetBehaviour<T>();

    public T AddBehaviour<T>()
        where T : Behaviour, new() => SceneObject.AddBehaviour<T>();

    public Sequence StartSequence(IEnumerator routine) => Engine.Scheduler.Start(this, routine);

    public void StopSequence(Sequence? sequence)
    {
        if (sequence != null)
        {
            Engine.Scheduler.Stop(sequence);
        }
    }

    public void StopAllSequences() => Engine.Scheduler.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds, under its method's name.</summary>
    public void Invoke(Action action, float delay) => Invoke(action.Method.Name, action, delay);

    public void Invoke(string name, Action action, float delay) => Engine.Scheduler.Invoke(this, name, action, delay);

    public void InvokeRepeating(string name, Action action, float delay, float repeatEvery) =>
        Engine.Scheduler.Invoke(this, name, action, delay, repeatEvery);

    public bool IsInvoking(string name) => Engine.Scheduler.IsInvoking(this, name);

    public bool IsInvoking() => Engine.Scheduler.IsInvoking(this);

    public void CancelInvoke(string name) => Engine.Scheduler.CancelInvoke(this, name);

    /// <summary>Cancels every delayed call this behaviour scheduled, and nothing else's.</summary>
    public void CancelInvoke() => Engine.Scheduler.CancelInvoke(this);

    /// <summary>Right after the behaviour is added to an active object (or when its object first becomes active).</summary>
    protected internal virtual void OnCreate()
    {
    }

    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first per-frame or physics-step call.</summary>
    protected internal virtual void OnStart()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Once per physics step, before the world steps.</summary>
    protected internal virtual void OnPhysicsStep()
    {
    }

    /// <summary>After every per-frame call and timer of the frame: cameras that follow.</summary>
    protected internal virtual void OnAfterFrame()
    {
    }

    protected internal virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    protected internal virtual void OnTriggerEnter(Collider other)
    {
    }

    protected internal virtual void OnTriggerExit(Collider other)
    {
    }

    protected internal virtual void OnContact(Collision collision)
    {
    }

    /// <summary>A joint on this object carried more than it may and broke, in the physics step just taken.</summary>
    protected internal virtual void OnJointBreak(Joint joint)
    {
    }

    /// <summary>The app went to the background (true) or came back (false).</summary>
    protected internal virtual void OnAppPause(bool paused)
    {
    }

    protected internal virtual void OnAppQuit()
    {
    }

    /// <summary>Immediate-mode drawing over the frame, after the scene and the UI.</summary>
    protected internal virtual void OnGui()
    {
    }

    internal ref MomentMembership Membership(Moment moment) => ref _memberships[(int)moment];

    internal void Attach(SceneObject sceneObject)
    {
        _sceneObject = sceneObject;
        Overrides = MomentOverrides.For(GetType());
    }
}
