using System.Numerics;
using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Animation;

/// <summary>
/// The bones an animator poses, found by name under its object, with their rest poses. Each frame
/// the weighted clip samples are summed here, topped up with the rest pose where the weights fall
/// short of one, and written to the bones.
/// </summary>
internal sealed class Skeleton
{
    private readonly List<Transform> _bones = new();
    private readonly List<BoneKey> _rest = new();
    private readonly Dictionary<string, int> _index = new();
    private Vector3[] _position = [];
    private Quaternion[] _rotation = [];
    private float[] _positionWeight = [];
    private float[] _rotationWeight = [];

    public int Count => _bones.Count;

    public Transform Bone(int index) => _bones[index];

    public BoneKey Rest(int index) => _rest[index];

    /// <summary>The bone's index, binding it on first use; -1 when no object of that name is below <paramref name="root"/>.</summary>
    public int Bind(Transform root, string name)
    {
        if (_index.TryGetValue(name, out var known))
        {
            return known;
        }

        var bone = FindBelow(root, name);
        if (bone == null)
        {
            return -1;
        }

        _index[name] = _bones.Count;
        _bones.Add(bone);
        _rest.Add(new BoneKey(0f, bone.LocalPosition, bone.LocalRotation));
        _position = new Vector3[_bones.Count];
        _rotation = new Quaternion[_bones.Count];
        _positionWeight = new float[_bones.Count];
        _rotationWeight = new float[_bones.Count];
        return _bones.Count - 1;
    }

    public void BeginPose()
    {
        Array.Clear(_position);
        Array.Clear(_rotation);
        Array.Clear(_positionWeight);
        Array.Clear(_rotationWeight);
    }

    public void Add(int bone, BoneKey sample, bool movesPosition, float weight)
    {
        if (movesPosition)
        {
            _position[bone] += sample.Position * weight;
            _positionWeight[bone] += weight;
        }

        // Sum on the rest pose's side of the sphere, so q and -q do not cancel.
        var q = sample.Rotation;
        if (Quaternion.Dot(q, _rest[bone].Rotation) < 0f)
        {
            q = Quaternion.Negate(q);
        }

        _rotation[bone] += q * weight;
        _rotationWeight[bone] += weight;
    }

    /// <summary>Writes every bone that any clip touched this frame; <paramref name="held"/> keeps its rest pose.</summary>
    public void EndPose(int held)
    {
        for (var i = 0; i < _bones.Count; i++)
        {
            if (_rotationWeight[i] <= 0f && _positionWeight[i] <= 0f)
            {
                continue;
            }

            var rest = _rest[i];
            if (i == held)
            {
                _bones[i].SetLocalPose(rest.Position, rest.Rotation);
                continue;
            }

            var position = _position[i] + (rest.Position * MathF.Max(0f, 1f - _positionWeight[i]));
            var rotation = _rotation[i] + (rest.Rotation * MathF.Max(0f, 1f - _rotationWeight[i]));
            _bones[i].SetLocalPose(position, Quaternion.Normalize(rotation));
        }
    }

    private static Transform? FindBelow(Transform root, string name)
    {
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i);
            if (child.SceneObject.Name == name)
            {
                return child;
            }

            var deeper = FindBelow(child, name);
            if (deeper != null)
            {
                return deeper;
            }
        }

        return null;
    }
}
