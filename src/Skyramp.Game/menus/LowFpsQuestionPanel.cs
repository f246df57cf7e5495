/*
 * Builds the question that the frame-rate guard opens when play runs slowly. Build makes the
 * canvas, dimmer, box, text and buttons in one pass, then hides the root, and FpsBuilder hands
 * that root to the guard as PauseLowFpsUI. From then on the guard shows and hides it. Both answers
 * call back into the guard, which closes the question and resumes play.
 */
using System.Numerics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Menus;

/// <summary>
/// The low-frame-rate question on a canvas of its own, over the HUD: a dimmed screen that takes
/// every touch, a box with the question and the two answers wired to the guard. Made hidden.
/// </summary>
public sealed class LowFpsQuestionPanel
{
    public const string CanvasName = "Fps UI";
    public const string Question = "The game is running slowly on this device.\nLower the graphics quality?";
    public const string LowerQualityLabel = "Lower quality";
    public const string KeepLabel = "Keep";

    /// <summary>Above the HUD and its dialogs.</summary>
    public const int SortOrder = 100;

    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    private static readonly Color BoxColor = new(0.12f, 0.14f, 0.18f, 0.95f);
    private static readonly Color LowerColor = new(0.11f, 0.6f, 0.2f);
    private static readonly Color KeepColor = new(0.35f, 0.37f, 0.42f);
    private static readonly Vector2 ButtonSize = new(170f, 50f);

    private LowFpsQuestionPanel(SceneObject root, UiButton lowerQuality, UiButton keep)
    {
        Root = root;
        LowerQuality = lowerQuality;
        Keep = keep;
    }

    /// <summary>Shown while the question is open.</summary>
    public SceneObject Root { get; }

    public UiButton LowerQuality { get; }

    public UiButton Keep { get; }

    /// <summary>
    /// The guard must exist first, because its methods are subscribed to the buttons here. Only the
    /// child root is hidden and returned as Root; the canvas object itself is never switched off.
    /// </summary>
    public static LowFpsQuestionPanel Build(Engine engine, Fps fps)
    {
        var canvas = UiCanvas.Create(CanvasName, engine);
        canvas.SortOrder = SortOrder;
        var root = canvas.UiRect.AddChild("Low fps question");
        root.Stretch();
        root.Add(new UiImage { Color = Dim });

        var box = Centered(root, "Box", Vector2.Zero, new Vector2(440f, 230f));
        box.Add(new UiImage { Color = BoxColor });
        Centered(box, "Question", new Vector2(0f, 45f), new Vector2(400f, 100f)).Add(new UiText
        {
            Text = Question,
            FontSize = 20f,
            Alignment = UiTextAlignment.MiddleCenter,
            RaycastTarget = false,
        });

        // Offsets are from the box's centre: at 170 wide, the buttons span x -185 to -15 and 15 to
        // 185, leaving a gap of 30 inside the box's half-width of 220. Wider buttons need new
        // offsets.
        var lower = Button(box, LowerQualityLabel, new Vector2(-100f, -65f), LowerColor);
        lower.OnClick += fps.onClick_FpsIncreasePerf;
        var keep = Button(box, KeepLabel, new Vector2(100f, -65f), KeepColor);
        keep.OnClick += fps.onClick_FpsNo;

        root.SceneObject.SetActive(false);
        return new LowFpsQuestionPanel(root.SceneObject, lower, keep);
    }

    private static UiButton Button(UiRect parent, string label, Vector2 position, Color color)
    {
        var rect = Centered(parent, label, position, ButtonSize);
        rect.Add(new UiImage { Color = color });
        var button = rect.Add<UiButton>();
        var text = rect.AddChild("Label");
        text.Stretch();
        // The label covers the whole button, so it is kept out of raycasts to let the press reach
        // the button beneath.
        text.Add(new UiText { Text = label, FontSize = 20f, Bold = true, Alignment = UiTextAlignment.MiddleCenter, RaycastTarget = false });
        return button;
    }

    /// <summary>
    /// Sets only size and offset; the centring itself rests on the anchors AddChild gives a new
    /// rect.
    /// </summary>
    private static UiRect Centered(UiRect parent, string name, Vector2 position, Vector2 size)
    {
        var rect = parent.AddChild(name);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
