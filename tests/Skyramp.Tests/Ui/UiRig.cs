using System.Numerics;
using Skyramp.Platform.App;
using Skyramp.Platform.Input;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Tests.Ui;

/// <summary>
/// An engine with one canvas, a screen of the given size and scripted input whose frames run the
/// UI events right after the input is read, as the desktop host does.
/// </summary>
internal sealed class UiRig : IDisposable
{
    public const float FrameTime = 1f / 64f;

    public UiRig(int width = 800, int height = 480)
    {
        StaticState.ResetAll();
        Screen.Width = width;
        Screen.Height = height;
        Engine = new Engine();
        Script = new InputScript();
        Engine.ReadInput = () =>
        {
            Script.ReadFrame();
            UiEvents.Process(Engine);
        };
        Canvas = UiCanvas.Create("Canvas", Engine);
    }

    public Engine Engine { get; }

    public InputScript Script { get; }

    public UiCanvas Canvas { get; }

    public UiRect Root => Canvas.UiRect;

    public UiDrawList Draw { get; } = new();

    /// <summary>A child element at a fixed place in canvas units (x, y of its bottom-left corner, y up).</summary>
    public static UiRect Place(UiRect parent, string name, float x, float y, float width, float height)
    {
        var rect = parent.AddChild(name);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        return rect;
    }

    public UiRect Place(string name, float x, float y, float width, float height) => Place(Root, name, x, y, width, height);

    /// <summary>A button with an image, placed like <see cref="Place(string, float, float, float, float)"/>.</summary>
    public UiButton Button(UiRect parent, string name, float x, float y, float width, float height)
    {
        var rect = Place(parent, name, x, y, width, height);
        rect.Add<UiImage>();
        return rect.Add<UiButton>();
    }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Tick(FrameTime);
            Draw.Build(Engine);
        }
    }

    /// <summary>Presses the left mouse button at a screen point (pixels, origin top-left) and lets it go a frame later.</summary>
    public void Click(Vector2 screen)
    {
        Script.MoveMouse(screen).Hold(MouseButton.Left);
        Frames();
        Script.Release(MouseButton.Left);
        Frames();
    }

    public void Dispose()
    {
        StaticState.ResetAll();
    }
}
