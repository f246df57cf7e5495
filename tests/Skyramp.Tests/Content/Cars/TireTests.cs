/*
 * Checks the tire models from the car resources, first by themselves and then fitted to a car. The
 * theory measures one tire's meshes for size, centring and outward-facing surfaces, and the first
 * fact reduces each tire to a line of text and compares the lines. The last test changes a car's
 * wheels through VehicleController and measures the outcome in the car's own frame. Each test
 * builds its own CarBed and disposes it at the end.
 */
using System.Numerics;
using Skyramp.Game.Content.Cars;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Render;
using Skyramp.Platform.Vehicle;
using Skyramp.Tests.Render;

namespace Skyramp.Tests.Content.Cars;

[Collection(SharedState.Name)]
public sealed class TireTests
{
    [Theory]
    [MemberData(nameof(CarBed.TireNumbers), MemberType = typeof(CarBed))]
    public void EveryTireIsAClosedWheelOfRadiusOneOnTheXAxle(int number)
    {
        using var bed = new CarBed();
        var tire = bed.Engine.Resources.Load(CarResources.TirePath(number))!;
        var tread = tire.GetBehaviour<MeshRenderer>()!.Mesh!;
        // The axle lies along X, so a vertex's distance from it is the length of its Y and Z
        // alone; the farthest vertex gives the radius.
        var radius = tread.Vertices.Max(v => new Vector2(v.Y, v.Z).Length());
        Assert.InRange(radius, 0.99f, 1.06f);
        Assert.InRange(tread.Bounds.Size.X, 0.5f, 0.95f);
        Assert.True(MathF.Abs(tread.Bounds.Center.X) < 0.01f, "the tyre is not centred on its root");
        Assert.All(tire.GetBehavioursInChildren<MeshRenderer>(), r =>
        {
            Assert.Equal(GameLayers.PlayerCar, r.SceneObject.Layer);
            // A closed mesh with outward faces has a positive signed volume. A small inverted part
            // could be outweighed by the rest of the sum, so the parts are also checked one by
            // one.
            Assert.True(MeshChecks.SignedVolume(r.Mesh!) > 0f, $"{r.Name} is inside out");
            Assert.All(MeshParts.Split(r.Mesh!), part => Assert.Equal(0, MeshParts.FacingInwards(r.Mesh!, part)));
        });
    }

    [Fact]
    public void TheSixTiresLookDifferent()
    {
        using var bed = new CarBed();
        // Two tires count as alike when their renderers agree in vertex count, colour and width to
        // two decimals, so a difference in shape alone is not enough to pass.
        var looks = Enumerable.Range(0, CarResources.TireCount)
            .Select(n => bed.Engine.Resources.Load(CarResources.TirePath(n))!)
            .Select(t => string.Join(",", t.GetBehavioursInChildren<MeshRenderer>().Select(r => $"{r.Mesh!.VertexCount}:{r.Material!.Color}:{r.Mesh.Bounds.Size.X:0.00}")))
            .ToList();
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }

    [Fact]
    public void ChangingTiresPutsTheRimOutboardOnBothSides()
    {
        using var bed = new CarBed();
        var car = bed.Car(0);
        var kit = CarBed.Kit(car);
        bed.Step();
        VehicleController.ChangeWheelsFromRes(kit, 2);
        bed.Step();
        foreach (var wheel in kit.Wheels)
        {
            var model = wheel.wheelModel!;
            var tire = model.GetChild(0);
            Assert.Equal(1, model.ChildCount);
            var right = model.LocalPosition.X > 0f;
            // The tire is mirrored by a negative X scale on the positive X side only, which lets
            // one model keep its rim outboard on both sides.
            Assert.Equal(right, tire.LocalScale.X < 0f);

            // The rim's face shows on the outside of the car whichever side the wheel is on.
            var rim = tire.Find("Rim")!.SceneObject.GetBehaviour<MeshRenderer>()!;
            // Both points go into the car's frame first, so the sign of the difference does not
            // depend on the car's heading.
            var outward = car.Transform.InverseTransformPoint(rim.WorldBounds.Center).X - car.Transform.InverseTransformPoint(model.Position).X;
            Assert.True(right ? outward > 0f : outward < 0f, $"the rim of {wheel.Name} faces inwards");

            // Radius 1, scaled by the wheel model to the car's wheel radius.
            var tread = tire.SceneObject.GetBehaviour<MeshRenderer>()!.WorldBounds;
            // Extents are half sizes, so Y is the drawn radius: a wheel of radius 0.35 passes from
            // 0.3395 to 0.3745.
            Assert.InRange(tread.Extents.Y, wheel.radius * 0.97f, wheel.radius * 1.07f);
        }
    }
}
