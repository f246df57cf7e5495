using System.Numerics;
using Skyramp.Platform.Animation;

namespace Skyramp.Game.Content.Characters;

/// <summary>
/// Samples a pose over time into a clip of bone keys, densely enough that the keys' straight
/// blends between samples keep a planted foot within a few millimetres.
/// </summary>
internal sealed class ClipBaker
{
    private const float SamplesPerSecond = 40f;

    private readonly PoseSolver _solver;

    public ClipBaker(PoseSolver solver) => _solver = solver;

    /// <param name="root">The root bone's offset at a time, for clips that carry the character along; null for none.</param>
    public AnimationClip Bake(string name, float length, bool loop, Func<float, BodyPose> pose, Func<float, Vector3>? root = null)
    {
        var samples = Math.Max(2, (int)MathF.Ceiling(length * SamplesPerSecond) + 1);
        var bones = PoseSolver.Posed;
        var rotations = new (float Time, Quaternion Rotation)[bones.Count][];
        for (var b = 0; b < bones.Count; b++)
        {
            rotations[b] = new (float, Quaternion)[samples];
        }

        var hips = new BoneKey[samples];
        for (var i = 0; i < samples; i++)
        {
            var time = length * i / (samples - 1);
            var body = pose(time);
            var solved = _solver.Solve(body);
            hips[i] = new BoneKey(time, body.Hips, solved[0]);
            for (var b = 1; b < bones.Count; b++)
            {
                rotations[b][i] = (time, solved[b]);
            }
        }

        var clip = new AnimationClip(name, length, loop).Track(BoneTrack.Poses(bones[0], hips));
        for (var b = 1; b < bones.Count; b++)
        {
            clip.Track(BoneTrack.Rotations(bones[b], rotations[b]));
        }

        if (root != null)
        {
            var keys = new BoneKey[samples];
            for (var i = 0; i < samples; i++)
            {
                var time = length * i / (samples - 1);
                keys[i] = new BoneKey(time, root(time), Quaternion.Identity);
            }

            clip.Track(BoneTrack.Poses(CharacterBones.Root, keys));
        }

        return clip;
    }
}
