using Skyramp.Game.Core;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.LevelSelect;

/// <summary>
/// The garage screen's mode panel and the two level grids: which tiles are open and how many
/// stars they show, and starting the chosen level (see the partial files for each part).
/// </summary>
public sealed partial class LoadMode : Behaviour, ILevelSelection
{
    /// <summary>Highest unlocked free-mode level index.</summary>
    public int MaxLevelFree;

    /// <summary>Highest unlocked GT level index.</summary>
    public int MaxlevelStory;

    /// <summary>Last chosen free-mode level index.</summary>
    public int CurrentFree;

    /// <summary>Last chosen GT level index.</summary>
    public int CurrentStory;

    public STATUSUI Status;

    public int StepWin { get; set; }

    /// <summary>The free-mode tiles in level order; tile i has ID i + 1.</summary>
    public List<LevelItem> levelItemsRamp = new();

    /// <summary>The GT tiles in level order; tile i has ID i + 1.</summary>
    public List<LevelItemGT> levelItemsGT = new();

    /// <summary>The free-mode level last started from here.</summary>
    public int LevelNumMega = 1;

    /// <summary>The GT level last started from here.</summary>
    public int LevelNumGT = 1;

    public SceneObject? ImageBG;

    /// <summary>The mode panel's hint, shown until a GT grid has been opened once.</summary>
    public SceneObject? TutMode;

    public SceneObject? PannelSelectMode;

    public SceneObject? SelectMega;

    public SceneObject? SelectGT;

    public SceneObject? PannelSelection;

    public SceneObject? IndexCar;

    public AudioSource? audioClic;

    /// <summary>The scene load in progress, until it is cancelled.</summary>
    public SceneLoad? loadingLevel;

    /// <summary>A level's scene is loading: every panel button is ignored from now on.</summary>
    public bool IsLoading => loadingLevel is { IsCancelled: false };

    /// <summary>Fills both grids from the stored unlock, current and star keys.</summary>
    public void LoadLevel()
    {
        LevelGrid.Fill(levelItemsRamp, MaxLevelFree, CurrentFree, Keys.StarRamp, t => t.LevelRamp(t.indexMapRamp), "free-mode");
        LevelGrid.Fill(levelItemsGT, MaxlevelStory, CurrentStory, Keys.StarGT, t => t.LevelGT(t.indexMapGT), "GT");
    }

    protected override void OnStart()
    {
        Config.loadMode = this;
        audioClic = Config.MyAudioClic;
        MaxLevelFree = LevelGrid.Stored(Keys.UnlockLevelMegaramp);
        MaxlevelStory = LevelGrid.Stored(Keys.UnlockLevelGT);
        CurrentFree = LevelGrid.Stored(Keys.CurrentLevelMegaramp);
        CurrentStory = LevelGrid.Stored(Keys.CurrentLevelGT);
        LoadLevel();
        ImageBG?.SetActive(false);
    }

    private void PlayClick() => audioClic?.Play();
}
