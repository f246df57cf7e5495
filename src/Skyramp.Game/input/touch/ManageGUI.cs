using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Game.Screens;
using Skyramp.Game.Vehicle.Links;
using Skyramp.Platform.App;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;
using Skyramp.Platform.Vehicle.Buttons;

namespace Skyramp.Game.Input.Touch;

/// <summary>
/// The on-screen controls of a level: it builds them on creation under one root (registered as
/// <see cref="Config.AllControl"/>; hiding it stops all player input), sizes them for the device and
/// places them for the screen and the hand, and shows the control group of what the player controls.
/// Registered as <see cref="Config.MyGUI"/>. The layout is redone when the screen changes size.
/// </summary>
public sealed partial class ManageGUI : Behaviour, IInputLayout, IPadPlacement
{
    /// <summary>The layout lives on the level's control object; "GuiManager" is the dialog manager's.</summary>
    public const string ObjectName = ControlManager.ObjectName;

    public SceneObject? ALL_Control;

    public SceneObject? CAR_Control;

    public SceneObject? CHAR_Control;

    public UiImage? guiLeftPad;

    public UiImage? guiSteerPad;

    public UiImage? guiCharPad;

    public UiImage? guiCenterPad;

    public GuiPadVertical? padLeftPad;

    public GuiSteerWheel? padSteerPad;

    public GuiPadXY? padCharPad;

    public GuiPad? padCenterPad;

    /// <summary>The kit's on-screen buttons, driving the player's car.</summary>
    public VehicleButtons? kitButtons;

    /// <summary>Pad size in pixels; worked out for the device on creation, then fitted to each window size.</summary>
    public float size_Pad = 208f;

    /// <summary>Margin in pixels; worked out for the device on creation, fitted with the pad size.</summary>
    public float pad_32 = 32f;

    /// <summary>Extra lift of the controls off the bottom edge, pixels.</summary>
    public float rehausseControl;

    private UiCanvas? _canvas;
    private (int Width, int Height) _laidOutFor;

    public SceneObject? SteerPadObject => guiSteerPad?.SceneObject;

    public bool IsInCameraLookZone(Vector2 screenPoint) =>
        padCenterPad != null && padCenterPad.touchZone.Contains(PixelSpace.FromScreen(screenPoint));

    /// <summary>Places every pad for the screen and <see cref="Config.leftHand"/>; run again when the hand changes.</summary>
    public void SetControlRect()
    {
        if (_canvas == null || padLeftPad == null || padSteerPad == null || padCharPad == null || padCenterPad == null || kitButtons == null)
        {
            return;
        }

        var width = Screen.Width;
        var height = Screen.Height;

        // One canvas unit per pixel, so the pads' rectangles are pixels.
        _canvas.ReferenceWidth = width;
        _canvas.ReferenceHeight = height;
        _canvas.MatchWidthOrHeight = 0f;
        var (size, margin) = ControlLayout.FitToWindow(width, height, size_Pad, pad_32, rehausseControl);
        var pads = ControlLayout.Place(width, height, Config.leftHand, size, margin, rehausseControl);
        Put(padLeftPad, pads.Pedal);
        Put(padSteerPad, pads.Wheel);
        Put(padCharPad, pads.Stick);
        padCharPad.StartMe(size);
        Put(padCenterPad, pads.Camera);
        ControlLayout.PlaceKit(kitButtons, pads, size, margin);
        _laidOutFor = (width, height);
    }

    /// <summary>Shows the control group of what <see cref="Config.PlayerControl"/> says the player controls.</summary>
    public void ChangeControl() => ChangeControl(Config.PlayerControl);

    public void ChangeControl(Config.PlayerControlEnum control)
    {
        CAR_Control?.SetActive(control == Config.PlayerControlEnum.Car);
        CHAR_Control?.SetActive(control == Config.PlayerControlEnum.Character);
    }

    protected override void OnCreate()
    {
        Config.MyGUI = this;
        Build();
        Config.AllControl = ALL_Control;
        (size_Pad, pad_32) = ControlLayout.PadSizes();
        SetControlRect();
        ChangeControl();
    }

    protected override void OnFrame()
    {
        if (_laidOutFor != (Screen.Width, Screen.Height))
        {
            SetControlRect();
        }
    }

    private static void Put(GuiPadBase pad, Rect pixels)
    {
        PixelSpace.Place(pad.image!.UiRect, pixels);
        pad.StartMe();
    }
}
