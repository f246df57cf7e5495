namespace Skyramp.Platform.Render;

/// <summary>How a mesh's surface looks: a tint, an optional texture and a few switches.</summary>
public sealed class Material
{
    public string Name { get; set; } = "Material";

    /// <summary>Multiplies the texture and the vertex colours; its alpha matters only when transparent.</summary>
    public Color Color { get; set; } = Color.White;

    public Texture2D? Texture { get; set; }

    /// <summary>Shaded by the sun and the ambient light; unlit surfaces show their colour as it is.</summary>
    public bool Lit { get; set; } = true;

    /// <summary>Blended over what is behind it, drawn after everything opaque.</summary>
    public bool Transparent { get; set; }

    /// <summary>Both faces drawn (thin things: flags, leaves, signs).</summary>
    public bool DoubleSided { get; set; }
}
