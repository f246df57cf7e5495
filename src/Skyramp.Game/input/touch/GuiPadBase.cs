using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Input;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Ui;

namespace Skyramp.Game.Input.Touch;

/// <summary>
/// A touch pad: a zone of the screen (its image's pixel rectangle, origin bottom-left) that one
/// finger owns at a time. A finger that goes down in the zone claims it; from then on only that
/// finger is heard, wherever it slides, until it lifts. The status (a Config touch code) changes only
/// when the owning finger reports or the pad is reset; the dispatcher resets a pad that reports a lift.
/// A hidden pad lets go of its finger.
/// </summary>
public abstract class GuiPadBase : Behaviour
{
    public UiImage? image;

    /// <summary>−1 while no finger owns the pad.</summary>
    public int lastFingerId = -1;

    /// <summary>Pixels, origin bottom-left.</summary>
    public Rect touchZone;

    public int status = Config.touchNone;

    /// <summary>Off, the pad ignores every touch.</summary>
    public bool isActive = true;

    public Vector2 guiCenter;

    public float touchZoneWDiv2;

    public float touchZoneHDiv2;

    protected UiImage Image => image ??= GetBehaviour<UiImage>()
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs a UiImage on its object.");

    /// <summary>Takes the zone from the image's rectangle and works out what follows from it.</summary>
    public virtual void StartMe()
    {
        touchZone = PixelSpace.RectOf(Image.UiRect);
        touchZoneWDiv2 = touchZone.Width * 0.5f;
        touchZoneHDiv2 = touchZone.Height * 0.5f;
        guiCenter = touchZone.Center;
    }

    /// <summary>Hears one touch of the frame.</summary>
    public void UpdateMe(Platform.Input.Touch touch)
    {
        if (!isActive || !IsActiveAndEnabled)
        {
            return;
        }

        var point = PixelSpace.FromScreen(touch.Position);
        if (touch.Phase == TouchPhase.Began)
        {
            if (touchZone.Contains(point) && MayClaim(touch))
            {
                status = Config.touchDown;
                lastFingerId = touch.FingerId;
                Follow(point);
            }

            return;
        }

        if (touch.FingerId != lastFingerId)
        {
            return;
        }

        if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            status = Config.touchUp;
            return;
        }

        status = Config.touchMove;
        Follow(point);
    }

    /// <summary>Back to idle: no finger, no output.</summary>
    public virtual void ResetPad()
    {
        status = Config.touchNone;
        lastFingerId = -1;
    }

    public void setActive(bool active)
    {
        isActive = active;
        if (!active)
        {
            ResetPad();
        }
    }

    protected override void OnDisable() => ResetPad();

    protected virtual bool MayClaim(Platform.Input.Touch touch) => true;

    /// <summary>The owning finger is at <paramref name="point"/>; <see cref="status"/> says whether it just claimed the pad.</summary>
    protected abstract void Follow(Vector2 point);
}
