using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Render;

/// <summary>A perspective view from its object's pose, looking along the object's forward (+Z).</summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";
    public const int LayerCount = 32;

    /// <summary>A culling mask with every layer in it.</summary>
    public const int Everything = -1;

    private static long _enableCounter;
    private long _enabledOrder;

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    /// <summary>Bit n set: objects on layer n are drawn.</summary>
    public int CullingMask { get; set; } = Everything;

    /// <summary>Per layer, the distance beyond which its objects are not drawn; 0 means the far clip.</summary>
    public float[] LayerCullDistances { get; set; } = new float[LayerCount];

    /// <summary>
    /// The camera of the current engine that draws the picture: the live one tagged
    /// <see cref="MainCameraTag"/>, else the first one enabled; null when there is none.
    /// </summary>
    public static Camera? Main => Engine.HasCurrent ? MainOf(Engine.Current) : null;

    public static IReadOnlyList<Camera> Live(Engine engine) => LiveSet<Camera>.Of(engine).Items;

    public static Camera? MainOf(Engine engine)
    {
        Camera? tagged = null;
        Camera? first = null;
        var live = Live(engine);
        for (var i = 0; i < live.Count; i++)
        {
            var camera = live[i];
            if (camera.SceneObject.CompareTag(MainCameraTag) && (tagged == null || camera._enabledOrder < tagged._enabledOrder))
            {
                tagged = camera;
            }

            if (first == null || camera._enabledOrder < first._enabledOrder)
            {
                first = camera;
            }
        }

        return tagged ?? first;
    }

    /// <summary>Whether the mask lets objects on <paramref name="layer"/> through.</summary>
    public bool SeesLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>How far objects on <paramref name="layer"/> stay visible.</summary>
    public float CullDistance(int layer)
    {
        var perLayer = (uint)layer < (uint)LayerCullDistances.Length ? LayerCullDistances[layer] : 0f;
        return perLayer > 0f ? MathF.Min(perLayer, FarClip) : FarClip;
    }

    protected internal override void OnEnable()
    {
        _enabledOrder = Interlocked.Increment(ref _enableCounter);
        LiveSet<Camera>.Of(Engine).Add(this);

        // Cameras follow in the physics step, so they are drawn between steps like the bodies.
        Engine.StepPoses.Track(Transform);
    }

    protected internal override void OnDisable()
    {
        LiveSet<Camera>.Of(Engine).Remove(this);
        Engine.StepPoses.Untrack(Transform);
    }
}
