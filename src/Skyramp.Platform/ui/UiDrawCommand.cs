using System.Numerics;
using Skyramp.Platform.Render;

namespace Skyramp.Platform.Ui;

/// <summary>
/// One thing to draw, in screen pixels with the origin at the top-left. A quad has four corners
/// (top-left, top-right, bottom-right, bottom-left of the element before rotation) with texture
/// coordinates where v = 0 is the texture's row 0; a text run has the top-left of its line box and
/// the screen vectors of one text unit along the line and down it.
/// </summary>
public struct UiDrawCommand
{
    public UiDrawKind Kind;

    /// <summary>Null draws the colour alone.</summary>
    public Texture2D? Texture;

    /// <summary>Straight (not premultiplied) alpha.</summary>
    public Color Color;

    public Vector2 P0;
    public Vector2 P1;
    public Vector2 P2;
    public Vector2 P3;
    public Vector2 Uv0;
    public Vector2 Uv1;
    public Vector2 Uv2;
    public Vector2 Uv3;

    /// <summary>The text's characters; a run shows [<see cref="TextStart"/>, + <see cref="TextLength"/>) of them.</summary>
    public ReadOnlyMemory<char> Text;
    public int TextStart;
    public int TextLength;

    /// <summary>Em size in text units; times the length of <see cref="TextDown"/> it is the size in pixels.</summary>
    public float FontSize;

    public bool Bold;

    /// <summary>Top-left of the run's line box.</summary>
    public Vector2 TextOrigin;

    /// <summary>Screen pixels per text unit along the line.</summary>
    public Vector2 TextAcross;

    /// <summary>Screen pixels per text unit down the line.</summary>
    public Vector2 TextDown;

    /// <summary>For <see cref="UiDrawKind.Clip"/>: the screen rectangle, or null to stop clipping.</summary>
    public Rect? Clip;

    public readonly ReadOnlySpan<char> TextSpan => Text.Span.Slice(TextStart, TextLength);
}
