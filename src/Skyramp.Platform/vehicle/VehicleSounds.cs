using Skyramp.Platform.Audio;

namespace Skyramp.Platform.Vehicle;

/// <summary>
/// The kit's synthesised sounds, made once on first use and shared (clips never change). Loops
/// last exactly one second and every tone is a whole number of hertz, so each loop ends where it
/// began and repeats without a click.
/// </summary>
public static class VehicleSounds
{
    private static readonly Lazy<AudioClip> EngineLoopClip = new(MakeEngineLoop);
    private static readonly Lazy<AudioClip> EngineStartClip = new(MakeEngineStart);
    private static readonly Lazy<AudioClip> SkidLoopClip = new(MakeSkidLoop);
    private static readonly Lazy<AudioClip[]> CrashClips = new(MakeCrashes);

    /// <summary>The running engine at pitch 1 (about idle); the controller raises its pitch with the rpm.</summary>
    public static AudioClip EngineLoop => EngineLoopClip.Value;

    public static AudioClip EngineStart => EngineStartClip.Value;

    public static AudioClip SkidLoop => SkidLoopClip.Value;

    /// <summary>A few different impacts, so repeated crashes do not all sound the same.</summary>
    public static IReadOnlyList<AudioClip> Crashes => CrashClips.Value;

    private static AudioClip MakeEngineLoop()
    {
        const float seconds = 1f;
        return Synth.Mix(
                Synth.Tone(Waveform.Saw, 56f, seconds).Gain(0.22f),
                Synth.Tone(Waveform.Sine, 28f, seconds).Gain(0.3f),
                Synth.Tone(Waveform.Triangle, 112f, seconds).Gain(0.18f),
                Synth.Tone(Waveform.Sine, 168f, seconds).Gain(0.1f),
                Synth.Tone(Waveform.Sine, 224f, seconds).Gain(0.05f),
                Synth.Noise(seconds, seed: 11).BandPass(300f, 0.8f).Gain(0.12f))
            .ToClip("engine-loop");
    }

    private static AudioClip MakeEngineStart()
    {
        var crank = Synth.Mix(
                Synth.Sweep(Waveform.Saw, 18f, 30f, 0.7f).Gain(0.3f),
                Synth.Noise(0.7f, seed: 12).LowPass(500f).Gain(0.25f))
            .Adsr(0.02f, 0.1f, 0.8f, 0.1f);
        var catchOn = Synth.Sweep(Waveform.Saw, 40f, 70f, 0.5f).Gain(0.35f).Decay(0.25f, attack: 0.02f);
        return crank.Add(catchOn, 0.6f).ToClip("engine-start");
    }

    private static AudioClip MakeSkidLoop() =>
        Synth.Mix(
                Synth.Noise(1f, seed: 21).BandPass(1400f, 2.5f).Gain(0.6f),
                Synth.Tone(Waveform.Triangle, 900f, 1f).Gain(0.05f))
            .ToClip("skid-loop");

    private static AudioClip[] MakeCrashes() => new[]
    {
        Crash("crash-thud", seed: 31, thumpHz: 70f, noiseCutoffHz: 900f, seconds: 0.6f),
        Crash("crash-bang", seed: 32, thumpHz: 95f, noiseCutoffHz: 2200f, seconds: 0.5f),
        Crash("crash-crunch", seed: 33, thumpHz: 55f, noiseCutoffHz: 3500f, seconds: 0.8f),
    };

    private static AudioClip Crash(string name, int seed, float thumpHz, float noiseCutoffHz, float seconds) =>
        Synth.Mix(
                Synth.Sweep(Waveform.Sine, thumpHz, thumpHz * 0.5f, seconds).Gain(0.8f).Decay(0.09f),
                Synth.Noise(seconds, seed).LowPass(noiseCutoffHz).Gain(0.7f).Decay(seconds * 0.25f),
                Synth.Noise(seconds, seed + 100).HighPass(3000f).Gain(0.25f).Decay(seconds * 0.12f))
            .ToClip(name);
}
