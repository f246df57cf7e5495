using Skyramp.Platform.Scene;
using Skyramp.Platform.Time;

namespace Skyramp.Platform.Audio;

/// <summary>
/// Drives the mixer once per frame. With a device the device is fed; without one the mixer is
/// run for exactly the frame's real time and the sound thrown away, so playback positions,
/// ends of clips and <see cref="AudioSource.IsPlaying"/> behave as they would with a device.
/// </summary>
internal sealed class AudioPump : IFrameService
{
    private const int BlockFrames = 1024;

    // Frame times are floats: 0.02 s is a hair short of 882 sample frames.
    private const double RoundingSlack = 1e-3;

    private readonly float[] _discard = new float[BlockFrames * 2];
    private double _owedFrames;

    public void Advance(Clock clock)
    {
        var output = AudioSystem.Output;
        if (output != null)
        {
            _owedFrames = 0;
            output.Update();
            return;
        }

        _owedFrames += clock.RealDeltaTime * (double)AudioSystem.SampleRate;
        var frames = (int)Math.Floor(_owedFrames + RoundingSlack);
        _owedFrames -= frames;
        while (frames > 0)
        {
            var block = Math.Min(frames, BlockFrames);
            AudioSystem.Mixer.Mix(_discard.AsSpan(0, block * 2));
            frames -= block;
        }
    }

    public void Restart() => _owedFrames = 0;
}
