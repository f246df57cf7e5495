using Skyramp.Platform.Audio;

namespace Skyramp.Game.Content.Sounds;

/// <summary>
/// The ladder's winch, synthesised on first use and shared after that: a running loop (a geared
/// motor hum under the ratchet's clicks) and the clunk of it stopping.
/// </summary>
public static class WinchSounds
{
    /// <summary>The loop lasts one second, so whole-hertz tones and a whole number of clicks repeat in step.</summary>
    private const float LoopSeconds = 1f;
    private const float FoldSeconds = 0.08f;
    private const int ClicksPerLoop = 14;
    private const float ClickSeconds = 0.03f;

    private static readonly Lazy<AudioClip> RunningClip = new(BuildRunning);
    private static readonly Lazy<AudioClip> StopClip = new(BuildStop);

    /// <summary>The winch paying out or reeling in, to be looped.</summary>
    public static AudioClip Running => RunningClip.Value;

    /// <summary>The motor running down and the brake catching, played once.</summary>
    public static AudioClip Stop => StopClip.Value;

    private static AudioClip BuildRunning()
    {
        const float rendered = LoopSeconds + FoldSeconds;
        var motor = Synth.Mix(
            Synth.Tone(Waveform.Saw, 62f, rendered).LowPass(900f).Gain(0.25f),
            Synth.Tone(Waveform.Sine, 124f, rendered).Gain(0.12f),
            Synth.Tone(Waveform.Sine, 590f, rendered).Gain(0.04f),
            Synth.Noise(rendered, seed: 91).BandPass(420f, q: 1.5f).Gain(0.15f));
        // Clicks run on into the part folded over the start, but none may lengthen the loop.
        var ratchet = motor;
        for (var click = 0; (click * LoopSeconds / ClicksPerLoop) + ClickSeconds <= rendered; click++)
        {
            ratchet = ratchet.Add(Click(seed: 92 + (click % ClicksPerLoop)), atSeconds: click * LoopSeconds / ClicksPerLoop);
        }

        return ratchet.Looped(FoldSeconds).ToClip("winch/running");
    }

    private static AudioClip BuildStop()
    {
        const float seconds = 0.7f;
        var runDown = Synth.Sweep(Waveform.Saw, 62f, 24f, 0.45f).LowPass(900f).Decay(0.16f).Gain(0.35f);
        var clunk = Synth.Mix(
            Synth.Sweep(Waveform.Sine, 140f, 70f, 0.3f).Decay(0.05f, attack: 0.001f).Gain(0.6f),
            Synth.Tone(Waveform.Sine, 1870f, 0.3f).Decay(0.06f, attack: 0.001f).Gain(0.12f),
            Synth.Noise(0.3f, seed: 99).BandPass(2500f, q: 1.5f).Decay(0.01f, attack: 0.0005f).Gain(0.5f));
        return Synth.Mix(runDown, Synth.Silence(seconds)).Add(clunk, atSeconds: 0.38f).ToClip("winch/stop");
    }

    /// <summary>One tooth of the ratchet passing the pawl: a short bright tick with a metal ring.</summary>
    private static SynthLayer Click(int seed) =>
        Synth.Mix(
            Synth.Noise(ClickSeconds, seed).HighPass(2000f).Decay(0.004f, attack: 0.0003f).Gain(0.6f),
            Synth.Tone(Waveform.Sine, 3100f, ClickSeconds).Decay(0.006f).Gain(0.08f));
}
