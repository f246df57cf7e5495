using Skyramp.Game.Core;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Vehicle.Links;

/// <summary>What the car asks of the mission manager (ManageMission, on the "Missions" object).</summary>
public interface IMissionOutcome
{
    void LostMission();

    void WinMission();
}

/// <summary>Every call the car makes to the mission manager; none while there is no manager.</summary>
internal static class MissionLink
{
    public const string MissionsObjectName = "Missions";

    private static IMissionOutcome? Registered => Config.myMissionManager;

    public static IMissionOutcome? Find(Engine engine) =>
        engine.Find(MissionsObjectName)?.GetBehaviour<IMissionOutcome>() ?? Registered;

    /// <summary>The manager found when the car was made, else the one registered since.</summary>
    public static void LostMission(IMissionOutcome? found) => (found ?? Registered)?.LostMission();

    public static void WinMission(IMissionOutcome? found) => (found ?? Registered)?.WinMission();
}
