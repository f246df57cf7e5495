namespace Skyramp.Game.Missions;

/// <summary>Takes seconds off the race clock.</summary>
public sealed class BonusTime : RacePickup
{
    protected override void Give(MissionSmash race) => race.GetBonusTime();
}
