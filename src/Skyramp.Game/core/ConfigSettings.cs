namespace Skyramp.Game.Core;

// Mirrors of saved settings and balances, loaded once per process by start-up. Whoever changes a
// setting writes both the field and its key.
public static partial class Config
{
    /// <summary>The race-layer coin balance ("coins").</summary>
    public static int COINS;

    public static int STARS;

    public static bool leftHand;

    public static bool greenBlood;

    /// <summary>The ad-personalisation choice; -1 until the player is asked.</summary>
    public static int AdUnpersonalised;

    /// <summary>Steering control: 0 tilt, 1 buttons, 2 steering wheel.</summary>
    public static int PadMode;

    /// <summary>Graphics quality: -1 lowest, 0 normal, 1 and above high.</summary>
    public static int Quality;

    public static bool muteAll;

    public static bool muteMusic;

    /// <summary>The low-frame-rate check may still run.</summary>
    public static bool checkLowFps;

    /// <summary>Frames per second under which a second of play counts as slow.</summary>
    public static int constLowFps;

    /// <summary>The once-per-process part of start-up has run.</summary>
    public static bool isInitailzed;

    private static void ResetSettings()
    {
        COINS = 0;
        STARS = 0;
        leftHand = false;
        greenBlood = false;
        AdUnpersonalised = -1;
        PadMode = 0;
        Quality = 0;
        muteAll = false;
        muteMusic = false;
        checkLowFps = true;
        constLowFps = 25;
        isInitailzed = false;
    }
}
