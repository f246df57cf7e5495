namespace Skyramp.Platform.Ui;

/// <summary>The box a text is laid out in and how.</summary>
/// <param name="Horizontal">0 left, 1 centre, 2 right (<see cref="Middle"/>, <see cref="End"/>).</param>
/// <param name="Vertical">0 top, 1 middle, 2 bottom.</param>
internal readonly record struct TextBox(float Width, float Height, bool Wrap, bool Truncate, float LineSpacing, int Horizontal, int Vertical)
{
    public const int Start = 0;
    public const int Middle = 1;
    public const int End = 2;

    public static TextBox For(float width, float height, UiTextAlignment alignment, bool wrap, bool truncate, float lineSpacing)
    {
        var a = (int)alignment;
        return new TextBox(width, height, wrap, truncate, lineSpacing, a % 3, a / 3);
    }
}
