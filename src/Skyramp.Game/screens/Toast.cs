using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>
/// A timed notice: <see cref="showToast"/> shows a text on its panel for <see cref="ShowSeconds"/>,
/// and a new one replaces the text and starts the time again. The time is real time, so a notice
/// given in a paused game still goes. Registered as <see cref="instance"/>.
/// </summary>
public sealed class Toast : Behaviour
{
    public const float ShowSeconds = 4f;

    /// <summary>The scene's toast; replaced by the next scene's.</summary>
    public static Toast? instance;

    /// <summary>Seconds left on screen; 0 while hidden.</summary>
    public float count;

    /// <summary>The text; by default the first under this object.</summary>
    public UiText? toastText;

    /// <summary>What shows and hides; by default the text's own object.</summary>
    public SceneObject? Panel;

    public bool IsShown => Panel?.ActiveSelf ?? false;

    public static void Reset() => instance = null;

    public void showToast(string msg)
    {
        if (toastText != null)
        {
            toastText.Text = msg;
        }

        count = ShowSeconds;
        Panel?.SetActive(true);
    }

    protected override void OnCreate()
    {
        toastText ??= SceneObject.GetBehaviourInChildren<UiText>(includeInactive: true);
        Panel ??= toastText?.SceneObject;
        instance = this;
        Panel?.SetActive(false);
        count = 0f;
    }

    protected override void OnFrame()
    {
        if (count <= 0f)
        {
            return;
        }

        count -= Clock.RealDeltaTime;
        if (count <= 0f)
        {
            count = 0f;
            Panel?.SetActive(false);
        }
    }
}
