namespace Skyramp.Game.Core;

/// <summary>A won run's race time beside the level's best time before it (0 when there was none).</summary>
public readonly record struct FinishTime(float Seconds, float PreviousBest)
{
    /// <summary>The level had never been finished.</summary>
    public bool IsFirst => PreviousBest <= 0f;

    public bool IsNewBest => IsFirst || Seconds < PreviousBest;

    /// <summary>The level's best time with this run counted.</summary>
    public float Best => IsNewBest ? Seconds : PreviousBest;

    /// <summary>This run against the best before it: below 0 when faster.</summary>
    public float Difference => Seconds - PreviousBest;
}
