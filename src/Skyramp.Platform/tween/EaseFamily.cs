namespace Skyramp.Platform.Tween;

/// <summary>The curve families behind <see cref="Ease"/>, in the same order.</summary>
internal enum EaseFamily
{
    Quad,
    Cubic,
    Quart,
    Quint,
    Sine,
    Expo,
    Circ,
    Back,
    Elastic,
    Bounce,
}
