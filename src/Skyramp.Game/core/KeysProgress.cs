namespace Skyramp.Game.Core;

/// <summary>
/// Every saved key with its type and the default a reader gets while it is absent. Keys built
/// from a number take it in decimal.
/// </summary>
public static partial class Keys
{
    /// <summary>The main coin balance: menus, garage, level rewards, daily calendar.</summary>
    public static readonly IntKey Coin = new(Constant.COIN);

    /// <summary>The race-layer coin balance, mirrored in Config.COINS; never converted to "Coin".</summary>
    public static readonly IntKey Coins = new("coins");

    public static readonly IntKey Stars = new("stars", 3);

    public static readonly IntKey Money = new(Constant.MONEY);

    /// <summary>Won runs; one more each time the win dialog opens.</summary>
    public static readonly IntKey FinishedRun = new("finishedrun");

    public static readonly IntKey CurrentLevelMegaramp = new(Constant.CURRENTLEVELMEGARAMP);

    public static readonly IntKey UnlockLevelMegaramp = new(Constant.UNLOCKlEVELMEGARAMP);

    public static readonly IntKey WinLevelMega = new(Constant.WINLEVELMEGA);

    public static readonly IntKey CurrentLevelGT = new(Constant.CURRENTLEVELGT);

    public static readonly IntKey UnlockLevelGT = new(Constant.UNLOCKlEVELGT);

    public static readonly IntKey WinLevelGT = new(Constant.WINLEVELGT);

    /// <summary>The highest checkpoint reached in the checkpoint race.</summary>
    public static readonly IntKey BestCheckpoint = new("bestcp");

    public static readonly IntKey FinishedInOneGo = new("finished_inonego");

    public static readonly IntKey GpsRank = new("gps_rank");

    public static readonly FloatKey GpsHighscore = new("gps_highscore");

    /// <summary>Stars earned on ramp level <paramref name="level"/>, 0 to 3.</summary>
    public static IntKey StarRamp(int level) => new(Constant.STARRAMP + level);

    /// <summary>Stars earned on GT level <paramref name="level"/>, 0 to 3.</summary>
    public static IntKey StarGT(int level) => new(Constant.STARGT + level);

    /// <summary>Best finish time on ramp level <paramref name="level"/>, in seconds; 0 while none is set.</summary>
    public static FloatKey BestTimeRamp(int level) => new("besttime-ramp" + level);

    /// <summary>Best finish time on GT level <paramref name="level"/>, in seconds; 0 while none is set.</summary>
    public static FloatKey BestTimeGT(int level) => new("besttime-gt" + level);

    /// <summary>Best race time at a checkpoint, in seconds; 0 while none is set.</summary>
    public static FloatKey CheckpointTime(int checkpoint) => new("cp" + checkpoint + "-time");
}
