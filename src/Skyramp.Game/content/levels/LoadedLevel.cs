using System.Numerics;
using Skyramp.Game.Missions;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Levels;

/// <summary>
/// A built level: its root object, what its race needs, the autopilot's line and time limit, the
/// three-star time and, for a level started on foot, its parked cars and the character's start.
/// </summary>
public sealed record LoadedLevel(
    SceneObject Root,
    RacePlacement Race,
    IReadOnlyList<Vector3> RacingLine,
    float TargetSeconds,
    string Title,
    IReadOnlyList<float> RacingLineSpeeds)
{
    public float AutopilotSeconds { get; init; } = TargetSeconds;

    public IReadOnlyList<ParkedCarPlacement> ParkedCars { get; init; } = [];

    public LevelPose? CharacterSpawn { get; init; }
}

/// <summary>A car standing ready in a level: where, facing which way, and which car of the list.</summary>
public sealed record ParkedCarPlacement(LevelPose Pose, int Car);
