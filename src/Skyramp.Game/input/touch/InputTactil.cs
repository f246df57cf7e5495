using Skyramp.Game.Core;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Game.Input.Touch;

/// <summary>
/// The touch source: once per frame it hands every touch to the pads of what the player controls,
/// turns the pads' outputs into router calls, and drags the camera round with the camera-look zone.
/// Steering comes from the tilt in tilt mode, from the wheel in wheel mode, and in buttons mode from
/// the button set (<see cref="KitControls"/>), so this sends none then. The pedal zone is the only
/// reader of a finger on the pedals; the button set's NOS is the boost.
/// </summary>
public sealed class InputTactil
{
    /// <summary>Camera degrees per pixel of drag.</summary>
    public const float TOUCH_SCALE_FACTOR = 0.2f;

    private readonly Engine _engine;
    private bool _pedalsOn;
    private bool _wheelOn;
    private bool _stickOn;

    public InputTactil(Engine engine) => _engine = engine;

    public GuiPadVertical? padLeftPad;

    public GuiSteerWheel? padSteerPad;

    public GuiPadXY? padCharPad;

    public GuiPad? padCenterPad;

    public InputGyro inGyro { get; } = new();

    /// <summary>The camera-look zone's position in the last frame of a drag; 0 before its first move.</summary>
    public float previousX;

    public float previousY;

    private static bool DrivesCar => Config.PlayerControl == Config.PlayerControlEnum.Car;

    /// <summary>Takes the pads from the control layout.</summary>
    public void StartMe()
    {
        if (Config.MyGUI is not ManageGUI gui)
        {
            Log.Warning("Touch controls: the scene has no control layout (ManageGUI), so touches drive nothing.");
            return;
        }

        padLeftPad = gui.padLeftPad;
        padSteerPad = gui.padSteerPad;
        padCharPad = gui.padCharPad;
        padCenterPad = gui.padCenterPad;
    }

    public void UpdateMe(PlayerMove playerMove)
    {
        if (padLeftPad == null || padSteerPad == null || padCharPad == null || padCenterPad == null)
        {
            return;
        }

        var touches = PlatformInput.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            if (!DrivesCar)
            {
                padCharPad.UpdateMe(touch);
            }
            else
            {
                padLeftPad.UpdateMe(touch);
                if (Config.PadMode == 2)
                {
                    padSteerPad.UpdateMe(touch);
                }
            }

            padCenterPad.UpdateMe(touch);
        }

        if (DrivesCar)
        {
            if (Config.PadMode == 0)
            {
                inGyro.UpdateMe();
            }

            Drive(playerMove, padLeftPad, padSteerPad);
        }
        else
        {
            Walk(playerMove, padCharPad);
        }

        LookAround(playerMove, padCenterPad);
    }

    /// <summary>
    /// Whether the pad has something to say: it does while a finger owns it and once more after, when
    /// the finger lifts (the pad is reset then) or when hiding the pad took the finger away, so
    /// nothing stays pressed.
    /// </summary>
    private static bool Reports(GuiPadBase pad, ref bool wasOn)
    {
        var on = pad.status != Config.touchNone;
        var reports = on || wasOn;
        wasOn = on && pad.status != Config.touchUp;
        if (pad.status == Config.touchUp)
        {
            pad.ResetPad();
        }

        return reports;
    }

    private void Walk(PlayerMove playerMove, GuiPadXY stick)
    {
        if (Reports(stick, ref _stickOn))
        {
            playerMove.CHAR_Forward(stick.position.Y);
            playerMove.CHAR_Turn(stick.position.X);
        }
    }

    private void Drive(PlayerMove playerMove, GuiPadVertical pedals, GuiSteerWheel wheel)
    {
        if (Reports(pedals, ref _pedalsOn))
        {
            playerMove.CAR_Forward(pedals.position.Y);
        }

        switch (Config.PadMode)
        {
            case 1:
                break;
            case 2:
                if (Reports(wheel, ref _wheelOn))
                {
                    playerMove.CAR_Turn(wheel.position);
                }

                break;
            default:
                playerMove.CAR_Turn(inGyro.pitch);
                break;
        }
    }

    private void LookAround(PlayerMove playerMove, GuiPad zone)
    {
        if (zone.status == Config.touchDown && UiEvents.Of(_engine).Selected == null)
        {
            previousX = zone.position.X;
            previousY = zone.position.Y;
            playerMove.ResetView(false);
        }
        else if (zone.status == Config.touchUp)
        {
            playerMove.ResetView(true);
            zone.ResetPad();
            previousX = 0f;
            previousY = 0f;
        }
        else if (zone.status == Config.touchMove)
        {
            if (previousY != 0f)
            {
                playerMove.RotateView(-(zone.position.Y - previousY) * TOUCH_SCALE_FACTOR, (zone.position.X - previousX) * TOUCH_SCALE_FACTOR);
            }

            previousX = zone.position.X;
            previousY = zone.position.Y;
        }
    }
}
