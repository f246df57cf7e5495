using Skyramp.Platform.Audio;

namespace Skyramp.Game.Content.Sounds;

/// <summary>
/// Plays a <see cref="TrackScore"/> into whole bars. Every note is shaped to start and end at
/// zero and anything ringing past the last bar is folded onto the first, so the clip loops
/// without a seam.
/// </summary>
public static class MusicComposer
{
    private const int StepsPerBar = 16;
    private const float Headroom = 0.9f;

    public static AudioClip Compose(string name, TrackScore score)
    {
        var stepFrames = AudioSystem.SampleRate * 60.0 / score.Bpm / 4.0;
        var mix = new float[(int)Math.Round(stepFrames * StepsPerBar * score.Bars)];
        var stepSeconds = (float)(stepFrames / AudioSystem.SampleRate);
        var kit = new DrumKit();

        for (var bar = 0; bar < score.Bars; bar++)
        {
            var chord = score.Chords[bar % score.Chords.Length];
            PlayPad(mix, score, chord, At(bar * StepsPerBar), stepSeconds * StepsPerBar * 1.05f);
            for (var step = 0; step < StepsPerBar; step++)
            {
                var at = At((bar * StepsPerBar) + step);
                Hit(mix, score.Kick, step, kit.Kick, at);
                Hit(mix, score.Snare, step, kit.Snare, at);
                Hit(mix, score.Hat, step, kit.Hat, at);
                PlayStep(mix, score.Bass, step, at, stepSeconds, (degree, seconds) => Bass(score, chord, degree, seconds));
            }
        }

        var leadSteps = score.Bars * StepsPerBar;
        for (var step = 0; step < leadSteps; step++)
        {
            PlayStep(mix, score.Lead, step, At(step), stepSeconds, (degree, seconds) => Lead(score, degree, seconds));
        }

        Normalise(mix);
        return AudioClip.FromSamples(name, mix);

        int At(int step) => (int)Math.Round(step * stepFrames);
    }

    private static void Hit(float[] mix, string row, int step, SynthLayer drum, int at)
    {
        if (row[step % row.Length] == 'x')
        {
            Place(mix, drum, at);
        }
    }

    /// <summary>Starts the row's note on this step, lasting until the row's next note.</summary>
    private static void PlayStep(float[] mix, string row, int step, int at, float stepSeconds, Func<int, float, SynthLayer> note)
    {
        var symbol = row[step % row.Length];
        if (!char.IsAsciiDigit(symbol))
        {
            return;
        }

        var held = 1;
        while (held < row.Length && !char.IsAsciiDigit(row[(step + held) % row.Length]))
        {
            held++;
        }

        var seconds = held * stepSeconds;
        Place(mix, note(symbol - '0', seconds).Adsr(0.004f, 0.06f, 0.6f, Math.Min(0.06f, seconds * 0.4f)), at);
    }

    private static SynthLayer Bass(TrackScore score, int chord, int degree, float seconds) =>
        Synth.Tone(score.BassWave, Pitch(score, chord + degree, octave: -1), seconds).LowPass(700f).Gain(0.35f);

    private static SynthLayer Lead(TrackScore score, int degree, float seconds) =>
        Synth.Tone(score.LeadWave, Pitch(score, degree, octave: 1), seconds).LowPass(score.LeadCutoffHz).Gain(0.2f);

    private static void PlayPad(float[] mix, TrackScore score, int chord, int at, float seconds)
    {
        var voices = new[] { 0, 2, 4 }.Select(d => Synth.Tone(score.PadWave, Pitch(score, chord + d, octave: 0), seconds).Gain(0.07f)).ToArray();
        Place(mix, Synth.Mix(voices).LowPass(1800f).Adsr(0.3f, 0.2f, 0.8f, 0.4f), at);
    }

    /// <summary>The frequency of a scale step counted from the key's root, steps past the scale rising by octaves.</summary>
    private static float Pitch(TrackScore score, int degree, int octave)
    {
        var n = score.Scale.Length;
        var octaves = (int)Math.Floor((double)degree / n) + octave;
        var semitones = score.Scale[((degree % n) + n) % n] + (12 * octaves);
        return score.RootHz * MathF.Pow(2f, semitones / 12f);
    }

    /// <summary>Adds <paramref name="sound"/> from frame <paramref name="at"/>, wrapping past the end onto the start.</summary>
    private static void Place(float[] mix, SynthLayer sound, int at)
    {
        var samples = sound.Samples;
        for (var i = 0; i < samples.Length; i++)
        {
            mix[(at + i) % mix.Length] += samples[i];
        }
    }

    private static void Normalise(float[] mix)
    {
        var peak = mix.Max(MathF.Abs);
        if (peak <= 0f)
        {
            return;
        }

        for (var i = 0; i < mix.Length; i++)
        {
            mix[i] *= Headroom / peak;
        }
    }
}
