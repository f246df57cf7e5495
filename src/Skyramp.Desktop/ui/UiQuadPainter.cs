/*
 * Each call sends one four-cornered quad to raylib's render batch, where it waits with its texture
 * and colour until the batch is flushed.
 */
using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Skyramp.Desktop.Ui;

/// <summary>Quads with any corners and texture coordinates, through raylib's batched immediate mode.</summary>
internal static class UiQuadPainter
{
    public static uint WhiteTexture => Rlgl.GetTextureIdDefault();

    public static void Quad(uint texture, RlColor color, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3)
    {
        // Makes room for four more vertices before the quad starts, flushing a full batch.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Each texture coordinate precedes its vertex, because Vertex2f stores the current one.
        Rlgl.TexCoord2f(uv0.X, uv0.Y);
        Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(uv3.X, uv3.Y);
        Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.TexCoord2f(uv2.X, uv2.Y);
        Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(uv1.X, uv1.Y);
        Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.End();
    }
}
