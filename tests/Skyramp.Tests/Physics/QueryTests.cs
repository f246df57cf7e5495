/*
 * Checks what ray, line, sphere and overlap queries report for a fixed row of colliders, a
 * scattered grid and a one-sided mesh floor. Each test fills its own PhysicsTestBed and queries it
 * at once; no test here steps the simulation, so colliders have to be visible to queries as soon
 * as they are added. The queries go through the static PhysicsQuery, except for one cast that asks
 * the bed's world directly.
 */
using System.Numerics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Physics;

/// <summary>
/// Along +X from the origin: a trigger on layer 5 at x = 5, a box on layer 3 at x = 10 and a
/// kinematic box on layer 0 at x = 15, each a unit cube.
/// </summary>
[Collection(SharedState.Name)]
public class QueryTests
{
    /// <summary>
    /// The faces towards the origin lie half a unit before the centres, at 4.5, 9.5 and 14.5. A
    /// reach of 9 therefore misses near. Mask -1 has every bit set, and 1 &lt;&lt; 5 still finds
    /// nothing unless triggers are wanted too, so a collider must pass both filters. The sphere of
    /// radius 0.5 touches near once its centre has gone 9; with a reach of 3 its front gets only to
    /// 3.5, short of the trigger.
    /// </summary>
    [Theory]
    [InlineData("ray", -1, false, 100f, "near", 9.5f)]
    [InlineData("ray", -1, true, 100f, "trigger", 4.5f)]
    [InlineData("ray", 1 << 0, false, 100f, "far", 14.5f)]
    [InlineData("ray", 1 << 5, false, 100f, null, 0f)]
    [InlineData("ray", 1 << 5, true, 100f, "trigger", 4.5f)]
    [InlineData("ray", -1, false, 9f, null, 0f)]
    [InlineData("ray from inside near", -1, false, 100f, "far", 4.5f)]
    [InlineData("line", -1, false, 12f, "near", 9.5f)]
    [InlineData("line", -1, false, 9f, null, 0f)]
    [InlineData("sphere", -1, false, 100f, "near", 9f)]
    [InlineData("sphere", 1 << 0, false, 100f, "far", 14f)]
    [InlineData("sphere", -1, true, 3f, null, 0f)]
    public void CastsFindTheNearestColliderTheMaskAndTriggerChoiceAllow(string cast, int mask, bool triggers, float reach, string? expected, float distance)
    {
        using var bed = new PhysicsTestBed();
        BuildRow(bed);

        RaycastHit hit;
        // The "ray" direction has length 2 yet 9.5 is still expected, so distances are in world
        // units, not multiples of the direction. A linecast takes no reach; its end point sets the
        // limit.
        var found = cast switch
        {
            "ray" => bed.World.Raycast(Vector3.Zero, new Vector3(2f, 0f, 0f), out hit, reach, mask, triggers),
            "ray from inside near" => PhysicsQuery.Raycast(new Vector3(10f, 0f, 0f), Vector3.UnitX, out hit, reach, mask, triggers),
            "line" => PhysicsQuery.Linecast(Vector3.Zero, new Vector3(reach, 0f, 0f), out hit, mask, triggers),
            _ => PhysicsQuery.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitX, out hit, reach, mask, triggers),
        };

        Assert.Equal(expected != null, found);
        if (expected != null)
        {
            // The ray that starts at x = 10 must skip the box around it and report far at 14.5 -
            // 10 = 4.5.
            var origin = cast == "ray from inside near" ? 10f : 0f;
            Assert.Equal(expected, hit.Collider.Name);
            Assert.Equal(distance, hit.Distance, 1e-3f);
            Assert.Equal(-1f, hit.Normal.X, 1e-3f);
            Assert.Equal(1f, hit.Normal.Length(), 1e-4f);
            // For a sphere, Distance is how far the centre travelled while Point lies on the
            // surface touched, so the radius is added: 0 + 9 + 0.5 = 9.5.
            Assert.Equal(origin + distance + (cast == "sphere" ? 0.5f : 0f), hit.Point.X, 1e-2f);
            Assert.Equal(expected == "far", hit.RigidBody != null);
        }
    }

    [Fact]
    public void RaycastAllReturnsEveryColliderOnceNearestFirst()
    {
        using var bed = new PhysicsTestBed();
        BuildRow(bed);

        var hits = PhysicsQuery.RaycastAll(Vector3.Zero, Vector3.UnitX, 100f, PhysicsLayers.AllLayers, hitTriggers: true);

        Assert.Equal(new[] { "trigger", "near", "far" }, hits.Select(h => h.Collider.Name));
        // Rounded to three decimals because the arrays are compared exactly.
        Assert.Equal(new[] { 4.5f, 9.5f, 14.5f }, hits.Select(h => MathF.Round(h.Distance, 3)));
        // A reach of 4 ends before the first face at 4.5, so the result is empty whatever the
        // default trigger choice is.
        Assert.Empty(PhysicsQuery.RaycastAll(Vector3.Zero, Vector3.UnitX, 4f));
    }

    /// <summary>
    /// A sphere at 12.5 with radius 1 spans 11.5 to 13.5 and fits in the gap between near, which
    /// ends at 10.5, and far, which starts at 14.5. A box there with half size 3 spans 9.5 to 15.5
    /// and takes in both.
    /// </summary>
    [Theory]
    [InlineData("sphere", 10f, 1f, -1, false, "near")]
    [InlineData("sphere", 5f, 1f, -1, false, "")]
    [InlineData("sphere", 5f, 1f, -1, true, "trigger")]
    [InlineData("sphere", 12.5f, 1f, -1, false, "")]
    [InlineData("box", 12.5f, 3f, -1, false, "far near")]
    [InlineData("box", 12.5f, 3f, 1 << 0, false, "far")]
    [InlineData("box", 7.5f, 3f, -1, true, "near trigger")]
    public void OverlapsListTheCollidersTheyTouch(string shape, float x, float half, int mask, bool triggers, string expected)
    {
        using var bed = new PhysicsTestBed();
        BuildRow(bed);
        var center = new Vector3(x, 0f, 0f);

        var found = shape == "sphere"
            ? PhysicsQuery.OverlapSphere(center, half, mask, triggers)
            : PhysicsQuery.OverlapBox(center, new Vector3(half, 0.5f, 0.5f), Quaternion.Identity, mask, triggers);

        // Names are sorted before joining, so this test checks only which colliders are found; the
        // next one checks their order.
        Assert.Equal(expected, string.Join(" ", found.Select(c => c.Name).Order()));
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("box")]
    public void OverlapsListCollidersInTheOrderTheyWereAddedWhereverTheyStand(string shape)
    {
        using var bed = new PhysicsTestBed();

        // Scattered so that the tree groups them by place, not by when they came.
        var names = new List<string>();
        for (var i = 0; i < 40; i++)
        {
            // 17 and 40 share no factor, so i = 0 to 39 visits each cell once: 0, 17, 34, 11 and
            // so on. Cell 17 is column 1, row 2, which puts box 1 at x = 1.5, z = 3.
            var cell = (i * 17) % 40;
            names.Add($"box {i}");
            bed.StaticBox(names[^1], new Vector3((cell % 8) * 1.5f, 0f, (cell / 8) * 1.5f), Vector3.One);
        }

        // The middle of the grid, whose centres run from 0 to 10.5 in X and 0 to 6 in Z; a size of
        // 20 covers them all from here.
        var center = new Vector3(5.25f, 0f, 3f);
        var found = shape == "sphere"
            ? PhysicsQuery.OverlapSphere(center, 20f)
            : PhysicsQuery.OverlapBox(center, new Vector3(20f), Quaternion.Identity);

        Assert.Equal(names, found.Select(c => c.Name));
    }

    [Fact]
    public void AMeshIsHitFromItsFrontAndPassedFromBehind()
    {
        using var bed = new PhysicsTestBed();
        bed.MeshFloor();

        Assert.True(PhysicsQuery.Raycast(new Vector3(0.3f, 5f, 0.7f), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal(5f, hit.Distance, 1e-3f);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        // The same spot from below: mesh triangles are one-sided, so a ray that meets their backs
        // goes through.
        Assert.False(PhysicsQuery.Raycast(new Vector3(0.3f, -5f, 0.7f), Vector3.UnitY, out _, 10f));
    }

    /// <summary>
    /// The casts rely on far being the only one with a rigid body, and on its default layer 0 and
    /// default unit-sized collider.
    /// </summary>
    private static void BuildRow(PhysicsTestBed bed)
    {
        bed.StaticBox("trigger", new Vector3(5f, 0f, 0f), Vector3.One, trigger: true, layer: 5);
        bed.StaticBox("near", new Vector3(10f, 0f, 0f), Vector3.One, layer: 3);
        var far = new SceneObject("far", bed.Engine);
        far.Transform.Position = new Vector3(15f, 0f, 0f);
        far.AddBehaviour(new RigidBody { IsKinematic = true });
        far.AddBehaviour(new BoxCollider());
    }
}
