/*
 * Checks that each registered car has the parts, layers and livery that the vehicle kit and the
 * game look up on it. Each test loads the car into a new CarBed and inspects it as built, without
 * stepping the physics. Sides are judged by the sign of X in car space, where negative is left.
 * All walks the whole transform tree for the layer check.
 */
using Skyramp.Game.Content.Cars;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Effects;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Content.Cars;

[Collection(SharedState.Name)]
public sealed class CarResourceTests
{
    [Theory]
    [MemberData(nameof(CarBed.CarNumbers), MemberType = typeof(CarBed))]
    public void EveryCarCarriesWhatTheKitAndTheGameUse(int number)
    {
        using var bed = new CarBed();
        var car = bed.Car(number);
        var kit = CarBed.Kit(car);
        var physics = CarBed.Physics(car);
        Assert.NotNull(car.GetBehaviour<RigidBody>());
        Assert.Equal(4, kit.Wheels.Count);
        Assert.All(kit.Wheels, wheel => Assert.Equal(1, wheel.wheelModel!.ChildCount));
        Assert.Same(car.Transform, kit.COM.Parent);

        var trail = car.Transform.Find(CarPhysics.SpeedTrailName)!.SceneObject.GetBehaviour<TrailRenderer>()!;
        Assert.False(trail.Emitting);

        // Just one collider in the car may carry the TopWater tag, and it must be solid and on the
        // car's layer.
        var roof = Assert.Single(car.GetBehavioursInChildren<Collider>(), c => c.SceneObject.CompareTag(LevelTags.TopWater));
        Assert.False(roof.IsTrigger);
        Assert.Equal(GameLayers.PlayerCar, roof.Layer);
        // The mesh's top is in body space; taking off the ground origin's height gives it from the
        // car's root. With a top of 1.4 and an origin of 0.5, the marker must be above 0.9 − 0.2 =
        // 0.7.
        Assert.True(roof.Transform.Position.Y > CarBed.BodyMesh(car).Bounds.Max.Y - CarBed.GroundOrigin(car).Y - 0.2f, "the roof marker is not on the roof");

        Assert.True(physics.DoorLeft!.ChildCount > 0);
        Assert.True(physics.DoorLeft.LocalPosition.X < 0f, "the door is not on the left");
        Assert.Equal(CarParts.SteerWheelName, physics.SteerModel!.SceneObject.Name);
        Assert.NotNull(physics.DestructEffect);
        Assert.NotNull(physics.heliSplash);

        // Each list holds the parts of its own side, and the door's skin is among the left ones.
        Assert.NotEmpty(physics.destructLeft);
        Assert.NotEmpty(physics.destructRight);
        // Measured in car space, so the check doesn't depend on where the car stands.
        Assert.All(physics.destructLeft, p => Assert.True(car.Transform.InverseTransformPoint(p.Transform.Position).X < 0f, p.Name));
        Assert.All(physics.destructRight, p => Assert.True(car.Transform.InverseTransformPoint(p.Transform.Position).X > 0f, p.Name));
        Assert.Contains(physics.destructLeft, p => p.Transform.IsChildOf(physics.DoorLeft));
    }

    [Theory]
    [MemberData(nameof(CarBed.CarNumbers), MemberType = typeof(CarBed))]
    public void TheCarIsOnTheCarLayerAndItsGetInVolumeBesideTheDriverIsNot(int number)
    {
        using var bed = new CarBed();
        var car = bed.Car(number);
        var volume = CarBed.Physics(car).goCharacterInterractiveCar!;
        var trigger = Assert.Single(volume.GetBehaviours<Collider>());
        Assert.True(trigger.IsTrigger);
        Assert.NotEqual(GameLayers.PlayerCar, volume.Layer);
        var door = CarBed.Physics(car).DoorLeft!;
        Assert.True(volume.Transform.LocalPosition.X < door.LocalPosition.X, "the get-in volume is not outside the driver's door");

        // The get-in volume and all below it are left out; everything else must be on the car's
        // layer. Names are collected so that a failure shows which objects are not.
        var onOtherLayers = All(car.Transform)
            .Where(t => t.SceneObject.Layer != GameLayers.PlayerCar && !t.IsChildOf(volume.Transform) && t != volume.Transform)
            .Select(t => t.SceneObject.Name);
        Assert.Empty(onOtherLayers);
    }

    [Theory]
    [MemberData(nameof(CarBed.CarNumbers), MemberType = typeof(CarBed))]
    public void TheBodyIsPaintedOnItsOwn1024Texture(int number)
    {
        using var bed = new CarBed();
        var body = bed.Car(number).Transform.Find(CarFactory.BodyName)!.SceneObject.GetBehaviour<MeshRenderer>()!;
        var texture = body.Material!.Texture!;
        Assert.Equal((1024, 1024), (texture.Width, texture.Height));
        // A UV outside 0..1 would leave the car's own texture.
        Assert.All(body.Mesh!.Uvs, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"uv {uv}"));

        // The livery is drawn on the panels: glass, lamps, grille or pattern over the base colour on each.
        foreach (var panel in new[] { BodyPanel.Left, BodyPanel.Right, BodyPanel.Top, BodyPanel.Front, BodyPanel.Back })
        {
            var rect = LiveryLayout.RectOf(panel);
            var colours = new HashSet<Color>();
            // Each seventh pixel both ways is enough to find a second colour without reading the
            // whole panel; a detail narrower than that may be missed.
            for (var y = rect.Y; y < rect.Top; y += 7)
            {
                for (var x = rect.X; x < rect.Right; x += 7)
                {
                    colours.Add(texture.GetPixel(x, y));
                }
            }

            Assert.True(colours.Count >= 2, $"{panel} is a single colour");
        }
    }

    /// <summary>
    /// Yields the root first and then each child's subtree, at any depth.
    /// </summary>
    private static IEnumerable<Transform> All(Transform root) => new[] { root }.Concat(root.Children.SelectMany(All));
}
