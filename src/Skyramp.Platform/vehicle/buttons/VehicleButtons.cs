using System.Globalization;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Platform.Vehicle.Buttons;

/// <summary>
/// The kit's on-screen driving controls: gas, brake, left, right, a steering wheel, handbrake, NOS
/// and a gear display. Once per frame they show while the car in <see cref="Car"/> says its buttons
/// may show (<see cref="VehicleController.ShowOnScreenButtons"/>), and hide otherwise. The set never
/// writes the car's inputs: it reports what its controls hold (<see cref="Command"/>,
/// <see cref="IsHeld"/>) for whoever drives the car to merge with its other controls.
/// </summary>
public sealed partial class VehicleButtons : Behaviour
{
    private const string GearReverse = "R";

    private int _shownGear = 1;

    /// <summary>The car the set drives; none hides the controls.</summary>
    public Func<VehicleController?> Car { get; set; } = static () => null;

    public Func<SteeringMode> Mode { get; set; } = static () => SteeringMode.Buttons;

    /// <summary>The controls were shown in the last frame.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Right minus left plus the wheel, −1 .. 1.</summary>
    private float Steering =>
        Math.Clamp((IsHeld(KitButton.Right) ? 1f : 0f) - (IsHeld(KitButton.Left) ? 1f : 0f) + Wheel.Dial.Value, -1f, 1f);

    /// <summary>
    /// What the shown controls ask for: the pedals, the handbrake and, while the buttons steer,
    /// the steering. The NOS control only reports <see cref="IsHeld"/>: how much boost a press
    /// gives is the driver's business. Nothing while the controls are hidden.
    /// </summary>
    public DriverCommand Command => !IsShown ? default : new DriverCommand(
        IsHeld(KitButton.Gas) ? 1f : 0f,
        IsHeld(KitButton.Brake) ? 1f : 0f,
        Mode() == SteeringMode.Buttons ? Steering : 0f,
        IsHeld(KitButton.Handbrake) ? 1f : 0f,
        0f);

    /// <summary>A new set stretched over <paramref name="parent"/>, in the default layout.</summary>
    public static VehicleButtons Create(UiRect parent, string name = "VehicleButtons")
    {
        var root = parent.AddChild(name);
        root.Stretch();
        return root.Add<VehicleButtons>();
    }

    /// <summary>Whether the control is held; a hidden control never is.</summary>
    public bool IsHeld(KitButton button) => button switch
    {
        KitButton.SteeringWheel => Wheel.IsHeld,
        KitButton.Gear => false,
        _ => Hold(button).IsHeld,
    };

    protected internal override void OnCreate() => Build();

    protected internal override void OnFrame()
    {
        var car = Car();
        IsShown = car != null && car.ShowOnScreenButtons();
        ShowControls(Mode());
        if (car != null && IsShown)
        {
            ShowGear(car.currentGear);
        }
    }

    private void ShowGear(int gear)
    {
        if (gear != _shownGear)
        {
            _shownGear = gear;
            GearLabel.Text = gear < 0 ? GearReverse : gear.ToString(CultureInfo.InvariantCulture);
        }
    }
}
