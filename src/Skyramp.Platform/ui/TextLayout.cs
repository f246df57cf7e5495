/*
 * Lays text out in three steps that must run in order, each reading what the one before left in
 * the shared lists. BreakLines turns characters into glyphs with a pen position and cuts them into
 * lines, MeasureLines sizes the lines and decides how many are shown, and PlaceSegments aligns
 * them and joins neighbouring glyphs into segments. Results stay in Segments, LineCount, Width and
 * Height until the next Build overwrites them.
 */
using System.Text;

namespace Skyramp.Platform.Ui;

/// <summary>
/// Breaks styled runs into lines and places them in a box (x right, y down from its top-left):
/// line breaks in the string, word wrapping, alignment and dropped lines. Keeps its buffers, so
/// laying out a changed text allocates nothing.
/// </summary>
internal sealed class TextLayout
{
    private readonly List<Glyph> _glyphs = new();
    private readonly List<Line> _lines = new();
    private readonly List<TextSegment> _segments = new();

    /// <summary>
    /// The live buffer, not a copy: the next Build clears and refills it.
    /// </summary>
    public List<TextSegment> Segments => _segments;

    /// <summary>Lines shown (after any dropped for height).</summary>
    public int LineCount { get; private set; }

    /// <summary>Widest shown line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of the shown lines.</summary>
    public float Height { get; private set; }

    public void Build(ReadOnlySpan<char> text, IReadOnlyList<TextRun> runs, IFontMetrics metrics, in TextBox box)
    {
        _glyphs.Clear();
        _lines.Clear();
        _segments.Clear();
        BreakLines(text, runs, metrics, box);
        MeasureLines(runs, metrics, box);
        PlaceSegments(runs, metrics, box);
    }

    private static bool IsSpace(int codepoint) => codepoint == ' ';

    private void BreakLines(ReadOnlySpan<char> text, IReadOnlyList<TextRun> runs, IFontMetrics metrics, in TextBox box)
    {
        var lineStart = 0;
        // Glyph index of the latest space on the current line, or -1 when there is none to break
        // at.
        var lastSpace = -1;
        var x = 0f;
        var lastRun = runs.Count > 0 ? 0 : -1;
        for (var r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            lastRun = r;
            var end = run.Start + run.Length;
            for (var i = run.Start; i < end;)
            {
                // A surrogate pair becomes one glyph of length 2. Broken UTF-16 still consumes a
                // character, so the loop moves on.
                Rune.DecodeFromUtf16(text[i..end], out var rune, out var used);
                var codepoint = rune.Value;
                if (codepoint == '\n')
                {
                    // The newline gets no glyph; the run is noted so that an empty line can still
                    // take a height from it.
                    _lines.Add(new Line(lineStart, _glyphs.Count, r));
                    lineStart = _glyphs.Count;
                    lastSpace = -1;
                    x = 0f;
                    i += used;
                    continue;
                }

                var advance = metrics.Advance(codepoint, run.Size, run.Bold);
                // Spaces never start a new line but may hang over the edge. Requiring a glyph on
                // the line lets a character wider than the box stand alone instead of leaving an
                // empty line before it.
                if (box.Wrap && !IsSpace(codepoint) && x + advance > box.Width && _glyphs.Count > lineStart)
                {
                    // Break after the last space when there is one on the line, else before this character.
                    var next = lastSpace >= lineStart ? lastSpace + 1 : _glyphs.Count;
                    // The space broken at belongs to neither line. With width 30 and advances of
                    // 5, "abcd efg" breaks at f: the line keeps glyphs 0 to 3, e moves to x 0 and
                    // f follows at 5.
                    _lines.Add(new Line(lineStart, lastSpace >= lineStart ? lastSpace : _glyphs.Count, r));
                    lineStart = next;
                    lastSpace = -1;
                    x = Reflow(lineStart);
                }

                if (IsSpace(codepoint))
                {
                    lastSpace = _glyphs.Count;
                }

                _glyphs.Add(new Glyph(i, used, r, x, advance, IsSpace(codepoint)));
                x += advance;
                i += used;
            }
        }

        // Closes the last line, so empty text still has one line and a trailing newline adds an
        // empty one.
        _lines.Add(new Line(lineStart, _glyphs.Count, Math.Max(lastRun, 0)));
    }

    /// <summary>Moves the glyphs from <paramref name="start"/> on to the start of a new line; returns the pen position after them.</summary>
    private float Reflow(int start)
    {
        var x = 0f;
        for (var g = start; g < _glyphs.Count; g++)
        {
            _glyphs[g] = _glyphs[g] with { X = x };
            x += _glyphs[g].Advance;
        }

        return x;
    }

    private void MeasureLines(IReadOnlyList<TextRun> runs, IFontMetrics metrics, in TextBox box)
    {
        var top = 0f;
        Width = 0f;
        LineCount = 0;
        for (var l = 0; l < _lines.Count; l++)
        {
            var line = _lines[l];
            var size = 0f;
            var width = 0f;
            for (var g = line.Start; g < line.End; g++)
            {
                var glyph = _glyphs[g];
                size = Math.Max(size, runs[glyph.Run].Size);
                // Trailing spaces don't count towards the width, so they don't shift centred or
                // right-aligned lines.
                if (!glyph.IsSpace)
                {
                    width = glyph.X + glyph.Advance;
                }
            }

            // No glyph gave a size, so the run the line broke in does; without runs the size is 0.
            if (size <= 0f)
            {
                size = runs.Count > 0 ? runs[line.BreakRun].Size : 0f;
            }

            var height = metrics.LineHeight(size) * box.LineSpacing;
            // The small tolerance keeps rounding from dropping a line that just fits. The first
            // line too tall ends the loop, so even the first can be dropped, leaving LineCount at
            // 0.
            if (box.Truncate && top + height > box.Height + 0.01f)
            {
                break;
            }

            _lines[l] = line with { Top = top, Width = width, Ascent = metrics.Ascent(size) };
            top += height;
            Width = Math.Max(Width, width);
            LineCount++;
        }

        Height = top;
    }

    private void PlaceSegments(IReadOnlyList<TextRun> runs, IFontMetrics metrics, in TextBox box)
    {
        // Negative when untruncated text is taller than the box: middle then overflows both ways,
        // bottom upwards.
        var blockTop = box.Vertical switch
        {
            TextBox.Middle => (box.Height - Height) * 0.5f,
            TextBox.End => box.Height - Height,
            _ => 0f,
        };
        // Stops at LineCount because dropped lines were never given a top, width or ascent.
        for (var l = 0; l < LineCount; l++)
        {
            var line = _lines[l];
            var left = box.Horizontal switch
            {
                TextBox.Middle => (box.Width - line.Width) * 0.5f,
                TextBox.End => box.Width - line.Width,
                _ => 0f,
            };
            for (var g = line.Start; g < line.End;)
            {
                var first = _glyphs[g];
                var end = first.Index + first.Length;
                var next = g + 1;
                // Joins glyphs only while they share a run and touch in the string, so that a
                // start and a length describe the segment.
                while (next < line.End && _glyphs[next].Run == first.Run && _glyphs[next].Index == end)
                {
                    end += _glyphs[next].Length;
                    next++;
                }

                var run = runs[first.Run];
                // Puts mixed sizes on one baseline: with ascents of 19 and 9.5 on a line, the
                // smaller text starts 9.5 lower.
                var top = blockTop + line.Top + line.Ascent - metrics.Ascent(run.Size);
                _segments.Add(new TextSegment(first.Index, end - first.Index, first.Run, left + first.X, top, l));
                g = next;
            }
        }
    }

    private readonly record struct Glyph(int Index, int Length, int Run, float X, float Advance, bool IsSpace);

    /// <summary>Glyphs [Start, End) of the line; the run it broke in sizes an empty line.</summary>
    private readonly record struct Line(int Start, int End, int BreakRun)
    {
        public float Top { get; init; }

        public float Width { get; init; }

        public float Ascent { get; init; }
    }
}
