/*
 * Checks what happens between the end of a run and the next thing the player sees: the win panel,
 * or a respawn at a checkpoint. Tests call showLost or a button handler on the rig's LostGui, let
 * game time pass, and read the dialogs, the stored counters and the run double's recorded calls,
 * where "retry 3" means a retry from checkpoint 3. Config.LostDirectShow and the keys are shared
 * static state, so the class runs in the shared-state collection with a new rig for each test.
 */
using System.Numerics;
using Skyramp.Game.Camera;
using Skyramp.Game.Core;
using Skyramp.Game.Screens;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using RenderCamera = Skyramp.Platform.Render.Camera;

namespace Skyramp.Tests.EndScreens;

[Collection(SharedState.Name)]
public sealed class RunEndTests : IDisposable
{
    private readonly EndScreenRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The run double's calls in order, so a test can prove both what was asked of the run and that
    /// nothing more was.
    /// </summary>
    private List<string> Calls => _rig.Run.Calls;

    /// <summary>The wait before a run's end acts, and what it does: a win opens the panel, a loss respawns at the current checkpoint.</summary>
    [Theory]
    [InlineData(LostGui.TypeFinished, false, 2f, "", true)]
    [InlineData(LostGui.TypeFinished, true, 2f, "", true)]
    [InlineData(LostGui.TypeLost, false, 1.5f, "retry 3", false)]
    [InlineData(LostGui.TypeLost, true, 0f, "retry 3", false)]
    public void TheEndOfARunWaitsByItsTypeThenOpensThePanelOrRespawns(int type, bool direct, float wait, string call, bool panel)
    {
        // Set before showLost, which a loss reads to skip its wait; a win waits its 2 s either
        // way.
        Config.LostDirectShow = direct;
        _rig.Lost.showLost(true, type);
        if (wait > 0f)
        {
            // Stops 0.04 s short to prove nothing happens early; the three frames after it carry
            // the clock over the limit. For a loss that is 1.46 s out of 1.5 s.
            _rig.Seconds(wait - 0.04f);
            Assert.Empty(Calls);
            Assert.False(_rig.Dialog.LostUI!.ActiveSelf);
        }

        _rig.Frames(3);

        Assert.Equal(call, string.Join(", ", Calls));
        Assert.Equal(panel, _rig.Dialog.LostUI!.ActiveSelf);
        // The driving canvas and the end panel are never shown together: one is on exactly when
        // the other is off.
        Assert.Equal(!panel, _rig.Dialog.CanvasUI!.ActiveSelf);
        Assert.Equal(panel ? 1 : 0, Keys.FinishedRun.Get());
        // Only a loss uses the flag up. A win leaves it as it was, so it stays true just in the
        // second case.
        Assert.Equal(direct && type == LostGui.TypeFinished, Config.LostDirectShow);
    }

    [Fact]
    public void ARestartFromThePauseScreenSkipsTheWaitOnceAndTheNextLossWaitsAgain()
    {
        Config.LostDirectShow = true;
        _rig.Lost.showLost(true, LostGui.TypeLost);
        _rig.Frames();
        Assert.Equal(new[] { "retry 3" }, Calls);

        _rig.Lost.showLost(true, LostGui.TypeLost);
        // The flag was spent by the first loss, so this one waits in full: nothing new at 1.46 s,
        // the second retry by 1.52 s.
        _rig.Seconds(1.46f);
        Assert.Single(Calls);
        _rig.Seconds(0.06f);
        Assert.Equal(new[] { "retry 3", "retry 3" }, Calls);
    }

    /// <summary>A second call while the first still waits replaces it: one respawn, or one panel and one count.</summary>
    [Theory]
    [InlineData(LostGui.TypeLost, "retry 3", 0)]
    [InlineData(LostGui.TypeFinished, "", 1)]
    public void ACallWhileAnotherWaitsCancelsTheWaitingOne(int type, string calls, int finished)
    {
        _rig.Lost.showLost(true, type);
        // Half a second is inside both waits, so the first call is still pending when the second
        // comes. The 5 s afterwards outlast both, and a first call that had survived would show as
        // a second retry or a count of 2.
        _rig.Seconds(0.5f);
        _rig.Lost.showLost(true, type);
        _rig.Seconds(5f);

        Assert.Equal(calls, string.Join(", ", Calls));
        Assert.Equal(finished, Keys.FinishedRun.Get());
    }

    [Fact]
    public void AnUnknownEndTypeIsTakenAsALossWithALogLine()
    {
        // Captures log lines until the test ends, so the warning can be read below.
        using var log = Log.Capture();

        _rig.Lost.showLost(true, 7);
        // Just past the 1.5 s of a loss but short of the 2 s of a win, which shows that the loss's
        // wait was chosen.
        _rig.Seconds(1.6f);

        Assert.Equal(new[] { "retry 3" }, Calls);
        Assert.False(_rig.Dialog.LostUI!.ActiveSelf);
        Assert.Contains(log.Messages, m => m.Contains("type 7"));
    }

    [Fact]
    public void ClosingThePanelCancelsAWaitingEnd()
    {
        _rig.Lost.showLost(true, LostGui.TypeFinished);
        _rig.Seconds(1f);
        // One second of the win's two has passed. The 3 s that follow would be enough for the
        // panel to open and the run to be counted if the wait were still alive.
        _rig.Lost.showLost(false, LostGui.TypeLost);
        _rig.Seconds(3f);

        Assert.False(_rig.Dialog.LostUI!.ActiveSelf);
        Assert.Equal(0, Keys.FinishedRun.Get());
    }

    [Fact]
    public void TwoWinsWithARetryBetweenCountTwoFinishedRunsAndTheRetryStartsFromCheckpointOne()
    {
        _rig.OpenWinScreen();
        // Retry from the panel goes to checkpoint 1, unlike the respawn after a loss, which uses
        // the current checkpoint.
        _rig.Lost.onClick_Retry();
        _rig.Frames();
        Assert.False(_rig.Dialog.LostUI!.ActiveSelf);
        Assert.True(_rig.Dialog.CanvasUI!.ActiveSelf);

        _rig.OpenWinScreen();

        // The second win adds no call of its own; the single retry comes from the button.
        Assert.Equal(new[] { "retry 1" }, Calls);
        Assert.Equal(2, Keys.FinishedRun.Get());
        Assert.True(_rig.Dialog.LostUI!.ActiveSelf);
    }

    [Fact]
    public void TheRespawnAfterALossTakesTheBannersAwayAndUsesTheCurrentCheckpoint()
    {
        // A value other than the rig's usual 3 proves that the checkpoint is read when the respawn
        // happens.
        _rig.Run.CP = 5;
        _rig.Dialog.ShowVictory();
        _rig.Dialog.ShowWaster();

        _rig.Lost.onClick_UseRespawn();

        Assert.Equal(new[] { "retry 5" }, Calls);
        Assert.False(_rig.Dialog.Victory!.ActiveSelf);
        Assert.False(_rig.Dialog.Waster!.ActiveSelf);
    }

    [Fact]
    public void TheRespawnEndsTheCamerasSlowMotionShotAndSwitchesItsEffectOff()
    {
        var cameraObject = new SceneObject("Main Camera", _rig.Engine);
        // The render camera is added before CameraMove, whose View is read at the end of the test.
        cameraObject.AddBehaviour<RenderCamera>();
        var camera = cameraObject.AddBehaviour<CameraMove>();
        camera.CameEffect = new SceneObject("Effects", _rig.Engine);
        // The effect needs a child, because it is the child's active state that shows whether the
        // effect is on.
        new SceneObject("Confetti", _rig.Engine).Transform.SetParent(camera.CameEffect.Transform, keepWorldPose: false);
        camera.ShowCameraEffect();
        camera.DecrocheAndGo_Free(new Vector3(0f, 3f, 10f), 5f, 10f, slowmotion: true);
        // The shot's own slowing needs a car to follow; here the game is simply slowed.
        _rig.Engine.Clock.TimeScale = CameraMove.SlowestTimeScale;
        _rig.Frames();
        // Guards the test itself: without a running shot the checks after the respawn would pass
        // for nothing.
        Assert.True(camera.isDecroching);

        _rig.Lost.onClick_UseRespawn();

        Assert.False(camera.isDecroching);
        Assert.Equal(1f, _rig.Engine.Clock.TimeScale);
        // Slow motion may also shorten the physics step, so the respawn has to leave it at 0.02 s,
        // compared to six decimals.
        Assert.Equal(0.02f, _rig.Engine.Clock.PhysicsStep, 6);
        Assert.Equal(CameraMove.DefaultFieldOfView, camera.View!.FieldOfView);
        Assert.False(camera.CameEffect.Transform.GetChild(0).SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheEndPanelsRestartAndHomeButtonsRestartTheLevelOrLeaveForTheGarage()
    {
        _rig.OpenWinScreen();
        // The restart button belongs to the row that ShowBtn brings in, so it is shown before it
        // is clicked.
        _rig.Win.ShowBtn(0f);
        _rig.Frames(2);

        _rig.Click(_rig.Win.BtnReStart_1!);
        Assert.Equal(new[] { "retry 1" }, Calls);

        _rig.Lost.onClick_Home();
        Assert.Equal(Constant.GARAGE, _rig.Engine.Scenes.ActiveScene);
    }

    [Fact]
    public void TheVideoRewardCallbackAddsTheRacesStarsAndSavesThem()
    {
        Config.STARS = 4;

        _rig.Lost.CallbackRewardFinish();

        // Three stars are added, 4 + 3 = 7, and the total must reach both the running value and
        // the stored key.
        Assert.Equal(7, Config.STARS);
        Assert.Equal(7, Keys.Stars.Get());
    }
}
