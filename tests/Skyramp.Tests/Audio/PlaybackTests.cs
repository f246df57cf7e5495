/*
 * Checks how sources play, pause, seek and end by mixing exact numbers of frames and reading the
 * samples that come out. Clips of constant level make the voices readable from their sum: 0.3 is a
 * 0.1 clip plus a 0.2 one-shot. Some tests pull blocks through Mix, others let Engine.Tick move
 * the sound on, with or without an attached output. Sources, the pause flag and the output all
 * hang on the static AudioSystem, so they are state the tests share.
 */
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Audio;

/// <summary>
/// xUnit runs the tests of one collection one after another, which keeps classes that share the
/// static audio state from mixing into each other's blocks.
/// </summary>
[Collection(SharedState.Name)]
public class PlaybackTests : AudioTest
{
    public enum Silencer
    {
        DisableSource,
        DeactivateObject,
        DeactivateParent,
        Destroy,
    }

    [Fact]
    public void TheGlobalPauseSilencesEverySourceAndResumingContinuesWhereEachWas()
    {
        // The run with no pause gives the expected samples, so the 5000 paused frames must leave
        // no trace in the positions or in what follows.
        var reference = Run(pauseFor: 0);
        var paused = Run(pauseFor: 5000);

        Assert.Equal(reference.Before, paused.Before);
        Assert.All(paused.During, s => Assert.Equal(0f, s));
        Assert.Equal(reference.Times, paused.Times);
        Assert.True(paused.IsPlayingWhilePaused);
        Assert.Equal(reference.After, paused.After);
        Assert.True(Peak(paused.After) > 0.1f);
    }

    [Fact]
    public void OneShotsLayerOverEachOtherAndEndOnTheirOwn()
    {
        var source = Source(null);
        var blip = TestClips.Constant(0.2f, 1000);
        source.PlayOneShot(blip);
        Mix(300);
        source.PlayOneShot(blip, 0.5f);

        var left = Channel(Mix(1200), 0);

        // The first blip has 1000 - 300 = 700 frames left at 0.2 and the second adds 0.2 * 0.5 =
        // 0.1. The second then sounds alone up to frame 1000.
        Assert.All(left[..700], s => Assert.Equal(0.3f, s, 1e-6f));
        Assert.All(left[700..1000], s => Assert.Equal(0.1f, s, 1e-6f));
        Assert.All(left[1000..], s => Assert.Equal(0f, s));
        Assert.Equal(0, AudioSystem.Mixer.PlayingVoiceCount);
    }

    [Fact]
    public void PauseHoldsTheMainClipAndStopRewindsItWhileOneShotsPlayOut()
    {
        var source = Source(TestClips.Constant(0.1f, 1000), s => s.Loop = true);
        source.PlayOneShot(TestClips.Constant(0.2f, 400));
        Assert.All(Mix(100), s => Assert.Equal(0.3f, s, 1e-6f));

        source.Pause();
        Assert.False(source.IsPlaying);
        // Only the one-shot's 0.2 is left, and the main clip's position stays at the 100 frames
        // mixed before the pause.
        Assert.All(Mix(100), s => Assert.Equal(0.2f, s, 1e-6f));
        Assert.Equal(100f / AudioSystem.SampleRate, source.Time, 1e-7f);

        source.UnPause();
        Assert.True(source.IsPlaying);
        Mix(100);
        Assert.Equal(200f / AudioSystem.SampleRate, source.Time, 1e-7f);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // The one-shot has played 300 of its 400 frames by now, paused stretch included, so 100
        // remain after the stop.
        var rest = Channel(Mix(200), 0);
        Assert.All(rest[..100], s => Assert.Equal(0.2f, s, 1e-6f));
        Assert.All(rest[100..], s => Assert.Equal(0f, s));
    }

    [Fact]
    public void SettingTimeSeeksTheMainClip()
    {
        var ramp = AudioClip.FromSamples("ramp", Enumerable.Range(0, 1000).Select(i => i / 1000f).ToArray());
        var source = Source(ramp);
        source.Time = 441f / AudioSystem.SampleRate;

        // Sample i of the ramp is i / 1000, so the value heard names the frame it came from: 0.441
        // is frame 441.
        Assert.Equal(0.441f, Mix(1)[0], 1e-6f);
        Assert.Equal(442f / AudioSystem.SampleRate, source.Time, 1e-7f);
    }

    [Theory]
    [InlineData(Silencer.DisableSource)]
    [InlineData(Silencer.DeactivateObject)]
    [InlineData(Silencer.DeactivateParent)]
    [InlineData(Silencer.Destroy)]
    public void ASourceThatIsNoLongerLiveIsSilentOneShotsIncluded(Silencer silencer)
    {
        var parent = new SceneObject("car", Engine);
        var source = Source(TestClips.Constant(0.3f, 1000), s => s.Loop = true);
        // Without this link, deactivating the parent could not reach the source.
        source.Transform.SetParent(parent.Transform);
        source.PlayOneShot(TestClips.Constant(0.3f, 1000));
        // Either voice alone peaks at 0.3, so a peak above 0.5 proves that both were sounding
        // before the silencer acts.
        Assert.True(Peak(Mix(10)) > 0.5f);

        switch (silencer)
        {
            case Silencer.DisableSource:
                source.Enabled = false;
                break;
            case Silencer.DeactivateObject:
                source.SceneObject.SetActive(false);
                break;
            case Silencer.DeactivateParent:
                parent.SetActive(false);
                break;
            case Silencer.Destroy:
                Engine.Destroy(source.SceneObject);
                break;
        }

        // Starting again must have no effect either: a source that is not live accepts neither its
        // main clip nor a one-shot.
        source.Play();
        source.PlayOneShot(TestClips.Constant(0.3f, 1000));
        Assert.False(source.IsPlaying);
        Assert.All(Mix(100), s => Assert.Equal(0f, s));
        Assert.DoesNotContain(source, AudioSystem.Sources);
    }

    [Fact]
    public void ReenablingASourceThatPlaysOnCreateStartsItAgain()
    {
        var autoplay = Source(TestClips.Constant(0.3f, 1000));
        var manual = Source(TestClips.Constant(0.3f, 1000), s => s.PlayOnCreate = false);
        Assert.True(autoplay.IsPlaying);
        Assert.False(manual.IsPlaying);

        autoplay.Enabled = false;
        autoplay.Enabled = true;

        Assert.True(autoplay.IsPlaying);
        Assert.Equal(0f, autoplay.Time);
    }

    [Fact]
    public void WithoutADeviceEachFrameMixesItsRealTime()
    {
        var source = Source(AudioClip.FromSamples("half second", new float[AudioSystem.SampleRate / 2]));
        Engine.Clock.TimeScale = 0.25f;

        // Ten ticks of 0.02 s move the clip by 0.2 s. Were the sound slowed by the time scale, it
        // would stand at 0.05 s.
        for (var i = 0; i < 10; i++)
        {
            Engine.Tick(0.02f);
        }

        Assert.Equal(0.2f, source.Time, 1e-6f);
        for (var i = 0; i < 14; i++)
        {
            Engine.Tick(0.02f);
        }

        // After 24 ticks 0.48 s of the half second have been mixed; the two further ticks reach
        // 0.52 s, past the end.
        Assert.True(source.IsPlaying);
        Engine.Tick(0.02f);
        Engine.Tick(0.02f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void WithADeviceTheFramesLeaveTheMixingToIt()
    {
        var device = new FakeOutput(framesPerUpdate: 100);
        AudioSystem.AttachOutput(device);
        try
        {
            var source = Source(TestClips.Constant(0.1f, 10_000));
            Engine.Tick(0.02f);
            Engine.Tick(0.02f);

            Assert.Equal(2, device.Updates);
            // Two updates of 100 frames account for the whole position. Had the engine mixed the
            // ticks too, each would have added 882 frames.
            Assert.Equal(200f / AudioSystem.SampleRate, source.Time, 1e-7f);
            Assert.True(AudioSystem.HasOutput);
        }
        finally
        {
            // Detached even when an assertion fails, or the static AudioSystem would carry this
            // output into later tests.
            AudioSystem.DetachOutput(device);
        }

        Assert.False(AudioSystem.HasOutput);
    }

    private (float[] Before, float[] During, float[] After, (float, float) Times, bool IsPlayingWhilePaused) Run(int pauseFor)
    {
        // Clears what the previous run left, so that both runs start from the same state and their
        // samples can be compared exactly.
        AudioSystem.Reset();
        var loop = Source(TestClips.Sine(300f, 700), s => s.Loop = true);
        // At pitch 1.25 the 2000 frames mixed around the pause use 2500 of the clip's 3000, so it
        // is still playing at the end.
        var once = Source(TestClips.Sine(500f, 3000), s => s.Pitch = 1.25f);
        var before = Mix(1000);
        AudioSystem.Paused = true;
        var during = Mix(pauseFor);
        var times = (loop.Time, once.Time);
        var playing = loop.IsPlaying && once.IsPlaying;
        AudioSystem.Paused = false;
        return (before, during, Mix(1000), times, playing);
    }

    private sealed class FakeOutput(int framesPerUpdate) : IAudioOutput
    {
        /// <summary>
        /// Two floats a frame, as left and right samples alternate in a block.
        /// </summary>
        private readonly float[] _block = new float[framesPerUpdate * 2];

        public int Updates { get; private set; }

        public void Update()
        {
            Updates++;
            AudioSystem.Mixer.Mix(_block);
        }
    }
}
