using System.Numerics;

namespace Skyramp.Game.Input.Touch;

/// <summary>
/// The pedal zone: a finger at or right of <see cref="PositionNosX"/> (49 % across) is on the gas, left
/// of it on the brake, and sliding across switches without lifting. The zone itself is invisible; the
/// button set's gas and brake controls are drawn over its two sides.
/// </summary>
public sealed class GuiPadVertical : GuiPadBase
{
    /// <summary>Where gas begins, as a share of the zone's width.</summary>
    public const float GasSplitShare = 0.49f;

    /// <summary>y: +1 gas, −1 brake, 0 idle. x: the NOS flag; this zone has no NOS area (the boost is the button set's NOS control), so it stays 0.</summary>
    public Vector2 position;

    public Vector2 targetPosition;

    /// <summary>The gas/brake split, pixels from the screen's left edge.</summary>
    public float PositionNosX;

    public override void StartMe()
    {
        base.StartMe();
        PositionNosX = touchZone.X + (GasSplitShare * touchZone.Width);
    }

    public override void ResetPad()
    {
        base.ResetPad();
        position = Vector2.Zero;
        targetPosition = Vector2.Zero;
    }

    protected override void Follow(Vector2 point)
    {
        targetPosition = point.X >= PositionNosX ? new Vector2(0f, 1f) : targetPosition with { Y = -1f };
        position = targetPosition;
    }
}
