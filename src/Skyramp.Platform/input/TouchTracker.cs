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
    private readonly List<int> _forget = new();
    private readonly List<int> _gone = new();

    public IReadOnlyList<Touch> Touches => _touches;

    /// <param name="raw">The device state; lifted fingers leave it once their end is reported.</param>
    /// <param name="mouseFinger">The mouse playing as a finger, when it does this frame.</param>
    /// <param name="latched">Fingers that went down for another reader: unseen here; each leaves the set once lifted.</param>
    /// <param name="forgetLatched">No other reader reports the latched fingers, so this one drops them once lifted.</param>
    public void Advance(RawInput raw, RawFinger? mouseFinger, HashSet<int> latched, bool forgetLatched)
    {
        _fingers.Clear();
        var down = raw.Fingers;
        for (var i = 0; i < down.Count; i++)
        {
            var finger = down[i];
            if (!latched.Contains(finger.Id))
            {
                _fingers.Add(finger);
            }
            else if (forgetLatched && finger.Release != null)
            {
                _forget.Add(finger.Id);
            }
        }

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
                // Taken by another reader: cancelled, so nothing under it is clicked. Gone without a
                // lift (the mouse stopped playing as a finger): it ends where it was.
                var end = latched.Contains(tracked.Id) ? TouchPhase.Canceled : TouchPhase.Ended;
                _touches.Add(new Touch(tracked.Id, tracked.Position, Vector2.Zero, end));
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

        foreach (var id in _forget)
        {
            raw.ForgetLifted(id);
        }

        _forget.Clear();
        DropGone(latched, raw.Fingers);
    }

    /// <summary>Latched fingers no longer on the device leave the set (nothing is allocated while it is empty).</summary>
    private void DropGone(HashSet<int> latched, IReadOnlyList<RawFinger> fingers)
    {
        if (latched.Count == 0)
        {
            return;
        }

        foreach (var id in latched)
        {
            if (IndexOf(fingers, id) < 0)
            {
                _gone.Add(id);
            }
        }

        foreach (var id in _gone)
        {
            latched.Remove(id);
        }

        _gone.Clear();
    }

    private static int IndexOf(IReadOnlyList<RawFinger> fingers, int id)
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
