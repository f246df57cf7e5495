using System.Numerics;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Ui;

/// <summary>
/// A string drawn in the element's rectangle. With <see cref="RichText"/> its size, colour and bold
/// tags style parts of it (see the tag rules on <see cref="Runs"/>); "\n" starts a new line. It is laid
/// out again only when the characters, a setting, the rectangle's size or the font metrics change.
/// The characters live in a buffer the text owns, so a text that changes every frame can be written
/// with <see cref="SetText"/> without making a string.
/// </summary>
public sealed class UiText : UiGraphic
{
    private readonly List<TextRun> _runs = new();
    private readonly TextLayout _layout = new();
    private RichTextParser? _parser;
    private char[] _chars = [];
    private int _length;
    private string? _string = string.Empty;
    private float _fontSize = 14f;
    private bool _bold;
    private UiTextAlignment _alignment = UiTextAlignment.UpperLeft;
    private UiHorizontalOverflow _horizontalOverflow = UiHorizontalOverflow.Wrap;
    private UiVerticalOverflow _verticalOverflow = UiVerticalOverflow.Truncate;
    private bool _richText = true;
    private float _lineSpacing = 1f;
    private bool _dirty = true;
    private Vector2 _laidOutSize;
    private int _metricsVersion = -1;

    /// <summary>The characters as a string, made on the first read after <see cref="SetText"/> changed them.</summary>
    public string Text
    {
        get => _string ??= new string(Chars);
        set
        {
            var text = value ?? string.Empty;
            SetText(text);
            _string = text;
        }
    }

    private ReadOnlySpan<char> Chars => _chars.AsSpan(0, _length);

    /// <summary>Em size in canvas units.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Change(ref _fontSize, Math.Max(0f, value));
    }

    public bool Bold
    {
        get => _bold;
        set => Change(ref _bold, value);
    }

    public UiTextAlignment Alignment
    {
        get => _alignment;
        set => Change(ref _alignment, value);
    }

    public UiHorizontalOverflow HorizontalOverflow
    {
        get => _horizontalOverflow;
        set => Change(ref _horizontalOverflow, value);
    }

    public UiVerticalOverflow VerticalOverflow
    {
        get => _verticalOverflow;
        set => Change(ref _verticalOverflow, value);
    }

    /// <summary>Tags style the text; off, every character shows as written.</summary>
    public bool RichText
    {
        get => _richText;
        set => Change(ref _richText, value);
    }

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing
    {
        get => _lineSpacing;
        set => Change(ref _lineSpacing, value);
    }

    /// <summary>
    /// The styled stretches of the string. Tags that open and close in order (&lt;b&gt;…&lt;/b&gt;,
    /// &lt;size=N&gt;…&lt;/size&gt;, &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt; or &lt;color=name&gt;
    /// …&lt;/color&gt;) style what is between them and do not show; anything else between angle
    /// brackets, unknown or never closed, is part of a run and shows as written.
    /// </summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            EnsureLaidOut();
            return _runs;
        }
    }

    /// <summary>Lines shown.</summary>
    public int LineCount
    {
        get
        {
            EnsureLaidOut();
            return _layout.LineCount;
        }
    }

    /// <summary>Width of the widest shown line and height of the shown lines, in canvas units.</summary>
    public Vector2 TextSize
    {
        get
        {
            EnsureLaidOut();
            return new Vector2(_layout.Width, _layout.Height);
        }
    }

    /// <summary>Copies <paramref name="text"/> in; the same characters again change nothing.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Chars))
        {
            return;
        }

        if (text.Length > _chars.Length)
        {
            _chars = new char[Math.Max(text.Length, _chars.Length * 2)];
        }

        text.CopyTo(_chars);
        _length = text.Length;
        _string = null;
        _dirty = true;
    }

    internal override void Emit(UiDrawList list, float alpha)
    {
        EnsureLaidOut();
        var rect = UiRect.LaidOutRect;
        ref readonly var toScreen = ref UiRect.LocalToScreen;
        var across = Vector2.TransformNormal(Vector2.UnitX, toScreen);
        var down = Vector2.TransformNormal(-Vector2.UnitY, toScreen);
        var segments = _layout.Segments;
        for (var i = 0; i < segments.Count; i++)
        {
            var segment = segments[i];
            var run = _runs[segment.Run];
            ref var c = ref list.Add(UiDrawKind.Text);
            c.Text = _chars.AsMemory(0, _length);
            c.TextStart = segment.Start;
            c.TextLength = segment.Length;
            c.FontSize = run.Size;
            c.Bold = run.Bold;
            c.Color = Shade(run.Color is { } tagged ? tagged.WithAlpha(tagged.A * Color.A) : Color, alpha);
            c.TextOrigin = Vector2.Transform(new Vector2(rect.XMin + segment.X, rect.YMax - segment.Top), toScreen);
            c.TextAcross = across;
            c.TextDown = down;
        }
    }

    private void EnsureLaidOut()
    {
        var size = UiRect.LaidOutRect.Size;
        if (!_dirty && size == _laidOutSize && _metricsVersion == UiFonts.Version)
        {
            return;
        }

        if (_richText)
        {
            (_parser ??= new RichTextParser()).Parse(Chars, _fontSize, _bold, _runs);
        }
        else
        {
            RichTextParser.Plain(Chars, _fontSize, _bold, _runs);
        }

        var box = TextBox.For(
            size.X,
            size.Y,
            _alignment,
            _horizontalOverflow == UiHorizontalOverflow.Wrap,
            _verticalOverflow == UiVerticalOverflow.Truncate,
            _lineSpacing);
        _layout.Build(Chars, _runs, UiFonts.Metrics, box);
        _laidOutSize = size;
        _metricsVersion = UiFonts.Version;
        _dirty = false;
    }

    private void Change<T>(ref T field, T value)
    {
        if (FieldChange.Set(ref field, value))
        {
            _dirty = true;
        }
    }
}
