using Skyramp.Game.Core;

namespace Skyramp.Game.Analytics;

/// <summary>Sends the game's analytics records and properties once the service is ready.</summary>
public sealed class TrackerController : Singleton<TrackerController>
{
    /// <summary>Raised by the remote configuration's start-up when the service is available; gated calls before are dropped.</summary>
    public bool analyticsIsReady;
}
