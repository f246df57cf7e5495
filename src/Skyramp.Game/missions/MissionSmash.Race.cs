/*
 * Moves the boost gauge and race clock while a run is in play, and applies what checkpoints and
 * pick-ups change. The frame step works only while the mission step and the game step are both
 * in-game. The checkpoint and bonus methods write the same gauge, clock and current checkpoint, so
 * the next frame carries on from their values.
 */
using Skyramp.Game.Core;

namespace Skyramp.Game.Missions;

// The race in play: the boost gauge and the clock each frame, checkpoints and pick-ups as they come.
public sealed partial class MissionSmash
{
    /// <summary>The checkpoint's records, its coins, and the next checkpoint becomes the one a run restarts from.</summary>
    public void GetCheckpoint(CheckpointSmash check)
    {
        // The armed checkpoint gets the records and coins; the one passed in counts only when none
        // is armed.
        var reached = CurrentCheck ?? check;
        if (Keys.BestCheckpoint.Get() < reached.CP)
        {
            Keys.BestCheckpoint.Set(reached.CP);
        }

        var best = Keys.CheckpointTime(reached.CP);
        var bestTime = best.Get();
        // Zero stands for no saved time, so a first time is kept whatever it is.
        if (bestTime == 0f || bestTime > currentTime)
        {
            best.Set(currentTime);
        }

        Config.COINS += reached.Coins;
        Keys.Coins.Set(Config.COINS);

        // The last checkpoint stays the current one.
        var next = allCheckpoint.IndexOf(reached) + 1;
        // A checkpoint outside the list has index −1, which makes next 0 and arms nothing.
        if (next > 0 && next < allCheckpoint.Count)
        {
            CurrentCheck = allCheckpoint[next];
            CurrentCheck.SetActive(true);
            smashUI?.SetCP(CurrentCheck.CP);
            smashUI?.SetCPNoNos(CurrentCheck.NoNos);
        }
    }

    public void GetBonusNos()
    {
        Nos = 1f;
        smashUI?.SetNosFill(Nos);
        smashUI?.SetBonusNos();
        // Running empty switched the boost speed off, so a boost still held must be switched on
        // again.
        if (Config.MyPlayer is { wantToUseNos: true } car)
        {
            car.SetNosSpeed(true);
        }
    }

    public void GetBonusTime()
    {
        audioBonus?.Play();
        currentTime -= BonusTimeTime;
        smashUI?.SetTime(currentTime);
        smashUI?.SetPenality("BONUS\n-" + BonusTimeTime + "sec", SmashUI.BonusColor);
    }

    /// <summary>Something touched a star.</summary>
    public void GetStar() => audioBonus?.Play();

    protected override void OnFrame()
    {
        if (Config.MissionStep != Config.mstepInGame || Config.Step != Config.stepInGame)
        {
            return;
        }

        var dt = Clock.DeltaTime;
        var car = Config.MyPlayer;
        if (car != null)
        {
            if (!car.wantToUseNos)
            {
                isUsingNos = false;
            }
            else if (car.vehicleController?.gasInputEffective > BoostGasThreshold)
            {
                // Stays set until the request ends, even if the gas drops or the gauge empties, so
                // holding boost blocks the refill.
                isUsingNos = true;
            }
        }

        var noNos = CurrentCheck?.NoNos == true;
        if (noNos)
        {
            Nos = 0f;
        }

        if (isUsingNos)
        {
            Nos = MathF.Max(0f, Nos - (dt * SpeedUseNos));
            if (Nos <= 0f)
            {
                car?.SetNosSpeed(false);
            }

            smashUI?.SetNosFill(Nos);
        }
        else if (!noNos && Nos < 1f && car?.isGrounded == true)
        {
            // At 1.5 per second, an empty gauge fills in about 0.67 seconds.
            Nos = MathF.Min(Nos + (dt * SpeedRecoveryNos), 1f);
            smashUI?.SetNosFill(Nos);
        }

        currentTime += dt;
        smashUI?.SetTime(currentTime);
    }
}
