using System.Numerics;

namespace Skyramp.Game.Content.Characters;

/// <summary>
/// Where one character's joints sit, in proportion to its height. Limbs hang along -Y from their
/// joint at rest, so a bone's child sits straight below it; +Z is forward, +X right.
/// </summary>
internal sealed class BodyMeasures
{
    public BodyMeasures(CharacterModel model)
    {
        var h = model.Height;
        Height = h;
        AnkleHeight = 0.045f * h;
        Shin = 0.25f * h;
        Thigh = 0.245f * h;
        HipJointDrop = 0.045f * h;
        HipsHeight = AnkleHeight + Shin + Thigh + HipJointDrop;
        HipJoint = new Vector3(model.Hips * 0.3f, -HipJointDrop, 0f);
        HipsToSpine = 0.07f * h;
        SpineToChest = 0.12f * h;
        ChestToNeck = 0.085f * h;
        NeckToHead = 0.035f * h;
        HeadSize = 0.105f * h;
        Shoulder = new Vector3(model.Shoulders * 0.5f, ChestToNeck * 0.8f, 0f);
        UpperArm = 0.17f * h;
        Forearm = 0.15f * h;
        HandLength = 0.1f * h;
        FootLength = 0.14f * h;
        HipsWidth = model.Hips;
        ShouldersWidth = model.Shoulders;
    }

    public float Height { get; }

    /// <summary>Ankle above the sole.</summary>
    public float AnkleHeight { get; }

    public float Shin { get; }

    public float Thigh { get; }

    public float HipJointDrop { get; }

    /// <summary>The hips bone above the ground, standing straight.</summary>
    public float HipsHeight { get; }

    /// <summary>The left hip joint from the hips bone mirrored in X for the right; this is the right one.</summary>
    public Vector3 HipJoint { get; }

    public float HipsToSpine { get; }

    public float SpineToChest { get; }

    public float ChestToNeck { get; }

    public float NeckToHead { get; }

    public float HeadSize { get; }

    /// <summary>The right shoulder joint from the chest bone; mirrored in X for the left.</summary>
    public Vector3 Shoulder { get; }

    public float UpperArm { get; }

    public float Forearm { get; }

    public float HandLength { get; }

    public float FootLength { get; }

    public float HipsWidth { get; }

    public float ShouldersWidth { get; }

    public float Leg => Thigh + Shin;

    public float Arm => UpperArm + Forearm;

    /// <summary>The chest bone above the hips bone, standing straight.</summary>
    public float ChestAboveHips => HipsToSpine + SpineToChest;
}
