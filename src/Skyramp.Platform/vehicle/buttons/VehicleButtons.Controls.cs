/*
 * Builds the on-screen driving controls once, when the set is created, then places, shows and
 * hides them. Build makes one element per KitButton and stores its parts in arrays indexed by the
 * enum value, which IsHeld and ShowGear read through Hold, Wheel and GearLabel. PlaceDefault lays
 * the controls out in pixels from the bottom-left, and Place turns those into screen rectangles.
 * In each frame OnFrame sets IsShown first and then calls ShowControls, which decides control by
 * control.
 */
using System.Numerics;
using Skyramp.Platform.App;
using Skyramp.Platform.Render;
using Skyramp.Platform.Ui;

namespace Skyramp.Platform.Vehicle.Buttons;

// Building the controls and placing them.
public sealed partial class VehicleButtons
{
    private const int ArtSize = 128;
    private const float LabelShare = 0.45f;

    /// <summary>
    /// The enum's values run from 0 without gaps, so each one cast to int is its index in the
    /// arrays below: Gas is 0 and Gear is 7.
    /// </summary>
    private static readonly KitButton[] AllButtons = Enum.GetValues<KitButton>();

    private readonly UiRect[] _controls = new UiRect[AllButtons.Length];
    private readonly HoldButton?[] _holds = new HoldButton?[AllButtons.Length];
    private readonly UiText?[] _labels = new UiText?[AllButtons.Length];
    private readonly bool[] _used = Enumerable.Repeat(true, AllButtons.Length).ToArray();
    private KitWheel? _wheel;

    private KitWheel Wheel => _wheel ?? throw NotBuilt();

    private UiText GearLabel => _labels[(int)KitButton.Gear] ?? throw NotBuilt();

    /// <summary>The control's element, for restyling it.</summary>
    public UiRect ControlOf(KitButton button) => _controls[(int)button] ?? throw NotBuilt();

    /// <summary>Places a control over a screen rectangle in pixels with the origin at the bottom-left.</summary>
    public void Place(KitButton button, Rect bottomLeftPixels)
    {
        var control = ControlOf(button);
        // Screen rectangles count down from the top, so Y becomes the distance from the screen's
        // top to the control's top: on a screen 1000 pixels high, Y 40 with height 160 gives 800.
        control.SetScreenRect(bottomLeftPixels with { Y = Screen.Height - bottomLeftPixels.Y - bottomLeftPixels.Height });
        if (_labels[(int)button] is { } label)
        {
            label.FontSize = control.SizeDelta.Y * LabelShare;
        }
    }

    /// <summary>Leaves a control out, or brings it back; a control left out never shows.</summary>
    public void SetUsed(KitButton button, bool used) => _used[(int)button] = used;

    /// <summary>
    /// Bottom-left steering (left and right, the wheel above them), bottom-right pedals with the
    /// handbrake and NOS above, the gear in the top-right corner; sized by the screen height.
    /// </summary>
    public void PlaceDefault()
    {
        float w = Screen.Width;
        float h = Screen.Height;
        // On a screen 1000 pixels high b is 160, m is 40 and a pedal is 208 high; the two arrows
        // span 40 to 400 across, and the wheel above them is 360 wide to cover the same span.
        var b = 0.16f * h;
        var m = 0.04f * h;
        var pedalHeight = 1.3f * b;
        Place(KitButton.Left, new Rect(m, m, b, b));
        Place(KitButton.Right, new Rect((2f * m) + b, m, b, b));
        Place(KitButton.SteeringWheel, new Rect(m, (2f * m) + b, (2f * b) + m, (2f * b) + m));
        Place(KitButton.Brake, new Rect(w - (2f * (b + m)), m, b, pedalHeight));
        Place(KitButton.Gas, new Rect(w - b - m, m, b, pedalHeight));
        Place(KitButton.Handbrake, new Rect(w - (2f * (b + m)), (2f * m) + pedalHeight, b, 0.7f * b));
        Place(KitButton.Nos, new Rect(w - b - m, (2f * m) + pedalHeight, b, 0.7f * b));
        Place(KitButton.Gear, new Rect(w - b - m, h - m - (0.6f * b), b, 0.6f * b));
    }

    private static InvalidOperationException NotBuilt() => new("The button set builds its controls when it is created.");

    private void Build()
    {
        var root = GetBehaviour<UiRect>() ?? AddBehaviour<UiRect>();
        Add(root, KitButton.Gas, ControlArt.Pedal(ArtSize * 3 / 4, ArtSize), new Color(0.6f, 1f, 0.6f));
        Add(root, KitButton.Brake, ControlArt.Pedal(ArtSize * 3 / 4, ArtSize), new Color(1f, 0.6f, 0.6f));
        Add(root, KitButton.Left, ControlArt.Arrow(ArtSize, pointsRight: false), Color.White);
        Add(root, KitButton.Right, ControlArt.Arrow(ArtSize, pointsRight: true), Color.White);
        Add(root, KitButton.Handbrake, ControlArt.Disc(ArtSize), new Color(1f, 0.8f, 0.45f), "P");
        Add(root, KitButton.Nos, ControlArt.Disc(ArtSize), new Color(0.5f, 0.8f, 1f), "NOS");
        // The gear takes no presses, and its "1" matches the starting value of _shownGear, since
        // ShowGear writes the label only when the gear changes.
        Add(root, KitButton.Gear, ControlArt.Ring(ArtSize), Color.White, "1").RaycastTarget = false;
        Add(root, KitButton.SteeringWheel, ControlArt.Wheel(ArtSize), Color.White);
        // Comes last because Place throws for a control that has not been added yet.
        PlaceDefault();
    }

    private UiImage Add(UiRect root, KitButton button, Texture2D art, Color tint, string? label = null)
    {
        var control = root.AddChild(button.ToString());
        control.AnchorMin = Vector2.Zero;
        control.AnchorMax = Vector2.Zero;
        _controls[(int)button] = control;
        var image = control.Add<UiImage>();
        image.Texture = art;
        image.Color = tint;
        switch (button)
        {
            case KitButton.SteeringWheel:
                _wheel = control.Add<KitWheel>();
                break;
            case not KitButton.Gear:
                _holds[(int)button] = control.Add<HoldButton>();
                break;
        }

        if (label != null)
        {
            var area = control.AddChild("Label");
            area.Stretch();
            var text = area.Add<UiText>();
            text.Text = label;
            text.Alignment = UiTextAlignment.MiddleCenter;
            // Keeps the text from taking the press meant for the control under it.
            text.RaycastTarget = false;
            _labels[(int)button] = text;
        }

        // Hidden until the first frame says whether the car may show them.
        control.SceneObject.SetActive(false);
        return image;
    }

    private void ShowControls(SteeringMode mode)
    {
        foreach (var button in AllButtons)
        {
            // Switching a held control off also releases it, because HoldButton and KitWheel let
            // go in OnDisable, so a press does not carry over to when it shows again.
            var shown = IsShown && _used[(int)button] && (mode == SteeringMode.Buttons || !IsSteering(button));
            _controls[(int)button].SceneObject.SetActive(shown);
        }
    }

    /// <summary>Steering controls show only while the buttons steer; nobody would read them otherwise.</summary>
    private static bool IsSteering(KitButton button) => button is KitButton.Left or KitButton.Right or KitButton.SteeringWheel;

    /// <summary>
    /// Throws for the wheel and the gear, which have no HoldButton; IsHeld answers for those two
    /// before it gets here.
    /// </summary>
    private HoldButton Hold(KitButton button) => _holds[(int)button] ?? throw new ArgumentOutOfRangeException(nameof(button), button, "This control is not a button.");
}
