using Skyramp.Game.Ads;
using Skyramp.Game.Analytics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services.Ads;
using Skyramp.Platform.Services.Analytics;
using Skyramp.Platform.Services.Remote;
using Skyramp.Platform.Services.Settings;

namespace Skyramp.Game.Services;

/// <summary>
/// The session's services, started once the game session has begun and before the first scene:
/// analytics into the data directory, the remote ad policy (which makes analytics ready), then
/// the ad manager over the house ad network in the game's window.
/// </summary>
public static class GameServices
{
    /// <summary>Starts them; disposing the result after the quit writes out the last analytics.</summary>
    public static IDisposable Start(Engine engine, string dataDirectory)
    {
        var settings = ServiceSettings.Current;
        var analytics = AnalyticsFile.Open(dataDirectory, settings);
        TrackerController.Start(engine, analytics);
        RemoteConfigControl.Start(new HttpRemoteConfigService(settings.RemoteConfigAddress));
        AdsManager.Create(engine, HouseAdNetwork.FromSettings(engine, settings, HousePromotions.FromCatalogue()));
        return analytics;
    }
}
