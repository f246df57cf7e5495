namespace Skyramp.Platform.Render;

/// <summary>How a texture is sampled between and across its pixels.</summary>
public enum TextureFilter
{
    /// <summary>Nearest pixel: crisp, blocky.</summary>
    Point,

    Bilinear,

    /// <summary>Bilinear with mipmaps: the choice for ground that stretches to the horizon.</summary>
    Trilinear,
}
