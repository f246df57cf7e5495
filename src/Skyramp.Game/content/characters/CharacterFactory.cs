/*
 * Assembles one character from its model record. Create works out the measures once and hands the
 * same ones to the body parts, the clips and the ragdoll, so meshes, animation and physics agree
 * on the limb lengths. Bones are made from the root outwards by the local function Bone, which
 * records each in a dictionary where later bones find their parents. The animator and the ragdoll
 * are added last, and the ragdoll receives the filled dictionary.
 */
using System.Numerics;
using Skyramp.Platform.Animation;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using B = Skyramp.Game.Content.Characters.CharacterBones;

namespace Skyramp.Game.Content.Characters;

/// <summary>
/// Builds a character's animated model: an object carrying the animator, with the skeleton of
/// named bones below it, each bone's rigid piece on the bone itself, and the ragdoll the bones
/// become when the character dies. The physics body and the
/// character's behaviours are added around it by whoever places the character.
/// </summary>
internal static class CharacterFactory
{
    public const string ModelName = "Model";

    public static SceneObject Create(Engine engine, CharacterModel model)
    {
        var measures = new BodyMeasures(model);
        var root = new SceneObject(ModelName, engine);
        // Shared by all the character's renderers; skin and clothes colours go into the meshes
        // instead.
        var material = new Material { Name = model.Name };
        var parts = new BodyParts(model, measures);
        var bones = new Dictionary<string, Transform>();

        // A parent has to be made before its children, since looking up a missing name throws. The
        // position is the joint's offset from its parent, not a place in the world.
        Transform Bone(string name, string? parent, Vector3 at)
        {
            var bone = new SceneObject(name, engine);
            bone.Transform.SetParent(parent == null ? root.Transform : bones[parent], keepWorldPose: false);
            bone.Transform.LocalPosition = at;
            if (parts.Of(name) is { } mesh)
            {
                bone.AddBehaviour(new MeshRenderer { Mesh = mesh, Material = material });
            }

            bones[name] = bone.Transform;
            return bone.Transform;
        }

        Bone(B.Root, null, Vector3.Zero);
        // At 1.80 m tall the hips bone starts 1.053 m up, which leaves the ankles 0.081 m above
        // the ground once the leg bones hang below it.
        Bone(B.Hips, B.Root, new Vector3(0f, measures.HipsHeight, 0f));
        Bone(B.Spine, B.Hips, new Vector3(0f, measures.HipsToSpine, 0f));
        Bone(B.Chest, B.Spine, new Vector3(0f, measures.SpineToChest, 0f));
        Bone(B.Neck, B.Chest, new Vector3(0f, measures.ChestToNeck, 0f));
        Bone(B.Head, B.Neck, new Vector3(0f, measures.NeckToHead, 0f));
        // The measures describe the right side, so side flips X for the left; the lower bones sit
        // straight below their parents and need no mirroring.
        foreach (var (side, upper, lower, end) in new[] { (-1f, B.LeftUpperArm, B.LeftLowerArm, B.LeftHand), (1f, B.RightUpperArm, B.RightLowerArm, B.RightHand) })
        {
            Bone(upper, B.Chest, measures.Shoulder with { X = measures.Shoulder.X * side });
            Bone(lower, upper, new Vector3(0f, -measures.UpperArm, 0f));
            Bone(end, lower, new Vector3(0f, -measures.Forearm, 0f));
        }

        foreach (var (side, upper, lower, end) in new[] { (-1f, B.LeftUpperLeg, B.LeftLowerLeg, B.LeftFoot), (1f, B.RightUpperLeg, B.RightLowerLeg, B.RightFoot) })
        {
            Bone(upper, B.Hips, measures.HipJoint with { X = measures.HipJoint.X * side });
            Bone(lower, upper, new Vector3(0f, -measures.Thigh, 0f));
            Bone(end, lower, new Vector3(0f, -measures.Shin, 0f));
        }

        // The clips are baked anew on each call, from this character's own measures. RootBone
        // names the bone that carries the walk's root motion.
        root.AddBehaviour(new Animator { Graph = CharacterAnimation.Graph(new CharacterClips(measures)), RootBone = B.Root });
        RagdollBones.Add(root, model, measures, bones);
        return root;
    }
}
