using System.Numerics;
using Skyramp.Platform.App;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Screens;

/// <summary>
/// Keeps a panel over the screen's safe area (clear of notches and rounded corners), and follows
/// it in the next frame when it changes, as when a phone turns.
/// </summary>
public sealed class ChangeSaveArea : Behaviour
{
    public UiRect? SafeAreaRect;

    /// <summary>The safe area last applied, screen pixels from the top-left.</summary>
    public Rect lastSafeArea;

    protected override void OnStart()
    {
        lastSafeArea = SafeArea.Current;
        Apply();
    }

    protected override void OnFrame()
    {
        if (SafeArea.Current != lastSafeArea)
        {
            lastSafeArea = SafeArea.Current;
            Apply();
        }
    }

    /// <summary>The panel's anchors become the safe area's share of the canvas, with no offsets.</summary>
    private void Apply()
    {
        if (SafeAreaRect == null)
        {
            return;
        }

        var canvas = new Vector2(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height));
        var lowerLeft = new Vector2(lastSafeArea.XMin, canvas.Y - lastSafeArea.YMax);
        SafeAreaRect.AnchorMin = lowerLeft / canvas;
        SafeAreaRect.AnchorMax = (lowerLeft + lastSafeArea.Size) / canvas;
        SafeAreaRect.SizeDelta = Vector2.Zero;
        SafeAreaRect.AnchoredPosition = Vector2.Zero;
    }
}
