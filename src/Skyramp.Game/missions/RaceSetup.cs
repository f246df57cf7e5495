using System.Numerics;
using Skyramp.Game.Content.Sounds;
using Skyramp.Game.Core;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Missions;

/// <summary>
/// Puts a level's run and race into the scene being built. Call it after the chase camera, the
/// player car ("Player", Config.MyPlayer), the HUD (HudBuilder) and the blood controller are in
/// the scene, and before the scene's first frame: at that frame the run places the car at
/// checkpoint 1's spawn and makes the character beside it (the scene makes no character itself).
/// <para>
/// Under <c>levelRoot</c> it makes one object per checkpoint with its "Spawn" child and its trigger
/// volume, the start line and the pick-ups; "Missions" holds the run, the race, the loading screen
/// and the driving music, and the race HUD has its own canvas. Checkpoint n's trigger closes the
/// stretch that starts at its spawn: reaching it pays its coins, keeps its records and makes
/// checkpoint n + 1 the one a respawn goes back to, so it sits at checkpoint n + 1's spawn (the
/// last one's before the finish). Every volume reacts to the car (layer 8) and the character (12).
/// </para>
/// </summary>
public static class RaceSetup
{
    public const string SpawnName = "Spawn";

    public const string StartLineName = "StartRace";

    public static MissionSmash Build(Engine engine, Transform levelRoot, RacePlacement placement, AudioClip? sceneTrack)
    {
        var checkpoints = placement.Checkpoints.Select(c => Checkpoint(engine, levelRoot, c)).ToList();
        var start = Volume(engine, levelRoot, StartLineName, placement.StartLine);
        start.AddBehaviour<StartRaceTrigger>();
        RaceLooks.GatePosts(engine, start.Transform, placement.StartLine.Size.X, RaceLooks.StartColor);
        for (var i = 0; i < placement.Pickups.Count; i++)
        {
            Pickup(engine, levelRoot, placement.Pickups[i], i);
        }

        var missions = new SceneObject(ManageMission.ObjectName, engine);
        var music = missions.AddBehaviour(new AudioSource { Clip = sceneTrack, Loop = true, PlayOnCreate = false });
        var bonus = missions.AddBehaviour(new AudioSource { Clip = RaceSounds.Bonus(), PlayOnCreate = false });
        var loading = missions.AddBehaviour(LoadingScreen());
        var manage = missions.AddBehaviour(new ManageMission { loading = loading });
        var race = missions.AddBehaviour(new MissionSmash
        {
            allCheckpoint = checkpoints,
            audioBackground = music,
            audioBonus = bonus,
            smashUI = SmashPanel.Build(engine),
            manageMission = manage,
        });
        manage.race = race;
        return race;
    }

    /// <summary>The loading screen over the HUD's loading panel: its text and its spinner.</summary>
    private static LoadingMissionGui LoadingScreen()
    {
        var panel = Config.MyManageDialog?.LoadingMission?.Transform;
        return new LoadingMissionGui
        {
            Loading = panel?.Find("Text")?.SceneObject.GetBehaviour<UiText>(),
            BtLoading = panel?.Find("Icon")?.SceneObject,
        };
    }

    private static CheckpointSmash Checkpoint(Engine engine, Transform levelRoot, CheckpointPlacement placement)
    {
        var holder = new SceneObject("CP" + placement.Number, engine);
        holder.Transform.SetParent(levelRoot, keepWorldPose: false);
        var spawn = new SceneObject(SpawnName, engine);
        spawn.Transform.SetParent(holder.Transform, keepWorldPose: false);
        spawn.Transform.SetPositionAndRotation(placement.Spawn.Position, Rotations.Euler(0f, placement.Spawn.YawDegrees, 0f));
        var horn = holder.AddBehaviour(new AudioSource { Clip = RaceSounds.Horn(), PlayOnCreate = false });
        var checkpoint = holder.AddBehaviour(new CheckpointSmash
        {
            CP = placement.Number,
            Spawn = spawn.Transform,
            Coins = placement.Coins,
            MaxSpeed = placement.MaxSpeed,
            NoNos = placement.NoNos,
            audioHorn = horn,
        });
        var trigger = Volume(engine, holder.Transform, "Trigger", placement.Trigger);
        trigger.AddBehaviour(new CheckpointTrigger { checkpoint = checkpoint });
        checkpoint.Gate = trigger.Transform;
        RaceLooks.GatePosts(engine, trigger.Transform, placement.Trigger.Size.X, RaceLooks.CheckpointColor);
        return checkpoint;
    }

    private static void Pickup(Engine engine, Transform levelRoot, PickupPlacement placement, int index)
    {
        var pickup = new SceneObject(placement.Kind + "Bonus" + index, engine);
        pickup.Transform.SetParent(levelRoot, keepWorldPose: false);
        pickup.Transform.Position = placement.Position;
        pickup.AddBehaviour(new SphereCollider { IsTrigger = true, Radius = RaceLooks.PickupRadius });
        var look = RaceLooks.Pickup(engine, pickup.Transform, placement.Kind);
        switch (placement.Kind)
        {
            case PickupKind.Nos:
                pickup.AddBehaviour<BonusNos>();
                break;
            case PickupKind.Time:
                pickup.AddBehaviour<BonusTime>();
                break;
            default:
                var top = new SceneObject("Endposition", engine);
                top.Transform.SetParent(pickup.Transform, keepWorldPose: false);
                top.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
                pickup.AddBehaviour(new BonusStar { star = look, Endposition = top.Transform });
                break;
        }
    }

    private static SceneObject Volume(Engine engine, Transform parent, string name, TriggerBox box)
    {
        var volume = new SceneObject(name, engine);
        volume.Transform.SetParent(parent, keepWorldPose: false);
        volume.Transform.SetPositionAndRotation(box.Center, Rotations.Euler(0f, box.YawDegrees, 0f));
        volume.AddBehaviour(new BoxCollider { IsTrigger = true, Size = box.Size });
        return volume;
    }
}
