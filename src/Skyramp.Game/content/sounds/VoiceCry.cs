using Skyramp.Platform.Audio;

namespace Skyramp.Game.Content.Sounds;

/// <summary>
/// A cry of pain: a buzzing glottal tone falling in pitch with a tremble, shaped into a vowel by
/// three resonances and breathed through a little noise.
/// </summary>
internal sealed record VoiceCry(float StartHz, float EndHz, Vowel Vowel, float Seconds, int Seed)
{
    private const float VibratoHz = 5.5f;
    private const float VibratoDepth = 0.035f;

    /// <summary>How far a higher voice's vocal tract scales the resonances up (a shorter tract).</summary>
    public float FormantScale { get; init; } = 1f;

    public AudioClip ToClip(string name)
    {
        var source = Synth.Mix(
            Synth.Glide(Waveform.Saw, Pitch, Seconds).Gain(0.9f),
            Synth.Noise(Seconds, Seed).HighPass(900f).Gain(0.25f));
        var voiced = Synth.Mix(
            source.BandPass(Vowel.F1 * FormantScale, q: 5f),
            source.BandPass(Vowel.F2 * FormantScale, q: 7f).Gain(0.55f),
            source.BandPass(Vowel.F3 * FormantScale, q: 9f).Gain(0.3f));
        return voiced.Adsr(0.04f, 0.15f, 0.75f, Seconds * 0.45f).Gain(1.8f).ToClip(name);
    }

    /// <summary>Falling in octaves from the first pitch to the last, wavering a few percent.</summary>
    private double Pitch(double t)
    {
        var progress = Math.Clamp(t / Seconds, 0.0, 1.0);
        var falling = StartHz * Math.Pow(EndHz / StartHz, progress);
        return falling * (1.0 + (VibratoDepth * Math.Sin(2.0 * Math.PI * VibratoHz * t)));
    }
}
