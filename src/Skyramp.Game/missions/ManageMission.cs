using System.Collections;
using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Screens;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Time;

namespace Skyramp.Game.Missions;

/// <summary>
/// The run of a level (Config.myMissionManager, on the object "Missions"): its start, win, loss,
/// retry and respawn and their timing. It works with the race (<see cref="MissionSmash"/>), the
/// car, the chase camera, the HUD, the loading screen and the end-of-run screen
/// (<see cref="IRunEndScreen"/>), which it finds in the scene when the run ends.
/// </summary>
public sealed partial class ManageMission : Behaviour, IMissionManager
{
    public const string ObjectName = "Missions";

    /// <summary>The car is placed this far above the spawn, on top of its own wheels-down height, and drops onto its wheels.</summary>
    public const float SpawnLift = 1.1f;

    public MissionSmash? race;

    public LoadingMissionGui? loading;

    /// <summary>Lets go of the car's and the character's inputs and stops the car dead.</summary>
    public void ResetCar()
    {
        if (Config.MyPlayer is { } car)
        {
            car.InputReset(false);
            if (car.thisRigidbody is { } body)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
        }

        (Config.MyCharacter as Character)?.InputReset();
    }

    /// <summary>
    /// Puts the car at <paramref name="spawn"/>: held still (kinematic) for one frame, standing
    /// <see cref="SpawnLift"/> above where its wheels would touch, so any car starts on its wheels.
    /// </summary>
    public void SpawnCarCPDelayed(Transform spawn)
    {
        if (Config.MyPlayer is not { thisRigidbody: { } body, vehicleController: { } kit })
        {
            Log.Error("The run has no player car to place at its spawn.");
            return;
        }

        body.IsKinematic = true;
        ResetCar();
        var up = Vector3.Transform(Vector3.UnitY, spawn.Rotation);

        // A teleport: a kinematic body whose transform is moved follows it by velocity, and would sweep
        // through the level on its way and keep that speed when it is dynamic again.
        body.Position = spawn.Position + (up * (kit.WheelsDownHeight + SpawnLift));
        body.Rotation = spawn.Rotation;
        StartSequence(ReleaseCar(body, Clock.FrameCount));
    }

    protected override void OnCreate() => Config.myMissionManager = this;

    protected override void OnStart()
    {
        ResetCar();
        LogStartEvents();
    }

    // Held through the next physics step, so the car leaves its old place without a sweep.
    private IEnumerator ReleaseCar(RigidBody body, long placedFrame)
    {
        yield return Wait.Until(() => Clock.FrameCount > placedFrame);
        body.IsKinematic = false;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    private static void LogStartEvents() =>
        Tracker.LogLevelStart(Config.GAMEMODE == Config.GameMode.StoryMode, (Config.ModeLevels?.CurrentLevel ?? 0) + 1, Keys.CountLogin.Get());
}
