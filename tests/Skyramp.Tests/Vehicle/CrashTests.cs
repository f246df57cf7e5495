/*
 * Drives a car into a wall and checks the crash sound, the dents in a panel on its nose and their
 * repair. Wall and FrontPanel add the obstacle and a mesh with enough vertices to bend. Denting
 * gives the panel a mesh of its own and leaves the shared one untouched, so the tests keep the
 * first mesh and compare references to tell whether damage was done. RepairDamage is then expected
 * to restore that same reference.
 */
using System.Numerics;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Tests.Vehicle;

[Collection(SharedState.Name)]
public sealed class CrashTests
{
    private const float WallZ = 12f;

    public enum Setup
    {
        Plain,
        Ignored,
        WallIsTheCarsParent,
    }

    /// <summary>
    /// At 15 m/s the hit both sounds and dents, and at 2 m/s it does neither. Ignoring the contact
    /// suppresses both effects, while a wall that is the car's parent suppresses only the sound.
    /// </summary>
    [Theory]
    [InlineData(Setup.Plain, 15f, 1, true)]
    [InlineData(Setup.Plain, 2f, 0, false)]
    [InlineData(Setup.Ignored, 15f, 0, false)]
    [InlineData(Setup.WallIsTheCarsParent, 15f, 0, true)]
    public void HittingAWallSoundsAndDentsOnlyWhenHardAndNotIgnored(Setup setup, float metresPerSecond, int expectedCrashSounds, bool expectDent)
    {
        using var bed = new VehicleTestBed();
        var wall = Wall(bed);
        var panel = FrontPanel(bed.Car);
        var shape = panel.Mesh!;
        // A copy, so that a dent written into the shared mesh by mistake would show up against it.
        var original = shape.Vertices.ToArray();
        var crashes = 0;
        bed.Car.OnCrashSound = () => crashes++;
        if (setup == Setup.Ignored)
        {
            bed.Car.IgnoreContact = collision => collision.Other.Name == "wall";
        }

        if (setup == Setup.WallIsTheCarsParent)
        {
            bed.Car.Transform.SetParent(wall.Transform);
        }

        // Lets the car settle on its wheels first; the height it reaches is kept when it is moved
        // to the wall.
        bed.Seconds(0.5f);

        // Roll into the wall from just in front of it, at the given speed in m/s.
        bed.Body.Position = new Vector3(0f, bed.Car.Transform.Position.Y, WallZ - 0.5f - 2.1f - 0.3f);
        // The position set above leaves a gap of 0.3: the wall's near face is at 11.5 and the
        // car's nose 2.1 ahead of its centre, which puts the centre at 9.1. So short a run leaves
        // little time to lose speed before the impact.
        bed.Body.Velocity = new Vector3(0f, 0f, metresPerSecond);
        bed.Seconds(1.5f);

        Assert.True(bed.Car.Transform.Position.Z < WallZ, "the car went through the wall");
        Assert.Equal(expectedCrashSounds, crashes);
        Assert.Equal(expectDent, panel.Mesh != shape);
        Assert.Equal(original, shape.Vertices);
        if (expectDent)
        {
            // Pushed back into the car, along its length.
            var dented = panel.Mesh!.Vertices;
            // Vertices are in the panel's own space and the panel is rotated, so the car's
            // backward direction is converted before the movement along it is measured.
            var toCar = panel.Transform.InverseTransformDirection(-bed.Car.Transform.Forward);
            var deepest = original.Zip(dented, (before, after) => Vector3.Dot(after - before, toCar)).Max();
            Assert.InRange(deepest, 0.01f, bed.Car.maximumDamage + 1e-4f);
            Assert.All(original.Zip(dented), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) <= bed.Car.maximumDamage + 1e-4f));
        }
    }

    [Fact]
    public void RepairDamagePutsTheSharedMeshBack()
    {
        using var bed = new VehicleTestBed();
        Wall(bed);
        var panel = FrontPanel(bed.Car);
        var shape = panel.Mesh!;
        bed.Body.Velocity = new Vector3(0f, 0f, 20f);
        bed.Seconds(1.5f);
        // Without a dent the check after the repair would pass even if RepairDamage did nothing.
        Assert.NotSame(shape, panel.Mesh);

        bed.Car.RepairDamage();

        Assert.Same(shape, panel.Mesh);
    }

    private static SceneObject Wall(VehicleTestBed bed)
    {
        var wall = new SceneObject("wall", bed.Engine);
        wall.Transform.Position = new Vector3(0f, 1.5f, WallZ);
        wall.AddBehaviour(new BoxCollider { Size = new Vector3(10f, 3f, 1f) });
        return wall;
    }

    /// <summary>A finely divided panel over the body's front face, on the car layer, so a hit there has vertices to dent.</summary>
    private static MeshRenderer FrontPanel(VehicleController car)
    {
        var panel = new SceneObject("front panel", car.Engine) { Layer = car.SceneObject.Layer };
        panel.Transform.SetParent(car.Transform, keepWorldPose: false);
        panel.Transform.LocalPosition = new Vector3(0f, 0f, 2.1f);
        // Stands the flat plane upright so that it covers the nose and faces along the car's
        // length.
        panel.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        return panel.AddBehaviour(new MeshRenderer { Mesh = Primitives.Plane(1.8f, 1.1f, 8, 8) });
    }
}
