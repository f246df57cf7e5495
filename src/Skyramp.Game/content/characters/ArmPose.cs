using System.Numerics;

namespace Skyramp.Game.Content.Characters;

/// <summary>
/// One arm: either hanging and swung by angles (degrees, on the upper arm, and the elbow's bend,
/// negative forward), or reaching with the hand to a point under the root, elbow towards a hint.
/// </summary>
internal readonly record struct ArmPose(Vector3 Swing, float Elbow, Vector3? Hand = null, Vector3 ElbowHint = default)
{
    public static ArmPose Reach(Vector3 hand, Vector3 elbowHint) => new(Vector3.Zero, 0f, hand, elbowHint);

    public static ArmPose Lerp(ArmPose a, ArmPose b, float t)
    {
        Vector3? hand = a.Hand is { } ha && b.Hand is { } hb ? Vector3.Lerp(ha, hb, t) : (t < 0.5f ? a.Hand : b.Hand);
        return new ArmPose(Vector3.Lerp(a.Swing, b.Swing, t), a.Elbow + ((b.Elbow - a.Elbow) * t), hand, Vector3.Lerp(a.ElbowHint, b.ElbowHint, t));
    }
}
