using Skyramp.Platform.Audio;

namespace Skyramp.Game.Content.Sounds;

/// <summary>
/// What a character on foot sounds like, synthesised on first use and shared after that. Each list
/// holds a few variants so a random pick does not repeat the same sound every time.
/// </summary>
public static class CharacterSounds
{
    /// <summary>Women's voices sit about an octave above men's, and their vowels' resonances higher.</summary>
    private const float FemaleFormantScale = 1.17f;

    private static readonly Lazy<AudioClip[]> MaleCries = new(BuildMaleCries);
    private static readonly Lazy<AudioClip[]> FemaleCries = new(BuildFemaleCries);
    private static readonly Lazy<AudioClip[]> HitClips = new(BuildHits);
    private static readonly Lazy<AudioClip[]> DirtStepClips = new(BuildDirtSteps);

    /// <summary>A man's death cry.</summary>
    public static IReadOnlyList<AudioClip> HurtMale => MaleCries.Value;

    /// <summary>A woman's death cry.</summary>
    public static IReadOnlyList<AudioClip> HurtFemale => FemaleCries.Value;

    /// <summary>A body part thudding into the ground.</summary>
    public static IReadOnlyList<AudioClip> Hits => HitClips.Value;

    /// <summary>A footstep on dirt.</summary>
    public static IReadOnlyList<AudioClip> DirtSteps => DirtStepClips.Value;

    private static AudioClip[] BuildMaleCries() => new[]
    {
        new VoiceCry(210f, 120f, Vowel.Ah, 0.9f, Seed: 51).ToClip("character/hurt-m-0"),
        new VoiceCry(185f, 110f, Vowel.Oh, 1.05f, Seed: 52).ToClip("character/hurt-m-1"),
        new VoiceCry(240f, 140f, Vowel.Uh, 0.75f, Seed: 53).ToClip("character/hurt-m-2"),
    };

    private static AudioClip[] BuildFemaleCries() => new[]
    {
        new VoiceCry(470f, 290f, Vowel.Ah, 0.85f, Seed: 61) { FormantScale = FemaleFormantScale }.ToClip("character/hurt-f-0"),
        new VoiceCry(420f, 260f, Vowel.Eh, 1f, Seed: 62) { FormantScale = FemaleFormantScale }.ToClip("character/hurt-f-1"),
        new VoiceCry(520f, 320f, Vowel.Oh, 0.7f, Seed: 63) { FormantScale = FemaleFormantScale }.ToClip("character/hurt-f-2"),
    };

    private static AudioClip[] BuildHits() => new[]
    {
        Hit("character/hit-0", seed: 71, thumpHz: 95f, seconds: 0.28f),
        Hit("character/hit-1", seed: 72, thumpHz: 75f, seconds: 0.32f),
        Hit("character/hit-2", seed: 73, thumpHz: 115f, seconds: 0.24f),
    };

    private static AudioClip[] BuildDirtSteps() => new[]
    {
        Step("character/step-dirt-0", seed: 81, grainGapSeconds: 0.018f, brightHz: 2200f),
        Step("character/step-dirt-1", seed: 82, grainGapSeconds: 0.024f, brightHz: 1800f),
        Step("character/step-dirt-2", seed: 83, grainGapSeconds: 0.014f, brightHz: 2600f),
        Step("character/step-dirt-3", seed: 84, grainGapSeconds: 0.021f, brightHz: 2000f),
    };

    /// <summary>A dull thud: a low falling knock under a muffled slap, over in a quarter second.</summary>
    private static AudioClip Hit(string name, int seed, float thumpHz, float seconds) =>
        Synth.Mix(
                Synth.Sweep(Waveform.Sine, thumpHz, thumpHz * 0.55f, seconds).Decay(0.06f, attack: 0.002f).Gain(0.75f),
                Synth.Noise(seconds, seed).LowPass(600f).Decay(0.035f, attack: 0.001f).Gain(0.9f))
            .ToClip(name);

    /// <summary>A heel's soft thump and a few crunching grains of grit just after it.</summary>
    private static AudioClip Step(string name, int seed, float grainGapSeconds, float brightHz)
    {
        const float seconds = 0.16f;
        var heel = Synth.Noise(seconds, seed).LowPass(350f).Decay(0.025f, attack: 0.002f).Gain(1.2f);
        var crunch = heel;
        for (var grain = 0; grain < 3; grain++)
        {
            var burst = Synth.Noise(0.05f, seed + (10 * (grain + 1))).BandPass(brightHz * (1f + (0.15f * grain)), q: 1.2f)
                .Decay(0.008f, attack: 0.0008f)
                .Gain(0.55f - (0.12f * grain));
            crunch = crunch.Add(burst, atSeconds: 0.004f + (grain * grainGapSeconds));
        }

        return crunch.Gain(1.6f).ToClip(name);
    }
}
