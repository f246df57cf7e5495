using System.Numerics;
using PlatformColor = Skyramp.Platform.Render.Color;
using RlColor = Raylib_cs.Color;

namespace Skyramp.Desktop.Render;

/// <summary>From the platform's types to raylib's.</summary>
internal static class GpuConvert
{
    public static RlColor ToRaylib(PlatformColor c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>raylib keeps its matrices the other way round from System.Numerics' row vectors.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVectorMatrix) => Matrix4x4.Transpose(rowVectorMatrix);
}
