using System.Numerics;
using Skyramp.Platform.Ui;

namespace Skyramp.Tests.Ui;

/// <summary>With the fallback metrics every character is half an em wide and lines are 1.2 em apart.</summary>
[Collection(SharedState.Name)]
public sealed class TextLayoutTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// A width of 52 holds ten characters, so "hello world" with eleven (55) breaks at the space,
    /// and the 16-letter word is split after its tenth letter. A height of 30 holds two lines (24)
    /// but not three (36), so truncating drops "again".
    /// </summary>
    [Theory]
    [InlineData("hello world again", 52f, 100f, UiHorizontalOverflow.Wrap, UiVerticalOverflow.Truncate, "hello|world|again")]
    [InlineData("hello world again", 52f, 30f, UiHorizontalOverflow.Wrap, UiVerticalOverflow.Truncate, "hello|world")]
    [InlineData("hello world again", 52f, 30f, UiHorizontalOverflow.Wrap, UiVerticalOverflow.Overflow, "hello|world|again")]
    [InlineData("hello world again", 52f, 100f, UiHorizontalOverflow.Overflow, UiVerticalOverflow.Truncate, "hello world again")]
    [InlineData("abcdefghijklmnop", 52f, 100f, UiHorizontalOverflow.Wrap, UiVerticalOverflow.Truncate, "abcdefghij|klmnop")]
    [InlineData("one\ntwo three", 200f, 100f, UiHorizontalOverflow.Wrap, UiVerticalOverflow.Truncate, "one|two three")]
    [InlineData("a\n\nb", 200f, 100f, UiHorizontalOverflow.Wrap, UiVerticalOverflow.Truncate, "a||b")]
    public void LinesBreakAtLineBreaksAndWordsAndDropWhenOutOfRoom(
        string text, float width, float height, UiHorizontalOverflow across, UiVerticalOverflow down, string expected)
    {
        var label = Label(text, 10f, width, height);
        label.HorizontalOverflow = across;
        label.VerticalOverflow = down;
        _rig.Frames();

        Assert.Equal(expected, Lines(label));
    }

    /// <summary>
    /// The free space is 75 across and 38 down: none of it goes before the text for upper left,
    /// half for the middle (37.5 and 19), all of it for lower right.
    /// </summary>
    [Theory]
    [InlineData(UiTextAlignment.UpperLeft, 0f, 0f)]
    [InlineData(UiTextAlignment.MiddleCenter, 37.5f, 19f)]
    [InlineData(UiTextAlignment.LowerRight, 75f, 38f)]
    public void AlignmentPlacesTheLinesInTheBox(UiTextAlignment alignment, float left, float top)
    {
        // "abcde" is 25 wide and 12 high in a 100 x 50 box whose top-left is at screen (0, 0).
        var label = Label("abcde", 10f, 100f, 50f);
        label.Alignment = alignment;
        _rig.Frames();

        var run = Assert.Single(TextCommands());
        Assert.Equal(new Vector2(left, top), run.TextOrigin);
    }

    [Fact]
    public void RunsOfDifferentSizesShareTheBaselineOfTheirLine()
    {
        var label = Label("a<size=20>B</size>", 10f, 200f, 100f);
        _rig.Frames();

        var runs = TextCommands();
        Assert.Equal(2, runs.Length);
        // The small run starts 9.5 lower than the big one so that their baselines meet. The big
        // run starts at x 5, after the one character of size 10.
        Assert.Equal(new Vector2(0f, 9.5f), runs[0].TextOrigin);
        Assert.Equal(new Vector2(5f, 0f), runs[1].TextOrigin);
        Assert.Equal(10f, runs[0].FontSize);
        Assert.Equal(20f, runs[1].FontSize);
        Assert.Equal(1, label.LineCount);
    }

    [Fact]
    public void ARunIsDrawnInTheTagColourFadedByTheTextAndItsGroups()
    {
        var label = Label("<color=#FF000080>x</color>y", 10f, 200f, 100f);
        label.Color = new Skyramp.Platform.Render.Color(0f, 0f, 1f, 0.5f);
        label.UiRect.Add<UiFadeGroup>().Alpha = 0.5f;
        _rig.Frames();

        var runs = TextCommands();
        // The tag replaces the label's red, green and blue, but its alpha is still multiplied by
        // the label's 0.5 and the group's 0.5. The untagged "y" keeps the label's blue at 0.5 ×
        // 0.5 = 0.25.
        Assert.Equal(new Skyramp.Platform.Render.Color(1f, 0f, 0f, (128f / 255f) * 0.25f), runs[0].Color);
        Assert.Equal(new Skyramp.Platform.Render.Color(0f, 0f, 1f, 0.25f), runs[1].Color);
    }

    [Fact]
    public void NewMetricsLayTheTextOutAgain()
    {
        var label = Label("abc def", 10f, 30f, 100f);
        _rig.Frames();
        // Seven characters of 5 need 35 and do not fit in 30. With the narrow metrics they need
        // 17.5 and fit on one line, though neither the text nor the box has changed.
        Assert.Equal(2, label.LineCount);

        UiFonts.Metrics = new NarrowMetrics();
        _rig.Frames();

        Assert.Equal(1, label.LineCount);
    }

    [Fact]
    public void CharactersSetFromABufferAreCopiedLaidOutAndReadBack()
    {
        var label = Label("hello world again", 10f, 52f, 100f);
        _rig.Frames();

        var buffer = "one\ntwo three".ToCharArray();
        // The buffer is overwritten before the next frame lays the text out, so the assertions
        // below hold only if SetText took a copy.
        label.SetText(buffer);
        // The caller's buffer is its own to reuse at once.
        buffer.AsSpan().Fill('x');
        _rig.Frames();
        Assert.Equal("one|two three", Lines(label));
        Assert.Equal("one\ntwo three", label.Text);

        // A shorter text must leave nothing of the longer one behind, and a later assignment to
        // Text must in turn replace what SetText stored.
        label.SetText("ab");
        _rig.Frames();
        Assert.Equal("ab", Lines(label));

        label.Text = "hello world again";
        _rig.Frames();
        Assert.Equal("hello|world|again", Lines(label));
    }

    private UiText Label(string text, float size, float width, float height)
    {
        // A bottom edge at 480 - height puts the top of the box at screen y 0, which is what lets
        // Lines expect line i at i × 12. This relies on the rig's default screen height.
        var rect = UiRig.Place(_rig.Root, "label", 0f, 480f - height, width, height);
        return rect.Add(new UiText { Text = text, FontSize = size });
    }

    private UiDrawCommand[] TextCommands() => _rig.Draw.Commands.ToArray().Where(c => c.Kind == UiDrawKind.Text).ToArray();

    /// <summary>The shown lines joined by "|", each line's segments in order.</summary>
    private string Lines(UiText label)
    {
        var lines = new SortedDictionary<float, string>();
        foreach (var c in TextCommands())
        {
            // Runs with the same y belong to one line and are joined in the order they are drawn.
            lines[c.TextOrigin.Y] = (lines.TryGetValue(c.TextOrigin.Y, out var s) ? s : string.Empty) + c.TextSpan.ToString();
        }

        // An empty line draws no command, so it is counted from the source text instead. "a\n\nb"
        // has three lines but commands only at y 0 and 24; the missing 12 becomes the empty part
        // of "a||b".
        Assert.Equal(label.LineCount, lines.Count + EmptyLines(label));
        return string.Join("|", Enumerable.Range(0, label.LineCount).Select(i => lines.TryGetValue(i * 12f, out var s) ? s.TrimEnd() : string.Empty));
    }

    private static int EmptyLines(UiText label) => label.Text.Split('\n').Count(l => l.Length == 0);

    /// <summary>
    /// Half the fallback's character width and a line height of one em, so that a text which
    /// wrapped before can fit.
    /// </summary>
    private sealed class NarrowMetrics : IFontMetrics
    {
        public float LineHeight(float fontSize) => fontSize;

        public float Ascent(float fontSize) => fontSize;

        public float Advance(int codepoint, float fontSize, bool bold) => fontSize * 0.25f;
    }
}
