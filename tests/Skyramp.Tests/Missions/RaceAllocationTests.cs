using Skyramp.Game.Core;

namespace Skyramp.Tests.Missions;

[Collection(SharedState.Name)]
public sealed class RaceAllocationTests
{
    /// <summary>The race clock and the gauge change every frame of a race; once warmed up, a race frame makes no garbage.</summary>
    [Fact]
    public void ARunningRaceFrameAllocatesNothing()
    {
        using var rig = new RaceRig();
        rig.InPlay();
        rig.Frames(50);
        rig.Race.Nos = 0.1f;
        var clockBefore = rig.Race.currentTime;

        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Frames(30);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.True(rig.Race.currentTime > clockBefore, "the clock should run");
        Assert.True(rig.Race.Nos > 0.5f, "the gauge should refill");
        Assert.Equal(Utils.FormatSeconds(rig.Race.currentTime, 35), rig.Ui.textTime!.Text);
    }
}
