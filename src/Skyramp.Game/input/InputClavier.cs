using Skyramp.Game.Core;
using Skyramp.Platform.Input;
using Skyramp.Platform.Scene;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Game.Input;

/// <summary>
/// The keyboard, mouse and gamepad as the player's controls. "Horizontal" steers (arrows, A/D,
/// the left stick); "Vertical" or the triggers drive and brake (arrows, W/S), read raw since the
/// router makes full throttle of any push; "Brake" (Left Shift, a face button) is the boost and
/// "Handbrake" (Space, South) the handbrake; the mouse drags the camera round the car; C, K, E and
/// R are the control-change shortcuts. Buttons are read as held or not, never by their press or
/// release, so one let go while this did not run is let go when it runs again. Everything goes
/// through <see cref="PlayerMove"/>.
/// </summary>
public sealed class InputClavier
{
    public InputClavier(Engine engine) => Look = new MouseLook(engine);

    public MouseLook Look { get; }

    /// <summary>Takes the camera-look zone from the on-screen layout.</summary>
    public void StartMe() => Look.UseZone(InputCollaborators.CameraLookZone());

    /// <summary>Once per frame while the controls are shown.</summary>
    public void UpdateMe(PlayerMove playerMove)
    {
        var steer = PlatformInput.GetAxis(GameBindings.Horizontal);
        var throttle = GamepadPedals.Throttle(PlatformInput.GetAxisRaw(GameBindings.Vertical), PlatformInput.Gamepad);
        if (Config.PlayerControl == Config.PlayerControlEnum.Car)
        {
            playerMove.CAR_Forward(throttle);
            playerMove.CAR_Turn(steer);
        }
        else
        {
            playerMove.CHAR_Forward(throttle);
            playerMove.CHAR_Turn(steer);
        }

        Look.Update(playerMove);

        playerMove.HoldNos(PlatformInput.GetButton(GameBindings.Brake));
        playerMove.HoldHandbrake(PlatformInput.GetButton(GameBindings.Handbrake));

        if (PlatformInput.GetKeyDown(Key.C))
        {
            playerMove.ChangePlayerControl();
        }

        if (PlatformInput.GetKeyDown(Key.K))
        {
            playerMove.CharacterRagdoll();
        }

        if (PlatformInput.GetKeyDown(Key.E))
        {
            playerMove.CharacterCarIn();
        }

        if (PlatformInput.GetKeyDown(Key.R))
        {
            playerMove.CharacterCarOut();
        }
    }
}
