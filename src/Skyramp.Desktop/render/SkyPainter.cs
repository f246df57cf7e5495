using System.Numerics;
using Skyramp.Platform.Render;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Skyramp.Desktop.Render;

/// <summary>The sky behind everything: a gradient from the top of the picture down to the horizon, horizon colour below.</summary>
internal static class SkyPainter
{
    public static void Draw(in CameraView view, int width, int height)
    {
        var horizonY = HorizonY(view, height);
        var top = GpuConvert.ToRaylib(RenderSettings.SkyTopColor);
        var horizon = GpuConvert.ToRaylib(RenderSettings.SkyHorizonColor);
        Raylib.ClearBackground(horizon);
        if (horizonY > 0)
        {
            // The sky is opaque: unblended, the rasteriser only writes its pixels.
            Rlgl.DisableColorBlend();
            Raylib.DrawRectangleGradientV(0, 0, width, horizonY, top, horizon);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    /// <summary>The picture row the horizon crosses, clamped to the picture; looking straight down or up it leaves the screen.</summary>
    public static int HorizonY(in CameraView view, int height)
    {
        var level = new Vector3(view.Forward.X, 0f, view.Forward.Z);
        if (level.LengthSquared() < 1e-8f)
        {
            return view.Forward.Y > 0f ? height : 0;
        }

        var far = view.Eye + (Vector3.Normalize(level) * view.Far * 0.5f);
        var clip = view.ToClip(far);
        if (clip.W <= 1e-6f)
        {
            return view.Forward.Y > 0f ? height : 0;
        }

        var ndcY = clip.Y / clip.W;
        return (int)Math.Clamp(MathF.Round((1f - ndcY) * 0.5f * height), 0f, height);
    }
}
