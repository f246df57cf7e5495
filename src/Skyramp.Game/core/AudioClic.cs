using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Core;

/// <summary>Makes its object's sound source the shared button click.</summary>
public sealed class AudioClic : Behaviour
{
    protected override void OnCreate() => Config.MyAudioClic = GetBehaviour<AudioSource>();
}
