/*
 * Turns a character's measures and colours into one mesh per bone. Of picks the pieces by bone
 * name, has the private helpers append boxes, cylinders and spheres to a fresh builder, and
 * returns the finished mesh; the head is left to HeadParts. Pieces are placed relative to the
 * bone's origin, with arms and legs running down -Y to the next joint, so CharacterFactory can put
 * each mesh straight on its bone. The instance keeps only the model and the measures, so calls do
 * not depend on each other's order.
 */
using System.Numerics;
using Skyramp.Platform.Render;
using static Skyramp.Game.Content.Characters.PartShapes;
using B = Skyramp.Game.Content.Characters.CharacterBones;

namespace Skyramp.Game.Content.Characters;

/// <summary>The rigid pieces each bone carries, in the bone's own space, coloured by the character's skin and clothes.</summary>
internal sealed class BodyParts
{
    private readonly CharacterModel _model;
    private readonly BodyMeasures _m;

    public BodyParts(CharacterModel model, BodyMeasures measures)
    {
        _model = model;
        _m = measures;
    }

    /// <summary>The bone's mesh, or null for a bone that carries none.</summary>
    public Mesh? Of(string bone)
    {
        var builder = new MeshBuilder();
        switch (bone)
        {
            case B.Hips: Hips(builder); break;
            // The width lies 40% of the way from hips to shoulders: 0.32 m and 0.40 m give 0.352
            // m.
            case B.Spine: Trunk(builder, _m.SpineToChest, Lerp(_m.HipsWidth, _m.ShouldersWidth, 0.4f), 0.10f, bust: false); break;
            case B.Chest: Trunk(builder, _m.ChestToNeck, _m.ShouldersWidth + (0.02f * _m.Height), 0.115f, bust: !_model.IsMale); break;
            // Longer than the gap to the head bone by 0.03 of the height, so the neck's top runs
            // on past that joint.
            case B.Neck: Limb(builder, _m.NeckToHead + (0.03f * _m.Height), 0.032f, _model.Skin, upwards: true); break;
            case B.Head: new HeadParts(_model, _m).Build(builder); break;
            case B.LeftUpperArm or B.RightUpperArm: Limb(builder, _m.UpperArm, 0.042f, _model.Top); break;
            case B.LeftLowerArm or B.RightLowerArm: Limb(builder, _m.Forearm, 0.035f, _model.ShortSleeves ? _model.Skin : _model.Top); break;
            case B.LeftHand or B.RightHand: Box(builder, new Vector3(0f, -0.4f * _m.HandLength, 0f), new Vector3(0.02f * _m.Height, 0.8f * _m.HandLength, 0.028f * _m.Height), _model.Skin); break;
            case B.LeftUpperLeg or B.RightUpperLeg: Limb(builder, _m.Thigh, 0.068f, _model.Skirt ? _model.Skin : _model.Legs); break;
            case B.LeftLowerLeg or B.RightLowerLeg: Limb(builder, _m.Shin, 0.05f, _model.Skirt ? _model.Skin : _model.Legs); break;
            case B.LeftFoot or B.RightFoot: Foot(builder); break;
            // The root bone ends up here, and the factory then gives it no renderer.
            default: return null;
        }

        return builder.ToMesh(_model.Name + " " + bone);
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);

    private void Hips(MeshBuilder builder)
    {
        var h = _m.Height;
        Box(builder, new Vector3(0f, -0.015f * h, 0f), new Vector3(_m.HipsWidth, 0.1f * h, 0.105f * h), _model.Legs);
        if (_model.Skirt)
        {
            var skirt = 0.16f * h;
            // The cylinder is 1 across and 1 high, so the scale is the skirt's size in metres.
            // Scaling comes before the move, or the offset would be scaled too. At 1.60 m tall it
            // hangs from 0.032 m to 0.288 m below the hips bone.
            builder.Append(Primitives.Cylinder(0.5f, 1f, 12), Matrix4x4.CreateScale(_m.HipsWidth * 1.25f, skirt, 0.15f * h) * Matrix4x4.CreateTranslation(0f, -0.02f * h - (skirt * 0.5f), 0f), _model.Legs);
        }
    }

    /// <summary>A block of the trunk from the bone up to the next, in the top's colour.</summary>
    private void Trunk(MeshBuilder builder, float height, float width, float depth, bool bust)
    {
        var h = _m.Height;
        // Height and width are in metres but depth is a share of the character's height. The extra
        // 4% of height overlaps the neighbouring blocks by 2% at each end.
        Box(builder, new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height * 1.04f, depth * h), _model.Top);
        if (bust)
        {
            Box(builder, new Vector3(0f, height * 0.35f, depth * h * 0.5f), new Vector3(width * 0.7f, height * 0.35f, 0.03f * h), _model.Top);
        }
    }

    /// <summary>A rounded limb hanging from its joint (or standing up from it), a ball at the joint.</summary>
    private void Limb(MeshBuilder builder, float length, float radius, Color color, bool upwards = false)
    {
        // Radii are given for a character 1.75 m tall and scaled from there: 0.068 becomes about
        // 0.073 at 1.88 m.
        var r = radius * _m.Height / 1.75f;
        var centre = (upwards ? 0.5f : -0.5f) * length;
        builder.Append(Primitives.Cylinder(r, length, 10), Matrix4x4.CreateTranslation(0f, centre, 0f), color);
        // Slightly wider than the cylinder, so the joint stays covered when the limb bends.
        builder.Append(Primitives.Sphere(r * 1.05f, 10, 6), Matrix4x4.Identity, color);
    }

    private void Foot(MeshBuilder builder)
    {
        var h = _m.Height;
        // The box's underside is at -0.045 of the height, exactly the ankle height, so the sole
        // meets the ground. It reaches 0.8 of its length ahead of the ankle and 0.2 behind.
        Box(builder, new Vector3(0f, -0.02f * h, 0.3f * _m.FootLength), new Vector3(0.055f * h, 0.05f * h, _m.FootLength), _model.Shoes);
    }
}
