using Skyramp.Game.Core;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;
using Skyramp.Platform.Vehicle.Buttons;

namespace Skyramp.Game.Input.Touch;

// The control tree: a pixel canvas holding the car's group (pedal zone, wheel), the character's
// group (stick), the camera-look zone and the kit's buttons. Pads never catch UI pointers, so
// touches on them do not count as "over the UI".
public sealed partial class ManageGUI
{
    private const int WheelArtSize = 256;
    private const int RingArtSize = 128;
    private const int KnobArtSize = 64;

    /// <summary>The wheel's and the stick's images: grey, mostly see-through.</summary>
    private static readonly Color PadGrey = new(0.5f, 0.5f, 0.5f, 100f / 255f);

    private void Build()
    {
        ALL_Control = new SceneObject("ALL_Control", Engine);
        ALL_Control.Transform.SetParent(Transform, keepWorldPose: false);
        _canvas = ALL_Control.AddBehaviour<UiCanvas>();
        var root = _canvas.UiRect;
        var car = Group(root, "CAR_Control");
        CAR_Control = car.SceneObject;
        var character = Group(root, "CHAR_Control");
        CHAR_Control = character.SceneObject;

        // The pedal zone is invisible: the kit's gas and brake are drawn over it.
        (guiLeftPad, padLeftPad) = Pad<GuiPadVertical>(car, "LeftPad", ControlArt.Pedal(RingArtSize * 3 / 4, RingArtSize), Color.Clear);
        (guiSteerPad, padSteerPad) = Pad<GuiSteerWheel>(car, "SteerPad", ControlArt.Wheel(WheelArtSize), PadGrey);
        (guiCharPad, padCharPad) = Pad<GuiPadXY>(character, "CharPad", ControlArt.Ring(RingArtSize), PadGrey);
        var knob = guiCharPad.UiRect.AddChild(GuiPadXY.KnobName).Add<UiImage>();
        knob.Texture = ControlArt.Disc(KnobArtSize);
        knob.Color = PadGrey;
        knob.RaycastTarget = false;
        padCharPad.MobilePad = knob;
        (guiCenterPad, padCenterPad) = Pad<GuiPad>(root, "CenterPad", null, Color.Clear);

        kitButtons = VehicleButtons.Create(root);
        kitButtons.Car = static () => Config.MyPlayer?.vehicleController;
        kitButtons.Mode = static () => (SteeringMode)Config.PadMode;
    }

    private static UiRect Group(UiRect root, string name)
    {
        var group = root.AddChild(name);
        group.Stretch();
        return group;
    }

    private static (UiImage Image, T Pad) Pad<T>(UiRect parent, string name, Texture2D? art, Color color)
        where T : GuiPadBase, new()
    {
        var rect = parent.AddChild(name);
        var image = rect.Add<UiImage>();
        image.Texture = art;
        image.Color = color;
        image.RaycastTarget = false;
        var pad = rect.Add(new T { image = image });
        return (image, pad);
    }
}
