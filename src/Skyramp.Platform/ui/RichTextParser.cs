/*
 * Turns tagged text into runs in three passes over shared lists: FindTags collects what reads as a
 * valid tag, MatchTags flags the ones that pair up, and Parse walks the flagged tags and emits the
 * text between them. Runs index into the original string, so the characters of a matched tag are
 * simply covered by no run. The lists are refilled by each Parse, so one instance can't serve two
 * parses at the same time.
 */
using System.Globalization;
using Skyramp.Platform.Render;

namespace Skyramp.Platform.Ui;

/// <summary>
/// Splits a string into styled runs by its tags: &lt;b&gt;, &lt;size=N&gt; and &lt;color=#RRGGBB&gt;,
/// &lt;color=#RRGGBBAA&gt; or &lt;color=name&gt;, each closed by its &lt;/…&gt;. Tags that open and
/// close in order style the text between and are not shown; anything else between angle brackets,
/// an unknown tag or one never closed, shows as written. Reuses its buffers: parsing allocates nothing.
/// </summary>
internal sealed class RichTextParser
{
    /// <summary>
    /// Valid tags in text order; MatchTags relies on that order to pair them.
    /// </summary>
    private readonly List<Tag> _tags = new();
    /// <summary>
    /// Indexes into _tags of opening tags still waiting for a closing one, innermost last.
    /// </summary>
    private readonly List<int> _open = new();
    /// <summary>
    /// Styles to return to, one for each matched tag now open.
    /// </summary>
    private readonly List<TextRun> _styles = new();

    private enum TagKind
    {
        Bold,
        Size,
        Color,
    }

    /// <summary>The whole string as one run, tags and all.</summary>
    public static void Plain(ReadOnlySpan<char> text, float size, bool bold, List<TextRun> runs)
    {
        runs.Clear();
        if (text.Length > 0)
        {
            runs.Add(new TextRun(0, text.Length, size, null, bold));
        }
    }

    /// <summary>
    /// With "a&lt;b&gt;c&lt;/b&gt;" the tags span 1 to 4 and 5 to 9, giving a plain run at 0 and a
    /// bold one at 4, each one character long; the empty rest after the last tag adds no run.
    /// </summary>
    public void Parse(ReadOnlySpan<char> text, float size, bool bold, List<TextRun> runs)
    {
        runs.Clear();
        FindTags(text);
        MatchTags();
        _styles.Clear();
        var style = new TextRun(0, 0, size, null, bold);
        var position = 0;
        foreach (var tag in _tags)
        {
            // Position stays put, so the characters of an unmatched tag fall into the run around
            // it.
            if (!tag.Matched)
            {
                continue;
            }

            AddRun(runs, position, tag.Start - position, style);
            if (tag.Closing)
            {
                // Can't run empty: matched pairs nest, so the top entry is the style saved by this
                // tag's own opening.
                style = _styles[^1];
                _styles.RemoveAt(_styles.Count - 1);
            }
            else
            {
                _styles.Add(style);
                style = tag.Kind switch
                {
                    TagKind.Bold => style with { Bold = true },
                    TagKind.Size => style with { Size = tag.Size },
                    _ => style with { Color = tag.Color },
                };
            }

            position = tag.End;
        }

        AddRun(runs, position, text.Length - position, style);
    }

    private static void AddRun(List<TextRun> runs, int start, int length, TextRun style)
    {
        if (length > 0)
        {
            runs.Add(style with { Start = start, Length = length });
        }
    }

    /// <summary>
    /// Reads what stands between the brackets; Start, End and Matched are left for the callers to
    /// fill in. False means the text stays literal.
    /// </summary>
    private static bool TryRead(ReadOnlySpan<char> body, out Tag tag)
    {
        tag = default;
        var closing = body.Length > 0 && body[0] == '/';
        if (closing)
        {
            body = body[1..];
        }

        var equals = body.IndexOf('=');
        var name = equals < 0 ? body : body[..equals];
        var value = equals < 0 ? ReadOnlySpan<char>.Empty : Unquote(body[(equals + 1)..]);
        // A closing tag takes no value, so "</size=3>" is literal.
        if (closing && equals >= 0)
        {
            return false;
        }

        if (name.Equals("b", StringComparison.OrdinalIgnoreCase) && equals < 0)
        {
            tag = new Tag(TagKind.Bold, closing, 0f, default);
            return true;
        }

        if (name.Equals("size", StringComparison.OrdinalIgnoreCase))
        {
            if (closing)
            {
                tag = new Tag(TagKind.Size, true, 0f, default);
                return true;
            }

            // Zero, negative, NaN and infinite sizes are refused, which keeps them out of the
            // layout sums. The invariant culture makes the decimal sign a dot on every system.
            if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) && size > 0f && float.IsFinite(size))
            {
                tag = new Tag(TagKind.Size, false, size, default);
                return true;
            }

            return false;
        }

        if (name.Equals("color", StringComparison.OrdinalIgnoreCase))
        {
            if (closing)
            {
                tag = new Tag(TagKind.Color, true, 0f, default);
                return true;
            }

            if (RichTextColors.TryParse(value, out var color))
            {
                tag = new Tag(TagKind.Color, false, 0f, color);
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The length test keeps a lone quote from counting as both the opening and the closing one.
    /// </summary>
    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && value[0] == '"' && value[^1] == '"' ? value[1..^1] : value;

    private void FindTags(ReadOnlySpan<char> text)
    {
        _tags.Clear();
        var i = text.IndexOf('<');
        while (i >= 0)
        {
            var close = IndexFrom(text, '>', i + 1);
            if (close < 0)
            {
                return;
            }

            // "<a <b>": only the innermost bracket pair can be a tag.
            var inner = text[(i + 1)..close].LastIndexOf('<');
            if (inner >= 0)
            {
                // For "<a <b>" i is 0 and inner is 2, so the scan restarts at the bracket at 3 and
                // finds the same '>' again.
                i += 1 + inner;
                continue;
            }

            if (TryRead(text[(i + 1)..close], out var tag))
            {
                _tags.Add(tag with { Start = i, End = close + 1 });
            }

            i = IndexFrom(text, '<', close + 1);
        }
    }

    /// <summary>
    /// Start may equal the text length; the slice is then empty and the result -1. A hit is shifted
    /// back to an index in the whole text.
    /// </summary>
    private static int IndexFrom(ReadOnlySpan<char> text, char c, int start)
    {
        var found = text[start..].IndexOf(c);
        return found < 0 ? -1 : start + found;
    }

    /// <summary>Pairs each closing tag with the nearest open tag of its kind; open tags skipped over stay literal.</summary>
    private void MatchTags()
    {
        _open.Clear();
        for (var i = 0; i < _tags.Count; i++)
        {
            if (!_tags[i].Closing)
            {
                _open.Add(i);
                continue;
            }

            // In "<b><size=20>x</b>" the closing tag passes over the size tag to reach the bold
            // one. Both leave the open list, so a later "</size>" finds no partner and stays
            // literal too; this is what keeps matched pairs nested.
            for (var k = _open.Count - 1; k >= 0; k--)
            {
                var opening = _open[k];
                if (_tags[opening].Kind == _tags[i].Kind)
                {
                    // Tags are values, so the changed copy has to be stored back in the list.
                    _tags[opening] = _tags[opening] with { Matched = true };
                    _tags[i] = _tags[i] with { Matched = true };
                    _open.RemoveRange(k, _open.Count - k);
                    break;
                }
            }
        }
    }

    private readonly record struct Tag(TagKind Kind, bool Closing, float Size, Color Color)
    {
        public int Start { get; init; }

        public int End { get; init; }

        public bool Matched { get; init; }
    }
}
