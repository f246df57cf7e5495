namespace Skyramp.Game.Missions;

/// <summary>Fills the boost gauge.</summary>
public sealed class BonusNos : RacePickup
{
    protected override void Give(MissionSmash race) => race.GetBonusNos();
}
