using Skyramp.Game.Ads;
using Skyramp.Game.Core;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.LevelSelect;

// The mode panel, the grids' opening and the way back.
public sealed partial class LoadMode
{
    public const string SelectLevelMega = "SelectLevelMega";
    public const string SelectLevelGT = "SelectLevelGT";
    public const string FreeModeEvent = "Select_FreeMode";
    public const string StoryModeEvent = "Select_Storymode";

    /// <summary>The garage's play: the mode panel over the background, with its hint while no GT grid was opened.</summary>
    public void ShowModes()
    {
        if (IsLoading)
        {
            return;
        }

        ImageBG?.SetActive(true);
        PannelSelectMode?.SetActive(true);
        TutMode?.SetActive(Keys.TutorialMenu.Get() == 0);
        Status = STATUSUI.SelectMode;
    }

    public void onClickFreeMode() => OpenGrid(STATUSUI.SelectLevelsRamp, "Free Mode", SelectLevelMega);

    public void onClickGTMode() => OpenGrid(STATUSUI.SelectLevelsGT, "GT Mode", SelectLevelGT);

    public void SelectUi(string ui)
    {
        switch (ui)
        {
            case SelectLevelMega:
                GameManager.Instance.LogEventAnalytics(FreeModeEvent);
                ShowGrid(SelectMega);
                break;
            case SelectLevelGT:
                GameManager.Instance.LogEventAnalytics(StoryModeEvent);
                TutMenu();
                ShowGrid(SelectGT);
                break;
        }
    }

    /// <summary>The first opening of a GT grid retires the mode panel's hint for good.</summary>
    public void TutMenu()
    {
        if (Keys.TutorialMenu.Get() == 0)
        {
            TutMode?.SetActive(false);
            Keys.TutorialMenu.Set(1);
        }
    }

    /// <summary>The back button: one panel back, or from the car stand out to the menu.</summary>
    public void Back()
    {
        if (IsLoading)
        {
            return;
        }

        PlayClick();
        AdsManager.ShowAdUnit(Engine, BackFromPanel, "Back", false);
    }

    // The status changes at once; the panels only once the ad is over.
    private void OpenGrid(STATUSUI status, string placement, string grid)
    {
        if (IsLoading)
        {
            return;
        }

        Status = status;
        PlayClick();
        AdsManager.ShowAdUnit(
            Engine,
            () =>
            {
                ImageBG?.SetActive(true);
                SelectUi(grid);
                PannelSelectMode?.SetActive(false);
            },
            placement,
            false);
    }

    private void ShowGrid(SceneObject? grid)
    {
        PannelSelection?.SetActive(false);
        grid?.SetActive(true);
        IndexCar?.SetActive(false);
    }

    private void BackFromPanel()
    {
        switch (Status)
        {
            case STATUSUI.SelectCar:
                WaitLoadScene(Constant.MENU);
                break;
            case STATUSUI.SelectMode:
                ImageBG?.SetActive(false);
                PannelSelectMode?.SetActive(false);
                PannelSelection?.SetActive(true);
                IndexCar?.SetActive(true);
                Status = STATUSUI.SelectCar;
                break;
            case STATUSUI.SelectLevelsRamp:
                BackToModes(SelectMega);
                break;
            case STATUSUI.SelectLevelsGT:
                BackToModes(SelectGT);
                break;
        }
    }

    private void BackToModes(SceneObject? grid)
    {
        ImageBG?.SetActive(true);
        grid?.SetActive(false);
        PannelSelectMode?.SetActive(true);
        Status = STATUSUI.SelectMode;
    }
}
