using System.Numerics;
using Skyramp.Game.Content.Cars;
using Skyramp.Game.Core;
using Skyramp.Game.Vehicle;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Vehicle;
using Skyramp.Tests.Core;

namespace Skyramp.Tests.Content.Drive;

/// <summary>One car at rest on endless flat ground, its pedals held by hand; nothing in the way to lift a wheel.</summary>
internal sealed class OpenGround : IDisposable
{
    public const int FramesPerSecond = 50;

    /// <summary>Long enough for a minute at the governed top speed.</summary>
    private const int Tiles = 5;

    /// <summary>One long box gives poor contacts so far from its middle; a row of shorter ones does not.</summary>
    private const float TileLengthM = 1000f;

    private readonly Engine _engine;

    public OpenGround(int car)
    {
        _engine = new GameSessionFixture().Engine;
        _engine.Scenes.Register("Open ground", e =>
        {
            for (var tile = 0; tile < Tiles; tile++)
            {
                var floor = new SceneObject("Floor", e);
                floor.Transform.Position = new Vector3(0f, -0.5f, (tile + 0.5f) * TileLengthM);
                floor.AddBehaviour(new BoxCollider { Size = new Vector3(60f, 1f, TileLengthM) });
            }

            var made = e.Resources.Load(ResourcePaths.SmashCar(car))!;
            made.GetBehaviour<VehicleController>()!.PlaceOnGround(new Vector3(0f, 0f, 50f), Quaternion.Identity);
        });
        _engine.Scenes.Load("Open ground");
        Config.Step = Config.stepInGame;
        Car = Config.MyPlayer!;
    }

    public CarPhysics Car { get; }

    /// <summary>Speed in km/h.</summary>
    public float Speed => Car.vehicleController!.speed;

    public void Frame() => _engine.Tick(1f / FramesPerSecond);

    public void FullThrottle()
    {
        Car.InputBreak(0f);
        Car.InputMotor(1f);
    }

    public void Dispose()
    {
        (_engine.Physics as IDisposable)?.Dispose();
        GameState.ResetAll();
    }
}
