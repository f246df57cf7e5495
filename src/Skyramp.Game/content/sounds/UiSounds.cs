using Skyramp.Platform.Audio;

namespace Skyramp.Game.Content.Sounds;

/// <summary>The interface sounds, synthesised on first use and shared after that.</summary>
public static class UiSounds
{
    private static readonly Lazy<AudioClip> ClickClip = new(BuildClick);
    private static readonly Lazy<AudioClip> ToastClip = new(BuildToast);
    private static readonly Lazy<AudioClip> CoinClip = new(BuildCoin);
    private static readonly Lazy<AudioClip> StarClip = new(BuildStar);
    private static readonly Lazy<AudioClip> WinClip = new(BuildWin);

    /// <summary>The button click: a short falling tick with a soft snap on top.</summary>
    public static AudioClip Click() => ClickClip.Value;

    /// <summary>A gentle rising two-note chime for notices.</summary>
    public static AudioClip Toast() => ToastClip.Value;

    /// <summary>A coin landing in the counter: a bright two-step ping, short enough to come many times a second.</summary>
    public static AudioClip Coin() => CoinClip.Value;

    /// <summary>A star landing on the win screen: a quick upward glint into a chime.</summary>
    public static AudioClip Star() => StarClip.Value;

    /// <summary>The end panel of a won run: a short rising major arpeggio.</summary>
    public static AudioClip Win() => WinClip.Value;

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

    private static AudioClip BuildCoin()
    {
        var low = Synth.Tone(Waveform.Square, 987.77f, 0.07f).Decay(0.05f, attack: 0.001f).Gain(0.16f);
        var high = Synth.Tone(Waveform.Square, 1318.51f, 0.22f).Decay(0.08f, attack: 0.001f).Gain(0.16f);
        return low.Add(high, atSeconds: 0.06f).LowPass(7000f).ToClip("ui/coin");
    }

    private static AudioClip BuildStar()
    {
        var glint = Synth.Sweep(Waveform.Sine, 1200f, 2400f, 0.08f).Decay(0.04f, attack: 0.002f).Gain(0.2f);
        return glint.Add(Chime(1567.98f), atSeconds: 0.05f).ToClip("ui/star");
    }

    private static AudioClip BuildWin()
    {
        float[] notes = { 523.25f, 659.26f, 783.99f, 1046.5f };
        var fanfare = Chime(notes[0]);
        for (var i = 1; i < notes.Length; i++)
        {
            fanfare = fanfare.Add(Chime(notes[i]), atSeconds: 0.11f * i);
        }

        return fanfare.LowPass(6000f).ToClip("ui/win");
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
