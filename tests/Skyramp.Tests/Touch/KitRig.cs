using System.Numerics;
using Skyramp.Platform.App;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Input;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;
using Skyramp.Platform.Vehicle;
using Skyramp.Platform.Vehicle.Buttons;
using PlatformInput = Skyramp.Platform.Input.Input;

namespace Skyramp.Tests.Touch;

/// <summary>
/// The kit's button set on its own: a car from the kit's builder, a canvas scaled from its 800 x 480
/// design to a 1280 x 720 screen, the set in its default layout, and scripted touches read each frame
/// before the UI's pointer pass. The car shows its buttons while <see cref="Shown"/> holds and takes
/// the set's command as its driver.
/// </summary>
internal sealed class KitRig : IDisposable
{
    public KitRig(SteeringMode mode)
    {
        StaticState.ResetAll();
        Screen.Width = 1280;
        Screen.Height = 720;
        Mode = mode;
        Engine = new Engine();
        Script = new InputScript();
        Engine.ReadInput = () =>
        {
            Script.ReadFrame();
            UiEvents.Process(Engine);
        };
        Car = VehicleBuilder.Build(new VehicleTuning(), new Vector3(0f, 0.95f, 0f), engine: Engine);
        Car.ShowOnScreenButtons = () => Shown;
        Buttons = VehicleButtons.Create(UiCanvas.Create("Canvas", Engine).UiRect);
        Buttons.Car = () => Car;
        Buttons.Mode = () => Mode;
        Car.Driver = () => Buttons.Command;
        Frames();
    }

    public Engine Engine { get; }

    public InputScript Script { get; }

    public VehicleController Car { get; }

    public VehicleButtons Buttons { get; }

    public SteeringMode Mode { get; set; }

    public bool Shown { get; set; } = true;

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Tick(0.02f);
        }
    }

    /// <summary>Where the control is on screen (pixels, origin top-left).</summary>
    public Vector2 CentreOf(KitButton button) => Buttons.ControlOf(button).ScreenRect.Center;

    public void Press(int finger, KitButton button) => Script.Touch(finger, CentreOf(button), TouchPhase.Began);

    public void Lift(int finger, KitButton button) => Script.Touch(finger, CentreOf(button), TouchPhase.Ended);

    public void Dispose()
    {
        (Engine.Physics as IDisposable)?.Dispose();
        StaticState.ResetAll();
    }
}
