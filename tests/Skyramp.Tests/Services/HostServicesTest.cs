using Skyramp.Platform.App;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Tests.Services;

/// <summary>The host's services start clean for each test and are put back after it; the test's log lines are kept.</summary>
public abstract class HostServicesTest : IDisposable
{
    protected HostServicesTest() => StaticState.ResetAll();

    protected LogCapture Logged { get; } = Log.Capture();

    public void Dispose()
    {
        Logged.Dispose();
        StaticState.ResetAll();
        GC.SuppressFinalize(this);
    }
}
