using Skyramp.Game.Screens;
using Skyramp.Game.Vehicle.Links;

namespace Skyramp.Game.Core;

/// <summary>The checkpoint race of a level (Config.MySmash): the car's boost gauge and the checkpoint a replay goes back to.</summary>
public interface IRace : IBoostGauge, IRaceCheckpoints
{
    /// <summary>Stars the lose screen's rewarded video grants.</summary>
    int WatchGetReswpawn { get; }
}
