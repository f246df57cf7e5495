using System.Numerics;
using Raylib = Raylib_cs.Raylib;
using RlFont = Raylib_cs.Font;
using RlTextureFilter = Raylib_cs.TextureFilter;

namespace Skyramp.Desktop.Ui;

/// <summary>One rasterisation of a typeface at one size: raylib's glyph atlas and a quick codepoint lookup.</summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    // Codepoints below this are looked up in an array; the rare ones above, in a dictionary.
    private const int DirectLookup = 0x250;

    private readonly int[] _direct = new int[DirectLookup];
    private readonly Dictionary<int, int> _far = new();
    private readonly int _fallback;
    private readonly bool _owned;
    private RlFont _font;

    private FontAtlas(RlFont font, bool owned)
    {
        _font = font;
        _owned = owned;
        Array.Fill(_direct, -1);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var codepoint = font.Glyphs[i].Value;
            if ((uint)codepoint < DirectLookup)
            {
                _direct[codepoint] = i;
            }
            else
            {
                _far[codepoint] = i;
            }
        }

        _fallback = Math.Max(0, Index('?'));
        if (owned)
        {
            // Sizes in between are scaled from the atlas; raylib's shared built-in font keeps its own filter.
            Raylib.SetTextureFilter(font.Texture, RlTextureFilter.Bilinear);
        }
    }

    /// <summary>The pixel height of raylib's line box this atlas was rasterised at.</summary>
    public int BaseSize => _font.BaseSize;

    public uint TextureId => _font.Texture.Id;

    public Vector2 TextureSize => new(_font.Texture.Width, _font.Texture.Height);

    public int Padding => _font.GlyphPadding;

    public static FontAtlas? Load(byte[] ttf, int size, int[] codepoints)
    {
        var font = Raylib.LoadFontFromMemory(".ttf", ttf, size, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            return null;
        }

        return new FontAtlas(font, owned: true);
    }

    /// <summary>raylib's own small pixel font: the plain look when no typeface could be loaded.</summary>
    public static FontAtlas BuiltIn() => new(Raylib.GetFontDefault(), owned: false);

    /// <summary>The glyph drawn for the codepoint; '?' (or the first glyph) for one the atlas lacks.</summary>
    public int Index(int codepoint)
    {
        if ((uint)codepoint < DirectLookup)
        {
            var i = _direct[codepoint];
            return i >= 0 ? i : _fallback;
        }

        return _far.TryGetValue(codepoint, out var far) ? far : _fallback;
    }

    /// <summary>Pixels the pen moves at the base size; raylib's built-in font stores none and spaces glyphs by their width.</summary>
    public float Advance(int index)
    {
        var glyph = _font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : _font.Recs[index].Width + Math.Max(1, BaseSize / 10);
    }

    /// <summary>The glyph's atlas rectangle (padding included) and its offset from the pen at the line box's top, in base-size pixels.</summary>
    public (Raylib_cs.Rectangle Source, Vector2 Offset) Glyph(int index)
    {
        var rec = _font.Recs[index];
        var glyph = _font.Glyphs[index];
        var p = Padding;
        return (new Raylib_cs.Rectangle(rec.X - p, rec.Y - p, rec.Width + (2 * p), rec.Height + (2 * p)), new Vector2(glyph.OffsetX - p, glyph.OffsetY - p));
    }

    public void Dispose()
    {
        if (_owned && _font.Texture.Id != 0)
        {
            Raylib.UnloadFont(_font);
        }

        _font = default;
    }
}
