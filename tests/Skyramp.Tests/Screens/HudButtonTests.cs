/*
 * Checks the HUD's buttons: getting in and out of the car, replaying in the car or on foot, and
 * the click sound and pause step behind a press. A ScreenSpy on the Level object stands in for the
 * level, character, mission manager and smash through the static Config fields, and logs the calls
 * it receives. Tests set those fields first, then press a button or call its handler, and compare
 * the log in order.
 */
using Skyramp.Game.Core;
using Skyramp.Game.Screens;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Tests.Screens;

[Collection(SharedState.Name)]
public sealed class HudButtonTests : IDisposable
{
    private readonly ScreensRig _rig = new(e => ScreenSpy.On(e, "Level"));

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Looked up by name on each use, so it depends on the Level object being present in the engine
    /// at that moment.
    /// </summary>
    private ScreenSpy Spy => _rig.Engine.Find("Level")!.GetBehaviour<ScreenSpy>()!;

    /// <summary>
    /// Status 1 offers getting in. Status 2 offers getting out only in free mode with a character
    /// present, and statuses 0 and 7 show neither button.
    /// </summary>
    [Theory]
    [InlineData(1, Config.GameMode.FreeMode, true, true, false)]
    [InlineData(2, Config.GameMode.FreeMode, true, false, true)]
    [InlineData(2, Config.GameMode.FreeMode, false, false, false)]
    [InlineData(2, Config.GameMode.StoryMode, true, false, false)]
    [InlineData(0, Config.GameMode.FreeMode, true, false, false)]
    [InlineData(7, Config.GameMode.FreeMode, true, false, false)]
    public void TheStatusShowsGetInNearACarAndGetOutWhenSlowInTheRampLevels(int status, Config.GameMode mode, bool character, bool getIn, bool getOut)
    {
        Config.GAMEMODE = mode;
        Config.MyCharacter = character ? Spy : null;
        _rig.Dialog.GetInOutCarUI(status);

        Assert.Equal(getIn, _rig.Dialog.GetInCar!.ActiveSelf);
        Assert.Equal(getOut, _rig.Dialog.GetOutCar!.ActiveSelf);
    }

    [Fact]
    public void TheSameStatusAgainChangesNothingUntilTheStatusIsReset()
    {
        var dialog = _rig.Dialog;
        dialog.GetInOutCarUI(1);
        // Hidden by hand, so a repeated status that did act would give itself away by showing the
        // button again.
        dialog.GetInCar!.SetActive(false);
        for (var i = 0; i < 5; i++)
        {
            dialog.GetInOutCarUI(1);
            _rig.Frames();
        }

        Assert.False(dialog.GetInCar.ActiveSelf);
        dialog.ResetStatusInterractCar();
        dialog.GetInOutCarUI(1);
        Assert.True(dialog.GetInCar.ActiveSelf);
    }

    [Fact]
    public void GettingInAndOutGoesToTheLevelAndTheCharacter()
    {
        // Level and character are the same spy, so a single list holds the calls to both in the
        // order they came.
        Config.TestGetInCar = Spy;
        Config.MyCharacter = Spy;
        var controls = Config.AllControl = new SceneObject("ALL_Control", _rig.Engine);
        _rig.Dialog.GetInOutCarUI(1);
        _rig.Frames();
        _rig.Click(_rig.Dialog.GetInCar!.GetBehaviour<UiRect>()!);
        Assert.Equal(new[] { "get in" }, Spy.Calls);

        Config.PlayerControl = Config.PlayerControlEnum.Car;
        _rig.Dialog.GetInOutCarUI(2);
        _rig.Frames();
        _rig.Click(_rig.Dialog.GetOutCar!.GetBehaviour<UiRect>()!);
        Assert.Equal(new[] { "get in", "interaction 0" }, Spy.Calls);
        // Getting out also puts the controls and its own button away and returns the status to 0,
        // so a later status 1 or 2 counts as a change.
        Assert.False(controls.ActiveSelf);
        Assert.False(_rig.Dialog.GetOutCar.ActiveSelf);
        Assert.Equal(0, _rig.Dialog.currentStatusInterrractCar);
    }

    [Theory]
    [InlineData(Config.GameMode.FreeMode, "ad ReplayFree")]
    [InlineData(Config.GameMode.StoryMode, "ad ReplayStoyMode")]
    public void ReplayingInTheCarRestartsAtTheCurrentCheckpointOnceTheAdIsOver(Config.GameMode mode, string ad)
    {
        // Keeps the ad open until CloseAd is called, so the state can be checked both during the
        // ad and after it.
        Spy.ShowsAds = true;
        Config.GAMEMODE = mode;
        Config.myMissionManager = Spy;
        Config.MySmash = Spy;
        _rig.Dialog.isReadyTime = true;
        _rig.Click(ScreensRig.Element(_rig.Dialog.CanvasUI!, "Replay"));
        Assert.Equal(new[] { ad }, Spy.Calls);
        // The clock flag must hold while the ad is up; it drops only with the restart.
        Assert.True(_rig.Dialog.isReadyTime);

        Spy.CloseAd();
        Assert.Equal(new[] { ad, "retry 3" }, Spy.Calls);
        Assert.True(_rig.Dialog.isReplay);
        Assert.False(_rig.Dialog.isReadyTime);
    }

    [Fact]
    public void ReplayingWithNoAdDueRestartsAtOnce()
    {
        Config.myMissionManager = Spy;
        Config.MySmash = Spy;
        // No ad is held open here, so the retry follows within the same call, with no frame run in
        // between.
        _rig.Dialog.OnCickGarageBTGTMODE();
        Assert.Equal(new[] { "ad ReplayStoyMode", "retry 3" }, Spy.Calls);
    }

    [Fact]
    public void ReplayingOnFootLoadsTheRampLevelsAgain()
    {
        var loads = new List<string>();
        // Held in a local because replaying loads a scene, after which a lookup by name need not
        // find the object.
        var spy = Spy;
        // Registers a scene builder that only notes its name, so the load is observed without
        // building the level.
        _rig.Engine.Scenes.Register(Constant.MEGARAMPMODE, _ => loads.Add(Constant.MEGARAMPMODE));
        Config.myMissionManager = spy;
        Config.PlayerControl = Config.PlayerControlEnum.Character;

        _rig.Dialog.OnCickGarageBT();
        _rig.Frames();

        // Exactly one load is expected, and no retry, because on foot the whole scene starts again
        // instead of a checkpoint.
        Assert.Equal(new[] { Constant.MEGARAMPMODE }, loads);
        Assert.DoesNotContain("retry 3", spy.Calls);
    }

    [Fact]
    public void EveryButtonPressClicks()
    {
        var click = Config.MyAudioClic!;
        // Silence beforehand makes the press below the cause of the sound.
        Assert.False(click.IsPlaying);

        _rig.Click(ScreensRig.Element(_rig.Dialog.CanvasUI!, "Pause"));
        Assert.True(click.IsPlaying);
        Assert.Equal(Config.stepPause, Config.Step);
    }
}
