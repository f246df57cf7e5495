using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Ui;

/// <summary>Toggles of which at most one is on; unless switching off is allowed, clicking the one that is on keeps it on.</summary>
public sealed class UiToggleGroup : Behaviour
{
    private readonly List<UiToggle> _toggles = new();

    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<UiToggle> Toggles => _toggles;

    public UiToggle? ActiveToggle => _toggles.Find(t => t.IsOn);

    public bool AnyOn => ActiveToggle != null;

    internal void Add(UiToggle toggle)
    {
        if (!_toggles.Contains(toggle))
        {
            _toggles.Add(toggle);
        }
    }

    internal void Remove(UiToggle toggle) => _toggles.Remove(toggle);

    internal void TurnOthersOff(UiToggle on)
    {
        foreach (var toggle in _toggles.ToArray())
        {
            if (toggle != on)
            {
                toggle.IsOn = false;
            }
        }
    }
}
