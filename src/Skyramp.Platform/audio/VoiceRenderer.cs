namespace Skyramp.Platform.Audio;

/// <summary>
/// Adds one voice into a stereo block: resampled by linear interpolation at the source's pitch,
/// gains gliding from the last block's values, loops wrapping to the first frame.
/// </summary>
internal static class VoiceRenderer
{
    public static void Render(Voice voice, Span<float> stereo, float targetLeft, float targetRight)
    {
        var clip = voice.Clip!;
        var frameCount = clip.FrameCount;
        if (frameCount == 0)
        {
            voice.End();
            return;
        }

        var frames = stereo.Length / 2;
        var data = clip.Data;
        var channels = clip.Channels;
        // For a mono clip both ears read the same sample.
        var rightChannel = channels - 1;
        var loops = voice.Loops;
        var step = voice.Owner!.Pitch * clip.SampleRate / (double)AudioSystem.SampleRate;

        var gainLeft = voice.HasGains ? voice.GainLeft : targetLeft;
        var gainRight = voice.HasGains ? voice.GainRight : targetRight;
        var glideLeft = (targetLeft - gainLeft) / frames;
        var glideRight = (targetRight - gainRight) / frames;
        voice.GainLeft = targetLeft;
        voice.GainRight = targetRight;
        voice.HasGains = true;

        var position = voice.Position;
        for (var f = 0; f < frames; f++)
        {
            var index = (int)position;
            var fraction = (float)(position - index);
            var here = index * channels;
            // Past the last frame a loop continues from its first; a one-time clip fades into silence.
            var next = index + 1 < frameCount ? here + channels : loops ? 0 : -1;
            var left = data[here];
            var right = data[here + rightChannel];
            var nextLeft = next >= 0 ? data[next] : 0f;
            var nextRight = next >= 0 ? data[next + rightChannel] : 0f;

            gainLeft += glideLeft;
            gainRight += glideRight;
            stereo[2 * f] += (left + ((nextLeft - left) * fraction)) * gainLeft;
            stereo[(2 * f) + 1] += (right + ((nextRight - right) * fraction)) * gainRight;

            position += step;
            if (position >= frameCount)
            {
                if (!loops)
                {
                    voice.End();
                    return;
                }

                position %= frameCount;
            }
        }

        voice.Position = position;
    }
}
