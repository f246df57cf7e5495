using Skyramp.Game.Content.Drive;
using Skyramp.Game.Core;
using Skyramp.Game.OnFoot;
using Skyramp.Tests.GameInput;

namespace Skyramp.Tests.OnFoot;

/// <summary>The driving scene on foot: once warmed up, a frame of the character standing, its idle animation moving its trigger bones, allocates nothing.</summary>
[Collection(SharedState.Name)]
public sealed class OnFootAllocationTests : IDisposable
{
    private readonly DrivingRig _rig = new(DriveScene.Name, sessionCar: 0, onFootCharacter: 3);

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void AStandingFrameAllocatesNothing()
    {
        // The camera's first swing to the character and the HUD's first texts are warm-up.
        _rig.Frames(150);
        Assert.NotNull(Config.MyCharacter as Character);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _rig.Frames(100);

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
