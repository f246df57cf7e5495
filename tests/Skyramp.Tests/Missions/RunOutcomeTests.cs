using Skyramp.Game.Core;
using Skyramp.Game.Missions;
using Skyramp.Platform.Audio;

namespace Skyramp.Tests.Missions;

/// <summary>The ends of a run, its retries and respawns behind the loading screen.</summary>
[Collection(SharedState.Name)]
public sealed class RunOutcomeTests
{
    [Fact]
    public void ALossRollsTheCarOnAndOpensTheResultAsALossAfterThreeSeconds()
    {
        using var rig = new RaceRig();
        rig.InPlay();
        rig.Mission.LostMission();
        var lostAt = rig.Engine.Clock.Time;
        Assert.Equal(Config.stepFinFailed, Config.Step);
        Assert.Equal(Config.mstepEnd, Config.MissionStep);
        Assert.Equal(ManageMission.LostDrag, rig.CarBody.Drag);
        Assert.False(Config.MyManageDialog!.CanvasUI!.ActiveSelf);
        // The dialog canvas is already hidden when LostMission returns, but the HUD content is
        // checked only after a frame has run.
        rig.Frames();
        Assert.False(rig.Ui.content!.ActiveSelf);

        // The two waits bracket the delay: nothing a little before it, exactly one call a little
        // after.
        rig.Seconds(ManageMission.LostResultDelay - 0.1f);
        Assert.Empty(rig.EndScreen.Calls);
        rig.Seconds(0.2f);
        var call = Assert.Single(rig.EndScreen.Calls);
        Assert.Equal((true, ManageMission.ResultLost), (call.Yes, call.Type));
        Assert.Equal(ManageMission.LostResultDelay, call.At - lostAt, 1);
    }

    [Fact]
    public void TwoQuickLossesOpenTheResultOnce()
    {
        using var rig = new RaceRig();
        rig.InPlay();
        rig.Mission.LostMission();
        rig.Seconds(1f);
        rig.Mission.LostMission();
        // The second loss comes one second after the first, so this wait also outlasts a delay
        // counted from the second.
        rig.Seconds(ManageMission.LostResultDelay + 1f);
        Assert.Single(rig.EndScreen.Calls);
    }

    [Theory]
    [InlineData(Config.GameMode.StoryMode, ManageMission.WinDrag, ManageMission.WinResultDelay)]
    [InlineData(Config.GameMode.FreeMode, 0f, 0f)]
    public void AWinOpensTheResultAsAWinAndBrakesOnlyInStoryMode(Config.GameMode mode, float drag, float delay)
    {
        using var rig = new RaceRig(mode: mode);
        rig.InPlay();
        // InPlay never crosses the start line, so the music is started here; otherwise finding it
        // silent after the win would prove nothing.
        rig.Race.audioBackground!.Play();
        rig.Car.InputBreak(0f);
        // Full throttle with the handbrake off is the opposite of what a story win asks for, so
        // the test can tell a car that was braked from one left alone, as in free mode.
        rig.Car.InputMotor(1f);
        rig.Mission.WinMission();
        var wonAt = rig.Engine.Clock.Time;
        Assert.Equal(Config.stepWinMission, Config.Step);
        Assert.Equal(Config.mstepEnd, Config.MissionStep);
        Assert.Equal(drag, rig.CarBody.Drag);
        Assert.False(rig.Race.audioBackground.IsPlaying);
        Assert.False(rig.Kit.EngineSound!.SceneObject.ActiveSelf);
        var story = mode == Config.GameMode.StoryMode;
        Assert.Equal(story ? 0f : 1f, rig.Car.Asked.Throttle);
        Assert.Equal(story ? 1f : 0f, rig.Car.Asked.Handbrake);

        // Free mode opens the result at once, yet waits as long as story mode here, which would
        // also reveal a second opening.
        rig.Seconds(ManageMission.WinResultDelay + 0.1f);
        var call = Assert.Single(rig.EndScreen.Calls);
        Assert.Equal((true, ManageMission.ResultWin), (call.Yes, call.Type));
        Assert.Equal(delay, call.At - wonAt, 1);
    }

    [Fact]
    public void ARespawnAtCheckpointThreeAddsThePenaltyKeepsTheClockAndCountsTheRespawn()
    {
        using var rig = new RaceRig();
        rig.InPlay();
        rig.Race.currentTime = 20f;
        rig.Mission.RetryMission(3);
        Assert.Equal(Config.stepLoadingMission, Config.Step);
        // No frame has run yet, so the penalty, 20 + 3 = 23, is added inside RetryMission itself.
        Assert.Equal(23f, rig.Race.currentTime);
        Assert.Equal(Config.mstepInGame, Config.MissionStep);
        Assert.False(rig.Race.InOneGO);
        Assert.Equal("RESPAWN\n+3sec", rig.Ui.textPenalityTime!.Text);
        Assert.True(rig.Ui.textPenalityTime.SceneObject.ActiveSelf);
        Assert.Same(rig.Checkpoint(3), rig.Race.CurrentCheck);
        // Checkpoint 3 is the only one the rig gives a speed limit, so this value must come from
        // the respawn's checkpoint.
        Assert.Equal(RaceRig.CheckpointMaxSpeed, rig.Car.maximumBrideSpeed);

        rig.Seconds(ManageMission.LoadingSeconds + 0.1f);
        Assert.Equal(1, rig.Race.RS);
        // The mission items appear one after another, so the check waits for two staggers.
        rig.Seconds(2 * SmashUI.MissionItemStagger);
        Assert.All(rig.Ui.missionItems, item => Assert.True(item.ActiveSelf));
        Assert.True(rig.Kit.EngineSound!.SceneObject.ActiveSelf);
        Assert.Equal("<color=orange><size=20>RS: 1</size></color>", rig.Ui.goInOneGo!.Text);
        Assert.True(Config.MyManageDialog!.isReadyTime);

        Config.Step = Config.stepInGame;
        rig.Seconds(1f);
        // One second of play takes 23 to 24, which shows that the loading time was not counted.
        Assert.Equal(24f, rig.Race.currentTime, 1);
    }

    [Fact]
    public void ARetryFromCheckpointOneStartsAFreshRunThatWaitsForTheStartLine()
    {
        using var rig = new RaceRig();
        rig.InPlay();
        // This respawn first spoils the run, clearing InOneGO, so that the retry from checkpoint 1
        // has something to reset.
        rig.Mission.RetryMission(2);
        rig.Seconds(ManageMission.LoadingSeconds + 0.1f);
        rig.Mission.RetryMission(1);
        Assert.True(rig.Race.InOneGO);
        Assert.Equal(Config.mstepNone, Config.MissionStep);
        rig.Seconds(ManageMission.LoadingSeconds + 0.1f);
        Assert.Equal(SmashUI.InOneGoText, rig.Ui.goInOneGo!.Text);
        Assert.All(rig.Ui.missionItems, item => Assert.False(item.ActiveSelf));
        Assert.Same(rig.Checkpoint(1), rig.Race.CurrentCheck);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BackDuringTheLoadingScreenLeavesForTheGarageWithTheSoundAsThePlayerSetIt(bool muted)
    {
        using var rig = new RaceRig();
        rig.InPlay();
        Config.muteAll = muted;
        rig.Mission.RetryMission(2);
        rig.Seconds(1f);
        Assert.True(AudioSystem.Paused);
        rig.Mission.OnClickGoMenu();
        rig.Frames();
        Assert.Equal(Constant.GARAGE, rig.Engine.Scenes.ActiveScene);
        // Loading pauses the sound whatever the setting, so leaving early must restore the
        // player's choice, not simply resume.
        Assert.Equal(muted, AudioSystem.Paused);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLoadingScreenCyclesItsTextPausesTheSoundAndHidesWithTheMuteSetting(bool muted)
    {
        using var rig = new RaceRig();
        rig.InPlay();
        Config.muteAll = muted;
        var loading = rig.Engine.FindObjectOfType<LoadingMissionGui>()!;
        rig.Mission.RetryMission(2);
        Assert.True(Config.MyManageDialog!.LoadingMission!.ActiveSelf);
        Assert.True(AudioSystem.Paused);

        var shown = new List<string>();
        for (var frame = 0; frame < 100; frame++)
        {
            rig.Frames();
            // Only changes of text are kept, so the list shows the order of the texts and not how
            // long each one stays.
            if (shown.Count == 0 || shown[^1] != loading.Loading!.Text)
            {
                shown.Add(loading.Loading!.Text);
            }
        }

        // The dots climb to three and fall back to none before climbing again; later texts within
        // the two seconds are ignored.
        Assert.Equal(["LOADING", "LOADING.", "LOADING..", "LOADING...", "LOADING..", "LOADING.", "LOADING", "LOADING."], shown.Take(8));
        Assert.True(loading.BtLoading!.ActiveSelf);
        // The 100 frames above already used 2 s, so this wait ends just after AnimationSeconds.
        rig.Seconds(LoadingMissionGui.AnimationSeconds - 2f + 0.05f);
        Assert.False(loading.BtLoading.ActiveSelf);

        // Together the waits end just after LoadingSeconds, when the screen hides and the pause
        // follows muteAll again.
        rig.Seconds(ManageMission.LoadingSeconds - LoadingMissionGui.AnimationSeconds + 0.1f);
        Assert.False(Config.MyManageDialog.LoadingMission.ActiveSelf);
        Assert.Equal(muted, AudioSystem.Paused);
    }
}
