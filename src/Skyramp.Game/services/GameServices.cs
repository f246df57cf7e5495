using Skyramp.Game.Ads;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services.Ads;
using Skyramp.Platform.Services.Remote;
using Skyramp.Platform.Services.Settings;

namespace Skyramp.Game.Services;

/// <summary>
/// The session's services, started once the game session has begun and before the first scene:
/// the remote ad policy, then the ad manager over the house ad network in the game's window.
/// </summary>
public static class GameServices
{
    public static void Start(Engine engine)
    {
        var settings = ServiceSettings.Current;
        RemoteConfigControl.Start(new HttpRemoteConfigService(settings.RemoteConfigAddress));
        AdsManager.Create(engine, HouseAdNetwork.FromSettings(engine, settings, HousePromotions.FromCatalogue()));
    }
}
