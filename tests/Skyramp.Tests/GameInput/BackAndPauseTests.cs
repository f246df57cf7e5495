/*
 * Checks how the back key and the app's move to the background pause the game, depending on
 * Config.Step and on whether a pause screen exists. DrivingRig supplies the engine and scripted
 * input, and CollaboratorSpy objects stand in for the pause, low-fps and mission screens and
 * record the calls they get. Without a pause screen only AudioSystem.Paused changes. Tests set the
 * step and run a frame before they act. Step and sound are static, hence the shared-state
 * collection.
 */
using Skyramp.Game.Core;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Input;

namespace Skyramp.Tests.GameInput;

[Collection(SharedState.Name)]
public class BackAndPauseTests
{
    [Theory]
    [InlineData(Config.stepInGame, "pause")]
    [InlineData(Config.stepInGameButNotReady, "pause")]
    [InlineData(Config.stepPause, "pause")]
    [InlineData(Config.stepIntroCam, "pause")]
    [InlineData(Config.stepFin, null)]
    [InlineData(Config.stepFinFailed, null)]
    [InlineData(Config.stepWinMission, null)]
    [InlineData(Config.stepLoadingMission, "menu")]
    [InlineData(Config.stepPauseLowFps, "hide fps")]
    public void TheBackKeyDoesWhatTheStepAllows(int step, string? call)
    {
        using var rig = new DrivingRig();
        var pause = CollaboratorSpy.On(rig.Engine, "PauseBox");
        var fps = CollaboratorSpy.On(rig.Engine, "Fps");
        var missions = CollaboratorSpy.On(rig.Engine, "Missions");
        Config.myMissionManager = missions;
        Config.Step = step;
        rig.Frames();

        // Held for three frames but expected to act once, on the press and not on each frame it is
        // down.
        rig.Script.Hold(Key.Escape, frames: 3);
        rig.Frames(5);

        // The calls of all three screens together, so one that answers when it should not also
        // fails the case; null expects silence from each.
        var calls = pause.Calls.Concat(fps.Calls).Concat(missions.Calls);
        Assert.Equal(call == null ? Array.Empty<string>() : new[] { call }, calls);
    }

    [Fact]
    public void WithoutAPauseScreenTheBackKeyPausesAndResumesOnlyTheSound()
    {
        using var rig = new DrivingRig();
        Config.Step = Config.stepInGame;
        rig.Frames();

        rig.Script.Hold(Key.Escape, frames: 1);
        rig.Frames(2);
        Assert.True(AudioSystem.Paused);
        // The sound stops but the step stays in-game, so the second press can resume it.
        Assert.Equal(Config.stepInGame, Config.Step);

        // The gamepad's back button does the same as Escape, so one can undo the other.
        rig.Script.Hold(GamepadButton.Back).After(1, s => s.Release(GamepadButton.Back));
        rig.Frames(3);
        Assert.False(AudioSystem.Paused);
    }

    [Fact]
    public void TheBackKeyDuringTheWinLeavesTheSoundOn()
    {
        using var rig = new DrivingRig();
        Config.Step = Config.stepWinMission;
        rig.Frames();

        rig.Script.Hold(Key.Escape, frames: 1);
        rig.Frames(2);

        Assert.False(AudioSystem.Paused);
    }

    [Theory]
    [InlineData(Config.stepInGame, 1)]
    [InlineData(Config.stepInGameButNotReady, 1)]
    [InlineData(Config.stepPause, 0)]
    [InlineData(Config.stepPauseLowFps, 0)]
    public void GoingToTheBackgroundOpensThePauseScreenOnce(int step, int pauses)
    {
        using var rig = new DrivingRig();
        var pause = CollaboratorSpy.On(rig.Engine, "PauseBox");
        Config.Step = step;
        rig.Frames();

        rig.Engine.SetAppPaused(true);
        // The return must not add a second pause: one trip away gives one call at most, and none
        // if the game was already paused.
        rig.Engine.SetAppPaused(false);

        Assert.Equal(pauses, pause.Calls.Count);
    }

    [Fact]
    public void ComingBackToAPausedGameKeepsTheSoundPaused()
    {
        using var rig = new DrivingRig();
        CollaboratorSpy.On(rig.Engine, "PauseBox");
        Config.Step = Config.stepPause;
        rig.Frames();
        // Switches the sound on by hand, so that only the app's return can account for it being
        // paused again.
        AudioSystem.Paused = false;

        rig.Engine.SetAppPaused(false);

        Assert.True(AudioSystem.Paused);
    }

    [Theory]
    [InlineData(Config.stepInGame, false)]
    [InlineData(Config.stepPause, true)]
    public void WithoutAPauseScreenTheBackgroundSilencesTheSoundUntilTheAppReturns(int step, bool pausedOnReturn)
    {
        using var rig = new DrivingRig();
        Config.Step = step;
        rig.Frames();

        rig.Engine.SetAppPaused(true);
        Assert.True(AudioSystem.Paused);

        rig.Engine.SetAppPaused(false);
        // On return the sound follows the step: it plays again in-game and stays paused in the
        // pause step.
        Assert.Equal(pausedOnReturn, AudioSystem.Paused);
    }
}
