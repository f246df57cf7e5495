namespace Skyramp.Game.Core;

public static partial class Config
{
    /// <summary>The wrap period of the sine tables and of angle animations.</summary>
    public const float TwoPi = 6.2831855f;

    /// <summary>From the car's speed in m/s to the number the HUD shows as km/h.</summary>
    public const float SpeedAdjust = 4f;

    /// <summary>Playback position of the menu music, kept across scene changes.</summary>
    public static float AudioTime;

    /// <summary>The next lose dialog opens without its delay.</summary>
    public static bool LostDirectShow;

    /// <summary>Debug build: log lines, debug panels and debug start options.</summary>
    public static bool DEBUG;

    private static void ResetShared()
    {
        AudioTime = 0f;
        LostDirectShow = false;
        DEBUG = false;
    }
}
