/*
 * Runs the game as a separate process on each store from DamagedStores, then checks its exit code,
 * its error output and the files it leaves behind.
 */
using Skyramp.Platform.Storage;
using Skyramp.Tests.Desktop;

namespace Skyramp.Tests.Storage;

/// <summary>The real executable, started headless on each damaged store.</summary>
[Collection(SharedState.Name)]
public sealed class DamagedStoreStartTests : IDisposable
{
    private readonly StorageTestBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Theory]
    [MemberData(nameof(DamagedStores.Names), MemberType = typeof(DamagedStores))]
    public void TheGameStartsOnADamagedStoreAndLeavesItRecovered(string name)
    {
        var damage = DamagedStores.Get(name);
        DamagedStores.Arrange(damage, _bed.Root);

        var run = SkyrampProcess.RunOn(_bed.Root, "--headless", "--frames", "5");

        Assert.True(run.ExitCode == 0, run.Errors);
        if (damage.Outcome != DamagedStores.Outcome.Whole)
        {
            Assert.Contains(damage.Named, run.Errors);
        }

        // Opened only after the process has ended, so the values come from what it left on disk,
        // not from its memory.
        DamagedStores.AssertRecovered(damage, PrefsStore.Open(_bed.Root), _bed.Root);
    }
}
