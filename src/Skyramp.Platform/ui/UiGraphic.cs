using Skyramp.Platform.Render;
using Skyramp.Platform.Tween;

namespace Skyramp.Platform.Ui;

/// <summary>Something drawn in an element's rectangle: an image or a text. Pointers hit it when it is a raycast target.</summary>
public abstract class UiGraphic : UiElement, IFadeable
{
    /// <summary>The tint: multiplies the texture, or is the colour of a plain rectangle or a text.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Pointers stop at it (and may deliver events to it and its parents).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour's alpha, so fade tweens drive a single graphic.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(Math.Clamp(value, 0f, 1f));
    }

    /// <summary>Set by a control (button, toggle, slider) for its state: hover, pressed, disabled.</summary>
    internal Color StateTint { get; set; } = Color.White;

    /// <summary>Adds the graphic's draw commands; <paramref name="alpha"/> is what its fade groups leave.</summary>
    internal abstract void Emit(UiDrawList list, float alpha);

    /// <summary>A colour of this graphic as drawn: tinted by the control's state and faded.</summary>
    protected Color Shade(Color color, float alpha)
    {
        var c = color * StateTint;
        return c.WithAlpha(c.A * alpha);
    }
}
