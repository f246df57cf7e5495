using Skyramp.Platform.Render;
using Skyramp.Platform.Tween;

namespace Skyramp.Platform.Ui;

/// <summary>A rectangle drawn in a colour, or a texture or sprite tinted by it; optionally only partly filled.</summary>
public sealed class UiImage : UiGraphic, IFillable
{
    private static readonly Rect WholeTexture = new(0f, 0f, 1f, 1f);

    private float _fillAmount = 1f;

    /// <summary>Null draws a plain rectangle in <see cref="UiGraphic.Color"/>.</summary>
    public UiSprite? Sprite { get; set; }

    /// <summary>The sprite's texture; setting it shows the whole texture.</summary>
    public Texture2D? Texture
    {
        get => Sprite?.Texture;
        set => Sprite = value == null ? null : new UiSprite(value);
    }

    public UiFillMethod FillMethod { get; set; } = UiFillMethod.None;

    public UiFillOrigin FillOrigin { get; set; } = UiFillOrigin.Bottom;

    /// <summary>Which way a radial fill sweeps, as seen on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>0 shows nothing, 1 the whole image; ignored when <see cref="FillMethod"/> is None.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Draws the sprite at its own width-to-height ratio, as large as fits, placed by the pivot.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Shown instead of <see cref="Sprite"/> for a control's state (sprite swap).</summary>
    internal UiSprite? StateSprite { get; set; }

    /// <summary>The sprite drawn now.</summary>
    public UiSprite? ShownSprite => StateSprite ?? Sprite;

    internal override void Emit(UiDrawList list, float alpha)
    {
        var sprite = ShownSprite;
        var rect = UiRect.LaidOutRect;
        if (PreserveAspect && sprite != null)
        {
            rect = FitAspect(rect, sprite.Aspect, UiRect.Pivot);
        }

        Span<Quad> quads = stackalloc Quad[UiFill.MaxQuads];
        var count = UiFill.Quads(FillMethod, FillOrigin, FillClockwise, _fillAmount, quads);
        var uv = sprite?.Uv ?? WholeTexture;
        var color = Shade(Color, alpha);
        for (var i = 0; i < count; i++)
        {
            list.AddQuad(UiRect.LocalToScreen, quads[i].Into(rect), quads[i].Into(uv), color, sprite?.Texture);
        }
    }

    private static Rect FitAspect(Rect r, float aspect, System.Numerics.Vector2 pivot)
    {
        if (r.Height <= 0f || r.Width <= 0f)
        {
            return r;
        }

        if (r.Width / r.Height > aspect)
        {
            var width = r.Height * aspect;
            return r with { X = r.X + ((r.Width - width) * pivot.X), Width = width };
        }

        var height = r.Width / aspect;
        return r with { Y = r.Y + ((r.Height - height) * pivot.Y), Height = height };
    }
}
