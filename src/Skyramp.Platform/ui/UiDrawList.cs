using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Ui;

/// <summary>
/// The frame's UI as a flat list of draw commands, bottom first. The list keeps its storage
/// between frames, so rebuilding a steady screen allocates nothing.
/// </summary>
public sealed class UiDrawList
{
    private UiDrawCommand[] _items = new UiDrawCommand[64];
    private int _count;

    public ReadOnlySpan<UiDrawCommand> Commands => _items.AsSpan(0, _count);

    public int Count => _count;

    /// <summary>Lays out what changed and lists every live canvas of the engine, lowest sort order first.</summary>
    public void Build(Engine engine)
    {
        Clear();
        var canvases = UiWorld.Of(engine).OrderedCanvases();
        for (var i = 0; i < canvases.Count; i++)
        {
            canvases[i].Refresh();
            canvases[i].Emit(this);
        }
    }

    public void Clear()
    {
        // Drops the references to textures and strings along with the commands.
        Array.Clear(_items, 0, _count);
        _count = 0;
    }

    /// <summary>A quad given in an element's space and taken to the screen by <paramref name="toScreen"/>.</summary>
    internal void AddQuad(in Matrix3x2 toScreen, in Quad corners, in Quad uvs, Color color, Texture2D? texture)
    {
        // An invisible image (a panel that only catches taps) would still cost a blend of every pixel it covers.
        if (color.A <= 0f)
        {
            return;
        }

        ref var c = ref Add(UiDrawKind.Quad);
        c.P0 = Vector2.Transform(corners.A, toScreen);
        c.P1 = Vector2.Transform(corners.B, toScreen);
        c.P2 = Vector2.Transform(corners.C, toScreen);
        c.P3 = Vector2.Transform(corners.D, toScreen);
        c.Uv0 = uvs.A;
        c.Uv1 = uvs.B;
        c.Uv2 = uvs.C;
        c.Uv3 = uvs.D;
        c.Color = color;
        c.Texture = texture;
    }

    internal void AddClip(Rect? clip) => Add(UiDrawKind.Clip).Clip = clip;

    internal ref UiDrawCommand Add(UiDrawKind kind)
    {
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        ref var c = ref _items[_count++];
        c = default;
        c.Kind = kind;
        return ref c;
    }
}
