/*
 * Checks that the loading, lose, pause and low frame rate panels act as one group: opening one
 * closes the others and hides the HUD, and closing it brings the HUD back. Panels are addressed by
 * short names, which PanelOf turns into the panel object and Show into the dialog method that
 * opens or closes it. Further tests cover the coin counter, the overlays outside the group and the
 * low frame rate panel borrowed from the Fps guard.
 */
using Skyramp.Game.Menus;
using Skyramp.Game.Screens;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Screens;

[Collection(SharedState.Name)]
public sealed class DialogGroupTests : IDisposable
{
    private readonly ScreensRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// PanelOf and Show both treat a name they don't list as the low frame rate panel, so a new
    /// panel needs an arm in each as well as an entry here.
    /// </summary>
    private static readonly string[] Names = { "loading", "lost", "pause", "low fps" };

    public static TheoryData<string> Panels => new(Names);

    [Theory]
    [MemberData(nameof(Panels))]
    public void OpeningAPanelClosesTheOthersAndHidesTheHudUntilItCloses(string opened)
    {
        var dialog = _rig.Dialog;
        // Gives the dialog a question panel of its own, so PanelOf has an object to return for
        // every name.
        dialog.PauseLowFpsUI = new SceneObject("Low fps question", _rig.Engine);
        // Opens each panel in turn, so the one under test has to replace another that is already
        // up; for the last name it is opened a second time.
        foreach (var other in Names)
        {
            Show(other, true);
        }

        Show(opened, true);

        Assert.Equal(new[] { opened }, Names.Where(p => PanelOf(p)!.ActiveSelf));
        Assert.True(dialog.Canvas!.ActiveSelf);
        Assert.False(dialog.CanvasUI!.ActiveSelf);

        Show(opened, false);
        Assert.DoesNotContain(Names, p => PanelOf(p)!.ActiveSelf);
        Assert.False(dialog.Canvas.ActiveSelf);
        Assert.True(dialog.CanvasUI.ActiveSelf);
    }

    /// <summary>The coin counter stays over the end panel, where the won coins fly to it, and hides with the HUD under the others.</summary>
    [Theory]
    [InlineData("loading", false)]
    [InlineData("lost", true)]
    [InlineData("pause", false)]
    [InlineData("low fps", false)]
    public void TheCoinCounterShowsWithTheHudAndOverTheEndPanelOnly(string opened, bool shown)
    {
        var dialog = _rig.Dialog;
        dialog.PauseLowFpsUI = new SceneObject("Low fps question", _rig.Engine);
        // Confirms that the counter is visible before any panel opens, so a later false comes from
        // the panel.
        Assert.True(dialog.CoinCounter!.IsActiveInHierarchy);

        Show(opened, true);
        // The state in the hierarchy also counts a hidden parent, which the counter's own flag
        // would not show.
        Assert.Equal(shown, dialog.CoinCounter.IsActiveInHierarchy);

        Show(opened, false);
        Assert.True(dialog.CoinCounter.IsActiveInHierarchy);
    }

    [Fact]
    public void PausingOverTheLosePanelKeepsTheHudHiddenAndClosingItBringsTheHudBack()
    {
        var dialog = _rig.Dialog;
        dialog.showLost(true);
        dialog.showPause(true);
        Assert.False(dialog.LostUI!.ActiveSelf);
        Assert.True(dialog.PauseUI!.ActiveSelf);
        Assert.False(dialog.CanvasUI!.ActiveSelf);

        // The lose panel was replaced, not stacked: closing the pause leaves no panel open and the
        // HUD returns.
        dialog.showPause(false);
        Assert.False(dialog.Canvas!.ActiveSelf);
        Assert.True(dialog.CanvasUI.ActiveSelf);
    }

    [Fact]
    public void TheOverlaysStartHiddenAndStayOutOfTheGroup()
    {
        var dialog = _rig.Dialog;
        Assert.False(dialog.Victory!.ActiveSelf);
        Assert.False(dialog.Waster!.ActiveSelf);
        Assert.False(dialog.PopupRate!.ActiveSelf);
        Assert.False(dialog.GetInCar!.ActiveSelf);

        // The overlays are shown before a panel opens and closes, so either step would hide them
        // if they belonged to the group.
        dialog.ShowVictory();
        dialog.ShowWaster();
        dialog.showPause(true);
        dialog.showPause(false);
        Assert.True(dialog.Victory.ActiveSelf);
        Assert.True(dialog.Waster.ActiveSelf);
    }

    [Fact]
    public void WithoutAQuestionPanelOfItsOwnTheHudTakesTheFrameRateGuards()
    {
        // This rig includes a frame rate guard, and the dialog is deliberately given no question
        // panel here.
        using var rig = new ScreensRig(e => FpsBuilder.Build(e));
        var guard = rig.Engine.Find(Fps.ObjectName)!.GetBehaviour<Fps>()!;

        rig.Dialog.showPauseLowFps(true);

        // Requires the very same object, so the guard and the dialog open and close one panel
        // between them.
        Assert.Same(guard.PauseLowFpsUI, rig.Dialog.PauseLowFpsUI);
        Assert.True(guard.PauseLowFpsUI!.ActiveSelf);
        Assert.False(rig.Dialog.CanvasUI!.ActiveSelf);
    }

    private SceneObject? PanelOf(string name) => name switch
    {
        "loading" => _rig.Dialog.LoadingMission,
        "lost" => _rig.Dialog.LostUI,
        "pause" => _rig.Dialog.PauseUI,
        _ => _rig.Dialog.PauseLowFpsUI,
    };

    private void Show(string name, bool yes)
    {
        var dialog = _rig.Dialog;
        Action<bool> show = name switch
        {
            "loading" => dialog.showLoadingMission,
            "lost" => dialog.showLost,
            "pause" => dialog.showPause,
            _ => dialog.showPauseLowFps,
        };
        show(yes);
    }
}
