using System.Globalization;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Platform.Vehicle.Buttons;

/// <summary>
/// The kit's on-screen driving controls: gas, brake, left, right, a steering wheel, handbrake, NOS
/// and a gear display. Once per frame they show while the car in <see cref="Car"/> says its buttons
/// may show (<see cref="VehicleController.ShowOnScreenButtons"/>), and hide otherwise; then the
/// set writes the inputs it owns in the current <see cref="Mode"/> (see <see cref="KitInputOwners"/>)
/// and only reports the others (<see cref="Pedal"/>, <see cref="IsHeld"/>) for the router to pass on.
/// It writes an input only while its control is worked and once when it is let go, so another
/// source (the keyboard) can drive the same input while the controls rest.
/// </summary>
public sealed partial class VehicleButtons : Behaviour
{
    private const string GearReverse = "R";

    private VehicleController? _steered;
    private VehicleController? _braked;
    private int _shownGear = 1;

    /// <summary>The car the set drives; none hides the controls.</summary>
    public Func<VehicleController?> Car { get; set; } = static () => null;

    public Func<SteeringMode> Mode { get; set; } = static () => SteeringMode.Buttons;

    /// <summary>The controls were shown in the last frame.</summary>
    public bool IsShown { get; private set; }

    /// <summary>Gas minus brake, from the two pedal controls.</summary>
    public float Pedal => (IsHeld(KitButton.Gas) ? 1f : 0f) - (IsHeld(KitButton.Brake) ? 1f : 0f);

    /// <summary>Right minus left plus the wheel, −1 .. 1.</summary>
    public float Steering =>
        Math.Clamp((IsHeld(KitButton.Right) ? 1f : 0f) - (IsHeld(KitButton.Left) ? 1f : 0f) + Wheel.Dial.Value, -1f, 1f);

    /// <summary>A new set stretched over <paramref name="parent"/>, in the default layout.</summary>
    public static VehicleButtons Create(UiRect parent, string name = "VehicleButtons")
    {
        var root = parent.AddChild(name);
        root.Stretch();
        return root.Add<VehicleButtons>();
    }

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
        var mode = Mode();
        IsShown = car != null && car.ShowOnScreenButtons();
        ShowControls(mode);
        if (car == null || !IsShown)
        {
            // Whoever hid the controls has taken the car over: its inputs are theirs now.
            _steered = null;
            _braked = null;
            return;
        }

        FeedSteering(car, mode);
        FeedHandbrake(car);
        ShowGear(car.currentGear);
    }

    private void ShowGear(int gear)
    {
        if (gear != _shownGear)
        {
            _shownGear = gear;
            GearLabel.Text = gear < 0 ? GearReverse : gear.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void FeedSteering(VehicleController car, SteeringMode mode)
    {
        if (KitInputOwners.OwnerOf(KitInput.Steering, mode) != InputOwner.Buttons)
        {
            _steered = null;
            return;
        }

        var engaged = IsHeld(KitButton.Left) || IsHeld(KitButton.Right) || Wheel.IsHeld || Wheel.Dial.Angle != 0f;
        if (engaged)
        {
            car.steerInput = Steering;
            _steered = car;
        }
        else if (_steered != null)
        {
            _steered.steerInput = 0f;
            _steered = null;
        }
    }

    private void FeedHandbrake(VehicleController car)
    {
        if (IsHeld(KitButton.Handbrake))
        {
            car.handbrakeInput = 1f;
            _braked = car;
        }
        else if (_braked != null)
        {
            _braked.handbrakeInput = 0f;
            _braked = null;
        }
    }
}
