namespace Skyramp.Platform.Audio;

/// <summary>A sound device that pulls blocks from <see cref="AudioSystem.Mixer"/> when it needs them.</summary>
public interface IAudioOutput
{
    /// <summary>Called once per frame on the game thread: hand the device what it has room for.</summary>
    void Update();
}
