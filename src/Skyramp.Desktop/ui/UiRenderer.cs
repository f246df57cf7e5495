using System.Numerics;
using Skyramp.Desktop.Render;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;
using PlatformTexture = Skyramp.Platform.Render.Texture2D;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Skyramp.Desktop.Ui;

/// <summary>
/// Draws the UI over the 3D view: the retained tree with <see cref="Draw"/> after the scene, and the
/// immediate-mode commands of the GUI moment with <see cref="DrawImmediate"/> after it. Needs the
/// window open. Installs its font's metrics for the layout while it lives.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private const int EvictEveryFrames = 60;

    private readonly UiDrawList _list = new();
    private readonly TextureCache _textures = new();
    private readonly HashSet<PlatformTexture> _failed = new(ReferenceEqualityComparer.Instance);

    // The UI holds no textures between frames: what it has not drawn for a while can go.
    private readonly HashSet<PlatformTexture> _held = new();
    private readonly UiFontSet _fonts;
    private long _frame;
    private bool _clipping;

    public UiRenderer()
        : this(InterFont.DefaultPath)
    {
    }

    public UiRenderer(string fontAssemblyPath)
    {
        _fonts = new UiFontSet(InterFont.Load(fontAssemblyPath));
        UiFonts.Metrics = _fonts;
    }

    /// <summary>Lays out what changed and draws every live canvas of the engine.</summary>
    public void Draw(Engine engine)
    {
        _frame++;
        _list.Build(engine);
        Paint(_list.Commands);
        if (_frame % EvictEveryFrames == 0)
        {
            _textures.EvictUnused(_frame, _held);
        }
    }

    /// <summary>What behaviours drew in this frame's GUI moment; call after engine.DispatchGui().</summary>
    public void DrawImmediate() => Paint(UiImmediate.Commands);

    public void Dispose()
    {
        if (UiFonts.Metrics == _fonts)
        {
            UiFonts.Reset();
        }

        _fonts.Dispose();
        _textures.Dispose();
    }

    private void Paint(ReadOnlySpan<UiDrawCommand> commands)
    {
        if (commands.IsEmpty)
        {
            return;
        }

        // Mirrored or turned quads have either winding, and the UI lies over everything.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        foreach (ref readonly var command in commands)
        {
            switch (command.Kind)
            {
                case UiDrawKind.Quad:
                    UiQuadPainter.Quad(
                        TextureOf(command.Texture),
                        Render.GpuConvert.ToRaylib(command.Color),
                        command.P0,
                        command.P1,
                        command.P2,
                        command.P3,
                        command.Uv0,
                        command.Uv1,
                        command.Uv2,
                        command.Uv3);
                    break;
                case UiDrawKind.Text:
                    UiTextPainter.Draw(_fonts, command, Render.GpuConvert.ToRaylib(command.Color));
                    break;
                case UiDrawKind.Clip:
                    SetClip(command.Clip);
                    break;
            }
        }

        SetClip(null);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>The GPU copy, or the plain white texture (so the quad shows its colour) for none or one that failed to upload.</summary>
    private uint TextureOf(PlatformTexture? texture)
    {
        if (texture == null || _failed.Contains(texture))
        {
            return UiQuadPainter.WhiteTexture;
        }

        var gpu = _textures.TextureOf(texture, _frame);
        if (gpu.Id != 0)
        {
            return gpu.Id;
        }

        _failed.Add(texture);
        Log.Warning($"UI: texture '{texture.Name}' ({texture.Width}x{texture.Height}) could not be uploaded; drawn as a plain rectangle.");
        return UiQuadPainter.WhiteTexture;
    }

    private void SetClip(Rect? clip)
    {
        if (_clipping)
        {
            Raylib.EndScissorMode();
            _clipping = false;
        }

        if (clip is { } r)
        {
            var min = new Vector2(MathF.Floor(r.XMin), MathF.Floor(r.YMin));
            var max = new Vector2(MathF.Ceiling(r.XMax), MathF.Ceiling(r.YMax));
            Raylib.BeginScissorMode((int)min.X, (int)min.Y, (int)(max.X - min.X), (int)(max.Y - min.Y));
            _clipping = true;
        }
    }
}
