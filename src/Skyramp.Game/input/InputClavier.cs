using Skyramp.Platform.Scene;

namespace Skyramp.Game.Input;

/// <summary>
/// The desktop's own source beside the actions: the keyboard, gamepad and mouse buttons feed the
/// game's actions (arrows and W/A/S/D, the stick and triggers, Left Shift or a face button for the
/// boost, Space or South for the handbrake, C, K, E and R for the control shortcuts), which the
/// router reads whatever source runs; what stays here is dragging the camera round the car with
/// the mouse, which runs while the touch pads do not.
/// </summary>
public sealed class InputClavier
{
    public InputClavier(Engine engine) => Look = new MouseLook(engine);

    public MouseLook Look { get; }

    /// <summary>Takes the camera-look zone from the on-screen layout.</summary>
    public void StartMe() => Look.UseZone(InputCollaborators.CameraLookZone());

    /// <summary>Once per frame while the controls are shown.</summary>
    public void UpdateMe(PlayerMove playerMove) => Look.Update(playerMove);
}
