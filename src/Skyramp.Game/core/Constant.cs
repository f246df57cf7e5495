/*
 * Collects fixed strings as constants: notice texts, mode names, saved key names, ad placements
 * and analytics properties. Keys builds many of its stored keys from these values, so changing one
 * of those makes existing saves read as absent and fall back to the key's default. Being
 * constants, they are copied into a calling assembly when it is compiled, so a changed value
 * reaches that caller only after a rebuild.
 */
namespace Skyramp.Game.Core;

/// <summary>Names and texts shared by several parts of the game.</summary>
public static class Constant
{
    public const string VERSION = "1.3";

    public const string NOTI_NOT_ENOUGH_COIN = "Not enough coins!";
    public const string NOTI_NO_INTERNET = "No internet connection!";
    public const string NOTI_COMMING_SOON = "Coming Soon!";
    public const string NOTI_SUCESSFULLY = "Sucessfully!";
    public const string NOTI_NETWORK_ERROR = "Network Error!";

    /// <summary>
    /// LevelPick.Write compares its scene argument with this exact text, and any other name takes
    /// the GT branch, so even a change of case would save the picked level under the GT keys.
    /// </summary>
    public const string MEGARAMPMODE = "FreeMode";
    public const string GTMODE = "GT";
    public const string GARAGE = "Garage";
    public const string MENU = "Menu";

    // Saved key names and key prefixes; Keys says which are stored and how.
    public const string FIRSTOPEN = "FirstOpen";
    public const string INDEXFIRSTOPEN = "IndexFirstOpen";
    public const string TUTORIAL = "Tutorial";
    public const string TUTORIALMENU = "TutorialMenu";
    public const string INDEXUI = "IndexUI";
    public const string BESTTIME = "BestTime";
    public const string UNLOCKFREEMODE = "UnlockFreeMode";
    public const string CURRENTLEVELMEGARAMP = "CurrentLevelMegaramp";
    public const string MAXLEVELMEGARAMP = "MaxLevelMegaramp";
    /// <summary>
    /// The save is found by this text, not by the constant's name, so the value has to stay letter
    /// for letter.
    /// </summary>
    public const string UNLOCKlEVELMEGARAMP = "UnlockLevelMegramp";
    public const string WINLEVELMEGA = "WinLevelMega";
    public const string CURRENTLEVELGT = "CurrentLevelGT";
    public const string MAXLEVELGT = "MaxLevelGT";
    public const string UNLOCKlEVELGT = "UnlockLevelGT";
    public const string WINLEVELGT = "WinLevelGT";
    public const string CURRENTCAR = "Currentcar";
    public const string MAXCAR = "MaxCar";
    public const string COIN = "Coin";
    public const string MONEY = "Money";
    /// <summary>
    /// A prefix: Keys.StarRamp appends the level number, so level 3 is stored under "StarRamp3".
    /// </summary>
    public const string STARRAMP = "StarRamp";
    public const string STARGT = "StarGT";
    public const string FIRSTTUT_LV1 = "FirstTutLv1";
    public const string FIRSTTUT_LV2 = "FirstTutLv2";
    public const string MusicMute = "MusicMute";
    public const string SoundMute = "SoundMute";
    public const string VibrateOff = "VibrateOff";
    public const string KeyStar = "KeyStar";
    public const string CountRewardAds = "count_rewardads";
    public const string CountClickAds = "count_clickads";
    public const string CountLevelNoAds = "count_levelnoads";
    public const string LOGIN7DAY_COUNT = "count_login";
    public const string LOGIN7DAY_LAST_DAY_PLAY = "last_day_play";
    public const string LOGIN7DAY_CLAIMED = "login_7_claimed";

    // Ad placements and remote-setting names.
    public const string Ads_Startapp = "ads_start_app";
    public const string FORCEADS_OPEN_GAME = "fa_open_game";
    public const string FORCEADS_NEXT_LEVEL = "fa_next_level";
    public const string FORCEADS_SELECT_LEVEL = "fa_select_level";
    public const string REWARDADS_HINT = "ra_hint";

    // Analytics user-property names.
    public const string PROPERTY_LEVEL = "level";
    public const string PROPERTY_SOCIAL_ID = "social_id";
    public const string PROPERTY_TIME_PLAY = "time_play";
    public const string PROPERTY_TIME_PLAY_LEVEL = "time_play_level";
    public const string PROPERTY_ADS_COUNT = "ads_count";
}
