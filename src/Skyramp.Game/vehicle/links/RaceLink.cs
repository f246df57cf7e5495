using Skyramp.Game.Core;

namespace Skyramp.Game.Vehicle.Links;

/// <summary>What the car reads of the checkpoint race (MissionSmash, registered as Config.MySmash).</summary>
public interface IBoostGauge
{
    /// <summary>The boost left; boosting needs more than 0.</summary>
    float Nos { get; }
}

/// <summary>What the finish line uses of the checkpoint created last (Config.checkpointSmash).</summary>
public interface ICheckpoint
{
    int CP { get; }

    /// <summary>The coins reaching it gives, and the win screen's reward of the level.</summary>
    int Coins { get; }

    void PlayHorn();
}

/// <summary>Every call the car makes to the checkpoint race; without a race the gauge is empty.</summary>
internal static class RaceLink
{
    public static float BoostGauge => Config.MySmash?.Nos ?? 0f;

    /// <summary>The number of the checkpoint created last, or 0 without one.</summary>
    public static int CurrentCheckpoint => Config.checkpointSmash?.CP ?? 0;

    public static void PlayHorn() => Config.checkpointSmash?.PlayHorn();
}
