using System.Runtime.InteropServices;

namespace Skyramp.Platform.Input.Actions;

/// <summary>
/// The actions a game declares (an enum whose values run from 0) and where each comes from. Every
/// source feeds the same action: the bound devices are read once per frame as held levels, and an
/// on-screen control or a program holds an action for the current frame (<see cref="Hold"/>). An
/// action's value is the largest over its sources, so two at once never add up and letting go of
/// one keeps the other. Holds last until the next frame starts.
/// </summary>
public sealed class InputActions<TAction> : ActionMap
    where TAction : struct, Enum
{
    private static readonly ActionBinding Unbound = new();

    private readonly ActionBinding[] _bindings = new ActionBinding[EnumCount<TAction>.Value];
    private readonly float[] _digital = new float[EnumCount<TAction>.Value];
    private readonly float[] _analog = new float[EnumCount<TAction>.Value];
    private readonly float[] _held = new float[EnumCount<TAction>.Value];
    private readonly float[] _last = new float[EnumCount<TAction>.Value];
    private readonly Dictionary<string, float> _smoothedKeys = new();

    public InputActions() => Array.Fill(_bindings, Unbound);

    /// <summary>Named axes, views of pairs of actions (or of mouse motion).</summary>
    public Dictionary<string, ActionAxis<TAction>> Axes { get; } = new();

    /// <summary>Named buttons, each the view of one action.</summary>
    public Dictionary<string, TAction> Buttons { get; } = new();

    /// <summary>Replaces the device controls behind the action.</summary>
    public void Bind(TAction action, ActionBinding binding) => _bindings[EnumCount<TAction>.IndexOf(action)] = binding;

    /// <summary>Holds the action at <paramref name="value"/> (0..1) for this frame; nothing for 0 or less.</summary>
    public void Hold(TAction action, float value = 1f)
    {
        if (value > 0f)
        {
            ref var held = ref _held[EnumCount<TAction>.IndexOf(action)];
            held = MathF.Max(held, MathF.Min(1f, value));
        }
    }

    /// <summary>A signed control (−1..1) holds one of two actions by how far it is pushed that way.</summary>
    public void HoldAxis(TAction negative, TAction positive, float value)
    {
        if (value < 0f)
        {
            Hold(negative, -value);
        }
        else
        {
            Hold(positive, value);
        }
    }

    /// <summary>0..1: the largest over the bound devices and this frame's holds.</summary>
    public float Value(TAction action) => ValueAt(EnumCount<TAction>.IndexOf(action));

    /// <summary>0..1: what on-screen controls and programs hold this frame, without the devices.</summary>
    public float Held(TAction action) => _held[EnumCount<TAction>.IndexOf(action)];

    public bool IsHeld(TAction action) => Value(action) > 0f;

    /// <summary>Held now and not in the last frame.</summary>
    public bool WasPressed(TAction action) => IsHeld(action) && _last[EnumCount<TAction>.IndexOf(action)] == 0f;

    /// <summary>Held in the last frame and not now.</summary>
    public bool WasReleased(TAction action) => !IsHeld(action) && _last[EnumCount<TAction>.IndexOf(action)] > 0f;

    internal override void Advance(InputState input, float realDelta)
    {
        for (var i = 0; i < _bindings.Length; i++)
        {
            _last[i] = ValueAt(i);
            _held[i] = 0f;
            _digital[i] = AnyHeld(input, _bindings[i]) ? 1f : 0f;
            _analog[i] = Deflection(input.Gamepad, _bindings[i].GamepadAxes);
        }

        foreach (var (name, axis) in Axes)
        {
            ref var value = ref CollectionsMarshal.GetValueRefOrAddDefault(_smoothedKeys, name, out _);
            value = AxisSmoothing.Follow(value, KeyTarget(axis), axis.Sensitivity, axis.Gravity, axis.Snap, realDelta);
        }
    }

    internal override float Axis(InputState input, string name, bool raw)
    {
        if (!Axes.TryGetValue(name, out var axis))
        {
            ReportUnknown("axis", name);
            return 0f;
        }

        var keys = raw ? KeyTarget(axis) : _smoothedKeys.GetValueOrDefault(name);
        return Larger(keys, Larger(Continuous(axis.Positive) - Continuous(axis.Negative), MouseValue(input, axis)));
    }

    internal override (bool Held, bool WasHeld) Button(string name)
    {
        if (!Buttons.TryGetValue(name, out var action))
        {
            ReportUnknown("button", name);
            return default;
        }

        return (IsHeld(action), _last[EnumCount<TAction>.IndexOf(action)] > 0f);
    }

    private static float Larger(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    private static float MouseValue(InputState input, ActionAxis<TAction> axis) => axis.Mouse switch
    {
        MouseAxis.X => input.MouseDelta.X * axis.MouseScale,
        // Screen pixels grow downwards; the axis grows upwards.
        MouseAxis.Y => -input.MouseDelta.Y * axis.MouseScale,
        _ => 0f,
    };

    private static bool AnyHeld(InputState input, ActionBinding binding)
    {
        for (var i = 0; i < binding.Keys.Count; i++)
        {
            if (input.GetKey(binding.Keys[i]))
            {
                return true;
            }
        }

        for (var i = 0; i < binding.GamepadButtons.Count; i++)
        {
            if (input.Gamepad.GetButton(binding.GamepadButtons[i]))
            {
                return true;
            }
        }

        for (var i = 0; i < binding.MouseButtons.Count; i++)
        {
            if (input.GetMouseButton(binding.MouseButtons[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static float Deflection(GamepadState gamepad, IReadOnlyList<AxisHalf> halves)
    {
        var largest = 0f;
        for (var i = 0; i < halves.Count; i++)
        {
            largest = MathF.Max(largest, halves[i].Read(gamepad));
        }

        return largest;
    }

    private float ValueAt(int index) => MathF.Max(_digital[index], MathF.Max(_analog[index], _held[index]));

    /// <summary>The keys and buttons of the axis's two actions: −1, 0 or 1.</summary>
    private float KeyTarget(ActionAxis<TAction> axis) => Digital(axis.Positive) - Digital(axis.Negative);

    private float Digital(TAction? action) => action is { } a ? _digital[EnumCount<TAction>.IndexOf(a)] : 0f;

    /// <summary>What analog controls and holds say of one side, read as they are.</summary>
    private float Continuous(TAction? action)
    {
        if (action is not { } a)
        {
            return 0f;
        }

        var index = EnumCount<TAction>.IndexOf(a);
        return MathF.Max(_analog[index], _held[index]);
    }
}
