using Skyramp.Game.Core;
using Skyramp.Game.Input;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>
/// A level's head-up display (speed, clock, get-in and get-out, pause and replay) and its dialog
/// panels (loading, pause, low frame rate, end of run), of which at most one is open and while one
/// is the HUD is hidden; plus the overlays other screens switch (victory, wasted, flash, rating).
/// It lives on the object "GuiManager" and registers itself as Config.MyManageDialog.
/// </summary>
public sealed partial class ManageDialog : Behaviour, IHud
{
    /// <summary>Root of the dialog panels.</summary>
    public SceneObject? Canvas;

    /// <summary>Root of the HUD.</summary>
    public SceneObject? CanvasUI;

    public SceneObject? PauseUI;

    /// <summary>The settings panel inside the pause screen.</summary>
    public SceneObject? SettingUI;

    /// <summary>The end-of-run panel.</summary>
    public SceneObject? LostUI;

    public SceneObject? LoadingMission;

    /// <summary>The low-frame-rate question; the frame-rate guard's own panel when the scene gives none.</summary>
    public SceneObject? PauseLowFpsUI;

    public SceneObject? PopupRate;

    /// <summary>The coin balance: shown with the HUD and over the end panel, whose coins fly to it.</summary>
    public SceneObject? CoinCounter;

    public SceneObject? Victory;

    public SceneObject? Waster;

    public SceneObject? Flash;

    public SceneObject? GetInCar;

    /// <summary>Shown while the car is slow enough to leave, in the ramp levels where there is a character to walk.</summary>
    public SceneObject? GetOutCar;

    /// <summary>Where the left and right steering buttons go.</summary>
    public SceneObject? LR;

    /// <summary>Where the driving buttons go.</summary>
    public SceneObject? Controll;

    public UiText? SpeedText;

    public UiText? TimePlay;

    /// <summary>What hides with the clock while the player walks: the clock's plate, or the text itself.</summary>
    public SceneObject? TimePanel;

    public PauseGui? pauseMenu;

    /// <summary>Ends the runs and carries the end panel's retry and home buttons.</summary>
    public LostGui? myLostGui;

    /// <summary>The run's clock runs.</summary>
    public bool isReadyTime { get; set; }

    /// <summary>Seconds of the current run; it counts up despite its name.</summary>
    public float timeRemaining;

    /// <summary>The level was restarted by a replay or the car was wasted: the camera gives the controls back at once.</summary>
    public bool isReplay { get; set; }

    /// <summary>The last status given to <see cref="GetInOutCarUI"/>; −1 before the first.</summary>
    public int currentStatusInterrractCar = -1;

    public bool activeAchievement;

    public bool isGetReward = true;

    private int _shownSpeed = -1;
    private float _shownTime = float.NaN;
    private readonly char[] _timeChars = new char[HudTexts.TimeTextCapacity];

    /// <summary>Adds the frame's time to the run's clock.</summary>
    public void SetBestTime() => timeRemaining += Clock.DeltaTime;

    /// <summary>The run begins: its clock counts from 0 with the next frame's time.</summary>
    public void StartRunClock()
    {
        timeRemaining = 0f;
        isReadyTime = true;
    }

    protected override void OnCreate()
    {
        Config.MyManageDialog = this;
        HideVictoryAndWaster();
        Flash?.SetActive(false);
        CanvasUI?.SetActive(true);
        GetInOutCarUI(0);
    }

    protected override void OnStart()
    {
        LR?.SetActive(false);
        Controll?.SetActive(Config.GAMEMODE == Config.GameMode.StoryMode);
        PauseLowFpsUI ??= ScreenCollaborators.LowFpsPanel(Engine);
    }

    protected override void OnFrame()
    {
        if (isReadyTime)
        {
            SetBestTime();
            ShowTime();
        }

        switch (Config.PlayerControl)
        {
            case Config.PlayerControlEnum.Character:
                ShowSpeed(0);
                (TimePanel ?? TimePlay?.SceneObject)?.SetActive(false);
                break;
            case Config.PlayerControlEnum.Car:
                (TimePanel ?? TimePlay?.SceneObject)?.SetActive(true);
                ShowSpeed(Config.MyPlayer is { } car ? HudTexts.ShownSpeed(car.Speed) : 0);
                break;
        }
    }

    // Texts are only made again when what they show changed, so a steady HUD makes no garbage.
    private void ShowSpeed(int shown)
    {
        if (SpeedText != null && shown != _shownSpeed)
        {
            _shownSpeed = shown;
            SpeedText.Text = HudTexts.SpeedText(shown);
        }
    }

    internal void ShowTime()
    {
        if (TimePlay != null && timeRemaining != _shownTime)
        {
            _shownTime = timeRemaining;
            TimePlay.SetText(HudTexts.TimeText(timeRemaining, _timeChars));
        }
    }
}
