/*
 * Checks what the low-frame-rate question pauses, what closing it restores, and what its answers
 * do to the quality. The question is raised either directly through ShowCheckFpsDialog or by
 * playing eleven slow seconds, and is closed by a call, a button click or the back key. However it
 * closes, the step becomes stepInGameButNotReady and not stepInGame, so play does not resume at
 * once.
 */
using Skyramp.Game.Core;
using Skyramp.Game.Menus;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Input;
using Skyramp.Tests.GameInput;

namespace Skyramp.Tests.Menus;

[Collection(SharedState.Name)]
public class LowFpsQuestionTests
{
    /// <summary>
    /// The mute setting outranks the closing: a muted game keeps its audio paused after the
    /// question goes, while an unmuted one gets its sound back.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheQuestionPausesEverythingAndClosingGivesItBack(bool muteAll)
    {
        using var rig = new FpsRig();
        Config.muteAll = muteAll;
        Config.Step = Config.stepInGame;

        rig.Fps.ShowCheckFpsDialog();
        Assert.Equal(Config.stepPauseLowFps, Config.Step);
        Assert.False(rig.Controls.ActiveSelf);
        Assert.True(AudioSystem.Paused);
        Assert.Equal(0f, rig.Engine.Clock.TimeScale);
        Assert.True(rig.Asked);

        rig.Fps.HideCheckFpsDialog();
        Assert.Equal(Config.stepInGameButNotReady, Config.Step);
        Assert.True(rig.Controls.ActiveSelf);
        Assert.Equal(muteAll, AudioSystem.Paused);
        Assert.Equal(1f, rig.Engine.Clock.TimeScale);
        Assert.False(rig.Asked);
    }

    /// <summary>
    /// Lowering jumps from 1 straight to -1, passing over 0, which brings the far clip to 500 and
    /// hides the decoration. Keeping leaves 1300 and the decoration shown.
    /// </summary>
    [Theory]
    [InlineData(LowFpsQuestionPanel.LowerQualityLabel, -1, 500f, false)]
    [InlineData(LowFpsQuestionPanel.KeepLabel, 1, 1300f, true)]
    public void TheAnswersLowerTheQualityForThisRunOrKeepIt(string answer, int quality, float far, bool decorationShown)
    {
        using var rig = new FpsRig(quality: 1);
        // The rig sets just Config.Quality, so the stored key is written here. It must still read
        // 1 after either answer, because lowering lasts for this run alone.
        Keys.Quality.Set(1);
        Config.Step = Config.stepInGame;
        rig.Seconds("SSSSSSSSSSS");
        Assert.True(rig.Asked);

        rig.ClickAnswer(answer);

        Assert.Equal(quality, Config.Quality);
        Assert.Equal(1, Keys.Quality.Get());
        Assert.Equal(far, rig.Camera.FarClip);
        Assert.Equal(decorationShown, rig.TaggedDecoration.ActiveSelf);
        Assert.False(rig.Asked);
        Assert.Equal(Config.stepInGameButNotReady, Config.Step);
        Assert.Equal(1f, rig.Engine.Clock.TimeScale);
    }

    [Fact]
    public void TheBackKeyClosesTheQuestion()
    {
        using var rig = new DrivingRig();
        var fps = FpsBuilder.Build(rig.Engine);
        Config.Step = Config.stepInGame;
        rig.Frames();
        fps.ShowCheckFpsDialog();

        // The key is down for one of the two frames, enough for a single press to close the
        // question.
        rig.Script.Hold(Key.Escape, frames: 1);
        rig.Frames(2);

        Assert.Equal(Config.stepInGameButNotReady, Config.Step);
        Assert.False(fps.PauseLowFpsUI!.ActiveSelf);
        Assert.Equal(1f, rig.Engine.Clock.TimeScale);
        Assert.False(AudioSystem.Paused);
    }
}
