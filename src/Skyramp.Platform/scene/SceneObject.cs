namespace Skyramp.Platform.Scene;

/// <summary>A named thing in the scene: a pose in the hierarchy, a tag, a layer, and behaviours.</summary>
public sealed class SceneObject
{
    public const string Untagged = "Untagged";

    private readonly List<Behaviour> _behaviours = new();
    private bool _activeSelf = true;
    private int _layer;

    public SceneObject(string name = "Object", Engine? engine = null)
    {
        Name = name;
        Engine = engine ?? Engine.Current;
        Transform = new Transform(this);
        Engine.Register(this);
    }

    public string Name { get; set; }

    public string Tag { get; set; } = Untagged;

    /// <summary>Physics and culling layer, 0..31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            }

            _layer = value;
        }
    }

    public Engine Engine { get; }

    public Transform Transform { get; }

    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and every parent active.</summary>
    public bool IsActiveInHierarchy => _activeSelf && (Transform.Parent?.SceneObject.IsActiveInHierarchy ?? true);

    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy was asked for; it happens at the next frame boundary.</summary>
    public bool IsPendingDestroy { get; internal set; }

    /// <summary>Survives scene loads (with its children).</summary>
    public bool KeepAcrossLoads { get; private set; }

    public void MarkKeepAcrossLoads()
    {
        Transform.SetParent(null);
        KeepAcrossLoads = true;
    }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool active)
    {
        if (_activeSelf == active)
        {
            return;
        }

        var wasActive = IsActiveInHierarchy;
        _activeSelf = active;
        OnHierarchyChanged(wasActive);
    }

    public T AddBehaviour<T>()
        where T : Behaviour, new() => AddBehaviour(new T());

    /// <summary>Adds a behaviour whose fields are already set, so its creation moment sees them.</summary>
    public T AddBehaviour<T>(T behaviour)
        where T : Behaviour
    {
        behaviour.Attach(this);
        _behaviours.Add(behaviour);
        if (IsActiveInHierarchy)
        {
            Engine.Awaken(behaviour);
        }

        return behaviour;
    }

    public T? GetBehaviour<T>()
        where T : class
    {
        foreach (var behaviour in _behaviours)
        {
            if (behaviour is T match)
            {
                return match;
            }
        }

        return null;
    }

    public IEnumerable<T> GetBehaviours<T>()
        where T : class => _behaviours.OfType<T>();

    /// <summary>This object's first T, else the first found depth-first below it.</summary>
    public T? GetBehaviourInChildren<T>(bool includeInactive = false)
        where T : class => GetBehavioursInChildren<T>(includeInactive).FirstOrDefault();

    public IEnumerable<T> GetBehavioursInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !IsActiveInHierarchy)
        {
            yield break;
        }

        foreach (var own in _behaviours.OfType<T>())
        {
            yield return own;
        }

        foreach (var child in Transform.Children.ToArray())
        {
            foreach (var found in child.SceneObject.GetBehavioursInChildren<T>(includeInactive))
            {
                yield return found;
            }
        }
    }

    public T? GetBehaviourInParent<T>()
        where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetBehaviour<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Removes one behaviour at the next frame boundary.</summary>
    public void RemoveBehaviour(Behaviour behaviour) => Engine.RemoveBehaviourLater(behaviour);

    public override string ToString() => Name;

    internal void DropBehaviour(Behaviour behaviour) => _behaviours.Remove(behaviour);

    /// <summary>Runs the enable and disable moments of everything whose active state just changed.</summary>
    internal void OnHierarchyChanged(bool wasActive)
    {
        var isActive = IsActiveInHierarchy;
        if (wasActive == isActive)
        {
            return;
        }

        Engine.OnObjectActiveChanged(this, isActive);
        foreach (var child in Transform.Children.ToArray())
        {
            if (child.SceneObject._activeSelf)
            {
                child.SceneObject.OnHierarchyChanged(wasActive);
            }
        }
    }
}
