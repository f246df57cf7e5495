/*
 * Keeps a raylib texture for each platform texture drawn, reusing it until the pixel version,
 * filter or wrap changes. TextureOf goes through the base class's Get, which calls Create for an
 * unknown texture and Refresh when VersionOf gives a different hash. Both finish in ApplySampling,
 * so a change of sampling alone takes the same path as new pixels.
 */
using Skyramp.Platform.Render;
using Raylib = Raylib_cs.Raylib;
using RlFilter = Raylib_cs.TextureFilter;
using RlTexture = Raylib_cs.Texture2D;
using RlWrap = Raylib_cs.TextureWrap;

namespace Skyramp.Desktop.Render;

/// <summary>The scene's textures on the GPU; new pixels of the same size are updated in place.</summary>
internal sealed class TextureCache : GpuCache<Texture2D, RlTexture>
{
    public RlTexture TextureOf(Texture2D texture, long frame) => Get(texture, frame);

    // Sampling is part of what the GPU copy holds, so changing it counts as a change too.
    protected override int VersionOf(Texture2D texture) =>
        HashCode.Combine(texture.Version, texture.Filter, texture.Wrap);

    protected override unsafe RlTexture Create(Texture2D texture)
    {
        RlTexture gpu;
        // raylib reads the pixels through a raw pointer, so the array stays pinned during the
        // upload; the image only borrows it and must not be unloaded.
        fixed (byte* pixels = texture.Pixels)
        {
            gpu = Raylib.LoadTextureFromImage(new Raylib_cs.Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            });
        }

        ApplySampling(texture, ref gpu);
        return gpu;
    }

    protected override RlTexture Refresh(Texture2D texture, RlTexture stale)
    {
        // Overwrites the base mip level and keeps the texture's id; ApplySampling then rebuilds
        // the smaller levels if the filter is trilinear.
        Raylib.UpdateTexture(stale, texture.Pixels);
        ApplySampling(texture, ref stale);
        return stale;
    }

    protected override void Release(RlTexture gpu) => Raylib.UnloadTexture(gpu);

    private static void ApplySampling(Texture2D texture, ref RlTexture gpu)
    {
        // Mipmaps come before the filter, because raylib's trilinear filter needs them; ref
        // carries the new mipmap count back to the cached struct.
        if (texture.Filter == TextureFilter.Trilinear)
        {
            Raylib.GenTextureMipmaps(ref gpu);
        }

        Raylib.SetTextureFilter(gpu, texture.Filter switch
        {
            TextureFilter.Point => RlFilter.Point,
            TextureFilter.Trilinear => RlFilter.Trilinear,
            _ => RlFilter.Bilinear,
        });
        Raylib.SetTextureWrap(gpu, texture.Wrap == TextureWrap.Clamp ? RlWrap.Clamp : RlWrap.Repeat);
    }
}
