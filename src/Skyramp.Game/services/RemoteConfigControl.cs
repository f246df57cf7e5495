using Skyramp.Game.Core;

namespace Skyramp.Game.Services;

/// <summary>
/// The remotely tunable ad policy, read by the ad manager and the boot sequence. Fields hold their
/// initial values until the cache is loaded.
/// </summary>
public sealed class RemoteConfigControl : Singleton<RemoteConfigControl>
{
#pragma warning disable SA1307, SA1401, CA1051 // read and written as fields by the ad flow, under their remote names
    public int fullads_enable = 1;
    public int banner_enable = 1;
    public int startapp_enable = 1;
    public int first_startapp_enable;
    public int time_load_startapp = 7;
    public int ads_interval = 20;
    public int level_no_ads = 3;
    public float taichi_threshold = 0.01f;
#pragma warning restore SA1307, SA1401, CA1051

    /// <summary>The live control; made on first use like the other managers.</summary>
    public static RemoteConfigControl instance => Instance;
}
