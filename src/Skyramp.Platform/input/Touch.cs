using System.Numerics;

namespace Skyramp.Platform.Input;

/// <summary>One finger in this frame. Positions are window pixels with the origin at the top-left.</summary>
/// <param name="FingerId">Stays the same from the frame the finger goes down to the frame it is lifted.</param>
/// <param name="Position">Where the finger is.</param>
/// <param name="DeltaPosition">How far it moved since the last frame; zero when it began.</param>
/// <param name="Phase">What it did this frame.</param>
public readonly record struct Touch(int FingerId, Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
