/*
 * Measures the character sound banks by their samples, since a test cannot listen to them. Clips
 * picks a bank, and helpers from AudioTest give its loudness, peak and zero crossings. Pitch finds
 * the note of a voice by comparing a stretch of the clip with itself shifted in time. The limits
 * are ranges, so a sound can be retuned as long as it keeps its character.
 */
using Skyramp.Game.Content.Sounds;
using Skyramp.Platform.Audio;

namespace Skyramp.Tests.Audio;

[Collection(SharedState.Name)]
public class CharacterSoundsTests : AudioTest
{
    public enum Bank
    {
        HurtMale,
        HurtFemale,
        Hits,
        DirtSteps,
    }

    [Theory]
    [InlineData(Bank.HurtMale, 0.6f, 1.2f)]
    [InlineData(Bank.HurtFemale, 0.6f, 1.2f)]
    [InlineData(Bank.Hits, 0.15f, 0.4f)]
    [InlineData(Bank.DirtSteps, 0.08f, 0.2f)]
    public void EachBankHoldsDistinctAudibleVariantsThatEndInSilence(Bank bank, float shortest, float longest)
    {
        var clips = Clips(bank);

        // Asking twice must give the same list, not a newly built one.
        Assert.Same(clips, Clips(bank));
        Assert.True(clips.Count >= 3, $"{bank} has {clips.Count} variants");
        Assert.Equal(clips.Count, clips.Select(c => c.Name).Distinct().Count());
        Assert.All(clips, clip =>
        {
            Assert.Equal(AudioSystem.SampleRate, clip.SampleRate);
            Assert.InRange(clip.Length, shortest, longest);
            Assert.InRange(Peak(clip.Samples), 0.25f, 0.95f);
            // A last sample near zero lets the clip stop without a click.
            Assert.Equal(0f, clip.Samples[^1], 1e-4f);
        });
        for (var i = 0; i < clips.Count; i++)
        {
            for (var j = i + 1; j < clips.Count; j++)
            {
                // Two variants differ enough when their difference has over 30% of the first one's
                // loudness; a copy would give zero.
                Assert.True(Rms(Subtract(clips[i].Samples, clips[j].Samples)) > 0.3f * Rms(clips[i].Samples), $"{clips[i].Name} sounds like {clips[j].Name}");
            }
        }
    }

    [Fact]
    public void CriesFallInPitchAndWomenCryHigherThanMen()
    {
        var men = CharacterSounds.HurtMale.Select(c => (Early: Pitch(c, 0.2f), Late: Pitch(c, 0.6f))).ToArray();
        var women = CharacterSounds.HurtFemale.Select(c => (Early: Pitch(c, 0.2f), Late: Pitch(c, 0.6f))).ToArray();

        Assert.All(men.Concat(women), p => Assert.True(p.Late < 0.9f * p.Early, $"{p.Early:0} Hz then {p.Late:0} Hz"));
        Assert.All(men, p => Assert.InRange(p.Late, 90f, 220f));
        Assert.All(women, p => Assert.InRange(p.Late, 230f, 480f));
        Assert.True(women.Min(p => p.Early) > 1.5f * men.Max(p => p.Early));
    }

    [Fact]
    public void AHitIsADullThudAndAFootstepACrunch()
    {
        // Half the zero-crossing rate is a rough centre of the sound's energy, in hertz.
        Assert.All(CharacterSounds.Hits, hit =>
        {
            Assert.InRange(CrossingRateHz(hit), 40f, 400f);
            // 2205 samples are a twentieth of a second at 44100 Hz, taken from the start and from
            // the end.
            Assert.True(Rms(hit.Samples[..2205]) > 4f * Rms(hit.Samples[^2205..]), $"{hit.Name} does not die away");
        });
        Assert.All(CharacterSounds.DirtSteps, step => Assert.InRange(CrossingRateHz(step), 1200f, 6000f));
    }

    private static IReadOnlyList<AudioClip> Clips(Bank bank) => bank switch
    {
        Bank.HurtMale => CharacterSounds.HurtMale,
        Bank.HurtFemale => CharacterSounds.HurtFemale,
        Bank.Hits => CharacterSounds.Hits,
        _ => CharacterSounds.DirtSteps,
    };

    /// <summary>
    /// A wave crosses zero twice per cycle, so 200 crossings in one second come out as 100 Hz.
    /// </summary>
    private static float CrossingRateHz(AudioClip clip) => ZeroCrossings(clip.Samples) * clip.SampleRate / (2f * clip.FrameCount);

    /// <summary>
    /// The voice's fundamental at a point of the clip: the lag (70–700 Hz) at which a short window
    /// best matches itself. The resonances shape each period but the period repeats at the voice's pitch.
    /// </summary>
    private static float Pitch(AudioClip clip, float at)
    {
        const int window = 2048;
        var s = clip.Samples;
        // The start is a frame number used as a sample index, which fits one-channel clips. Window
        // plus longest lag needs 2678 samples after it, or the indexing below runs off the end.
        var start = (int)(at * clip.FrameCount);
        var bestLag = 0;
        var best = double.MinValue;
        for (var lag = clip.SampleRate / 700; lag <= clip.SampleRate / 70; lag++)
        {
            double product = 0, first = 0, second = 0;
            for (var i = start; i < start + window; i++)
            {
                product += s[i] * s[i + lag];
                first += s[i] * s[i];
                second += s[i + lag] * s[i + lag];
            }

            // Dividing by the energy of both stretches keeps a loud passage from winning by
            // loudness alone; the tiny term avoids dividing by zero in silence.
            var match = product / Math.Sqrt((first * second) + 1e-12);
            if (match > best)
            {
                best = match;
                bestLag = lag;
            }
        }

        // At 44100 Hz the lags run from 63 to 630 samples; a best lag of 441 means 100 Hz.
        return (float)clip.SampleRate / bestLag;
    }
}
