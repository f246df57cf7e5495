using System.Numerics;

namespace Skyramp.Platform.Animation;

/// <summary>
/// The keyframes of one bone, found by name under the animator. A rotation-only track leaves the
/// bone where the skeleton put it, so limbs can be keyed without knowing their lengths.
/// </summary>
public sealed class BoneTrack
{
    private readonly BoneKey[] _keys;
    private readonly float[] _times;

    private BoneTrack(string bone, BoneKey[] keys, bool movesPosition)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException($"The track of bone '{bone}' has no keys.", nameof(keys));
        }

        Bone = bone;
        _keys = keys.OrderBy(k => k.Time).ToArray();
        _times = _keys.Select(k => k.Time).ToArray();
        MovesPosition = movesPosition;
    }

    public string Bone { get; }

    public bool MovesPosition { get; }

    public float LastTime => _keys[^1].Time;

    public static BoneTrack Poses(string bone, params BoneKey[] keys) => new(bone, keys, movesPosition: true);

    public static BoneTrack Rotations(string bone, params (float Time, Quaternion Rotation)[] keys) =>
        new(bone, keys.Select(k => new BoneKey(k.Time, Vector3.Zero, k.Rotation)).ToArray(), movesPosition: false);

    /// <summary>The pose at <paramref name="time"/>, held at the first and last keys outside them.</summary>
    public BoneKey Sample(float time)
    {
        var (before, after, t) = KeyTimes.Locate(_times, time);
        if (before == after)
        {
            return _keys[before];
        }

        var a = _keys[before];
        var b = _keys[after];
        return new BoneKey(time, Vector3.Lerp(a.Position, b.Position, t), Quaternion.Slerp(a.Rotation, b.Rotation, t));
    }
}
