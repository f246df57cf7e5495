/*
 * Pins down when a tween writes, what it writes and when it completes: eases, delays, zero length,
 * time scale, loops and a start in mid-frame. The tests count 0.02 s frames, so a value at a given
 * time is the ease applied to frames * 0.02 / duration. Callbacks that collect values or count
 * completions show writes that are missing, early or repeated.
 */
using System.Numerics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Tween;
using static Skyramp.Tests.Tween.TweenFixture;

namespace Skyramp.Tests.Tween;

public class TweenTimingTests
{
    /// <summary>
    /// The move covers 10 in x, so the columns are ten times the eased fraction. InQuad at 0.3 is
    /// 0.09, hence 0.9; OutCubic is 1 - 0.7^3 = 0.657, hence 6.57.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 3f, 5f)]
    [InlineData(Ease.InQuad, 0.9f, 2.5f)]
    [InlineData(Ease.OutCubic, 6.57f, 8.75f)]
    [InlineData(Ease.InOutSine, 2.06107f, 5f)]
    [InlineData(Ease.InOutQuart, 0.648f, 5f)]
    [InlineData(Ease.InExpo, 0.07812f, 0.3125f)]
    [InlineData(Ease.OutBack, 9.07132f, 10.87697f)]
    [InlineData(Ease.OutElastic, 8.75f, 10.15625f)]
    [InlineData(Ease.OutBounce, 6.80625f, 7.65625f)]
    public void AMoveFollowsItsEaseAndLandsExactlyOnTheTargetCompletingOnce(Ease ease, float at30Percent, float atHalf)
    {
        var engine = new Engine();
        var car = new SceneObject("car").Transform;
        var target = new Vector3(10f, 0f, -4f);
        var completions = 0;
        TweenEngine.Of(engine).Move(car, target, 1f).SetEase(ease).OnComplete(() => completions++);

        Frames(engine, 15);
        Assert.Equal(at30Percent, car.Position.X, 3);
        Frames(engine, 10);
        Assert.Equal(atHalf, car.Position.X, 3);
        // This makes 49 of the 50 frames; the completion must wait for the last one.
        Frames(engine, 24);
        Assert.Equal(0, completions);
        Frames(engine, 1);
        // Compared without tolerance: the last write has to be the target itself, not start plus a
        // rounded difference.
        Assert.Equal(target, car.Position);
        Assert.Equal(1, completions);
        Frames(engine, 10);
        Assert.Equal(target, car.Position);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void ACustomCurveShapesTheBlend()
    {
        var engine = new Engine();
        var seen = new List<float>();
        TweenEngine.Of(engine).Value(0f, 8f, 0.1f, seen.Add).SetEase(t => t < 0.5f ? 0f : 1f);

        Frames(engine, 5);
        // The frames fall at 0.2, 0.4, 0.6, 0.8 and 1 of the duration, so the step at 0.5 lies
        // between the second and third.
        Assert.Equal(new[] { 0f, 0f, 8f, 8f, 8f }, seen);
    }

    [Fact]
    public void TheStartIsReadWhenTheDelayEndsSoAChangeDuringTheDelayIsTheStart()
    {
        var engine = new Engine();
        var panel = NewPanel();
        TweenEngine.Of(engine).Fade(panel, 0f, 0.1f).SetDelay(0.1f);

        Frames(engine, 2);
        Assert.Equal(1f, panel.Alpha);
        // Changed while the delay still runs. A tween that had stored its start when created would
        // jump back to 1.
        panel.Alpha = 0.5f;
        // The fifth frame ends the delay and reads 0.5 as the start. Two frames later 40 percent
        // is gone: 0.5 * 0.6 = 0.3.
        Frames(engine, 3);
        Assert.Equal(0.5f, panel.Alpha, 4);
        Frames(engine, 2);
        Assert.Equal(0.3f, panel.Alpha, 4);
        Frames(engine, 3);
        Assert.Equal(0f, panel.Alpha);
    }

    [Fact]
    public void AZeroLengthCountUpJumpsToItsEndExactlyWhenItsDelayEnds()
    {
        // A single awarded coin: the counter jumps 1.5 s after the award.
        var engine = new Engine();
        var shown = new List<float>();
        var completed = false;
        TweenEngine.Of(engine).Value(120f, 420f, 0f, shown.Add).SetDelay(1.5f).OnComplete(() => completed = true);

        // 74 frames make 1.48 s, just short of the delay; the 75th reaches 1.5 s.
        Frames(engine, 74);
        Assert.Empty(shown);
        Frames(engine, 1);
        // A single entry means that the start value, 120, is never reported.
        Assert.Equal(new[] { 420f }, shown);
        Assert.True(completed);
    }

    [Fact]
    public void AtTimeScaleZeroOnlyRealTimeTweensPlayAndScaledOnesResumeAfterwards()
    {
        var engine = new Engine();
        var tweens = TweenEngine.Of(engine);
        var pausePanel = NewPanel("pause");
        var hud = NewPanel("hud");
        tweens.Fade(pausePanel, 0f, 0.2f).SetIgnoreTimeScale();
        tweens.Fade(hud, 0f, 0.2f);

        engine.Clock.TimeScale = 0f;
        Frames(engine, 5);
        Assert.Equal(0.5f, pausePanel.Alpha, 4);
        Assert.Equal(1f, hud.Alpha);
        Frames(engine, 5);
        Assert.Equal(0f, pausePanel.Alpha);
        Assert.Equal(1f, hud.Alpha);

        engine.Clock.TimeScale = 0.5f;
        // Ten frames at half speed are 0.1 s of scaled time, half of the fade. The time spent at
        // scale zero must not have counted.
        Frames(engine, 10);
        Assert.Equal(0.5f, hud.Alpha, 4);
    }

    [Fact]
    public void ATweenStartedDuringAFrameCountsFromThatFramesTimeLikeADelayedCall()
    {
        var engine = new Engine();
        var host = new SceneObject("host").AddBehaviour<Starter>();
        var seen = new List<float>();
        host.StartTween = () => TweenEngine.Of(engine).Value(0f, 1f, 0.1f, seen.Add);

        // The tween is created inside this frame and reports its start in the same frame, without
        // being charged the frame's 0.02 s. The next four frames bring it to 0.08 / 0.1 = 0.8.
        Frames(engine, 1);
        Assert.Equal(new[] { 0f }, seen);
        Frames(engine, 4);
        Assert.Equal(0.8f, seen[^1], 4);
        Frames(engine, 1);
        Assert.Equal(1f, seen[^1]);
    }

    /// <summary>
    /// A cycle is two frames long. Restart shows the end value 1 and then 0.5, never an extra 0;
    /// PingPong with an even number of cycles comes to rest at the start value. The last entries
    /// show that the value holds after completion.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, new[] { 0.5f, 1f, 0.5f, 1f, 0.5f, 1f, 1f })]
    [InlineData(LoopType.PingPong, 3, new[] { 0.5f, 1f, 0.5f, 0f, 0.5f, 1f, 1f })]
    [InlineData(LoopType.PingPong, 2, new[] { 0.5f, 1f, 0.5f, 0f, 0f, 0f, 0f })]
    public void LoopsRepeatOrSwingAndCompleteOnceAfterTheLastCycle(LoopType type, int cycles, float[] expected)
    {
        var engine = new Engine();
        // Lies outside the tween's 0 to 1 range, so a first frame without a write would show.
        var value = -1f;
        var completions = 0;
        TweenEngine.Of(engine).Value(0f, 1f, 0.04f, v => value = v).SetLoops(cycles, type).OnComplete(() => completions++);

        var seen = new List<float>();
        for (var i = 0; i < expected.Length; i++)
        {
            Frames(engine, 1);
            seen.Add(MathF.Round(value, 4));
        }

        Assert.Equal(expected, seen);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void EndlessLoopsNeverCompleteAndKeepSwinging()
    {
        var engine = new Engine();
        var value = 0f;
        var completed = false;
        var handle = TweenEngine.Of(engine).Value(0f, 1f, 0.1f, v => value = v)
            .SetLoops(-1, LoopType.PingPong).OnComplete(() => completed = true);

        Frames(engine, 500);
        Assert.True(handle.IsActive);
        Assert.False(completed);
        // 500 frames are 10 s, or 100 cycles of 0.1 s. After an even number the swing is back at
        // 0, and five more frames take it to 1.
        Assert.Equal(0f, value, 4);
        Frames(engine, 5);
        Assert.Equal(1f, value, 4);
    }

    private sealed class Starter : Behaviour
    {
        public Action? StartTween { get; set; }

        protected internal override void OnFrame()
        {
            StartTween?.Invoke();
            // Cleared after the call so that the tween starts in one frame only.
            StartTween = null;
        }
    }
}
