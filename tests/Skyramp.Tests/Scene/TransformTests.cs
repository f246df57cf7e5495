/*
 * Checks the maths behind scene transforms: Euler angles to quaternions and back, world poses
 * taken through a parent, reparenting, LookAt and the active state down a hierarchy. Tests that
 * build a SceneObject without naming an engine create an Engine first, and that order has to stay.
 * Poses are compared through AssertNear, which allows for float error, while whole rotations are
 * compared by dot product.
 */
using System.Numerics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Scene;

public class TransformTests
{
    /// <summary>
    /// Positive yaw turns +Z towards +X and positive pitch turns it down: 90 about x takes (0, 0,
    /// 1) to (0, -1, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 0f, 1f)]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    public void EulerAnglesTurnForwardAsDriversExpect(float x, float y, float z, float fx, float fy, float fz)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(x, y, z));
        AssertNear(new Vector3(fx, fy, fz), forward);
    }

    /// <summary>
    /// The rotation has to survive the round trip, not the three numbers, since different angles
    /// such as 350 and -10 describe the same turn.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 200f, 5f)]
    [InlineData(0f, 270f, 180f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.Euler(Rotations.ToEuler(q));
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped. A value above 0.9999 leaves the two within about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void ChildrenFollowTheirParentsWorldPose()
    {
        _ = new Engine();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Rotations.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child");
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The local (0, 0, 1) is doubled by the parent's scale to (0, 0, 2), turned by 90 degrees
        // of yaw to (2, 0, 0), then moved by (10, 0, 0).
        AssertNear(new Vector3(12, 0, 0), child.Transform.Position);
        AssertNear(Vector3.UnitX, child.Transform.Forward);
        AssertNear(-Vector3.UnitZ, child.Transform.Right);
        AssertNear(new Vector3(2, 2, 2), child.Transform.LossyScale);
    }

    [Fact]
    public void ReparentingKeepsOrDropsTheWorldPoseAsAsked()
    {
        _ = new Engine();
        var parent = new SceneObject("parent");
        parent.Transform.Position = new Vector3(5, 1, 0);
        parent.Transform.Rotation = Rotations.Euler(0, 45, 0);
        var kept = new SceneObject("kept");
        kept.Transform.Position = new Vector3(1, 2, 3);
        kept.Transform.Rotation = Rotations.Euler(0, 10, 0);
        var moved = new SceneObject("moved");
        moved.Transform.LocalPosition = new Vector3(1, 2, 3);

        kept.Transform.SetParent(parent.Transform, keepWorldPose: true);
        moved.Transform.SetParent(parent.Transform, keepWorldPose: false);

        AssertNear(new Vector3(1, 2, 3), kept.Transform.Position);
        AssertNear(Rotations.Euler(0, 10, 0).Forward(), kept.Transform.Forward);
        AssertNear(new Vector3(1, 2, 3), moved.Transform.LocalPosition);
        AssertNear(parent.Transform.TransformPoint(new Vector3(1, 2, 3)), moved.Transform.Position);
        // The moved object is already a child of the parent, so this call would close a loop in
        // the hierarchy and has to be refused.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(moved.Transform));
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        _ = new Engine();
        var camera = new SceneObject("camera");
        camera.Transform.Position = new Vector3(0, 10, -10);
        camera.Transform.LookAt(Vector3.Zero);

        AssertNear(Vector3.Normalize(new Vector3(0, -10, 10)), camera.Transform.Forward);
        // Forward alone leaves the roll free; a positive up and a right along +X pin the camera
        // level.
        Assert.True(camera.Transform.Up.Y > 0f);
        AssertNear(Vector3.UnitX, camera.Transform.Right);
    }

    [Fact]
    public void DeactivatingAParentDeactivatesTheSubtreeInHierarchy()
    {
        _ = new Engine();
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.Transform.SetParent(root.Transform);
        root.SetActive(false);
        // The child's own flag stays set, so only the state taken through its parents tells that
        // it is off.
        Assert.True(child.ActiveSelf);
        Assert.False(child.IsActiveInHierarchy);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}

internal static class QuaternionTestExtensions
{
    public static Vector3 Forward(this Quaternion q) => Vector3.Transform(Vector3.UnitZ, q);
}
