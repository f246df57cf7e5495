using System.Numerics;

namespace Skyramp.Platform.Input;

/// <summary>A finger a device reports as down, in window pixels from the top-left.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position);
