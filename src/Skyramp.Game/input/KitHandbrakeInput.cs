using Skyramp.Game.Core;
using Skyramp.Platform.Input;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Vehicle;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Game.Input;

/// <summary>
/// The handbrake button, on the car it brakes, and the button's only writer. During play with the
/// car in control it pulls the handbrake while the button is held and lets go once it is up, but
/// only of a pull it made itself, so the hold the router puts on the car before the run stays.
/// </summary>
public sealed class KitHandbrakeInput : Behaviour
{
    private VehicleController? _controller;
    private bool _pulling;

    /// <summary>Adds one to the car unless it has one already.</summary>
    public static KitHandbrakeInput EnsureOn(SceneObject car) =>
        car.GetBehaviour<KitHandbrakeInput>() ?? car.AddBehaviour<KitHandbrakeInput>();

    protected override void OnCreate() => _controller = GetBehaviour<VehicleController>();

    protected override void OnFrame()
    {
        // Outside play the handbrake belongs to whoever stops or resets the car.
        var driving = Config.Step == Config.stepInGame && Config.PlayerControl == Config.PlayerControlEnum.Car && ControlManager.ControlsShown;
        if (_controller == null || !driving)
        {
            return;
        }

        if (PlatformInput.GetButton(DefaultBindings.Handbrake))
        {
            _controller.handbrakeInput = 1f;
            _pulling = true;
        }
        else if (_pulling)
        {
            _controller.handbrakeInput = 0f;
            _pulling = false;
        }
    }
}
