using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Game.Input;

// One read of the sources per frame, and the player's car command built from it.
public sealed partial class PlayerMove
{
    private static readonly DriverCommand HandbrakePulled = new(0f, 0f, 0f, 1f, 0f);

    /// <summary>What the sources asked of the car this frame: the pedals and the steering.</summary>
    private DriverCommand _pedals;
    private bool _handbrakeHeld;
    private bool _nosHeld;
    private bool _runStartedThisFrame;
    private long _readFrame = -1;
    private CarPhysics? _drivenCar;
    private Func<DriverCommand>? _playerCommand;

    /// <summary>
    /// The driver's sources for one frame: they call the operations from what the devices hold
    /// now. Read once per frame, before the first physics step that needs them.
    /// </summary>
    public Action? Sources { get; set; }

    /// <summary>A program playing the controls alongside the devices, read with the driver's sources.</summary>
    public IActionProgram? Program { get; set; }

    /// <summary>The driver's frame: the router follows the player's current car and reads the sources if no step did yet.</summary>
    public void RunFrame()
    {
        FollowPlayerCar();
        ReadSourcesOncePerFrame();
    }

    protected override void OnDestroy() => _drivenCar?.RemoveCommandPart(_playerCommand!);

    private void ReadSourcesOncePerFrame()
    {
        if (_readFrame == Clock.FrameCount)
        {
            return;
        }

        // Rebuilt from nothing each frame: what is not held now, hidden or not, is let go.
        _readFrame = Clock.FrameCount;
        _pedals = default;
        _handbrakeHeld = false;
        _nosHeld = false;
        _runStartedThisFrame = false;
        Sources?.Invoke();
        Breaks(_nosHeld);
    }

    /// <summary>The player's part of the car's command at a physics step.</summary>
    private DriverCommand PlayerCommand()
    {
        ReadSourcesOncePerFrame();
        if (Config.Step != Config.stepInGame)
        {
            return default;
        }

        var command = _pedals;
        if (isUsingNos && command.Brake == 0f)
        {
            command = command with { Throttle = 1f };
        }

        if (_handbrakeHeld && Config.PlayerControl == Config.PlayerControlEnum.Car)
        {
            command = DriverCommand.Merge(command, HandbrakePulled);
        }

        return command;
    }

    private void FollowPlayerCar()
    {
        var car = Car;
        if (ReferenceEquals(car, _drivenCar))
        {
            return;
        }

        _playerCommand ??= PlayerCommand;
        _drivenCar?.RemoveCommandPart(_playerCommand);
        _drivenCar = car;
        car?.AddCommandPart(_playerCommand);
    }
}
