namespace Skyramp.Game.Core;

public static partial class Keys
{
    /// <summary>Total play time in whole seconds.</summary>
    public static readonly IntKey TimePlay = new("time_play");

    /// <summary>Seconds from 1 January 2015 UTC to the first launch, as decimal text.</summary>
    public static readonly StringKey SecFirstLaunch = new("secfirstlaunch", "0");

    // The remote ad settings last fetched.
    public static readonly IntKey FirstStartAppEnable = new("first_startapp_enable");

    public static readonly IntKey FullAdsEnable = new("fullads_enable", 1);

    public static readonly IntKey BannerEnable = new("banner_enable", 1);

    public static readonly IntKey StartAppEnable = new("startapp_enable", 1);

    public static readonly IntKey AdsInterval = new("ads_interval", 20);

    public static readonly IntKey LevelNoAds = new("level_no_ads", 3);

    public static readonly IntKey TimeLoadStartApp = new("time_load_startapp", 6);

    public static readonly FloatKey TaichiThreshold = new("taichi_threshold", 0.01f);
}
