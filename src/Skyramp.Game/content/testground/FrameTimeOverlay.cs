/*
 * Counts frames and sums real time until half a second has gathered, then rewrites one overlay
 * line and starts a new window, so the figures are means over the window.
 */
using System.Globalization;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.TestGround;

/// <summary>Shows frames per second and the mean frame time, refreshed twice a second.</summary>
public sealed class FrameTimeOverlay : Behaviour
{
    public const string LineKey = "fps";
    private const float RefreshSeconds = 0.5f;

    private float _elapsed;
    private int _frames;

    protected override void OnEnable() => Overlay.SetLine(LineKey, "-- fps");

    protected override void OnFrame()
    {
        _elapsed += Clock.RealDeltaTime;
        _frames++;
        if (_elapsed < RefreshSeconds)
        {
            return;
        }

        // The last frame usually overshoots the window, so both figures divide by the time really
        // elapsed: 30 frames in 0.5 s give 60 fps and 16.7 ms.
        var ms = _elapsed * 1000f / _frames;
        Overlay.SetLine(LineKey, string.Create(CultureInfo.InvariantCulture, $"{_frames / _elapsed:0} fps  {ms:0.0} ms"));
        _elapsed = 0f;
        _frames = 0;
    }

    protected override void OnDisable() => Overlay.RemoveLine(LineKey);
}
