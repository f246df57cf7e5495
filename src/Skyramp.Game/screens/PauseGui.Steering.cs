using Skyramp.Game.Core;
using Skyramp.Platform.Storage;
using Skyramp.Platform.Ui;
using Skyramp.Platform.Vehicle.Buttons;

namespace Skyramp.Game.Screens;

// The steering-mode choice (tilt 0, buttons 1, wheel 2) and the left-hand option of the settings panel.
public sealed partial class PauseGui
{
    public UiImage? imgCtrlButton;
    public UiImage? imgCtrlWheel;
    public UiImage? imgCtrlGyro;

    /// <summary>Suffix 1: the mode is chosen; 2: it is not.</summary>
    public UiSprite? ctrlButton1;

    public UiSprite? ctrlButton2;
    public UiSprite? ctrlWheel1;
    public UiSprite? ctrlWheel2;
    public UiSprite? ctrlGyro1;
    public UiSprite? ctrlGyro2;

    /// <summary>The settings panel's left-hand switch; it shows Config.leftHand when the game pauses.</summary>
    public UiToggle? leftHandToggle;

    private enum SaveMode
    {
        Always,
        WhenChanged,
    }

    /// <summary>Shows the mode in force: the pause screen opens on it.</summary>
    public void InitPauseDiag()
    {
        switch ((SteeringMode)Config.PadMode)
        {
            case SteeringMode.Tilt:
                onClick_ControlGyro();
                break;
            case SteeringMode.Buttons:
                onClick_ControlButton();
                break;
            case SteeringMode.Wheel:
                onClick_ControlWheel();
                break;
        }

        leftHandToggle?.SetIsOnWithoutNotify(Config.leftHand);
    }

    public void onClick_ControlGyro() => ApplyMode(SteeringMode.Tilt, SaveMode.Always);

    public void onClick_ControlButton() => ApplyMode(SteeringMode.Buttons, SaveMode.Always);

    public void onClick_ControlWheel() => ApplyMode(SteeringMode.Wheel, SaveMode.Always);

    /// <summary>The left-hand switch moved: the option is saved and the pads are placed again.</summary>
    public void OnLeftHandChanged(bool on)
    {
        Config.leftHand = on;
        onClickOptionLefthand();
    }

    /// <summary>Saves Config.leftHand and places the touch pads for it.</summary>
    public void onClickOptionLefthand()
    {
        Keys.LeftHand.Set(Config.leftHand);
        PrefsStore.Current.Flush();
        (myGui as IPadPlacement)?.SetControlRect();
    }

    /// <summary>
    /// One mode in force at once: its button chosen, the steering buttons only in the buttons mode,
    /// the driving buttons always, the wheel only in the wheel mode, and the mode saved.
    /// </summary>
    private void ApplyMode(SteeringMode mode, SaveMode save)
    {
        Dialog?.LR?.SetActive(mode == SteeringMode.Buttons);
        Dialog?.Controll?.SetActive(true);
        Choose(imgCtrlButton, mode == SteeringMode.Buttons, ctrlButton1, ctrlButton2);
        Choose(imgCtrlWheel, mode == SteeringMode.Wheel, ctrlWheel1, ctrlWheel2);
        Choose(imgCtrlGyro, mode == SteeringMode.Tilt, ctrlGyro1, ctrlGyro2);
        Config.PadMode = (int)mode;
        myGui?.SteerPadObject?.SetActive(mode == SteeringMode.Wheel);

        // Kept in step every frame, the key is only written when it differs, so play does not flush the store.
        if (save == SaveMode.Always || Keys.Pad.Get() != (int)mode)
        {
            Keys.Pad.Set((int)mode);
            PrefsStore.Current.Flush();
        }
    }

    private static void Choose(UiImage? image, bool chosen, UiSprite? on, UiSprite? off)
    {
        if (image != null)
        {
            image.Sprite = chosen ? on : off;
        }
    }
}
