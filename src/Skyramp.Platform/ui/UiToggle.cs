/*
 * Keeps an on/off state whose changes go through Set, whether they come from a click, IsOn or
 * SetIsOnWithoutNotify. Set updates the checkmark first, then has the group turn its other toggles
 * off, and raises the event last, so this toggle's listeners run after the group has switched.
 */
namespace Skyramp.Platform.Ui;

/// <summary>A control that flips on and off when clicked; its checkmark graphic shows while it is on.</summary>
public sealed class UiToggle : UiSelectable, IPointerClickHandler
{
    private bool _isOn;
    private UiGraphic? _checkmark;
    private UiToggleGroup? _group;

    public event Action<bool>? OnValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Enabled while the toggle is on, disabled while it is off.</summary>
    public UiGraphic? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            ShowCheckmark();
        }
    }

    public UiToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            // A toggle that joins while on wins: the group's other toggles go off.
            if (_isOn)
            {
                _group?.TurnOthersOff(this);
            }
        }
    }

    public void SetIsOnWithoutNotify(bool on) => Set(on, notify: false);

    public void OnPointerClick(UiPointer pointer)
    {
        // Only the click is refused here; code can still set IsOn to false in such a group.
        if (!IsInteractable || (_isOn && _group is { AllowSwitchOff: false }))
        {
            return;
        }

        IsOn = !_isOn;
    }

    protected internal override void OnDestroy()
    {
        _group?.Remove(this);
        base.OnDestroy();
    }

    private void Set(bool on, bool notify)
    {
        if (_isOn == on)
        {
            return;
        }

        _isOn = on;
        ShowCheckmark();
        if (on)
        {
            // The others go off through IsOn, so their own events fire even when this change is
            // silent.
            _group?.TurnOthersOff(this);
        }

        if (notify)
        {
            OnValueChanged?.Invoke(on);
        }
    }

    private void ShowCheckmark()
    {
        if (_checkmark != null)
        {
            _checkmark.Enabled = _isOn;
        }
    }
}
