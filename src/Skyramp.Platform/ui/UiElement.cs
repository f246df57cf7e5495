using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Ui;

/// <summary>A part of a UI element; it lives on an object with a <see cref="Ui.UiRect"/>, which it adds if missing.</summary>
public abstract class UiElement : Behaviour
{
    private UiRect? _rect;

    public UiRect UiRect => _rect ?? Bind();

    protected internal override void OnCreate() => Bind();

    protected internal override void OnDestroy() => _rect?.Detach(this);

    private UiRect Bind()
    {
        _rect = GetBehaviour<UiRect>() ?? AddBehaviour<UiRect>();
        _rect.Attach(this);
        return _rect;
    }
}
