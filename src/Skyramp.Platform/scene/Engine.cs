using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Time;

namespace Skyramp.Platform.Scene;

/// <summary>
/// The frame loop and the live objects. A frame: input, physics steps (behaviour calls, world
/// step, trigger and contact callbacks), start calls, per-frame calls, timers and tweens,
/// after-frame calls, drawing, then any requested scene change.
/// </summary>
public sealed partial class Engine
{
    // Per thread: the game runs on one thread, and tests that each make an engine can run side by side.
    [ThreadStatic]
    private static Engine? _current;

    private readonly List<SceneObject> _objects = new();
    private readonly BehaviourList[] _lists;
    private readonly List<Behaviour> _pendingStarts = new();
    private readonly List<SceneObject> _pendingDestroys = new();
    private readonly List<Behaviour> _pendingRemovals = new();
    private readonly List<IFrameService> _frameServices = new();
    private readonly SnapshotPool<SceneObject> _objectSnapshots = new();
    private readonly SnapshotPool<Behaviour> _behaviourSnapshots = new();

    public Engine()
    {
        Clock = new Clock();
        Scheduler = new Scheduler(Clock);
        Scenes = new Scenes(this);
        Resources = new Resources(this);
        _lists = new BehaviourList[MomentOverrides.Count];
        for (var i = 0; i < _lists.Length; i++)
        {
            _lists[i] = new BehaviourList((Moment)i);
        }

        _current = this;
    }

    /// <summary>The engine most recently made on this thread; game code that is not a behaviour reaches it here.</summary>
    public static Engine Current => _current ?? throw new InvalidOperationException("No engine has been created.");

    public static bool HasCurrent => _current != null;

    /// <summary>As a new process: no engine yet.</summary>
    internal static void ForgetCurrent() => _current = null;

    public Clock Clock { get; }

    public Scheduler Scheduler { get; }

    public Scenes Scenes { get; }

    public Resources Resources { get; }

    /// <summary>The moving objects' last two physics poses, which the renderer draws between.</summary>
    public StepPoses StepPoses { get; } = new();

    /// <summary>The current scene's physics world, if it has one.</summary>
    public IPhysicsWorld? Physics { get; set; }

    /// <summary>Reads the input devices at the start of every frame.</summary>
    public Action? ReadInput { get; set; }

    /// <summary>At most this many physics steps per frame; a slower machine loses time rather than spiral.</summary>
    public int MaxPhysicsStepsPerFrame { get; set; } = 8;

    public bool InFrame { get; private set; }

    public bool IsAppPaused { get; private set; }

    public bool IsQuitRequested { get; private set; }

    public IReadOnlyList<SceneObject> Objects => _objects;

    public void AddFrameService(IFrameService service) => _frameServices.Add(service);

    public void RemoveFrameService(IFrameService service) => _frameServices.Remove(service);

    /// <summary>Asks the host to close the app after this frame.</summary>
    public void Quit() => IsQuitRequested = true;

    /// <summary>Runs one frame of <paramref name="realDelta"/> unscaled seconds.</summary>
    /// <param name="realDelta">Unscaled seconds since the previous frame.</param>
    /// <param name="draw">Draws the scene and then calls <see cref="DispatchGui"/>; headless hosts pass null.</param>
    public void Tick(float realDelta, Action? draw = null)
    {
        InFrame = true;
        try
        {
            Clock.BeginFrame(realDelta);
            ReadInput?.Invoke();
            RunPhysicsSteps();
            RunStarts();
            Dispatch(Moment.Frame);
            FlushDestroys();
            Scheduler.Advance();
            // By index: a service may add or remove services while advancing.
            for (var i = 0; i < _frameServices.Count; i++)
            {
                _frameServices[i].Advance(Clock);
            }

            FlushDestroys();
            Dispatch(Moment.AfterFrame);
            FlushDestroys();
            if (draw != null)
            {
                draw();
            }
            else
            {
                DispatchGui();
            }

            FlushDestroys();
        }
        finally
        {
            InFrame = false;
        }

        Scenes.ApplyPending();
    }

    /// <summary>The immediate-mode drawing moment; the renderer calls it after the scene and the UI.</summary>
    public void DispatchGui() => Dispatch(Moment.Gui);

    public SceneObject? Find(string name)
    {
        foreach (var o in _objects)
        {
            if (o.Name == name && !o.IsDestroyed && o.IsActiveInHierarchy)
            {
                return o;
            }
        }

        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class => FindObjectsOfType<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var o in _objects.ToArray())
        {
            if (o.IsDestroyed || (!includeInactive && !o.IsActiveInHierarchy))
            {
                continue;
            }

            foreach (var behaviour in o.Behaviours)
            {
                if (behaviour is T match)
                {
                    yield return match;
                }
            }
        }
    }

    /// <summary>Destroys the object and its children at the next frame boundary.</summary>
    public void Destroy(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed || sceneObject.IsPendingDestroy)
        {
            return;
        }

        MarkPendingDestroy(sceneObject);
        _pendingDestroys.Add(sceneObject);
        if (!InFrame)
        {
            FlushDestroys();
        }
    }

    /// <summary>Destroys the object and its children now.</summary>
    public void DestroyImmediate(SceneObject sceneObject)
    {
        if (sceneObject.IsDestroyed)
        {
            return;
        }

        foreach (var child in sceneObject.Transform.Children.ToArray())
        {
            DestroyImmediate(child.SceneObject);
        }

        var live = sceneObject.IsActiveInHierarchy;
        foreach (var behaviour in sceneObject.Behaviours.ToArray())
        {
            if (live && behaviour.Enabled && behaviour.Created)
            {
                Disable(behaviour);
            }
        }

        foreach (var behaviour in sceneObject.Behaviours.ToArray())
        {
            if (behaviour.Created)
            {
                SafeCall(behaviour, "OnDestroy", static b => b.OnDestroy());
            }
        }

        Scheduler.Forget(sceneObject);
        sceneObject.IsDestroyed = true;
        sceneObject.Transform.DetachFromParent();
        _objects.Remove(sceneObject);
    }

    /// <summary>Tells every behaviour the app went to the background or came back.</summary>
    public void SetAppPaused(bool paused)
    {
        IsAppPaused = paused;
        ForEachLive(paused, static (b, p) => b.OnAppPause(p), "OnAppPause");
    }

    /// <summary>Tells every behaviour the app is closing.</summary>
    public void NotifyAppQuit() => ForEachLive(0, static (b, _) => b.OnAppQuit(), "OnAppQuit");

    public void SendTriggerEnter(SceneObject target, Collider other) =>
        SendTo(target, other, static (b, o) => b.OnTriggerEnter(o), "OnTriggerEnter");

    public void SendTriggerExit(SceneObject target, Collider other) =>
        SendTo(target, other, static (b, o) => b.OnTriggerExit(o), "OnTriggerExit");

    public void SendContact(SceneObject target, Collision collision) =>
        SendTo(target, collision, static (b, c) => b.OnContact(c), "OnContact");

    public void SendJointBreak(SceneObject target, Joint joint) =>
        SendTo(target, joint, static (b, j) => b.OnJointBreak(j), "OnJointBreak");

    internal void Register(SceneObject sceneObject) => _objects.Add(sceneObject);

    internal int DispatchListSize(Moment moment) => _lists[(int)moment].Settle().Count;

    internal void RemoveBehaviourLater(Behaviour behaviour)
    {
        _pendingRemovals.Add(behaviour);
        if (!InFrame)
        {
            FlushDestroys();
        }
    }

    private void RunPhysicsSteps()
    {
        var steps = 0;
        while (Clock.StepDue(steps))
        {
            if (steps == MaxPhysicsStepsPerFrame)
            {
                Clock.PhysicsAccumulator = 0;
                break;
            }

            var step = Clock.PhysicsStep;
            Clock.EnterPhysicsStep();
            StepPoses.BeforeStep();
            try
            {
                RunStarts();
                Dispatch(Moment.PhysicsStep);
                Physics?.Step(step);
                Physics?.DeliverEvents();
                FlushDestroys();
                StepPoses.AfterStep();
            }
            finally
            {
                Clock.ExitPhysicsStep(step);
            }

            Clock.PhysicsAccumulator -= step;
            steps++;
        }

        Clock.SettleStepBlend();
        StepPoses.Blend(Clock.StepBlend);
    }

    private void RunStarts()
    {
        // Starts may create objects whose starts run in the same pass.
        for (var guard = 0; _pendingStarts.Count > 0 && guard < 16; guard++)
        {
            var batch = _pendingStarts.ToArray();
            _pendingStarts.Clear();
            foreach (var behaviour in batch)
            {
                if (!behaviour.Started && behaviour.IsActiveAndEnabled && !behaviour.SceneObject.IsPendingDestroy)
                {
                    behaviour.Started = true;
                    SafeCall(behaviour, "OnStart", static b => b.OnStart());
                }
            }
        }
    }

    private void Dispatch(Moment moment)
    {
        var items = _lists[(int)moment].Settle();
        var count = items.Count;
        for (var i = 0; i < count; i++)
        {
            var behaviour = items[i];
            if (!behaviour.Membership(moment).Wanted || behaviour.SceneObject.IsPendingDestroy)
            {
                continue;
            }

            if (!behaviour.Started)
            {
                // Enabled during this frame: it starts at the next start pass.
                continue;
            }

            try
            {
                switch (moment)
                {
                    case Moment.Frame:
                        behaviour.OnFrame();
                        break;
                    case Moment.PhysicsStep:
                        behaviour.OnPhysicsStep();
                        break;
                    case Moment.AfterFrame:
                        behaviour.OnAfterFrame();
                        break;
                    case Moment.Gui:
                        behaviour.OnGui();
                        break;
                }
            }
            catch (Exception e)
            {
                LogFailure(behaviour, "On" + moment, e);
            }
        }
    }

    private static void LogFailure(Behaviour behaviour, string moment, Exception e) =>
        Log.Error($"{behaviour.GetType().Name} on '{behaviour.SceneObject.Name}' failed in {moment}: {e}");

    private static void SafeCall(Behaviour behaviour, string moment, Action<Behaviour> call)
    {
        try
        {
            call(behaviour);
        }
        catch (Exception e)
        {
            LogFailure(behaviour, moment, e);
        }
    }

    private static void SafeCall<TArg>(Behaviour behaviour, TArg arg, Action<Behaviour, TArg> call, string moment)
    {
        try
        {
            call(behaviour, arg);
        }
        catch (Exception e)
        {
            LogFailure(behaviour, moment, e);
        }
    }

    private void ForEachLive<TArg>(TArg arg, Action<Behaviour, TArg> call, string moment)
    {
        var objects = _objectSnapshots.Rent(_objects);
        foreach (var o in objects)
        {
            SendTo(o, arg, call, moment);
        }

        _objectSnapshots.Return(objects);
    }

    /// <summary>The behaviours as they were when the event came: one added by a callback hears from the next event on.</summary>
    private void SendTo<TArg>(SceneObject target, TArg arg, Action<Behaviour, TArg> call, string moment)
    {
        if (target.IsDestroyed || target.IsPendingDestroy)
        {
            return;
        }

        var behaviours = _behaviourSnapshots.Rent(target.Behaviours);
        foreach (var behaviour in behaviours)
        {
            if (behaviour.IsActiveAndEnabled)
            {
                SafeCall(behaviour, arg, call, moment);
            }
        }

        _behaviourSnapshots.Return(behaviours);
    }
}
