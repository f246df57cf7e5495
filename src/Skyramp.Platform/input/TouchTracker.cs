using System.Numerics;

namespace Skyramp.Platform.Input;

/// <summary>
/// Turns the fingers down now into the frame's touches with phases, by comparing with the fingers of the
/// last frame. Touches keep the order in which their fingers went down.
/// </summary>
internal sealed class TouchTracker
{
    private readonly List<TouchPoint> _tracked = new();
    private readonly List<RawFinger> _fingers = new();
    private readonly List<Touch> _touches = new();

    public IReadOnlyList<Touch> Touches => _touches;

    /// <param name="raw">The device state; lifted fingers leave it once their end is reported.</param>
    /// <param name="mouseFinger">The mouse playing as a finger, when it does this frame.</param>
    public void Advance(RawInput raw, RawFinger? mouseFinger)
    {
        _fingers.Clear();
        _fingers.AddRange(raw.Fingers);
        if (mouseFinger is { } mouse && IndexOf(_fingers, mouse.Id) < 0)
        {
            _fingers.Add(mouse);
        }

        _touches.Clear();
        foreach (var tracked in _tracked)
        {
            var index = IndexOf(_fingers, tracked.Id);
            if (index < 0)
            {
                // Gone without a lift (the mouse stopped playing as a finger): it ends where it was.
                _touches.Add(new Touch(tracked.Id, tracked.Position, Vector2.Zero, TouchPhase.Ended));
                continue;
            }

            var finger = _fingers[index];
            var delta = finger.Position - tracked.Position;
            var phase = finger.Release ?? (delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
            _touches.Add(new Touch(finger.Id, finger.Position, delta, phase));
        }

        foreach (var finger in _fingers)
        {
            if (!IsTracked(finger.Id))
            {
                // A finger lifted before any frame saw it still begins now and ends next frame.
                _touches.Add(new Touch(finger.Id, finger.Position, Vector2.Zero, TouchPhase.Began));
            }
        }

        _tracked.Clear();
        foreach (var touch in _touches)
        {
            if (touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                raw.ForgetLifted(touch.FingerId);
            }
            else
            {
                _tracked.Add(new TouchPoint(touch.FingerId, touch.Position));
            }
        }
    }

    private static int IndexOf(List<RawFinger> fingers, int id)
    {
        for (var i = 0; i < fingers.Count; i++)
        {
            if (fingers[i].Id == id)
            {
                return i;
            }
        }

        return -1;
    }

    private bool IsTracked(int id)
    {
        foreach (var tracked in _tracked)
        {
            if (tracked.Id == id)
            {
                return true;
            }
        }

        return false;
    }
}
