/*
 * Checks pausing and resuming: which game steps allow it, what freezes, and what is restored
 * afterwards. askForPause is one toggle that opens the panel from a running step and closes it
 * from the pause step, so the order and number of calls matter. Its effects are read from the
 * static Config step fields, the engine clock, AudioSystem and the dialog's panels. Later tests
 * reach the same toggle through buttons, the back key and the app losing focus.
 */
using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Input;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Tests.Screens;

[Collection(SharedState.Name)]
public sealed class PauseTests : IDisposable
{
    private readonly ScreensRig _rig = new(e => ScreenSpy.On(e, "ControlManager"));
    private readonly SceneObject _controls;

    public PauseTests()
    {
        // Field initialisers run before this body, so the rig's engine already exists. The object
        // is also published through Config, where the pause code finds the controls to hide.
        _controls = Config.AllControl = new SceneObject("ALL_Control", _rig.Engine);
    }

    public void Dispose() => _rig.Dispose();

    private ScreenSpy Layout => _rig.Engine.Find("ControlManager")!.GetBehaviour<ScreenSpy>()!;

    /// <summary>What one pause request does in each step: the step after it, whether the game is frozen behind an open panel, whether the sound is off.</summary>
    [Theory]
    [InlineData(Config.stepRotation, Config.stepPause, true, true)]
    [InlineData(Config.stepInGame, Config.stepPause, true, true)]
    [InlineData(Config.stepFin, Config.stepFin, false, true)]
    [InlineData(Config.stepPause, Config.stepRotation, false, false)]
    [InlineData(Config.stepSlowMotion, Config.stepPause, true, true)]
    [InlineData(Config.stepInGameButNotReady, Config.stepPause, true, true)]
    [InlineData(Config.stepFinFailed, Config.stepFinFailed, false, true)]
    [InlineData(Config.stepIntroCam, Config.stepPause, true, true)]
    [InlineData(Config.stepLoadingMission, Config.stepLoadingMission, false, false)]
    [InlineData(Config.stepWinMission, Config.stepWinMission, false, false)]
    [InlineData(Config.stepRefuel, Config.stepRefuel, false, false)]
    [InlineData(Config.stepShowMissions, Config.stepPause, true, true)]
    [InlineData(Config.stepPauseLowFps, Config.stepPause, true, true)]
    public void APauseRequestDoesWhatTheStepAllows(int step, int after, bool frozen, bool silent)
    {
        // Sets the step directly. In the stepPause row no earlier request has recorded a step to
        // return to, so the resume ends at stepRotation.
        Config.Step = step;
        _rig.Pause.askForPause();
        _rig.Frames();

        Assert.Equal(after, Config.Step);
        Assert.Equal(frozen, _rig.Dialog.PauseUI!.ActiveSelf);
        // Panel, controls, clock and recorded step are all checked against the one frozen value,
        // since they have to change together.
        Assert.Equal(frozen, !_controls.ActiveSelf);
        Assert.Equal(frozen ? 0f : 1f, _rig.Engine.Clock.TimeScale);
        // Kept apart from frozen because the two end steps silence the sound without opening the
        // panel.
        Assert.Equal(silent, AudioSystem.Paused);
        // The interrupted step is recorded only when the panel opens; a refused request leaves
        // stepRotation there.
        Assert.Equal(frozen ? step : Config.stepRotation, Config.LastStep);
    }

    /// <summary>
    /// An interrupted intro is not picked up again: it resumes at stepRotation, while the other
    /// steps come back as they were.
    /// </summary>
    [Theory]
    [InlineData(Config.stepInGame, Config.stepInGame)]
    [InlineData(Config.stepInGameButNotReady, Config.stepInGameButNotReady)]
    [InlineData(Config.stepIntroCam, Config.stepRotation)]
    [InlineData(Config.stepPauseLowFps, Config.stepPauseLowFps)]
    public void ResumingGoesBackToTheStepItInterruptedExceptTheIntroWhichResumesIdle(int step, int resumed)
    {
        Config.Step = step;
        _rig.Pause.askForPause();
        _rig.Frames(3);
        _rig.Pause.askForPause();
        _rig.Frames();

        Assert.Equal(resumed, Config.Step);
        Assert.True(_controls.ActiveSelf);
        Assert.False(_rig.Dialog.PauseUI!.ActiveSelf);
        Assert.True(_rig.Dialog.CanvasUI!.ActiveSelf);
        Assert.Equal(1f, _rig.Engine.Clock.TimeScale);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ResumingGivesTheSoundBackOnlyWhenItIsNotMuted(bool muteAll, bool silentAfter)
    {
        Config.muteAll = muteAll;
        Config.Step = Config.stepInGame;
        _rig.Pause.askForPause();
        // Pausing silences the sound whether or not it is muted, so only the resume tells the two
        // rows apart.
        Assert.True(AudioSystem.Paused);

        _rig.Pause.askForPause();
        Assert.Equal(silentAfter, AudioSystem.Paused);
    }

    [Fact]
    public void ResumingOnFootLeavesTheDrivingButtonsHidden()
    {
        Config.PadMode = 1;
        Config.PlayerControl = Config.PlayerControlEnum.Character;
        Config.Step = Config.stepInGame;
        _rig.Pause.askForPause();
        // Both groups are visible while paused, so their disappearance below comes from resuming
        // on foot.
        Assert.True(_rig.Dialog.LR!.ActiveSelf);
        Assert.True(_rig.Dialog.Controll!.ActiveSelf);

        _rig.Pause.askForPause();
        _rig.Frames();
        Assert.False(_rig.Dialog.LR.ActiveSelf);
        Assert.False(_rig.Dialog.Controll.ActiveSelf);
    }

    [Fact]
    public void BehindThePanelTheGameIsFrozenWhileThePanelComesInInRealTime()
    {
        Config.Step = Config.stepInGame;
        // The button is fetched while its panel is still hidden, so its scale can be read from the
        // first frame on.
        var resume = ScreensRig.Element(_rig.Dialog.PauseUI!, "RESUME");
        var gameTime = _rig.Engine.Clock.Time;
        _rig.Pause.askForPause();
        _rig.Frames();
        // After one frame the button is still growing, which shows that it comes in gradually and
        // not at full size.
        Assert.True(resume.Scale.X < 0.9f);

        _rig.RealSeconds(1f);
        // Exact equality is meant: with the time scale at zero, a second of real time adds nothing
        // to game time.
        Assert.Equal(gameTime, _rig.Engine.Clock.Time);
        Assert.Equal(1f, resume.Scale.X, 3);
        Assert.Equal(1f, resume.GetBehaviour<UiFadeGroup>()!.Alpha, 3);
        Assert.Equal(1f, ScreensRig.Element(_rig.Dialog.PauseUI!, "BG").GetBehaviour<UiFadeGroup>()!.Alpha, 3);
    }

    [Fact]
    public void APauseOpensOnTheMainCardAndTheResumeButtonResumes()
    {
        Config.Step = Config.stepInGame;
        _rig.Pause.askForPause();
        // Leaves the settings card open when the game resumes, so the next pause has to put it
        // away itself.
        _rig.Pause.onClickSetting();
        _rig.Pause.askForPause();
        _rig.Pause.askForPause();
        // Gives the panel time to come in before its button is clicked.
        _rig.RealSeconds(0.5f);
        Assert.False(_rig.Dialog.SettingUI!.ActiveSelf);

        _rig.Click(ScreensRig.Element(_rig.Dialog.PauseUI!, "RESUME"));
        Assert.Equal(Config.stepInGame, Config.Step);
        Assert.False(_rig.Dialog.PauseUI!.ActiveSelf);
    }

    [Fact]
    public void RestartingResumesAndLosesTheRunAtOnce()
    {
        // The spy also takes the mission manager's place, so the lost run is logged in its calls.
        Config.myMissionManager = Layout;
        Config.Step = Config.stepInGame;
        _rig.Pause.askForPause();
        _rig.RealSeconds(0.5f);

        _rig.Click(ScreensRig.Element(_rig.Dialog.PauseUI!, "RESTART"));

        // Filters the log to this one call, so anything else the spy noted doesn't matter, while a
        // second loss would still fail.
        Assert.Equal(new[] { "lost" }, Layout.Calls.Where(c => c == "lost"));
        Assert.True(Config.LostDirectShow);
        Assert.Equal(1f, _rig.Engine.Clock.TimeScale);
        Assert.False(_rig.Dialog.PauseUI!.ActiveSelf);
    }

    [Fact]
    public void TheBackKeyAndTheAppGoingAwayPauseThroughThePauseBox()
    {
        // This rig carries a real ControlManager in place of the spy, since the back key has to
        // pass through it.
        using var rig = new ScreensRig(e =>
        {
            var driver = new SceneObject(ControlManager.ObjectName, e);
            driver.AddBehaviour<ControlSettings>();
            driver.AddBehaviour<PlayerMove>();
            driver.AddBehaviour<ControlManager>();
        });
        Config.Step = Config.stepInGame;
        rig.Frames();

        rig.Script.Hold(Key.Escape, frames: 1);
        // The key is held for one of these two frames and up in the other, so the next hold counts
        // as a new press.
        rig.Frames(2);
        Assert.Equal(Config.stepPause, Config.Step);
        Assert.True(rig.Dialog.PauseUI!.ActiveSelf);

        rig.Script.Hold(Key.Escape, frames: 1);
        rig.Frames(2);
        Assert.Equal(Config.stepInGame, Config.Step);

        rig.Engine.SetAppPaused(true);
        Assert.Equal(Config.stepPause, Config.Step);
        rig.Engine.SetAppPaused(false);
        // Coming back doesn't resume the game, and going away again must not act as a second
        // toggle, which would unpause it.
        rig.Engine.SetAppPaused(true);
        Assert.Equal(Config.stepPause, Config.Step);
        Assert.True(AudioSystem.Paused);
    }

    [Fact]
    public void AHiddenPanelHearsNoPointer()
    {
        // Where the buttons are while their panels show.
        Config.Step = Config.stepInGame;
        _rig.Pause.askForPause();
        _rig.Pause.onClickSetting();
        _rig.RealSeconds(0.5f);
        // Positions are measured while both cards are showing and fully in, then clicked as bare
        // screen points once they are hidden.
        var resume = ScreensRig.Element(_rig.Dialog.PauseUI!, "RESUME").ScreenRect.Center;
        var wheel = ScreensRig.Element(_rig.Dialog.SettingUI!, "WHEEL").ScreenRect.Center;
        _rig.Pause.onClickBackSetting();
        // This second request closes the panel, so the click below falls where RESUME used to be;
        // had it been heard, the step would have changed.
        _rig.Pause.askForPause();
        _rig.RealSeconds(0.5f);

        _rig.ClickAt(resume);
        Assert.Equal(Config.stepInGame, Config.Step);

        // The pause panel is open again but on its main card, leaving the wheel button hidden
        // inside a visible panel.
        _rig.Pause.askForPause();
        _rig.RealSeconds(0.5f);
        var padMode = Config.PadMode;
        _rig.ClickAt(wheel);
        Assert.Equal(padMode, Config.PadMode);
        Assert.Equal(Config.stepPause, Config.Step);
        // A button that took the press would have started the click sound, even if it changed
        // nothing else.
        Assert.False(Config.MyAudioClic!.IsPlaying);
    }
}
