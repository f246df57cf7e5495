using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Ui;

/// <summary>
/// Immediate-mode drawing from a behaviour's GUI moment, over the retained UI: rectangles in screen
/// pixels (origin top-left), optionally rotated about a pivot. The commands last for the frame they
/// were given in; the renderer draws them after the GUI moment.
/// </summary>
public static class UiImmediate
{
    private static readonly UiDrawList Recorded = new();
    private static long _frame = -1;

    /// <summary>This frame's commands, in the order given.</summary>
    public static ReadOnlySpan<UiDrawCommand> Commands => _frame == CurrentFrame() ? Recorded.Commands : ReadOnlySpan<UiDrawCommand>.Empty;

    public static void DrawRect(Rect screen, Color color) => DrawTexture(screen, null, color, 0f, screen.Center);

    /// <summary>A rectangle turned <paramref name="degrees"/> clockwise (as seen) about the screen point <paramref name="pivot"/>.</summary>
    public static void DrawRect(Rect screen, Color color, float degrees, Vector2 pivot) => DrawTexture(screen, null, color, degrees, pivot);

    public static void DrawTexture(Rect screen, Texture2D? texture, Color tint) => DrawTexture(screen, texture, tint, 0f, screen.Center);

    /// <summary>The whole texture in the rectangle, turned <paramref name="degrees"/> clockwise (as seen) about the screen point <paramref name="pivot"/>.</summary>
    public static void DrawTexture(Rect screen, Texture2D? texture, Color tint, float degrees, Vector2 pivot)
    {
        var frame = CurrentFrame();
        if (frame != _frame)
        {
            Recorded.Clear();
            _frame = frame;
        }

        // Screen y grows downwards, so a positive angle in this space turns clockwise as seen.
        var toScreen = Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f), pivot);
        var corners = new Quad(
            new(screen.XMin, screen.YMin),
            new(screen.XMax, screen.YMin),
            new(screen.XMax, screen.YMax),
            new(screen.XMin, screen.YMax));
        var uvs = new Quad(new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f));
        Recorded.AddQuad(toScreen, corners, uvs, tint, texture);
    }

    public static void Reset()
    {
        Recorded.Clear();
        _frame = -1;
    }

    private static long CurrentFrame() => Engine.HasCurrent ? Engine.Current.Clock.FrameCount : 0;
}
