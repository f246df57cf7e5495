using Skyramp.Platform.Input;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Game.Input;

/// <summary>The game's named axes and buttons and the keys and gamepad controls behind them when nothing was rebound.</summary>
public static class GameBindings
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";

    /// <summary>The boost (NOS) control, under its historical name.</summary>
    public const string Brake = "Brake";
    public const string Handbrake = "Handbrake";

    /// <summary>Back: leave a screen, pause.</summary>
    public const string Cancel = "Cancel";

    /// <summary>Makes these the bindings every fresh input state starts with, and starts one.</summary>
    public static void Install()
    {
        PlatformInput.DefaultBindings = Create;
        PlatformInput.Reset();
    }

    public static InputBindings Create()
    {
        var bindings = new InputBindings();
        bindings.Axes[Horizontal] = new AxisBinding
        {
            NegativeKeys = [Key.Left, Key.A],
            PositiveKeys = [Key.Right, Key.D],
            Gamepad = GamepadAxis.LeftStickX,
        };
        bindings.Axes[Vertical] = new AxisBinding
        {
            NegativeKeys = [Key.Down, Key.S],
            PositiveKeys = [Key.Up, Key.W],
            Gamepad = GamepadAxis.LeftStickY,
        };
        bindings.Axes[MouseX] = new AxisBinding { Mouse = MouseAxis.X };
        bindings.Axes[MouseY] = new AxisBinding { Mouse = MouseAxis.Y };
        bindings.Buttons[Brake] = new ButtonBinding([Key.LeftShift], [GamepadButton.West]);
        bindings.Buttons[Handbrake] = new ButtonBinding([Key.Space], [GamepadButton.South]);
        bindings.Buttons[Cancel] = new ButtonBinding([Key.Escape], [GamepadButton.Back, GamepadButton.East]);
        return bindings;
    }
}
