using Skyramp.Game.Core;
using Skyramp.Platform.App;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Storage;

namespace Skyramp.Tests.Core;

/// <summary>Start-up changes the host's screen, app and audio settings; each test puts them back.</summary>
public abstract class HostStateTest : IDisposable
{
    public void Dispose()
    {
        GameState.ResetAll();
        GC.SuppressFinalize(this);
    }
}
