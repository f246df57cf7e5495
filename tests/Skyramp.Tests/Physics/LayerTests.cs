/*
 * Checks that switching a pair of layers off or on changes which bodies meet, also while the world
 * is running. The pair switches are static, not part of an engine, so a test sets them around its
 * steps and watches a box fall or land. The last test needs no world and only reads the switches
 * back.
 */
using System.Numerics;
using Skyramp.Platform.Physics;

namespace Skyramp.Tests.Physics;

[Collection(SharedState.Name)]
public class LayerTests
{
    private const int CarLayer = 8;

    [Fact]
    public void APairSwitchedOffAtRunTimeLetsABoxFallThroughAndSwitchedBackOnItLands()
    {
        using var bed = new PhysicsTestBed();
        bed.Floor(top: 0f);
        bed.StaticBox("basement", new Vector3(0f, -10.5f, 0f), new Vector3(40f, 1f, 40f));
        var box = bed.DynamicBox("box", new Vector3(0f, 0.5f, 0f), layer: CarLayer);
        // The box must be asleep first, so the test also shows that a resting body notices the
        // switch.
        Assert.True(bed.StepUntil(() => box.IsSleeping, maxFrames: 400));

        PhysicsLayers.SetCollision(CarLayer, 0, false);
        Assert.False(PhysicsLayers.GetCollision(0, CarLayer));
        // At −5 the box is clear of the 1 m thick floor, so switching the pair back on cannot
        // catch it there.
        Assert.True(bed.StepUntil(() => box.Transform.Position.Y < -5f, maxFrames: 100), "the box stayed on the floor");

        PhysicsLayers.SetCollision(0, CarLayer, true);
        bed.Step(150);

        // The basement's top is at −10.5 + 0.5 = −10, and the box's half height puts its middle at
        // −9.5.
        Assert.Equal(-9.5f, box.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void AnObjectMovedToAnIgnoredLayerStopsTouching()
    {
        using var bed = new PhysicsTestBed();
        bed.Floor();
        var box = bed.DynamicBox("box", new Vector3(0f, 0.5f, 0f));
        PhysicsLayers.SetCollision(CarLayer, 0, false);
        bed.Step(20);
        // The pair is already off, but the box is still on layer 0 and must stay up.
        Assert.Equal(0.5f, box.Transform.Position.Y, 0.05f);

        box.SceneObject.Layer = CarLayer;

        Assert.True(bed.StepUntil(() => box.Transform.Position.Y < -2f, maxFrames: 100));
    }

    [Fact]
    public void ResetLetsEveryLayerCollideAgain()
    {
        PhysicsLayers.SetCollision(3, 12, false);
        PhysicsLayers.Reset();

        Assert.True(PhysicsLayers.GetCollision(3, 12));
        Assert.Equal(1 << 3 | 1 << 12, PhysicsLayers.MaskOf(3, 12));
        Assert.Throws<ArgumentOutOfRangeException>(() => PhysicsLayers.SetCollision(32, 0, false));
    }
}
