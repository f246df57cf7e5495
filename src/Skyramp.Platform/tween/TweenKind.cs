namespace Skyramp.Platform.Tween;

/// <summary>What a tween writes each frame.</summary>
internal enum TweenKind
{
    Move,
    MoveLocal,
    Scale,
    Rotate,
    RotateLocal,
    Fade,
    Fill,
    FloatValue,
    VectorValue,
}
