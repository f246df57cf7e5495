using Skyramp.Game.Core;
using Skyramp.Platform.Diagnostics;
using Skyramp.Platform.Input.Actions;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Game.Input.Touch;

/// <summary>
/// The touch source: once per frame it hands every touch to the pads of what the player controls,
/// holds the game's actions by the pads' outputs (read raw: the router shapes them), and drags the
/// camera round with the camera-look zone. Steering comes from the tilt in tilt mode, from the wheel
/// in wheel mode, and in buttons mode from the button set (<see cref="KitControls"/>), so this holds
/// none then. The pedal zone is the only reader of a finger on the pedals; the button set's NOS is
/// the boost.
/// </summary>
public sealed class InputTactil
{
    /// <summary>Camera degrees per pixel of drag.</summary>
    public const float TOUCH_SCALE_FACTOR = 0.2f;

    private readonly Engine _engine;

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
        if (Config.MyGUI is not { } gui)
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

            Drive(GameBindings.Actions, padLeftPad, padSteerPad);
        }
        else
        {
            Walk(GameBindings.Actions, padCharPad);
        }

        LookAround(playerMove, padCenterPad);
    }

    /// <summary>A pad whose finger lifted (or was taken away by hiding it) goes back to idle, so nothing stays held.</summary>
    private static void Settle(GuiPadBase pad)
    {
        if (pad.status == Config.touchUp)
        {
            pad.ResetPad();
        }
    }

    private static void Walk(InputActions<GameAction> actions, GuiPadXY stick)
    {
        Settle(stick);
        actions.HoldAxis(GameAction.BrakeReverse, GameAction.Accelerate, stick.position.Y);
        actions.HoldAxis(GameAction.SteerLeft, GameAction.SteerRight, stick.position.X);
    }

    private void Drive(InputActions<GameAction> actions, GuiPadVertical pedals, GuiSteerWheel wheel)
    {
        Settle(pedals);
        actions.HoldAxis(GameAction.BrakeReverse, GameAction.Accelerate, pedals.position.Y);
        switch (Config.PadMode)
        {
            case 1:
                break;
            case 2:
                Settle(wheel);
                actions.HoldAxis(GameAction.SteerLeft, GameAction.SteerRight, wheel.position);
                break;
            default:
                actions.HoldAxis(GameAction.SteerLeft, GameAction.SteerRight, inGyro.pitch);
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
