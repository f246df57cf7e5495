/*
 * Turns pointer positions and assigned numbers into one stored value, and moves the fill and
 * handle to match it. Presses and drags become a 0..1 fraction of the track, which goes through
 * NormalizedValue and Value into Set. Set limits and stores the number, updates the anchors and
 * then raises OnValueChanged if the number differs. Changes to the range or rounding pass through
 * Set as well, while direction, fill and handle changes only redraw.
 */
namespace Skyramp.Platform.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging
/// along the slider. Its fill rectangle's anchors stretch to the value and its handle's anchors sit at it.
/// </summary>
public sealed class UiSlider : UiSelectable, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private UiSliderDirection _direction;
    private UiRect? _fillRect;
    private UiRect? _handleRect;

    public event Action<float>? OnValueChanged;

    public float MinValue
    {
        get => _min;
        set => Reconfigure(ref _min, value);
    }

    public float MaxValue
    {
        get => _max;
        set => Reconfigure(ref _max, value);
    }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set => Reconfigure(ref _wholeNumbers, value);
    }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the way from the minimum to the maximum.</summary>
    public float NormalizedValue
    {
        // Equal bounds give 0 rather than a division by zero. A minimum above the maximum still
        // works: from 10 to 0, a value of 7 gives -3 / -10 = 0.3.
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + ((_max - _min) * Math.Clamp(value, 0f, 1f));
    }

    public UiSliderDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            ShowValue();
        }
    }

    public UiRect? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            ShowValue();
        }
    }

    public UiRect? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            ShowValue();
        }
    }

    private bool Horizontal => _direction is UiSliderDirection.LeftToRight or UiSliderDirection.RightToLeft;

    private bool Reversed => _direction is UiSliderDirection.RightToLeft or UiSliderDirection.TopToBottom;

    /// <summary>
    /// The value is still limited, rounded and shown; only the event is held back.
    /// </summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(UiPointer pointer)
    {
        base.OnPointerDown(pointer);
        FollowPointer(pointer);
    }

    public void OnDrag(UiPointer pointer) => FollowPointer(pointer);

    private void FollowPointer(UiPointer pointer)
    {
        if (!IsInteractable)
        {
            return;
        }

        // The handle (or the fill) slides inside its parent; without either, inside the slider itself.
        var area = Parent(_handleRect) ?? Parent(_fillRect) ?? UiRect;
        // The local origin is the area's pivot, so the rectangle's near edge is subtracted below
        // to measure from that edge.
        var local = area.ScreenToLocal(pointer.Position);
        var rect = area.LocalRect;
        var t = Horizontal
            ? (rect.Width > 0f ? (local.X - rect.X) / rect.Width : 0f)
            : (rect.Height > 0f ? (local.Y - rect.Y) / rect.Height : 0f);
        // A pointer 30 units into a width of 120 gives 0.25, or 0.75 when reversed. Beyond the
        // ends the fraction leaves 0..1, and the setter clamps it.
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private static UiRect? Parent(UiRect? rect) => rect?.Transform.Parent?.SceneObject.GetBehaviour<UiRect>();

    /// <summary>A new range or rounding keeps the value inside it, and says so when that changes it.</summary>
    private void Reconfigure<T>(ref T field, T value)
    {
        // Stored first, because Set reads the range and rounding from the fields.
        field = value;
        Set(_value, notify: true);
    }

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds its upper, so the bounds are ordered
        // first. NaN and infinities become the lower bound.
        var low = Math.Min(_min, _max);
        var high = Math.Max(_min, _max);
        var clamped = Math.Clamp(float.IsFinite(value) ? value : low, low, high);
        if (_wholeNumbers)
        {
            clamped = MathF.Round(clamped);
        }

        var changed = clamped != _value;
        _value = clamped;
        // Runs even for an unchanged value, since a new range can move its fraction, and before
        // the event, so listeners find the anchors already updated.
        ShowValue();
        if (changed && notify)
        {
            OnValueChanged?.Invoke(clamped);
        }
    }

    private void ShowValue()
    {
        var n = NormalizedValue;
        // Anchors count from the left or bottom. Right to left at 0.25, the fill spans 0.75 to 1
        // and the handle sits at 0.75; anchors on the other axis are kept.
        var along = Reversed ? 1f - n : n;
        if (_fillRect != null)
        {
            var min = _fillRect.AnchorMin;
            var max = _fillRect.AnchorMax;
            (_fillRect.AnchorMin, _fillRect.AnchorMax) = Horizontal
                ? (min with { X = Reversed ? along : 0f }, max with { X = Reversed ? 1f : along })
                : (min with { Y = Reversed ? along : 0f }, max with { Y = Reversed ? 1f : along });
        }

        if (_handleRect != null)
        {
            var min = _handleRect.AnchorMin;
            var max = _handleRect.AnchorMax;
            (_handleRect.AnchorMin, _handleRect.AnchorMax) = Horizontal
                ? (min with { X = along }, max with { X = along })
                : (min with { Y = along }, max with { Y = along });
        }
    }
}
