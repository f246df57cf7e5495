using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Skyramp.Platform.Scene;
using JitterWorld = Jitter2.World;

namespace Skyramp.Platform.Physics;

/// <summary>
/// The scene's physics, on one Jitter world. Made on first use by <see cref="Of"/>; a new scene
/// gets a fresh world, and the bodies of objects kept across the load move into it. Steps run
/// single-threaded in Jitter's deterministic mode, so the same input gives the same run bit for bit
/// in any process, and every callback runs on the game thread.
/// </summary>
public sealed partial class PhysicsWorld : IPhysicsWorld, IDisposable
{
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private static readonly Comparison<Arbiter> ByShapes = static (x, y) =>
    {
        var (a, b) = (x.Handle.Data.Key, y.Handle.Data.Key);
        return a.Key1 != b.Key1 ? a.Key1.CompareTo(b.Key1) : a.Key2.CompareTo(b.Key2);
    };

    private readonly Engine _engine;
    private readonly JitterWorld _jitter;
    private readonly List<PhysicsBody> _bodies = new();
    private readonly List<Collider> _strays = new();
    private readonly OrderedSet<Arbiter> _dropped = new();
    private readonly TriggerTracker _triggers = new();
    private readonly ContactTracker _contacts = new();
    private readonly KinematicTriggerCheck _kinematicTriggers = new();
    private readonly PairFilter _filter;
    private readonly List<Joint> _brokenJoints = new();
    private readonly Func<Collider, RigidBody?> _findOwner;
    private readonly Func<ColliderPair, bool> _couldTest;
    private int _layersVersion;
    private bool _disposed;

    private PhysicsWorld(Engine engine)
    {
        _engine = engine;
        // The regular mode does not solve in the same order in every process, even single-threaded:
        // two runs through the breaking glass parted at the first shard the car touched.
        _jitter = new JitterWorld { Gravity = DefaultGravity, SolveMode = SolveMode.Deterministic };
        _filter = new PairFilter(_jitter.NarrowPhaseFilter, _triggers);
        _jitter.NarrowPhaseFilter = _filter;
        _jitter.BroadPhaseFilter = _filter;
        _layersVersion = PhysicsLayers.Version;
        _findOwner = FindOwner;
        _couldTest = CouldTest;
        engine.Physics = this;
        engine.Scenes.Unloaded += OnSceneUnloaded;
    }

    public Vector3 Gravity
    {
        get => _jitter.Gravity;
        set => _jitter.Gravity = value;
    }

    /// <summary>Solver passes per step (1 by default); more steady stiff stacks and joints, at a price.</summary>
    public int Substeps
    {
        get => _jitter.SubstepCount;
        set => _jitter.SubstepCount = Math.Max(1, value);
    }

    internal JitterWorld Jitter => _jitter;

    /// <summary>The body pairs that joints keep from colliding.</summary>
    internal JoinedPairs Joined => _filter.Joined;

    /// <summary>The engine's world, made (and set as <see cref="Engine.Physics"/>) if it has none yet.</summary>
    public static PhysicsWorld Of(Engine engine) => engine.Physics switch
    {
        PhysicsWorld world => world,
        null => new PhysicsWorld(engine),
        var other => throw new InvalidOperationException($"The engine already has another physics world ({other.GetType().Name})."),
    };

    public void Step(float step)
    {
        if (_disposed || !(step > 0f))
        {
            return;
        }

        DropContactsOffTheMatrix();
        SyncBodies(step);
        BuildJoints();
        _jitter.Step(step, multiThread: false);
        CheckJointLoads(step / _jitter.SubstepCount);
        foreach (var body in _bodies)
        {
            body.AfterStep();
        }

        _kinematicTriggers.Run(_jitter, _bodies, _triggers, _filter);
        _triggers.EndStep(_couldTest);
        _contacts.EndStep();
    }

    public void DeliverEvents()
    {
        if (_disposed)
        {
            return;
        }

        _triggers.Deliver(_engine);
        _contacts.Deliver(_engine);
        foreach (var joint in _brokenJoints)
        {
            _engine.SendJointBreak(joint.SceneObject, joint);
        }

        _brokenJoints.Clear();
    }

    /// <summary>Frees the Jitter world; its bodies leave it without any exit or contact events.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        DetachAll();
        _disposed = true;
        _engine.Scenes.Unloaded -= OnSceneUnloaded;
        if (_engine.Physics == this)
        {
            _engine.Physics = null;
        }

        _jitter.Dispose();
    }

    private void OnSceneUnloaded(string scene)
    {
        if (_engine.Physics != this)
        {
            // Someone put another world in place; this one has nothing left to do.
            Dispose();
            return;
        }

        // What is still registered now survived the load.
        var (rigidBodies, colliders, joints) = DetachAll();
        Dispose();
        var fresh = Of(_engine);
        foreach (var rigidBody in rigidBodies)
        {
            fresh.AddRigidBody(rigidBody);
        }

        foreach (var collider in colliders)
        {
            fresh.AddCollider(collider);
        }

        foreach (var joint in joints)
        {
            fresh.AddJoint(joint);
        }
    }

    private void SyncBodies(float step)
    {
        foreach (var body in _bodies)
        {
            body.BeforeStep(step, _findOwner, _strays);
        }

        foreach (var stray in _strays)
        {
            Unplace(stray);
            Place(stray);
        }

        _strays.Clear();
    }

    private void BuildJoints()
    {
        foreach (var joint in _joints)
        {
            joint.TryBuild(_jitter);
        }
    }

    /// <summary>Breaks the joints that carried too much; their objects hear it at delivery, in the order the joints joined the world.</summary>
    private void CheckJointLoads(float substep)
    {
        foreach (var joint in _joints)
        {
            if (joint.CheckLoad(substep))
            {
                _brokenJoints.Add(joint);
            }
        }
    }

    /// <summary>Contacts made before a layer pair was switched off (or a collider changed layer) are dropped.</summary>
    private void DropContactsOffTheMatrix()
    {
        var matrixChanged = _layersVersion != PhysicsLayers.Version;
        _layersVersion = PhysicsLayers.Version;
        foreach (var body in _bodies)
        {
            if (!(body.TakeLayerChange() | matrixChanged))
            {
                continue;
            }

            foreach (var arbiter in body.Jitter.Contacts)
            {
                var key = arbiter.Handle.Data.Key;
                var a = PhysicsBody.ColliderOf(arbiter.Body1, key);
                var b = PhysicsBody.ColliderOf(arbiter.Body2, key);
                if (a != null && b != null && !PairFilter.LayersCollide(a, b))
                {
                    _dropped.Add(arbiter);
                }
            }
        }

        RemoveDropped();
    }

    /// <summary>Removes the arbiters gathered in <see cref="_dropped"/>, waking both sides of each.</summary>
    private void RemoveDropped()
    {
        // What Jitter holds afterwards can depend on the order of removals: the same order every run.
        _dropped.Sort(ByShapes);
        foreach (var arbiter in _dropped)
        {
            arbiter.Body1.SetActivationState(true);
            arbiter.Body2.SetActivationState(true);
            _jitter.Remove(arbiter);
        }

        _dropped.Clear();
    }

    /// <summary>Ends the contacts two bodies have with each other now (a joint has just set them apart).</summary>
    internal void Separate(PhysicsBody a, PhysicsBody b)
    {
        foreach (var arbiter in a.Jitter.Contacts)
        {
            if (arbiter.Body1 == b.Jitter || arbiter.Body2 == b.Jitter)
            {
                _dropped.Add(arbiter);
            }
        }

        RemoveDropped();
    }

    /// <summary>Whether Jitter, or the kinematic check, tested this pair in the step just taken.</summary>
    private bool CouldTest(ColliderPair pair)
    {
        var a = pair.A.Body;
        var b = pair.B.Body;
        return a == null || b == null
            || a.IsAwakeDynamic || b.IsAwakeDynamic
            || a.IsKinematic || b.IsKinematic;
    }
}
