using System.Numerics;
using Skyramp.Game.Content.Cars;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Storage;
using Skyramp.Platform.Time;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Tests.Content.Cars;

/// <summary>A headless engine with the car and tyre resources registered, stepped one physics step per frame.</summary>
internal sealed class CarBed : IDisposable
{
    public CarBed()
    {
        GameState.ResetAll();
        Engine = new Engine();
        World = PhysicsWorld.Of(Engine);
        CarResources.Register(Engine);
    }

    public static IEnumerable<object[]> CarNumbers => Enumerable.Range(0, CarResources.CarCount).Select(n => new object[] { n });

    public static IEnumerable<object[]> TireNumbers => Enumerable.Range(0, CarResources.TireCount).Select(n => new object[] { n });

    public Engine Engine { get; }

    public PhysicsWorld World { get; }

    public SceneObject Car(int number) => Engine.Resources.Load(ResourcePaths.SmashCar(number))
        ?? throw new InvalidOperationException($"car {number} is not registered");

    /// <summary>The body's own ground-space origin: the car's root stands for this point, so a car placed at it rests on y = 0.</summary>
    public static Vector3 GroundOrigin(SceneObject car) => -car.Transform.Find(CarFactory.BodyName)!.LocalPosition;

    public static Mesh BodyMesh(SceneObject car) => car.Transform.Find(CarFactory.BodyName)!.SceneObject.GetBehaviour<MeshRenderer>()!.Mesh!;

    public static VehicleController Kit(SceneObject car) => car.GetBehaviour<VehicleController>()!;

    public static CarPhysics Physics(SceneObject car) => car.GetBehaviour<CarPhysics>()!;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Tick(Clock.BasePhysicsStep);
        }
    }

    public void Dispose()
    {
        World.Dispose();
        GameState.ResetAll();
    }
}
