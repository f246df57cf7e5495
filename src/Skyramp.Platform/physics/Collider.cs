using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Physics;

/// <summary>
/// A shape on a scene object. It moves with the nearest <see cref="RigidBody"/> above it; without one
/// it is static (and follows its transform when a script moves it). A trigger reports enter and exit
/// but never pushes.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool _isTrigger;
    private float _friction = 0.6f;
    private float _bounciness;

    public bool IsTrigger
    {
        get => _isTrigger;
        set => SetShapeValue(ref _isTrigger, value);
    }

    /// <summary>0 = ice, 1 = rubber. A rigid body's colliders share one value: the highest.</summary>
    public float Friction
    {
        get => _friction;
        set => SetShapeValue(ref _friction, Math.Max(0f, value));
    }

    /// <summary>0 = no bounce, 1 = keeps all its speed. A rigid body's colliders share the highest.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set => SetShapeValue(ref _bounciness, Math.Clamp(value, 0f, 1f));
    }

    public string Tag => SceneObject.Tag;

    public int Layer => SceneObject.Layer;

    /// <summary>The rigid body this collider moves with, or null when it is static.</summary>
    public RigidBody? AttachedRigidBody => Body?.Rigid;

    internal PhysicsBody? Body { get; set; }

    internal PhysicsWorld? World { get; set; }

    /// <summary>Orders the two sides of a pair; given by the world on registration.</summary>
    internal int Id { get; set; }

    /// <summary>Mesh colliders always make a static body of their own.</summary>
    internal virtual bool CanJoinRigidBody => true;

    /// <summary>
    /// Adds this collider's shapes, built at <paramref name="frame"/>, to <paramref name="into"/>.
    /// A collider kind without geometry of its own (a stand-in in a test) adds none.
    /// </summary>
    internal virtual void CreateShapes(ShapeFrame frame, List<Jitter2.Collision.Shapes.RigidBodyShape> into)
    {
    }

    protected internal override void OnEnable() => PhysicsWorld.Of(Engine).AddCollider(this);

    protected internal override void OnDisable() => World?.RemoveCollider(this);

    /// <summary>Sets a field that changes the shapes, and rebuilds them if the collider is live.</summary>
    protected void SetShapeValue<T>(ref T field, T value)
    {
        if (FieldChange.Set(ref field, value))
        {
            World?.RefreshCollider(this);
        }
    }
}
