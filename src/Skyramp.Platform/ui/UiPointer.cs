using System.Numerics;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Ui;

/// <summary>A mouse or a finger as the UI events see it; one object per pointer, updated every frame.</summary>
public sealed class UiPointer
{
    /// <summary>The mouse's pointer id; fingers use their finger ids.</summary>
    public const int MouseId = -1;

    internal UiPointer(int id) => Id = id;

    public int Id { get; internal set; }

    /// <summary>Screen pixels, origin top-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Screen pixels moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel notches this frame, positive away from the user.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Moved far enough since going down to count as a drag.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>The element under the pointer this frame.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>Screen pixels per canvas unit of the canvas the event is delivered in.</summary>
    public float CanvasScale { get; internal set; } = 1f;

    /// <summary>The motion in canvas units, y up.</summary>
    public Vector2 CanvasDelta => new(Delta.X / CanvasScale, -Delta.Y / CanvasScale);
}
