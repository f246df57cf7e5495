using System.Numerics;

namespace Skyramp.Platform.Audio;

/// <summary>Where the ear is and which way is right, read once per mixed block.</summary>
internal readonly record struct ListenerPose(bool Present, Vector3 Position, Vector3 Right)
{
    public static ListenerPose Of(AudioListener? listener) =>
        listener is { IsActiveAndEnabled: true }
            ? new ListenerPose(true, listener.Transform.Position, listener.Transform.Right)
            : default;
}
