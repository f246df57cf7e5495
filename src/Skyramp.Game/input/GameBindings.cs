using Skyramp.Platform.Input;
using Skyramp.Platform.Input.Actions;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Game.Input;

/// <summary>
/// The game's actions with the keys and gamepad controls behind them when nothing was rebound, and
/// the named axes and buttons that are views of them.
/// </summary>
public static class GameBindings
{
    /// <summary>Steering: <see cref="GameAction.SteerLeft"/> against <see cref="GameAction.SteerRight"/>, keys smoothed.</summary>
    public const string Horizontal = "Horizontal";

    /// <summary>The pedals: <see cref="GameAction.BrakeReverse"/> against <see cref="GameAction.Accelerate"/>.</summary>
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    /// <summary>The boost (NOS) action, under its historical name.</summary>
    public const string Brake = "Brake";
    public const string Handbrake = "Handbrake";

    /// <summary>Back: leave a screen, pause.</summary>
    public const string Cancel = "Cancel";

    /// <summary>A trigger resting a little off zero must not count as a touch on the throttle.</summary>
    public const float TriggerDeadZone = 0.1f;

    /// <summary>The actions of the current input state.</summary>
    public static InputActions<GameAction> Actions => PlatformInput.ActionsOf<GameAction>();

    /// <summary>Makes these the actions every fresh input state starts with, and starts one.</summary>
    public static void Install()
    {
        PlatformInput.DefaultActions = Create;
        PlatformInput.Reset();
    }

    public static InputActions<GameAction> Create()
    {
        var actions = new InputActions<GameAction>();
        actions.Bind(GameAction.Accelerate, new ActionBinding
        {
            Keys = [Key.Up, Key.W],
            GamepadAxes = [new AxisHalf(GamepadAxis.LeftStickY, true), new AxisHalf(GamepadAxis.RightTrigger, true, TriggerDeadZone)],
        });
        actions.Bind(GameAction.BrakeReverse, new ActionBinding
        {
            Keys = [Key.Down, Key.S],
            GamepadAxes = [new AxisHalf(GamepadAxis.LeftStickY, false), new AxisHalf(GamepadAxis.LeftTrigger, true, TriggerDeadZone)],
        });
        actions.Bind(GameAction.SteerLeft, new ActionBinding { Keys = [Key.Left, Key.A], GamepadAxes = [new AxisHalf(GamepadAxis.LeftStickX, false)] });
        actions.Bind(GameAction.SteerRight, new ActionBinding { Keys = [Key.Right, Key.D], GamepadAxes = [new AxisHalf(GamepadAxis.LeftStickX, true)] });
        actions.Bind(GameAction.Boost, new ActionBinding { Keys = [Key.LeftShift], GamepadButtons = [GamepadButton.West] });
        actions.Bind(GameAction.Handbrake, new ActionBinding { Keys = [Key.Space], GamepadButtons = [GamepadButton.South] });
        actions.Bind(GameAction.GetIn, new ActionBinding { Keys = [Key.E], GamepadButtons = [GamepadButton.North] });
        actions.Bind(GameAction.GetOut, new ActionBinding { Keys = [Key.R], GamepadButtons = [GamepadButton.RightBumper] });
        actions.Bind(GameAction.CarFocus, new ActionBinding { Keys = [Key.C] });
        actions.Bind(GameAction.Ragdoll, new ActionBinding { Keys = [Key.K] });
        actions.Bind(GameAction.Look, new ActionBinding { MouseButtons = [MouseButton.Left] });
        actions.Bind(GameAction.Back, new ActionBinding { Keys = [Key.Escape], GamepadButtons = [GamepadButton.Back, GamepadButton.East] });

        actions.Axes[Horizontal] = new ActionAxis<GameAction> { Negative = GameAction.SteerLeft, Positive = GameAction.SteerRight };
        actions.Axes[Vertical] = new ActionAxis<GameAction> { Negative = GameAction.BrakeReverse, Positive = GameAction.Accelerate };
        actions.Axes[MouseX] = new ActionAxis<GameAction> { Mouse = MouseAxis.X };
        actions.Axes[MouseY] = new ActionAxis<GameAction> { Mouse = MouseAxis.Y };
        actions.Buttons[Brake] = GameAction.Boost;
        actions.Buttons[Handbrake] = GameAction.Handbrake;
        actions.Buttons[Cancel] = GameAction.Back;
        return actions;
    }
}
