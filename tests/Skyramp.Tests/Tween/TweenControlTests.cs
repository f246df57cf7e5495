/*
 * Covers control of running tweens through TweenHandle and through TweenEngine.Kill by target:
 * killing, pausing, chaining from a completion and using a handle after its tween has ended. Each
 * test builds its own Engine, starts tweens on TweenEngine.Of(engine), and moves time only through
 * the fixture's Frames, at 0.02 s a frame. Expected values therefore come from counting frames, so
 * a 0.1 s tween takes five.
 */
using System.Numerics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Tween;
using static Skyramp.Tests.Tween.TweenFixture;

namespace Skyramp.Tests.Tween;

public class TweenControlTests
{
    [Fact]
    public void EachEngineHasItsOwnTweensWhichItsFramesAdvance()
    {
        var first = new Engine();
        var tweens = TweenEngine.Of(first);
        // Of must return the same instance for the same engine, or tweens started through one call
        // would be out of reach of the next.
        Assert.Same(tweens, TweenEngine.Of(first));
        tweens.Fade(NewPanel(), 0f, 1f);

        var second = new Engine();
        Assert.NotSame(tweens, TweenEngine.Of(second));
        Assert.Equal(0, TweenEngine.Of(second).ActiveCount);
        Assert.Equal(1, tweens.ActiveCount);
    }

    [Theory]
    [InlineData(false, 2f, 0)]
    [InlineData(true, 10f, 1)]
    public void KillStopsWhereItIsOrJumpsToTheEndAndCompletes(bool complete, float expectedX, int expectedCompletions)
    {
        var engine = new Engine();
        var coin = new SceneObject("coin").Transform;
        var completions = 0;
        var handle = TweenEngine.Of(engine).MoveLocal(coin, new Vector3(10f, 0f, 0f), 0.1f).OnComplete(() => completions++);
        // One frame of five puts the coin at 10 * 0.2 = 2, which is where a plain kill must leave
        // it.
        Frames(engine, 1);

        handle.Kill(complete);
        // The second kill meets an ended handle and must do nothing; otherwise the completing case
        // would count two completions.
        handle.Kill(complete);
        Frames(engine, 10);

        Assert.False(handle.IsActive);
        Assert.Equal(expectedX, coin.LocalPosition.X, 4);
        Assert.Equal(expectedCompletions, completions);
    }

    [Fact]
    public void ACompletingKillDuringTheDelayStillLandsOnTheTarget()
    {
        var engine = new Engine();
        var star = new SceneObject("star").Transform;
        star.LocalScale = Vector3.Zero;
        var handle = TweenEngine.Of(engine).Scale(star, new Vector3(2f), 0.5f).SetDelay(1f);
        // Only 0.06 s of the 1 s delay has passed, so the tween has not begun to blend and the
        // kill has to write the target itself.
        Frames(engine, 3);

        handle.Kill(complete: true);

        Assert.Equal(new Vector3(2f), star.LocalScale);
    }

    [Fact]
    public void KillByTargetEndsOnlyThatTargetsTweensAndASceneObjectCoversEverythingOnIt()
    {
        var engine = new Engine();
        var tweens = TweenEngine.Of(engine);
        var button = NewPanel("button");
        var other = new SceneObject("other").Transform;
        var counter = new object();
        tweens.Scale(button.Transform, new Vector3(2f), 1f);
        tweens.Fade(button, 0f, 1f);
        tweens.Move(other, Vector3.One, 1f);
        // A value tween has no object of its own to write to; SetTarget ties it to any object so
        // that it can be found and killed by it.
        tweens.Value(0f, 1f, 1f, _ => { }).SetTarget(counter);

        // Only the scale has the transform as its target. The fade belongs to the Panel component
        // on the same object and survives.
        Assert.Equal(1, tweens.Kill(button.Transform));
        Assert.True(tweens.IsTweening(button));
        // Killing by scene object reaches the tweens of its components too, so the remaining fade
        // goes. The repeat below returns 0 because nothing is left.
        Assert.Equal(1, tweens.Kill(button.SceneObject));
        Assert.False(tweens.IsTweening(button));
        Assert.Equal(0, tweens.Kill(button.SceneObject));

        Assert.True(tweens.IsTweening(counter));
        Assert.Equal(1, tweens.Kill(counter, complete: true));
        Assert.False(tweens.IsTweening(counter));
        Assert.True(tweens.IsTweening(other));
        Frames(engine, 1);
        Assert.Equal(1, tweens.ActiveCount);
    }

    [Fact]
    public void APausedTweenHoldsItsValueAndDelayUntilResumed()
    {
        var engine = new Engine();
        var bar = NewPanel();
        var handle = TweenEngine.Of(engine).Fill(bar, 1f, 0.1f).SetDelay(0.04f);
        // The delay lasts two frames; this uses up the first, and the ten paused frames must not
        // use up the second.
        Frames(engine, 1);
        handle.Pause();
        Frames(engine, 10);
        Assert.True(handle.IsPaused);
        Assert.True(handle.IsActive);
        Assert.Equal(0f, bar.FillAmount);

        handle.Resume();
        // The delay ends in this frame, with no blending time yet, so the fill is still 0. Two
        // more frames give 0.04 / 0.1 = 0.4.
        Frames(engine, 1);
        Assert.Equal(0f, bar.FillAmount);
        Frames(engine, 2);
        Assert.Equal(0.4f, bar.FillAmount, 4);
        Assert.False(handle.IsPaused);
    }

    [Fact]
    public void ACompletionCanKillAndRestartTweensOnTheSameTarget()
    {
        // A countdown digit flies in, then out again; the common kill-then-tween pattern.
        var engine = new Engine();
        var tweens = TweenEngine.Of(engine);
        var digit = new SceneObject("digit").Transform;
        var centre = new Vector3(0f, 5f, 0f);
        var log = new List<string>();
        tweens.Move(digit, centre, 0.1f).OnComplete(() =>
        {
            log.Add("in");
            // This kill runs inside the completion of a tween on the same target. It must neither
            // disturb the update in progress nor reach the tween started on the next line.
            tweens.Kill(digit);
            tweens.Move(digit, Vector3.Zero, 0.1f).OnComplete(() => log.Add("out"));
        });

        Frames(engine, 5);
        // The fifth frame ends the first move and starts the second, which has no time behind it
        // yet, so the digit is exactly at the centre. Two frames later it is at 5 * (1 - 0.4) = 3.
        Assert.Equal(centre, digit.Position);
        Assert.True(tweens.IsTweening(digit));
        Frames(engine, 2);
        Assert.Equal(3f, digit.Position.Y, 4);
        Frames(engine, 3);
        Assert.Equal(Vector3.Zero, digit.Position);
        Assert.Equal(new[] { "in", "out" }, log);
        Assert.False(tweens.IsTweening(digit));
    }

    [Fact]
    public void AnEndedHandleNeverReachesThePooledTweensNextUse()
    {
        var engine = new Engine();
        var tweens = TweenEngine.Of(engine);
        var first = tweens.Fade(NewPanel("first"), 0f, 0.02f);
        // The first fade lasts a single frame, so it has ended before the second starts and its
        // pooled storage may be used again.
        Frames(engine, 2);
        var second = tweens.Fade(NewPanel("second"), 0f, 1f);

        // These calls go through the stale handle. If it still reached the storage, they would
        // kill, pause or loop the second fade.
        first.Kill();
        first.Pause();
        first.SetLoops(-1);

        Assert.False(first.IsActive);
        Assert.True(second.IsActive);
        Assert.False(second.IsPaused);
        // A default handle, which never belonged to a tween, has to behave like an ended one:
        // inactive, and harmless to kill.
        Assert.False(default(TweenHandle).IsActive);
        default(TweenHandle).Kill(complete: true);
    }
}
