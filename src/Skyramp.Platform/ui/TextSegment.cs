namespace Skyramp.Platform.Ui;

/// <summary>Characters of one run on one line, placed in the text's box.</summary>
/// <param name="Start">Index of the first character in the string.</param>
/// <param name="Length">Characters in the string, spaces included.</param>
/// <param name="Run">Index of the run whose style it has.</param>
/// <param name="X">From the box's left edge to the segment's pen start.</param>
/// <param name="Top">From the box's top down to the top of the segment's line box.</param>
/// <param name="Line">Index of its line.</param>
internal readonly record struct TextSegment(int Start, int Length, int Run, float X, float Top, int Line);
