/*
 * Checks the achievement popup from request to removal: its delay, its firework schedule, its
 * lifetime, closing it early and the dialog's activeAchievement flag. Each test drives the screens
 * through a ScreensRig, advancing frames or real seconds, and looks the popup up in the engine
 * again to see whether it still exists.
 */
using Skyramp.Game.Screens;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Screens;

/// <summary>
/// Tests in one xUnit collection don't run in parallel with each other, which keeps them from
/// disturbing the static state they share.
/// </summary>
[Collection(SharedState.Name)]
public sealed class AchievementTests : IDisposable
{
    private readonly ScreensRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void ThePopupComesThreeSecondsAfterItIsAskedFor()
    {
        _rig.Dialog.showAchievement();
        _rig.RealSeconds(2.9f);
        Assert.Null(Popup());

        _rig.RealSeconds(0.2f);
        Assert.NotNull(Popup());
        Assert.True(_rig.Dialog.activeAchievement);
    }

    [Fact]
    public void TheFireworksGoOffOnTheirScheduleAndThePopupLeavesAfterTwelveSeconds()
    {
        _rig.Dialog.ShowAchievmentNow();
        var popup = Popup()!;
        var sparks = new[] { popup.Firework1!, popup.Firework2!, popup.Firework3! };
        var bursts = new List<(float At, string Spark)>();

        // Each spark is put away after every frame, so a spark showing was set off in that frame.
        for (var frame = 1; frame <= 100; frame++)
        {
            _rig.Frames();
            bursts.AddRange(sparks.Where(s => s.ActiveSelf).Select(s => (frame * ScreensRig.FrameTime, s.Name)));
            Array.ForEach(sparks, s => s.SetActive(false));
        }

        Assert.Equal(Achievement.Schedule.Select(b => "Firework" + b.Firework), bursts.Select(b => b.Spark));
        // A burst is only seen at the end of its frame, so it may read up to one frame late; the
        // extra half frame absorbs rounding.
        Assert.All(bursts.Zip(Achievement.Schedule), b => Assert.InRange(b.First.At - b.Second.At, 0f, ScreensRig.FrameTime * 1.5f));
        // The hundred frames above already used 2 seconds of the popup's life, at 50 frames a
        // second.
        _rig.RealSeconds(Achievement.LifeSeconds - 2f + 0.1f);
        Assert.Null(Popup());
        Assert.False(_rig.Dialog.activeAchievement);
    }

    [Fact]
    public void ClosedAfterOneSecondNoMoreFireworksGoOffAndTheManagerHearsOfIt()
    {
        _rig.Dialog.ShowAchievmentNow();
        var popup = Popup()!;
        _rig.RealSeconds(1f);

        _rig.Click(ScreensRig.Element(popup.SceneObject, "Retour"));
        // The reference is still readable after the popup is gone, so the spark can be asked
        // whether it was destroyed too.
        var spark = popup.Firework1!;
        Assert.True(popup.SceneObject.IsDestroyed);
        Assert.True(spark.IsDestroyed);
        Assert.False(_rig.Dialog.activeAchievement);
        _rig.RealSeconds(1f);
        Assert.Null(Popup());
    }

    [Fact]
    public void AnotherObjectNamedLikeTheDialogManagersDoesNotKeepTheFlagUp()
    {
        // The decoy is put in by the rig's callback. The popup is looked up in this rig's engine
        // because Popup() searches the other one.
        using var rig = new ScreensRig(e => new SceneObject("GuiManager", e));
        rig.Dialog.ShowAchievmentNow();
        rig.Engine.FindObjectOfType<Achievement>()!.RetourBT();
        rig.Frames();

        Assert.False(rig.Dialog.activeAchievement);
    }

    private Achievement? Popup() => _rig.Engine.FindObjectOfType<Achievement>();
}
