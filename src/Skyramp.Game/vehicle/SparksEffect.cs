using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Vehicle;

/// <summary>The sound of sparks, switched by animation events.</summary>
public sealed class SparksEffect : Behaviour
{
    public void ActiveSparks() => GetBehaviour<AudioSource>()?.Play();

    public void DesactiveSparks() => GetBehaviour<AudioSource>()?.Stop();
}
