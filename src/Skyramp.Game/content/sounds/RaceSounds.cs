using Skyramp.Platform.Audio;

namespace Skyramp.Game.Content.Sounds;

/// <summary>The race's sounds, synthesised on first use and shared: the countdown, the checkpoint horn and the pick-up chime.</summary>
public static class RaceSounds
{
    private static readonly Lazy<AudioClip> CountClip = new(() => Beep(660f, 0.22f).ToClip("race/count"));
    private static readonly Lazy<AudioClip> GoClip = new(BuildGo);
    private static readonly Lazy<AudioClip> HornClip = new(BuildHorn);
    private static readonly Lazy<AudioClip> BonusClip = new(BuildBonus);

    /// <summary>"3", "2" and "1": a short bright beep.</summary>
    public static AudioClip Count() => CountClip.Value;

    /// <summary>"GO": the beep an octave up, held longer.</summary>
    public static AudioClip Go() => GoClip.Value;

    /// <summary>A checkpoint reached: a two-tone car horn.</summary>
    public static AudioClip Horn() => HornClip.Value;

    /// <summary>A pick-up, and the race HUD's mission items coming in: a quick rising sparkle.</summary>
    public static AudioClip Bonus() => BonusClip.Value;

    private static SynthLayer Beep(float hz, float seconds) =>
        Synth.Mix(
                Synth.Tone(Waveform.Square, hz, seconds).LowPass(3000f).Gain(0.25f),
                Synth.Tone(Waveform.Sine, hz, seconds).Gain(0.35f))
            .Adsr(0.004f, 0.05f, 0.7f, 0.06f);

    private static AudioClip BuildGo() => Beep(1320f, 0.6f).Decay(0.35f, attack: 0.004f).ToClip("race/go");

    private static AudioClip BuildHorn()
    {
        const float length = 0.45f;
        var low = Synth.Tone(Waveform.Saw, 349.2f, length).LowPass(1800f).Gain(0.22f);
        var high = Synth.Tone(Waveform.Saw, 440f, length).LowPass(1800f).Gain(0.18f);
        return Synth.Mix(low, high).Adsr(0.01f, 0.05f, 0.85f, 0.08f).ToClip("race/horn");
    }

    private static AudioClip BuildBonus()
    {
        var first = Synth.Sweep(Waveform.Triangle, 880f, 1760f, 0.12f).Decay(0.06f, attack: 0.002f).Gain(0.35f);
        var second = Synth.Sweep(Waveform.Sine, 1320f, 2640f, 0.2f).Decay(0.09f, attack: 0.002f).Gain(0.3f);
        return first.Add(second, atSeconds: 0.07f).ToClip("race/bonus");
    }
}
