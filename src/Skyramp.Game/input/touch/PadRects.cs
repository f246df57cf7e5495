using Skyramp.Platform.Ui;

namespace Skyramp.Game.Input.Touch;

/// <summary>Where the four pads go: screen pixels, origin bottom-left.</summary>
public readonly record struct PadRects(Rect Pedal, Rect Wheel, Rect Stick, Rect Camera);
