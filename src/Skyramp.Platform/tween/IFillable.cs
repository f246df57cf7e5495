namespace Skyramp.Platform.Tween;

/// <summary>A bar or radial image that shows a fraction of itself (0 empty, 1 full).</summary>
public interface IFillable
{
    float FillAmount { get; set; }
}
