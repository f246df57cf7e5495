using System.Numerics;

namespace Skyramp.Game.Missions;

/// <summary>A place on a level: a position and a heading in degrees about +Y (0 faces +Z).</summary>
public readonly record struct LevelPose(Vector3 Position, float YawDegrees);

/// <summary>A trigger box: its centre, its full size and its heading in degrees about +Y.</summary>
public readonly record struct TriggerBox(Vector3 Center, Vector3 Size, float YawDegrees);

/// <summary>One checkpoint of a race: where a run from it puts the car, the box that reaches it, and what it gives.</summary>
public sealed record CheckpointPlacement(int Number, LevelPose Spawn, TriggerBox Trigger, int Coins = 100, float MaxSpeed = 0f, bool NoNos = false);

public enum PickupKind
{
    Nos,
    Time,
    Star,
}

/// <summary>A pick-up floating at <paramref name="Position"/>.</summary>
public sealed record PickupPlacement(PickupKind Kind, Vector3 Position);

/// <summary>
/// What a level hands its race: the start line, the checkpoints in order (number 1 first; its spawn
/// is where the level starts) and the pick-ups. The finish is level geometry (a "FinishGT" volume).
/// </summary>
public sealed record RacePlacement(TriggerBox StartLine, IReadOnlyList<CheckpointPlacement> Checkpoints, IReadOnlyList<PickupPlacement> Pickups);

/// <summary>One GT level slot as the menus list it: a slot that failed to load keeps its index and is never playable.</summary>
public sealed record LevelSlot(int Index, string Title, bool Playable);
