using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Platform.Ui;

/// <summary>A part of a texture: a rectangle in pixels counted from the texture's row 0 (its bottom).</summary>
public sealed record UiSprite(Texture2D Texture, Rect PixelRect)
{
    /// <summary>The whole texture.</summary>
    public UiSprite(Texture2D texture)
        : this(texture, new Rect(0f, 0f, texture.Width, texture.Height))
    {
    }

    /// <summary>Width over height, for images that keep the sprite's shape.</summary>
    public float Aspect => PixelRect.Height > 0f ? PixelRect.Width / PixelRect.Height : 1f;

    /// <summary>The rectangle in texture coordinates (0..1, v = 0 at row 0).</summary>
    public Rect Uv
    {
        get
        {
            var size = new Vector2(Texture.Width, Texture.Height);
            return Rect.FromMinMax(PixelRect.Min / size, PixelRect.Max / size);
        }
    }
}
