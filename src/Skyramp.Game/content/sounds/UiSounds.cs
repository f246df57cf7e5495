using Skyramp.Platform.Audio;

namespace Skyramp.Game.Content.Sounds;

/// <summary>The interface sounds, synthesised on first use and shared after that.</summary>
public static class UiSounds
{
    private static readonly Lazy<AudioClip> ClickClip = new(BuildClick);
    private static readonly Lazy<AudioClip> ToastClip = new(BuildToast);

    /// <summary>The button click: a short falling tick with a soft snap on top.</summary>
    public static AudioClip Click() => ClickClip.Value;

    /// <summary>A gentle rising two-note chime for notices.</summary>
    public static AudioClip Toast() => ToastClip.Value;

    private static AudioClip BuildClick()
    {
        const float length = 0.055f;
        var tick = Synth.Sweep(Waveform.Sine, 2600f, 1400f, length).Decay(0.010f, attack: 0.0008f).Gain(0.5f);
        var body = Synth.Tone(Waveform.Triangle, 820f, length).Decay(0.014f, attack: 0.001f).Gain(0.22f);
        var snap = Synth.Noise(length, seed: 11).BandPass(4200f, q: 0.9f).Decay(0.0025f, attack: 0.0003f).Gain(0.45f);
        return Synth.Mix(tick, body, snap).ToClip("ui/click");
    }

    private static AudioClip BuildToast()
    {
        var first = Chime(659.26f);
        var second = Chime(880f);
        return first.Add(second, atSeconds: 0.13f).LowPass(5000f).ToClip("ui/toast");
    }

    /// <summary>A bell-like note: the fundamental with a quiet octave and twelfth, struck softly.</summary>
    private static SynthLayer Chime(float hz)
    {
        const float length = 0.6f;
        return Synth.Mix(
                Synth.Tone(Waveform.Sine, hz, length),
                Synth.Tone(Waveform.Sine, hz * 2f, length).Gain(0.25f),
                Synth.Tone(Waveform.Sine, hz * 3f, length).Gain(0.08f))
            .Decay(0.18f, attack: 0.004f)
            .Gain(0.3f);
    }
}
