using System.Collections;
using Skyramp.Game.Ads;
using Skyramp.Game.Core;
using Skyramp.Game.Screens;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Services;

namespace Skyramp.Game.LevelSelect;

// Starting a level from a tile: the notice for a locked one, else the ad, the keys the level
// manager reads and the scene load under the loading overlay.
public sealed partial class LoadMode
{
    public const string LockedNotice = "Level Lock";

    public void LoadLevelsMegaramp(int Levelindex) =>
        StartLevel(Levelindex, MaxLevelFree, Config.GameMode.FreeMode, STATUSUI.SelectLevelsRamp, "SelecLevelRamp", () =>
        {
            StepWin = 0;
            LevelNumMega = Levelindex;
            // The level manager takes the level from "current" once the win flag is cleared after it.
            Keys.CurrentLevelMegaramp.Set(Levelindex);
            Keys.WinLevelMega.Set(0);
            WaitLoadScene(Constant.MEGARAMPMODE);
        });

    public void LoadLevelsGT(int Levelindex) =>
        StartLevel(Levelindex, MaxlevelStory, Config.GameMode.StoryMode, STATUSUI.SelectLevelsGT, "SelecLevelStory", () =>
        {
            GameManager.Instance.StepWinGT = 0;
            LevelNumGT = Levelindex;
            Keys.CurrentLevelGT.Set(Levelindex);
            Keys.WinLevelGT.Set(0);
            WaitLoadScene(Constant.GTMODE);
        });

    /// <summary>Shows the garage screen's loading overlay with the load's progress.</summary>
    public void PopupLoading()
    {
        var overlay = Config.inGara?.LoadingUI;
        overlay?.SetActive(true);
        overlay?.GetBehaviour<LoadingProgress>()?.Follow(loadingLevel);
    }

    /// <summary>Loads <paramref name="Name"/> asynchronously under the overlay; a scene that cannot load leaves the panels as they were.</summary>
    public void WaitLoadScene(string Name)
    {
        loadingLevel = Engine.Scenes.LoadAsync(Name);
        if (loadingLevel == null)
        {
            // The scenes have named the fault; the overlay is never shown for a load that is not happening.
            return;
        }

        loadingLevel.AllowSceneActivation = true;
        PopupLoading();
        StartSequence(WaitForLoad(loadingLevel));
    }

    private IEnumerator WaitForLoad(SceneLoad load)
    {
        while (!load.IsDone && !load.IsCancelled)
        {
            yield return null;
        }

        if (load.IsCancelled)
        {
            Config.inGara?.LoadingUI?.SetActive(false);
        }
    }

    // A locked level is only a notice; an open one starts after the ad, if its grid still shows.
    private void StartLevel(int level, int unlocked, Config.GameMode gameMode, STATUSUI grid, string placement, Action start)
    {
        if (IsLoading)
        {
            return;
        }

        if (level > unlocked)
        {
            SystemNotice.Show(Engine, LockedNotice);
            Log.Info("Level" + level + "Lock");
            return;
        }

        AdsManager.ShowAdUnit(
            Engine,
            () =>
            {
                Config.GAMEMODE = gameMode;
                if (Status == grid)
                {
                    start();
                }
                else
                {
                    Log.Info($"Level select: the panel changed to {Status} during the ad; level {level} is not started.");
                }
            },
            placement,
            false);
    }
}
