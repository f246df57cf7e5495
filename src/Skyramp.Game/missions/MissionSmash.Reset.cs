using System.Numerics;
using Skyramp.Game.Content.Characters;
using Skyramp.Game.Core;
using Skyramp.Game.OnFoot;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Missions;

// The race's start, reset and restart, which every start, retry and respawn of a run goes through.
public sealed partial class MissionSmash
{
    /// <summary>The character stands beside the car turned this far from the car's heading, degrees.</summary>
    public const float CharacterYawOffset = 35f;

    /// <summary>How far out from the car's get-in point the character is made: clear of the car's side.</summary>
    public const float StandClearance = 0.6f;

    /// <summary>How long the controls stay hidden while the camera settles on the character.</summary>
    public const float IntroSeconds = 2f;

    /// <summary>Where the character stands when the car has no get-in point, in the car's frame: off the driver's side.</summary>
    private static readonly Vector3 FallbackStandOffset = new(-2.4f, 0f, -0.8f);

    /// <summary>The start line was crossed: the clock counts the countdown down and then the race.</summary>
    public void StartRace()
    {
        Config.MissionStep = Config.mstepInGame;
        currentTime = StartClock;
        InOneGO = true;
        RS = 0;
        smashUI?.StartRace();
        audioBackground?.Play();
    }

    /// <summary>Puts the race back to checkpoint <paramref name="spawnCP"/>: the car there, a new character beside it.</summary>
    public void ResetRace(int spawnCP)
    {
        if (spawnCP > 1)
        {
            InOneGO = false;
            Config.MissionStep = Config.mstepInGame;
            currentTime += PenalityRespawn;
            smashUI?.SetTime(currentTime);
            smashUI?.SetPenality("RESPAWN\n+" + PenalityRespawn + "sec", SmashUI.PenaltyColor);
        }
        else
        {
            InOneGO = true;
            Config.MissionStep = Config.mstepNone;
        }

        var car = Config.MyPlayer;
        car?.ResetAndRepare();
        smashUI?.SetDisableMission();
        smashUI?.CancelTimers();
        CancelInvoke();

        if (ArmCheckpoint(spawnCP) is not { } check)
        {
            return;
        }

        if (check.Spawn != null)
        {
            manageMission?.SpawnCarCPDelayed(check.Spawn);
        }

        if (check.MaxSpeed > 0f)
        {
            car?.SetCustomMaxspeed(check.MaxSpeed);
        }
        else
        {
            car?.SetDefaultMaxspeed();
        }

        ReplaceCharacter();
    }

    /// <summary>Makes checkpoint <paramref name="spawnCP"/> the one the run is at, with its boost rule and the race HUD; none when the race has no checkpoint.</summary>
    private CheckpointSmash? ArmCheckpoint(int spawnCP)
    {
        if (allCheckpoint.Count == 0)
        {
            Log.Error("The race has no checkpoint: the car stays where it is.");
            return null;
        }

        foreach (var checkpoint in allCheckpoint)
        {
            checkpoint.SetActive(false);
        }

        CurrentCheck = allCheckpoint[Math.Clamp(spawnCP, 1, allCheckpoint.Count) - 1];
        CurrentCheck.SetActive(true);
        Nos = CurrentCheck.NoNos ? 0f : 1f;
        smashUI?.SetNosFill(Nos);
        smashUI?.SetCPNoNos(CurrentCheck.NoNos);
        smashUI?.SetCP(CurrentCheck.CP);
        smashUI?.SetTime(currentTime);
        return CurrentCheck;
    }

    /// <summary>Hands the run to a character beside the car, who walks in by itself.</summary>
    public void RetryStartRace()
    {
        Config.MyManageDialog?.ResetStatusInterractCar();
        if (InOneGO)
        {
            smashUI?.SetInOneGo(0);
        }
        else
        {
            smashUI?.SetEnableMission();
            RS++;
            smashUI?.SetInOneGo(RS);
            audioBackground?.Play();
        }

        if ((Config.MyCharacter as Character)?.interaction is { } interaction)
        {
            interaction.ForceGetInCar = true;
        }

        HideControl();
        Invoke(nameof(ShowControl), ShowControl, IntroSeconds);
        myCameraMove?.ChangeControlFocus(Config.PlayerControlEnum.Character, true);
    }

    public void HideControl()
    {
        Config.AllControl?.SetActive(false);
        Config.Step = Config.stepIntroCam;
    }

    public void ShowControl() => Config.Step = Config.stepInGameButNotReady;

    private void ReplaceCharacter()
    {
        if (Config.MyCharacterGO is { IsDestroyed: false } old)
        {
            Engine.DestroyImmediate(old);
        }

        Config.MyCharacter = null;
        Config.MyCharacterGO = null;
        if (Config.MyPlayer is not { } car)
        {
            return;
        }

        var yaw = car.Transform.EulerAngles.Y + CharacterYawOffset;
        var number = GameManager.Instance.ClampCharacterNumber(Keys.CharId.Get());
        CharacterRig.Create(Engine, number, StandPoint(car), yaw);
    }

    /// <summary>The car's get-in point on the spawn's ground, where the character starts its walk in.</summary>
    private Vector3 StandPoint(CarPhysics car)
    {
        var ground = CurrentCheck?.Spawn?.Position.Y ?? car.Transform.Position.Y;
        var door = (car.interactionCar as InteractiveObject)?.interactionStartCollider?.Transform.Position;
        if (door is not { } point)
        {
            Log.Warning($"The car '{car.Name}' has no get-in point; the character starts off its driver's side.");
            point = car.Transform.Position + Vector3.Transform(FallbackStandOffset, car.Transform.Rotation);
        }

        // The get-in point hugs the car's side; a body made there would start inside the car and be thrown out of it.
        var outward = new Vector3(point.X - car.Transform.Position.X, 0f, point.Z - car.Transform.Position.Z);
        if (outward.LengthSquared() > 1e-6f)
        {
            point += Vector3.Normalize(outward) * StandClearance;
        }

        return new Vector3(point.X, ground, point.Z);
    }
}
