/*
 * Checks the interface sounds by their length, peak and loudness over time, not by exact samples,
 * so a sound can be retuned within these bounds. Each sound is asked for twice and must come back
 * as the same clip, so callers share one instance. The last test plays a click through a source
 * and the mixer, where it must be heard and then free its voice.
 */
using Skyramp.Game.Content.Sounds;
using Skyramp.Platform.Audio;

namespace Skyramp.Tests.Audio;

[Collection(SharedState.Name)]
public class UiSoundsTests : AudioTest
{
    [Fact]
    public void TheClickIsShortAudibleAndEndsInSilence()
    {
        var click = UiSounds.Click();
        var samples = click.Samples;

        Assert.Same(click, UiSounds.Click());
        Assert.InRange(click.Length, 0.04f, 0.08f);
        Assert.Equal(AudioSystem.SampleRate, click.SampleRate);
        Assert.InRange(Peak(samples), 0.3f, 1f);
        // The energy is up front: a tick, not a tone.
        Assert.True(Rms(samples[..441]) > 4f * Rms(samples[^441..]));
        Assert.Equal(0f, samples[^1], 1e-6f);
    }

    [Fact]
    public void TheToastIsTwoSoftNotesOneAfterTheOther()
    {
        var toast = UiSounds.Toast();
        var samples = toast.Samples;
        var secondNote = (int)(0.13f * AudioSystem.SampleRate);
        var window = 1323;

        Assert.Same(toast, UiSounds.Toast());
        Assert.InRange(toast.Length, 0.4f, 1f);
        Assert.InRange(Peak(samples), 0.15f, 0.8f);
        // Compares 30 ms of the second note, taken 200 frames after its start, with the 30 ms just
        // before it, when the first note is fading. Without a fresh note there the loudness would
        // not rise by 1.3 times.
        Assert.True(Rms(samples[(secondNote + 200)..(secondNote + 200 + window)]) > 1.3f * Rms(samples[(secondNote - window)..secondNote]));
        Assert.Equal(0f, samples[^1], 1e-4f);
    }

    /// <summary>The end-of-run sounds: each audible, within its length, made once and ending in silence.</summary>
    [Theory]
    [InlineData("coin", 0.2f, 0.35f)]
    [InlineData("star", 0.5f, 0.75f)]
    [InlineData("win", 0.8f, 1.1f)]
    public void TheRewardSoundsAreAudibleWithinTheirLengthAndEndInSilence(string name, float shortest, float longest)
    {
        // Holds the method and not its clip, so that it can be called twice to compare the
        // instances.
        Func<AudioClip> make = name switch
        {
            "coin" => UiSounds.Coin,
            "star" => UiSounds.Star,
            _ => UiSounds.Win,
        };
        var clip = make();

        Assert.Same(clip, make());
        Assert.InRange(clip.Length, shortest, longest);
        Assert.InRange(Peak(clip.Samples), 0.12f, 1f);
        Assert.Equal(0f, clip.Samples[^1], 1e-3f);
    }

    [Fact]
    public void TheClickPlaysOnASource()
    {
        var button = Source(null);
        button.PlayOneShot(UiSounds.Click());

        // Mixes exactly the clip's frame count, so its voice must have ended by the next check.
        Assert.True(Peak(Mix(UiSounds.Click().FrameCount)) > 0.3f);
        Assert.Equal(0, AudioSystem.Mixer.PlayingVoiceCount);
    }
}
