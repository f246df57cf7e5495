/*
 * Checks the two short messages a player can see: the SystemNotice, which fades in and out, and
 * the HUD's Toast. Both run on real time, so the tests advance real seconds and in places set the
 * game's time scale to zero. Replacing a message must restart its timing. The sound, pointer and
 * scene change tests cover how a notice sits beside the rest of the game.
 */
using Skyramp.Game.Content.Sounds;
using Skyramp.Game.Screens;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Services;
using Skyramp.Platform.Ui;

namespace Skyramp.Tests.Screens;

[Collection(SharedState.Name)]
public sealed class NoticeTests : IDisposable
{
    private readonly ScreensRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>How a notice given in a frozen game looks after so many seconds of real time.</summary>
    [Theory]
    [InlineData(0.1f, true, 0.3f, 0.7f)]
    [InlineData(1.0f, true, 1f, 1f)]
    [InlineData(2.3f, true, 0.1f, 0.9f)]
    [InlineData(2.7f, false, 0f, 0f)]
    public void TheSystemNoticeFadesInStaysAndFadesOutInRealTimeWhilePaused(float seconds, bool showing, float minAlpha, float maxAlpha)
    {
        // With game time stopped, only real time can move the fade.
        _rig.Engine.Clock.TimeScale = 0f;
        SystemNotice.Show("Level Lock");
        _rig.RealSeconds(seconds);

        var notice = SystemNotice.Find(_rig.Engine)!;
        // The text stays readable after the notice has gone, so this also holds for the 2.7 second
        // row.
        Assert.Equal("Level Lock", notice.Text);
        Assert.Equal(showing, notice.IsShowing);
        Assert.InRange(notice.Alpha, minAlpha, maxAlpha);
    }

    [Fact]
    public void ANewNoticeReplacesTheOldOneAndStartsAgain()
    {
        SystemNotice.Show("Next Day");
        _rig.RealSeconds(2f);
        SystemNotice.Show("Level Lock");
        // Four seconds after the first notice began, which is past its end; full alpha is only
        // possible if the second one started its own timing.
        _rig.RealSeconds(2f);

        var notice = SystemNotice.Find(_rig.Engine)!;
        Assert.Equal("Level Lock", notice.Text);
        Assert.Equal(1f, notice.Alpha, 3);
        _rig.RealSeconds(SystemNotice.TotalSeconds - 2f + 0.1f);
        Assert.False(notice.IsShowing);
    }

    [Fact]
    public void TheNoticeChimesWithTheGamesSoundAndSurvivesASceneChange()
    {
        Assert.Same(UiSounds.Toast(), SystemNotice.Sound);
        // Counted relative to the voices already playing, so other sounds don't matter.
        var playing = AudioSystem.Mixer.PlayingVoiceCount;
        SystemNotice.Show("Coming Soon!");
        Assert.Equal(playing + 1, AudioSystem.Mixer.PlayingVoiceCount);

        _rig.Engine.Scenes.Load(ScreensRig.SceneName);
        _rig.Frames();
        Assert.True(SystemNotice.Find(_rig.Engine)!.IsShowing);
    }

    [Fact]
    public void TheNoticeNeverTakesAPointer()
    {
        SystemNotice.Show("Sucessfully!");
        _rig.RealSeconds(0.5f);
        // The point is taken while the notice is showing, so the pointer lands right on it.
        var over = SystemNotice.Find(_rig.Engine)!.Capsule.ScreenRect.Center;

        _rig.Script.MoveMouse(over);
        _rig.Frames();
        Assert.False(UiEvents.IsPointerOverUi());
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void TwoToastsTwoSecondsApartLeaveTheSecondFourSecondsFromItsStart(float timeScale)
    {
        var toast = Toast.instance!;
        Assert.Same(_rig.Hud.Toast, toast);
        Assert.False(toast.IsShown);
        _rig.Engine.Clock.TimeScale = timeScale;

        toast.showToast("Not enough coins!");
        _rig.RealSeconds(2f);
        toast.showToast("Network Error!");
        // This is 5.9 seconds after the first toast, so a count still running from that one would
        // have hidden the second already.
        _rig.RealSeconds(3.9f);
        Assert.True(toast.IsShown);
        Assert.Equal("Network Error!", toast.toastText!.Text);

        // Brings the second toast to 4.1 seconds, just past its end.
        _rig.RealSeconds(0.2f);
        Assert.False(toast.IsShown);
        Assert.Equal(0f, toast.count);
    }
}
