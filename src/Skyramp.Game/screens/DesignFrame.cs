using Skyramp.Platform.App;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>
/// Keeps its canvas at least 800 × 480 units whatever the window's shape: a window wider than the
/// design frame scales with its height and gains width, a narrower one scales with its width and
/// gains height, so no screen is ever squeezed.
/// </summary>
public sealed class DesignFrame : Behaviour
{
    public const float Width = 800f;
    public const float Height = 480f;

    private UiCanvas? _canvas;

    /// <summary>A canvas root object that keeps the design frame, under <paramref name="parent"/> when given.</summary>
    public static UiCanvas Canvas(Engine engine, string name, int sortOrder, SceneObject? parent = null)
    {
        var root = new SceneObject(name, engine);
        if (parent != null)
        {
            root.Transform.SetParent(parent.Transform, keepWorldPose: false);
        }

        var canvas = root.AddBehaviour(new UiCanvas { SortOrder = sortOrder, ReferenceWidth = Width, ReferenceHeight = Height });
        root.AddBehaviour<DesignFrame>();
        return canvas;
    }

    /// <summary>0 (follow the width) for windows narrower than the frame, 1 (follow the height) for wider ones.</summary>
    public static float MatchFor(int screenWidth, int screenHeight) =>
        Math.Max(1, screenWidth) * Height >= Math.Max(1, screenHeight) * Width ? 1f : 0f;

    protected override void OnCreate()
    {
        _canvas = GetBehaviour<UiCanvas>();
        Fit();
    }

    // Before the UI's pointer pass and drawing of the frame read the layout.
    protected override void OnFrame() => Fit();

    private void Fit()
    {
        if (_canvas != null)
        {
            _canvas.MatchWidthOrHeight = MatchFor(Screen.Width, Screen.Height);
        }
    }
}
