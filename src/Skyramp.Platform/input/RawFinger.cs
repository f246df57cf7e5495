using System.Numerics;

namespace Skyramp.Platform.Input;

/// <summary>A finger in the raw device state: down, or lifted (<see cref="Release"/> Ended or Canceled) and not yet reported.</summary>
internal readonly record struct RawFinger(int Id, Vector2 Position, TouchPhase? Release);
