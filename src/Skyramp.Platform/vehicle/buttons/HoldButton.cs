using Skyramp.Platform.Ui;

namespace Skyramp.Platform.Vehicle.Buttons;

/// <summary>A control that counts as held from the moment a pointer goes down on it until that pointer comes up, wherever it went.</summary>
public sealed class HoldButton : UiSelectable
{
    private readonly HashSet<int> _holding = new();

    /// <summary>Some pointer that went down on it is still down; two fingers on it must both lift.</summary>
    public bool IsHeld => _holding.Count > 0;

    public override void OnPointerDown(UiPointer pointer)
    {
        base.OnPointerDown(pointer);
        _holding.Add(pointer.Id);
    }

    public override void OnPointerUp(UiPointer pointer)
    {
        base.OnPointerUp(pointer);
        _holding.Remove(pointer.Id);
    }

    /// <summary>Hidden, it hears no pointer come up, so it lets go at once.</summary>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        _holding.Clear();
    }
}
