/*
 * Checks that a transform's stored world pose is refreshed after every kind of change above it,
 * yet is not worked out again when nothing changed. The constructor builds a three-level chain and
 * a separate transform to reparent under. Correctness tests read the pose, make a change, then
 * compare with a pose composed from the local values by the Chain helpers. The cost test compares
 * the WorldPoseComputations counters of the three levels instead.
 */
using System.Numerics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Scene;

/// <summary>The world pose a transform keeps between changes: always the one its chain gives, worked out once per change.</summary>
public sealed class WorldPoseCacheTests
{
    /// <summary>
    /// The chain runs from _root through _parent to _child, while _other stands outside it as a new
    /// parent for the reparenting cases.
    /// </summary>
    private readonly Transform _root;
    private readonly Transform _parent;
    private readonly Transform _child;
    private readonly Transform _other;

    /// <summary>
    /// Each transform is placed after its parent because Placed needs the parent to exist. The
    /// scales are uniform, so no shear arises and the chain's scale can be taken as a plain
    /// product: 2 * 1.5 * 1 = 3 for the child.
    /// </summary>
    public WorldPoseCacheTests()
    {
        _ = new Engine();
        _root = Placed("root", null, new Vector3(3, 0, -2), 30f, 2f);
        _parent = Placed("parent", _root, new Vector3(0, 1, 4), -60f, 1.5f);
        _child = Placed("child", _parent, new Vector3(1, 0, 2), 15f, 1f);
        _other = Placed("other", null, new Vector3(-7, 5, 1), 90f, 0.5f);
    }

    /// <summary>
    /// Each text must match a case in Apply, which throws on one it doesn't know.
    /// </summary>
    public static TheoryData<string> ChangesAbove => new()
    {
        "root moves", "root turns", "root grows", "parent moves locally", "parent turns in the world",
        "root goes under another", "parent leaves its root keeping its pose", "parent leaves its root keeping its local pose",
    };

    [Theory]
    [MemberData(nameof(ChangesAbove))]
    public void AGrandchildSeesEveryChangeAboveIt(string change)
    {
        // Fills the stored poses before the change. Without this read there would be no stale
        // value to catch, and the test would pass even if changes never reached the grandchild.
        ReadEverything(_child);

        Apply(change);

        var expected = ChainMatrix(_child);
        AssertNear(expected.Translation, _child.Position);
        AssertNear(Vector3.Transform(Vector3.UnitZ, ChainRotation(_child)), _child.Forward);
        AssertNear(ChainScale(_child), _child.LossyScale);
        AssertNear(expected, _child.LocalToWorld);
        // Going out to the world and back uses both directions of the pose, so an inverse left
        // over from before the change would show here.
        AssertNear(new Vector3(1, 2, 3), _child.InverseTransformPoint(_child.TransformPoint(new Vector3(1, 2, 3))));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingASubtreeMovesItsGrandchildOnlyWhenTheLocalPoseIsKept(bool keepWorldPose)
    {
        // This read also fills the child's stored pose before its parent is moved elsewhere.
        var before = _child.Position;

        _parent.SetParent(_other, keepWorldPose);

        AssertNear(keepWorldPose ? before : ChainMatrix(_child).Translation, _child.Position);
        // Also requires a real move when the local pose is kept; otherwise a SetParent that did
        // nothing could pass for both values.
        Assert.Equal(keepWorldPose, Vector3.Distance(before, _child.Position) < 1e-3f);
    }

    [Fact]
    public void SteadyReadsDoNotWalkTheChainAndAChangeCostsOneComputationPerLevel()
    {
        ReadEverything(_child);
        // Taken after a first full read, so the baseline already includes the computations of the
        // setup.
        var counts = Counts();

        for (var i = 0; i < 100; i++)
        {
            ReadEverything(_child);
        }

        Assert.Equal(counts, Counts());

        // One change at the top makes all three levels stale, and the hundred rounds of reads that
        // follow may cost just one computation at each.
        _root.LocalPosition += Vector3.UnitX;
        for (var i = 0; i < 100; i++)
        {
            ReadEverything(_child);
        }

        Assert.Equal((counts.Root + 1, counts.Parent + 1, counts.Child + 1), Counts());

        // A change below leaves the levels above as they were.
        _child.LocalRotation = Rotations.Euler(0, 5, 0);
        ReadEverything(_child);
        // The child has now been worked out twice since the baseline, once for the root's move and
        // once for its own turn.
        Assert.Equal((counts.Root + 1, counts.Parent + 1, counts.Child + 2), Counts());
    }

    private (int Root, int Parent, int Child) Counts() =>
        (_root.WorldPoseComputations, _parent.WorldPoseComputations, _child.WorldPoseComputations);

    private void Apply(string change)
    {
        switch (change)
        {
            case "root moves":
                _root.Position += new Vector3(4, -1, 2);
                break;
            case "root turns":
                _root.Rotate(Vector3.UnitY, 45f);
                break;
            case "root grows":
                _root.LocalScale *= 3f;
                break;
            case "parent moves locally":
                _parent.LocalPosition += new Vector3(0, 0, 5);
                break;
            case "parent turns in the world":
                // Sets the world rotation under a turned root, so the matching local rotation has
                // to be derived from the parent's.
                _parent.Rotation = Rotations.Euler(10, 20, 30);
                break;
            case "root goes under another":
                _root.SetParent(_other, keepWorldPose: false);
                break;
            case "parent leaves its root keeping its pose":
                _parent.SetParent(null, keepWorldPose: true);
                break;
            case "parent leaves its root keeping its local pose":
                _parent.SetParent(null, keepWorldPose: false);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    /// <summary>
    /// The parent is set before the pose, so the position, yaw and scale are written as local
    /// values relative to it.
    /// </summary>
    private static Transform Placed(string name, Transform? parent, Vector3 position, float yaw, float scale)
    {
        var transform = new SceneObject(name).Transform;
        transform.SetParent(parent, keepWorldPose: false);
        transform.LocalPosition = position;
        transform.LocalRotation = Rotations.Euler(0, yaw, 0);
        transform.LocalScale = new Vector3(scale);
        return transform;
    }

    /// <summary>
    /// Building the tuple evaluates all five properties, so any of them that needs a fresh world
    /// pose triggers the computation.
    /// </summary>
    private static void ReadEverything(Transform transform) =>
        _ = (transform.Position, transform.Rotation, transform.LossyScale, transform.LocalToWorld, transform.WorldToLocal);

    /// <summary>The world matrix composed from the local poses, walking the chain here in the test.</summary>
    private static Matrix4x4 ChainMatrix(Transform transform)
    {
        var matrix = Matrix4x4.Identity;
        for (var t = transform; t != null; t = t.Parent)
        {
            // System.Numerics transforms row vectors, so factors apply from left to right: scale,
            // turn, move, and then the same for the next parent up.
            matrix *= Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        }

        return matrix;
    }

    private static Quaternion ChainRotation(Transform transform)
    {
        var rotation = Quaternion.Identity;
        for (var t = transform; t != null; t = t.Parent)
        {
            // A quaternion product applies its right factor first, so each parent goes on the
            // left, the reverse of the matrix order above.
            rotation = t.LocalRotation * rotation;
        }

        return rotation;
    }

    private static Vector3 ChainScale(Transform transform)
    {
        var scale = Vector3.One;
        for (var t = transform; t != null; t = t.Parent)
        {
            scale *= t.LocalScale;
        }

        return scale;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private static void AssertNear(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                Assert.True(MathF.Abs(expected[row, column] - actual[row, column]) < 1e-3f, $"[{row},{column}]: expected {expected}, got {actual}");
            }
        }
    }
}
