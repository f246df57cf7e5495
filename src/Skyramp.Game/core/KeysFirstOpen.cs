namespace Skyramp.Game.Core;

public static partial class Keys
{
    /// <summary>Written (1) on the first open; only whether it exists matters.</summary>
    public static readonly IntKey FirstOpen = new(Constant.FIRSTOPEN);

    public static readonly IntKey IndexFirstOpen = new(Constant.INDEXFIRSTOPEN);

    /// <summary>1 = the in-level tutorial is done.</summary>
    public static readonly IntKey Tutorial = new(Constant.TUTORIAL);

    /// <summary>1 = the menu tutorial is done.</summary>
    public static readonly IntKey TutorialMenu = new(Constant.TUTORIALMENU);

    /// <summary>Today's daily reward has been claimed.</summary>
    public static readonly IntKey Received = new("received");

    public static readonly IntKey CountLogin = new(Constant.LOGIN7DAY_COUNT);

    /// <summary>Date and time of the last counted day, in the platform's default date-time text.</summary>
    public static readonly StringKey LastDayPlay = new(Constant.LOGIN7DAY_LAST_DAY_PLAY);

    /// <summary>1 once the current day has been counted.</summary>
    public static readonly IntKey Login7Claimed = new(Constant.LOGIN7DAY_CLAIMED);

    /// <summary>Day of the daily bonus, 1..7.</summary>
    public static readonly IntKey DailyBonus = new("dailybonus", 1);

    public static readonly IntKey LastDailyBonus = new("lastdailybonus");
}
