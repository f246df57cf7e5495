using System.Numerics;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Render;

/// <summary>A directional light (the sun): it shines along its object's forward.</summary>
public sealed class Light : Behaviour
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    /// <summary>The direction the light travels, in world space.</summary>
    public Vector3 Direction => Transform.Forward;

    public static IReadOnlyList<Light> Live(Engine engine) => LiveSet<Light>.Of(engine).Items;

    /// <summary>The light the renderer uses, or null when the scene has none.</summary>
    public static Light? SunOf(Engine engine)
    {
        var live = Live(engine);
        return live.Count > 0 ? live[0] : null;
    }

    protected internal override void OnEnable() => LiveSet<Light>.Of(Engine).Add(this);

    protected internal override void OnDisable() => LiveSet<Light>.Of(Engine).Remove(this);
}
