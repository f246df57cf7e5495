/*
 * Feeds tagged strings to a UiText and checks the styled runs it splits them into. Describe turns
 * the runs into one string, a bracket per run with its text, its size, its colour if it has one
 * and a "b" if bold, and that string is compared with the expected one. No frame is run: Runs is
 * read straight after the label is made.
 */
using System.Text;
using Skyramp.Platform.Ui;

namespace Skyramp.Tests.Ui;

/// <summary>
/// Tests in one xunit collection do not run in parallel with each other, which matters because
/// UiRig resets static state when it is made and when it is disposed.
/// </summary>
[Collection(SharedState.Name)]
public sealed class RichTextTests : IDisposable
{
    private readonly UiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// In these cases a tag takes effect only when its value is valid and its closing tag follows.
    /// In the row with red and an unclosed b, the colour applies while "&lt;b&gt;" stays as text.
    /// </summary>
    [Theory]
    [InlineData("plain", "[plain 30]")]
    [InlineData("0\n<size=50>KM/H</size>", "[0\n 30][KM/H 50]")]
    [InlineData("<size=30>TIME</size>\n\n01:05:500", "[TIME 30][\n\n01:05:500 30]")]
    [InlineData("<color=#FF0000>red</color>, <color=#00FF0080>half</color>", "[red 30 FF0000FF][,  30][half 30 00FF0080]")]
    [InlineData("<color=yellow>named</color>", "[named 30 FFFF00FF]")]
    [InlineData("<b>bold</b> not", "[bold 30 b][ not 30]")]
    [InlineData("<size=40><color=blue>A</color>B</size>C", "[A 40 0000FFFF][B 40][C 30]")]
    [InlineData("a <i>b</i>", "[a <i>b</i> 30]")]
    [InlineData("<size=20>never closed", "[<size=20>never closed 30]")]
    [InlineData("stray </size> closing", "[stray </size> closing 30]")]
    [InlineData("<size=big>x</size>", "[<size=big>x</size> 30]")]
    [InlineData("<color=#12345>x</color>", "[<color=#12345>x</color> 30]")]
    [InlineData("<color=nosuch>x</color>", "[<color=nosuch>x</color> 30]")]
    [InlineData("1 < 2 > 0", "[1 < 2 > 0 30]")]
    [InlineData("<color=red><b>x</color>", "[<b>x 30 FF0000FF]")]
    [InlineData("<<b>x</b>", "[< 30][x 30 b]")]
    public void TagsBecomeStyledRunsAndAnythingElseShowsAsWritten(string text, string expected)
    {
        var label = _rig.Root.AddChild("label").Add(new UiText { Text = text, FontSize = 30f });

        Assert.Equal(expected, Describe(text, label.Runs));
    }

    [Fact]
    public void WithRichTextOffTagsShowAsWritten()
    {
        var label = _rig.Root.AddChild("label").Add(new UiText { Text = "<b>x</b>", FontSize = 30f, RichText = false });

        Assert.Equal("[<b>x</b> 30]", Describe(label.Text, label.Runs));
    }

    private static string Describe(string text, IReadOnlyList<TextRun> runs)
    {
        var s = new StringBuilder();
        foreach (var run in runs)
        {
            // Start and Length index the source text, tags included, so a wrong offset shows up
            // here as stray tag characters.
            s.Append('[').Append(text, run.Start, run.Length).Append(' ').Append(run.Size);
            if (run.Color is { } c)
            {
                s.Append($" {c.R8:X2}{c.G8:X2}{c.B8:X2}{c.A8:X2}");
            }

            if (run.Bold)
            {
                s.Append(" b");
            }

            s.Append(']');
        }

        return s.ToString();
    }
}
