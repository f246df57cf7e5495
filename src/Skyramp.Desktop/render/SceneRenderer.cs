using System.Numerics;
using Skyramp.Desktop.Ui;
using Skyramp.Platform.Effects;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using RlMaterial = Raylib_cs.Material;
using RlTexture = Raylib_cs.Texture2D;

namespace Skyramp.Desktop.Render;

/// <summary>
/// Draws the live scene: sky, opaque meshes nearest first, transparent meshes farthest first,
/// the overlay text, then the engine's GUI moment. Moving bodies and the camera are drawn between
/// their last two physics poses (<see cref="StepPoses"/>). It only reads the scene.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // rlgl's names for the two faces glCullFace can drop.
    private const int CullFrontFaces = 0;
    private const int CullBackFaces = 1;

    private const int EvictEveryFrames = 60;

    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly LitShader _shader;
    private readonly UiRenderer _ui = new();
    private readonly Culling _culling = new();
    private readonly List<DrawItem> _opaque = new();
    private readonly List<DrawItem> _transparent = new();
    private readonly HashSet<Mesh> _meshesInUse = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Texture2D> _texturesInUse = new(ReferenceEqualityComparer.Instance);
    private readonly RlTexture _white;
    private RlMaterial _material;
    private long _frame;

    public SceneRenderer()
    {
        _material = Raylib.LoadMaterialDefault();
        _shader = new LitShader(_material.Shader);
        _material.Shader = _shader.Shader;
        _white = new RlTexture
        {
            Id = Rlgl.GetTextureIdDefault(),
            Width = 1,
            Height = 1,
            Mipmaps = 1,
            Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
        };
    }

    public void DrawFrame(Engine engine, int width, int height)
    {
        _frame++;
        var camera = Camera.MainOf(engine);
        var aspect = height > 0 ? (float)width / height : 1f;
        var view = camera != null ? ViewSetup.For(camera, aspect) : ViewSetup.Default(aspect);
        SkyPainter.Draw(view, width, height);
        Collect(engine, camera, view);
        DrawScene(engine, view);
        OverlayPainter.Draw();
        _ui.Draw(engine);

        // Behaviours record their immediate-mode drawing during the GUI moment; it goes on top.
        engine.DispatchGui();
        _ui.DrawImmediate();
        if (_frame % EvictEveryFrames == 0)
        {
            EvictUnused(engine);
        }
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _textures.Dispose();
        _ui.Dispose();
        _shader.Dispose();
        unsafe
        {
            // The shader and textures are owned elsewhere; only the map array is the material's own.
            Raylib.MemFree(_material.Maps);
        }
    }

    /// <summary>Frees what no live renderer holds any more (a scene that was left); culled things stay.</summary>
    private void EvictUnused(Engine engine)
    {
        _meshesInUse.Clear();
        _texturesInUse.Clear();
        var live = MeshRenderer.Live(engine);
        for (var i = 0; i < live.Count; i++)
        {
            var renderer = live[i];
            if (renderer.Mesh is { } mesh)
            {
                _meshesInUse.Add(mesh);
            }

            if (renderer.Material?.Texture is { } texture)
            {
                _texturesInUse.Add(texture);
            }
        }

        // A sprite stays while its emitter lives, though it draws nothing while the emitter is idle.
        var emitters = ParticleEmitter.Live(engine);
        for (var i = 0; i < emitters.Count; i++)
        {
            if (emitters[i].Sprite is { } sprite)
            {
                _texturesInUse.Add(sprite);
            }
        }

        _meshes.EvictUnused(_frame, _meshesInUse);
        _textures.EvictUnused(_frame, _texturesInUse);
    }

    private void Collect(Engine engine, Camera? camera, in CameraView view)
    {
        _opaque.Clear();
        _transparent.Clear();
        _culling.Prepare(camera, view);
        var live = MeshRenderer.Live(engine);
        for (var i = 0; i < live.Count; i++)
        {
            var renderer = live[i];
            if (!renderer.Visible || renderer.Mesh is not { } mesh || renderer.Material is not { } material || mesh.TriangleCount == 0)
            {
                continue;
            }

            var bounds = renderer.WorldBounds;
            if (!_culling.IsVisible(bounds, renderer.SceneObject.Layer))
            {
                continue;
            }

            var world = engine.StepPoses.DrawnWorldMatrix(renderer.Transform, renderer.WorldMatrix);
            var item = new DrawItem(mesh, material, ViewSetup.ModelToRender(world), Vector3.Distance(view.Eye, bounds.Center));
            (material.Transparent ? _transparent : _opaque).Add(item);
        }

        _opaque.Sort(DrawItem.NearestFirst);
        _transparent.Sort(DrawItem.FarthestFirst);
    }

    private void DrawScene(Engine engine, in CameraView view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(GpuConvert.ToRaylib(view.Projection));
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf(GpuConvert.ToRaylib(view.View));
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFrontFaces);
        SetFrameLighting(engine, view);

        // Opaque surfaces overwrite what is behind them: blending them would only cost the
        // rasteriser a read of every pixel.
        Rlgl.DisableColorBlend();
        foreach (var item in _opaque)
        {
            Draw(item);
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        foreach (var item in _transparent)
        {
            Draw(item);
        }

        Rlgl.DrawRenderBatchActive();
        EffectsPainter.Draw(engine, view, _textures, _frame);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(CullBackFaces);
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
    }

    private void SetFrameLighting(Engine engine, in CameraView view)
    {
        var sun = Light.SunOf(engine);
        var direction = sun != null ? ViewSetup.ToRender(Vector3.Normalize(sun.Direction)) : -Vector3.UnitY;
        var color = sun != null ? sun.Color.ToVector3() * sun.Intensity : Vector3.Zero;
        var fog = RenderSettings.FogEnabled ? new Vector2(RenderSettings.FogStart, RenderSettings.FogEnd) : Vector2.Zero;
        _shader.SetFrame(
            direction,
            color,
            RenderSettings.AmbientColor.ToVector3(),
            ViewSetup.ToRender(view.Eye),
            RenderSettings.FogColor.ToVector3(),
            fog);
    }

    private unsafe void Draw(in DrawItem item)
    {
        var material = item.Material;
        var parts = _meshes.PartsOf(item.Mesh, _frame);
        if (parts.Length == 0)
        {
            return;
        }

        _shader.SetSurface(material.Lit, material.DoubleSided, material.Transparent);
        var color = material.Transparent ? material.Color : material.Color.WithAlpha(1f);
        _material.Maps[0].Color = GpuConvert.ToRaylib(color);
        _material.Maps[0].Texture = material.Texture != null ? _textures.TextureOf(material.Texture, _frame) : _white;
        if (material.DoubleSided)
        {
            Rlgl.DisableBackfaceCulling();
        }

        // The drawing mirror already flips every object's winding; a negative scale (a right-hand
        // tire) flips it back, so that object culls the other face.
        var unmirrored = item.Model.GetDeterminant() > 0f;
        if (unmirrored)
        {
            Rlgl.SetCullFace(CullBackFaces);
        }

        var model = GpuConvert.ToRaylib(item.Model);
        foreach (var part in parts)
        {
            Raylib.DrawMesh(part, _material, model);
        }

        if (unmirrored)
        {
            Rlgl.SetCullFace(CullFrontFaces);
        }

        if (material.DoubleSided)
        {
            Rlgl.EnableBackfaceCulling();
        }
    }
}
