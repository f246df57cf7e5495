/*
 * Checks how tweens end when something goes wrong around them: their target is destroyed, or one
 * of their callbacks throws. Log.Capture is opened before the frames in question, so the tests can
 * tell a silent stop from a logged error. In both cases the engine has to keep ticking and the
 * failed tweens have to leave the active set.
 */
using System.Numerics;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Tween;
using static Skyramp.Tests.Tween.TweenFixture;

namespace Skyramp.Tests.Tween;

public class TweenFailureTests
{
    [Fact]
    public void DestroyingTheTargetStopsItsTweensSilently()
    {
        var engine = new Engine();
        var tweens = TweenEngine.Of(engine);
        var panel = NewPanel();
        var completions = 0;
        var fade = tweens.Fade(panel, 0f, 0.2f).OnComplete(() => completions++);
        var move = tweens.Move(panel.Transform, Vector3.One, 0.2f).OnComplete(() => completions++);
        var label = tweens.Value(0f, 1f, 0.2f, _ => { }).SetTarget(panel).OnComplete(() => completions++);
        var paused = tweens.Scale(panel.Transform, Vector3.One, 0.2f);
        Frames(engine, 2);
        // A paused tween is not being advanced, yet it must be dropped with its target as well, or
        // ActiveCount would stay at 1.
        paused.Pause();

        using var log = Log.Capture();
        // Panel's setters throw once it is destroyed, so a late write by the fade could not pass
        // unnoticed.
        engine.Destroy(panel.SceneObject);
        Frames(engine, 20);
        // Even a completing kill must not write the end value or call the completion once the
        // target is gone.
        fade.Kill(complete: true);

        Assert.Empty(log.Lines);
        Assert.False(fade.IsActive || move.IsActive || label.IsActive || paused.IsActive);
        Assert.Equal(0, completions);
        Assert.Equal(0, tweens.ActiveCount);
    }

    [Theory]
    [InlineData("update")]
    [InlineData("complete")]
    [InlineData("value")]
    public void AThrowingCallbackIsLoggedAndEndsOnlyItsOwnTween(string where)
    {
        var engine = new Engine();
        var tweens = TweenEngine.Of(engine);
        var bystander = NewPanel("bystander");
        var bystanderDone = false;
        tweens.Fade(bystander, 0f, 0.1f).OnComplete(() => bystanderDone = true);
        var updates = 0;
        var broken = tweens.Value(0f, 1f, 0.04f, _ =>
            {
                if (where == "value")
                {
                    throw new InvalidOperationException("broken label");
                }
            })
            .OnUpdate(() =>
            {
                updates++;
                if (where == "update")
                {
                    throw new InvalidOperationException("broken update");
                }
            })
            .OnComplete(() => throw new InvalidOperationException("broken completion"));

        // The completion throws in all three cases, but only the "complete" case gets that far; in
        // the others the tween has ended in its first frame, which keeps the error count at one.
        using var log = Log.Capture();
        Frames(engine, 10);

        Assert.Equal(1, log.Count(LogLevel.Error));
        Assert.Contains("broken", log.Lines[0].Message, StringComparison.Ordinal);
        Assert.False(broken.IsActive);
        // The tween lasts two frames. A throwing completion comes after both updates, a throwing
        // update has already counted itself once, and a throwing value callback stops the tween
        // before OnUpdate runs.
        Assert.Equal(where == "complete" ? 2 : where == "update" ? 1 : 0, updates);
        Assert.True(bystanderDone);
        Assert.Equal(0f, bystander.Alpha);
    }
}
