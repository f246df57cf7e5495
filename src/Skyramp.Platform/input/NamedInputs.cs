/*
 * Turns key, gamepad and mouse bindings into named axis and button values. Advance has to run once
 * a frame, after the devices are read, because it steps the smoothed key values and button edges
 * that Axis and Button later return. Gamepad and mouse values are not stored here: Axis takes them
 * from the input state on each call and combines them with the keys.
 */
using System.Runtime.InteropServices;
using Skyramp.Platform.Diagnostics;

namespace Skyramp.Platform.Input;

/// <summary>The named axes and buttons of a frame, worked out from the devices and the bindings.</summary>
internal sealed class NamedInputs
{
    private readonly Dictionary<string, float> _smoothedKeys = new();
    private readonly Dictionary<string, ButtonEdge> _buttons = new();
    private readonly HashSet<string> _reportedUnknown = new();

    public void Advance(InputState input, float realDelta)
    {
        foreach (var (name, axis) in input.Bindings.Axes)
        {
            // A name seen for the first time starts at 0. The ref writes straight into the
            // dictionary, so nothing may be added to it while the ref is in use.
            ref var value = ref CollectionsMarshal.GetValueRefOrAddDefault(_smoothedKeys, name, out _);
            value = Smooth(value, KeyTarget(input, axis), axis, realDelta);
        }

        foreach (var (name, button) in input.Bindings.Buttons)
        {
            CollectionsMarshal.GetValueRefOrAddDefault(_buttons, name, out _).Advance(IsHeld(input, button));
        }
    }

    public float Axis(InputState input, string name, bool raw)
    {
        if (!input.Bindings.Axes.TryGetValue(name, out var axis))
        {
            ReportUnknown("axis", name);
            return 0f;
        }

        // A bound name that Advance has not reached yet reads 0 when smoothed, while raw looks at
        // the keys directly.
        var keys = raw ? KeyTarget(input, axis) : _smoothedKeys.GetValueOrDefault(name);
        return Larger(keys, Larger(GamepadValue(input, axis), MouseValue(input, axis)));
    }

    public ButtonEdge Button(InputState input, string name)
    {
        if (!input.Bindings.Buttons.ContainsKey(name))
        {
            ReportUnknown("button", name);
            return default;
        }

        return _buttons.GetValueOrDefault(name);
    }

    /// <summary>
    /// With Sensitivity 3, a 0.1 s frame and target −1, a value of 0.5 goes to −0.3 with Snap, but
    /// only to 0.2 without it.
    /// </summary>
    private static float Smooth(float value, float target, AxisBinding axis, float realDelta)
    {
        if (target == 0f)
        {
            return MoveTowards(value, 0f, axis.Gravity * realDelta);
        }

        if (axis.Snap && value * target < 0f)
        {
            value = 0f;
        }

        return MoveTowards(value, target, axis.Sensitivity * realDelta);
    }

    private static float MoveTowards(float value, float target, float maxStep)
    {
        // A negative rate gives a step of 0, so the value holds instead of moving away.
        var step = Math.Max(0f, maxStep);
        return Math.Abs(target - value) <= step ? target : value + (Math.Sign(target - value) * step);
    }

    /// <summary>
    /// Opposite keys held together cancel to 0, so the axis then falls at Gravity.
    /// </summary>
    private static float KeyTarget(InputState input, AxisBinding axis) =>
        (AnyHeld(input, axis.PositiveKeys) ? 1f : 0f) - (AnyHeld(input, axis.NegativeKeys) ? 1f : 0f);

    private static float GamepadValue(InputState input, AxisBinding axis)
    {
        if (axis.Gamepad is not { } source)
        {
            return 0f;
        }

        var value = input.Gamepad.GetAxis(source);
        // The 0.99 cap keeps the divisor below above zero.
        var deadZone = Math.Clamp(axis.DeadZone, 0f, 0.99f);
        var magnitude = Math.Abs(value);
        // Rescaling avoids a jump at the dead zone's edge: with a dead zone of 0.2, −0.6 reads
        // −0.5.
        return magnitude <= deadZone ? 0f : Math.Sign(value) * Math.Min(1f, (magnitude - deadZone) / (1f - deadZone));
    }

    private static float MouseValue(InputState input, AxisBinding axis) => axis.Mouse switch
    {
        MouseAxis.X => input.MouseDelta.X * axis.MouseScale,
        // Screen pixels grow downwards; the axis grows upwards.
        MouseAxis.Y => -input.MouseDelta.Y * axis.MouseScale,
        _ => 0f,
    };

    /// <summary>
    /// On a tie the first argument wins, so keys at 1 beat a stick at −1.
    /// </summary>
    private static float Larger(float a, float b) => Math.Abs(b) > Math.Abs(a) ? b : a;

    // By index here and below: a foreach over a read-only list boxes its enumerator, every frame.
    private static bool AnyHeld(InputState input, IReadOnlyList<Key> keys)
    {
        for (var i = 0; i < keys.Count; i++)
        {
            if (input.GetKey(keys[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsHeld(InputState input, ButtonBinding button)
    {
        if (AnyHeld(input, button.Keys))
        {
            return true;
        }

        var gamepadButtons = button.GamepadButtons;
        for (var i = 0; i < gamepadButtons.Count; i++)
        {
            if (input.Gamepad.GetButton(gamepadButtons[i]))
            {
                return true;
            }
        }

        return false;
    }

    private void ReportUnknown(string kind, string name)
    {
        // Add returns false for a repeat, so a name polled every frame warns once per kind.
        if (_reportedUnknown.Add(kind + ":" + name))
        {
            Log.Warning($"Input: no {kind} is bound to '{name}'; it reads as released.");
        }
    }
}
