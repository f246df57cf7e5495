/*
 * Reacts to the level's trigger volumes by the tag of the collider the car enters or leaves. Both
 * callbacks first pass the collider to the shared volume record and go on only when it answers
 * true, then switch on the tag. Dead zones and finishes stop or settle the run and leave their
 * later steps to delayed calls, while pads, platforms and assist volumes only change fields that
 * the frame, physics and input code reads.
 */
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Physics;

namespace Skyramp.Game.Vehicle;

// The level's volumes: finish lines, dead zones, speed pads, moving platforms, camera shots.
public sealed partial class CarPhysics
{
    public const int StarsForAFinish = 3;

    private const float KillDriverDelay = 0.4f;
    private const float FinishVictoryDelay = 2f;
    private const float FinishWinDelay = 1f;
    private const float FinishGTWinDelay = 0.2f;

    /// <summary>A speed pad lets the car run up to this many times its base top speed.</summary>
    private const float SpeedPadFactor = 2f;

    private readonly VolumeOccupancy _volumes = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_volumes.Enter(other))
        {
            return;
        }

        switch (other.Tag)
        {
            case LevelTags.DecrocheCam:
                StartShot(other, timed: true);
                break;
            case LevelTags.DeadZone:
                EnterDeadZone();
                break;
            case LevelTags.Moving:
                // Only the first of several overlapping platform volumes sets the parent. Entering
                // A then B counts 1, 2; leaving A gives 1 and keeps the car attached; leaving B
                // gives 0 and detaches it.
                if (nbPlatformCol == 0)
                {
                    Transform.SetParent(other.Transform.Parent);
                    isMovingPlatform = true;
                }

                nbPlatformCol++;
                break;
            case LevelTags.DontAllege:
                DontAllege = true;
                break;
            case LevelTags.Finish:
                CrossRampFinish(other);
                break;
            case LevelTags.FinishGT:
                CrossGTFinish();
                break;
            case LevelTags.Speed:
                // Only the goal moves: a base of 100 km/h gives 200, and OnFrame eases the
                // governor towards it. Leaving the pad does not undo this; the goal holds until a
                // boost or top-speed call sets it again.
                goalMaxSpeed = maximumBrideSpeed * SpeedPadFactor;
                break;
            // Without an attached body the guard fails and nothing happens; otherwise the body
            // stops being kinematic, so forces and gravity can move it.
            case LevelTags.FR when other.AttachedRigidBody is { } released:
                released.IsKinematic = false;
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!_volumes.Exit(other))
        {
            return;
        }

        switch (other.Tag)
        {
            case LevelTags.Moving:
                if (nbPlatformCol == 1)
                {
                    Transform.SetParent(null);
                    isMovingPlatform = false;
                }

                // ResetPhysics may have zeroed the count while the car was still inside a volume,
                // so a late exit must not take it below 0, or the next entry would miss the == 0
                // test.
                nbPlatformCol = Math.Max(0, nbPlatformCol - 1);
                break;
            case LevelTags.DontAllege:
                DontAllege = false;
                break;
        }
    }

    private void StartShot(Collider volume, bool timed)
    {
        // A finish volume without a shot, or a car without a camera, skips just the shot; the
        // caller carries on.
        if (myCameraMove == null || volume.GetBehaviour<DecrocheCam>() is not { } shot)
        {
            return;
        }

        if (timed)
        {
            myCameraMove.DecrocheAndGo(shot.StartPosition, shot.DecrocheSpeed, shot.DecrocheTime, shot.SlowMotion);
        }
        else
        {
            myCameraMove.DecrocheAndGo_Free(shot.StartPosition, shot.DecrocheSpeed, shot.DecrocheTime, shot.SlowMotion);
        }
    }

    private void EnterDeadZone()
    {
        AnalyticsLink.LevelLost(RaceLink.CurrentCheckpoint);
        HudLink.ShowWasted();
        Invoke(nameof(CharacterLink.InputKill), CharacterLink.InputKill, KillDriverDelay);
    }

    private void CrossRampFinish(Collider volume)
    {
        HudLink.StopLevelClock();
        var level = LevelLink.FreeMode;
        SaveFullStars(level, Keys.StarRamp, "ramp");
        if (level != null)
        {
            level.Replay = true;
        }

        StartShot(volume, timed: false);
        myCameraMove?.ShowCameraEffect();
        RaceLink.PlayHorn();
        Invoke(nameof(HudLink.ShowVictory), HudLink.ShowVictory, FinishVictoryDelay);
        // The win comes 1 s after the crossing, ahead of the victory display at 2 s. The lambda
        // reads manageMission when it runs, not at the crossing.
        Invoke(nameof(MissionLink.WinMission), () => MissionLink.WinMission(manageMission), FinishWinDelay);
    }

    private void CrossGTFinish()
    {
        HudLink.StopLevelClock();
        SaveFullStars(LevelLink.Story, Keys.StarGT, "GT");
        HudLink.ShowVictory();
        Invoke(nameof(MissionLink.WinMission), () => MissionLink.WinMission(manageMission), FinishGTWinDelay);
    }

    /// <summary>Stars are saved under the level manager's level number; without a manager nobody knows which level this is.</summary>
    private void SaveFullStars(ILevelManager? level, Func<int, IntKey> starKey, string mode)
    {
        if (level == null)
        {
            Log.Warning($"'{Name}' crossed the {mode} finish with no level manager in the scene; no stars saved.");
            return;
        }

        // Overwrites whatever count was saved for this level, since any finish earns the full 3.
        starKey(level.CurrentLevel).Set(StarsForAFinish);
    }
}
