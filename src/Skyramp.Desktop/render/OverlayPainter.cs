using Skyramp.Platform.Render;
using Raylib = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Skyramp.Desktop.Render;

/// <summary>The overlay's lines at the top left, with a shadow so they read on sky and ground alike.</summary>
internal static class OverlayPainter
{
    private const int Margin = 10;
    private const int FontSize = 20;
    private const int LineHeight = 24;

    private static readonly RlColor Shadow = new(0, 0, 0, 160);

    public static void Draw()
    {
        var y = Margin;
        foreach (var line in Overlay.Lines)
        {
            Raylib.DrawText(line.Value, Margin + 1, y + 1, FontSize, Shadow);
            Raylib.DrawText(line.Value, Margin, y, FontSize, RlColor.White);
            y += LineHeight;
        }
    }
}
