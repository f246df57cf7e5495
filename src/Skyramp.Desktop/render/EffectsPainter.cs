/*
 * Builds particle and trail geometry on the CPU each frame and submits it through raylib's
 * immediate-mode batch. Draw derives one pair of camera axes shared by all particles, then walks
 * the live emitters and the live trails. Positions stay in game space until Corner or Quad
 * converts them with ViewSetup.ToRender, just before submission.
 */
using System.Numerics;
using Skyramp.Platform.Effects;
using Skyramp.Platform.Scene;
using DrawMode = Raylib_cs.DrawMode;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;
using RlTexture = Raylib_cs.Texture2D;
using PlatformColor = Skyramp.Platform.Render.Color;

namespace Skyramp.Desktop.Render;

/// <summary>
/// Particles as camera-facing quads (flat, or showing their emitter's sprite) and trails as
/// camera-facing ribbons, drawn after the transparent meshes with depth test on and depth writes
/// off, both faces shown.
/// </summary>
internal static class EffectsPainter
{
    /// <summary>
    /// Blending and depth state are not set here, so the caller must have them in place. Backface
    /// culling is on when this returns.
    /// </summary>
    public static void Draw(Engine engine, in CameraView view, TextureCache textures, long frame)
    {
        // A zero forward vector would normalize to NaN, so +Z stands in.
        var forward = view.Forward.LengthSquared() > 0f ? Vector3.Normalize(view.Forward) : Vector3.UnitZ;
        var right = Vector3.Cross(Vector3.UnitY, forward);
        // Looking straight up or down makes the cross product vanish, so X is used: with forward
        // (0, -1, 0), up then becomes (0, 0, 1).
        right = right.LengthSquared() > 1e-8f ? Vector3.Normalize(right) : Vector3.UnitX;
        var up = Vector3.Cross(forward, right);

        Rlgl.DisableBackfaceCulling();
        var emitters = ParticleEmitter.Live(engine);
        for (var i = 0; i < emitters.Count; i++)
        {
            var emitter = emitters[i];
            if (emitter.Sprite is { } sprite)
            {
                DrawSprites(emitter, textures.TextureOf(sprite, frame), right, up);
            }
            else
            {
                DrawParticles(emitter, right, up);
            }
        }

        var trails = TrailRenderer.Live(engine);
        for (var i = 0; i < trails.Count; i++)
        {
            DrawTrail(trails[i], view.Eye);
        }

        // The batch is drawn when flushed: flush while culling is still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawParticles(ParticleEmitter emitter, Vector3 right, Vector3 up)
    {
        foreach (ref readonly var particle in emitter.Particles)
        {
            // SizeAt gives the full edge length; the corners are offset from the centre by half of
            // it.
            var half = emitter.SizeAt(particle) * 0.5f;
            var r = right * half;
            var u = up * half;
            var p = particle.Position;
            var color = emitter.ColorAt(particle);
            Quad(p - r - u, p + r - u, p + r + u, p - r + u, color, color);
        }
    }

    private static void DrawSprites(ParticleEmitter emitter, RlTexture sprite, Vector3 right, Vector3 up)
    {
        // The texture is set once for the whole emitter, so its particles share one Begin/End
        // block.
        Rlgl.SetTexture(sprite.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var particle in emitter.Particles)
        {
            var half = emitter.SizeAt(particle) * 0.5f;
            var r = right * half;
            var u = up * half;
            var p = particle.Position;
            var color = GpuConvert.ToRaylib(emitter.ColorAt(particle));
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            Corner(p - r - u, 0f, 0f);
            Corner(p + r - u, 1f, 0f);
            Corner(p + r + u, 1f, 1f);
            Corner(p - r + u, 0f, 1f);
        }

        Rlgl.End();
        // Unbinds the sprite so that it does not carry over to later draws.
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 position, float u, float v)
    {
        // Texture coordinates go first because rlgl attaches the current ones to the vertex when
        // it is issued.
        var render = ViewSetup.ToRender(position);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(render.X, render.Y, render.Z);
    }

    private static void DrawTrail(TrailRenderer trail, Vector3 eye)
    {
        // The first point only seeds the previous values; each later one adds a segment, so n
        // points give at most n - 1 quads.
        var havePrevious = false;
        Vector3 previous = default;
        var previousColor = default(PlatformColor);
        var previousHalf = 0f;
        foreach (var point in trail.Points)
        {
            var age = trail.AgeFraction(point);
            var color = PlatformColor.Lerp(trail.StartColor, trail.EndColor, age);
            // Width runs linearly with age: from 0.4 to 0 at age 0.25 it is 0.3, so half is 0.15.
            var half = (trail.StartWidth + ((trail.EndWidth - trail.StartWidth) * age)) * 0.5f;
            if (havePrevious)
            {
                // Perpendicular to both the segment and the line to the eye, which turns the
                // ribbon's flat side towards the camera.
                var side = Vector3.Cross(point.Position - previous, eye - point.Position);
                // Coincident points, or a segment aimed at the eye, give no usable side and are
                // skipped; the point still becomes the start of the next segment.
                if (side.LengthSquared() > 1e-10f)
                {
                    side = Vector3.Normalize(side);
                    Quad(previous - (side * previousHalf), previous + (side * previousHalf), point.Position + (side * half), point.Position - (side * half), previousColor, color);
                }
            }

            previous = point.Position;
            previousColor = color;
            previousHalf = half;
            havePrevious = true;
        }
    }

    /// <summary>
    /// The quad a-b-c-d in game space as two triangles, the first coloured <paramref name="first"/>
    /// and the second <paramref name="second"/> (a trail fades along its length).
    /// </summary>
    private static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, PlatformColor first, PlatformColor second)
    {
        // Both triangles share the a-c diagonal, so these two corners are converted once.
        var ra = ViewSetup.ToRender(a);
        var rc = ViewSetup.ToRender(c);
        Raylib.DrawTriangle3D(ra, ViewSetup.ToRender(b), rc, GpuConvert.ToRaylib(first));
        Raylib.DrawTriangle3D(ra, rc, ViewSetup.ToRender(d), GpuConvert.ToRaylib(second));
    }
}
