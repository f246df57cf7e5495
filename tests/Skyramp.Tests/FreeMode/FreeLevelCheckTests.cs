using Skyramp.Game.Content.Free;

namespace Skyramp.Tests.FreeMode;

/// <summary>A ramp level driven headless: the character walks to a parked car, gets in, and the autopilot finishes from the start or from a later checkpoint's respawn.</summary>
[Collection(SharedState.Name)]
public sealed class FreeLevelCheckTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 1)]
    public void TheAutopilotFinishesARampLevel(int checkpoint, int respawns)
    {
        using var folder = new FreeLevelFolder();

        var report = FreeLevelCheck.DriveOnce(folder.Path, 0, checkpoint);

        Assert.True(report.Won, report.ToString());
        Assert.Equal(respawns, report.Respawns);
        Assert.StartsWith("Ramp level 0 'Ramp 0': won", report.ToString(), StringComparison.Ordinal);
    }
}
