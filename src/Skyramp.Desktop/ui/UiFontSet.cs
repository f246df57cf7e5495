using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Ui;

namespace Skyramp.Desktop.Ui;

/// <summary>
/// The UI's typeface rasterised at a few sizes per weight, loaded when first needed, so text of any
/// size is drawn from an atlas at most twice its size on screen. Layout metrics come from the
/// largest size, and drawing advances by the same metrics, so text lands where the layout put it.
/// </summary>
internal sealed class UiFontSet : IFontMetrics, IDisposable
{
    private static readonly int[] Sizes = { 16, 32, 64, 128 };

    private readonly InterFont? _source;
    private readonly FontAtlas?[][] _atlases = { new FontAtlas?[Sizes.Length], new FontAtlas?[Sizes.Length] };
    private readonly bool[][] _tried = { new bool[Sizes.Length], new bool[Sizes.Length] };
    private readonly FontAtlas? _builtIn;
    private readonly float _lineBoxPerEm;
    private readonly float _ascentPerEm;
    private readonly float _metricsSize;

    public UiFontSet(InterFont? source)
    {
        _source = source;
        if (source != null && Atlas(bold: false, Sizes.Length - 1) != null)
        {
            _lineBoxPerEm = source.Metrics.LineBoxPerEm;
            _ascentPerEm = source.Metrics.AscentPerEm;
            _metricsSize = Sizes[^1];
            return;
        }

        if (source != null)
        {
            Log.Warning("UI font: raylib could not rasterise Inter; text uses the plain built-in font.");
            _source = null;
        }

        _builtIn = FontAtlas.BuiltIn();
        _lineBoxPerEm = 1f;
        _ascentPerEm = 0.8f;
        _metricsSize = _builtIn.BaseSize;
    }

    /// <summary>Printable ASCII, Latin-1 and Latin Extended-A, and common typographic marks.</summary>
    private static int[] Codepoints { get; } = Enumerable.Range(32, 95)
        .Concat(Enumerable.Range(0xA0, 0x180 - 0xA0))
        .Concat(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122 })
        .ToArray();

    public float LineHeight(float fontSize) => fontSize * _lineBoxPerEm;

    public float Ascent(float fontSize) => fontSize * _ascentPerEm;

    public float Advance(int codepoint, float fontSize, bool bold)
    {
        if (codepoint < ' ')
        {
            return 0f;
        }

        var atlas = MetricsAtlas(bold);
        return atlas.Advance(atlas.Index(codepoint)) * PixelSize(fontSize) / _metricsSize;
    }

    /// <summary>raylib's size (its line box height) for text of this em size.</summary>
    public float PixelSize(float fontSize) => fontSize * _lineBoxPerEm;

    /// <summary>The atlas to draw text of <paramref name="pixelSize"/> screen pixels from.</summary>
    public FontAtlas For(float pixelSize, bool bold)
    {
        if (_builtIn != null)
        {
            return _builtIn;
        }

        var slot = Sizes.Length - 1;
        for (var i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] >= pixelSize)
            {
                slot = i;
                break;
            }
        }

        return Atlas(bold, slot) ?? MetricsAtlas(bold);
    }

    public void Dispose()
    {
        foreach (var weight in _atlases)
        {
            for (var i = 0; i < weight.Length; i++)
            {
                weight[i]?.Dispose();
                weight[i] = null;
            }
        }
    }

    private FontAtlas MetricsAtlas(bool bold) =>
        _builtIn ?? Atlas(bold, Sizes.Length - 1) ?? Atlas(bold: false, Sizes.Length - 1)!;

    private FontAtlas? Atlas(bool bold, int slot)
    {
        var weight = bold ? 1 : 0;
        if (!_tried[weight][slot] && _source != null)
        {
            // Tried once: a size raylib cannot rasterise falls back to the metrics size from then on.
            _tried[weight][slot] = true;
            _atlases[weight][slot] = FontAtlas.Load(bold ? _source.Bold : _source.Regular, Sizes[slot], Codepoints);
        }

        return _atlases[weight][slot];
    }
}
