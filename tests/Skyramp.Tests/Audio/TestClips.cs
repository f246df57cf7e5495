using Skyramp.Platform.Audio;

namespace Skyramp.Tests.Audio;

/// <summary>Clips whose every sample a test can predict.</summary>
internal static class TestClips
{
    public static AudioClip Constant(float value, int frames, int sampleRate = AudioSystem.SampleRate) =>
        AudioClip.FromSamples("constant", Enumerable.Repeat(value, frames).ToArray(), 1, sampleRate);

    /// <summary>Starts at its peak, so a loop seam that jumped to silence would show.</summary>
    public static AudioClip Cosine(int periodFrames, int periods, float amplitude) =>
        AudioClip.FromSamples(
            "cosine",
            Enumerable.Range(0, periodFrames * periods).Select(i => amplitude * MathF.Cos(2f * MathF.PI * i / periodFrames)).ToArray());

    public static AudioClip Sine(float hz, int frames, float amplitude = 0.5f) =>
        AudioClip.FromSamples(
            "sine",
            Enumerable.Range(0, frames).Select(i => amplitude * MathF.Sin(2f * MathF.PI * hz * i / AudioSystem.SampleRate)).ToArray());
}
