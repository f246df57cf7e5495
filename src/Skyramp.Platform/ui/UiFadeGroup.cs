using Skyramp.Platform.Tween;

namespace Skyramp.Platform.Ui;

/// <summary>
/// Fades an element and everything under it (alphas multiply down the tree), and decides whether
/// they hear pointers: not interactable, pointers still stop at them but no event reaches them;
/// not blocking, pointers pass through to whatever is below.
/// </summary>
public sealed class UiFadeGroup : UiElement, IFadeable
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;
}
