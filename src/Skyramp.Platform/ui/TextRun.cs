using Skyramp.Platform.Render;

namespace Skyramp.Platform.Ui;

/// <summary>A stretch of a text's string shown in one style.</summary>
/// <param name="Start">Index of its first character in the string.</param>
/// <param name="Length">Characters, tags that show literally included.</param>
/// <param name="Size">Em size in canvas units.</param>
/// <param name="Color">From a colour tag; null takes the text's own colour.</param>
/// <param name="Bold">Inside a bold tag, or the whole text is bold.</param>
public readonly record struct TextRun(int Start, int Length, float Size, Color? Color, bool Bold);
