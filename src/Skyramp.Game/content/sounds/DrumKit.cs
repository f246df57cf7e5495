/*
 * Synthesises the kick, snare and hat once per kit, so MusicComposer can mix the same three layers
 * in wherever a score's row has an 'x'.
 */
using Skyramp.Platform.Audio;

namespace Skyramp.Game.Content.Sounds;

/// <summary>The music's drums, each struck so it starts and ends in silence.</summary>
internal sealed class DrumKit
{
    public SynthLayer Kick { get; } =
        Synth.Sweep(Waveform.Sine, 150f, 42f, 0.3f).Decay(0.09f, attack: 0.002f).Gain(0.8f);

    /// <summary>
    /// The noise decays slightly slower than the falling triangle tone beneath it.
    /// </summary>
    public SynthLayer Snare { get; } = Synth.Mix(
            Synth.Noise(0.22f, seed: 301).BandPass(2200f, q: 0.7f).Decay(0.05f, attack: 0.001f).Gain(0.7f),
            Synth.Sweep(Waveform.Triangle, 240f, 170f, 0.22f).Decay(0.04f, attack: 0.001f).Gain(0.35f));

    public SynthLayer Hat { get; } =
        Synth.Noise(0.06f, seed: 302).HighPass(7000f).Decay(0.012f, attack: 0.0005f).Gain(0.3f);
}
