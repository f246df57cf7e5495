using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Bench;

/// <summary>
/// One frame with one physics step of the driving scene: a kit car at 180 km/h on a gently rising,
/// rolling road of 4,000 triangles, its wheels casting, its engine sound mixing. The car is put back
/// at the start before the road ends.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class VehicleStepBench
{
    private const float RoadLength = 400f;
    private const float CruiseKmh = 180f;

    private static readonly Vector3 Start = new(0f, Height(0f, -180f) + 1f, -180f);

    private Engine _engine = null!;
    private VehicleController _car = null!;
    private RigidBody _body = null!;

    [GlobalSetup]
    public void Setup()
    {
        PhysicsLayers.Reset();
        AudioSystem.Reset();
        _engine = new Engine();
        var road = new SceneObject("road", _engine);
        var plane = Primitives.Plane(40f, RoadLength, 20, 100);
        var vertices = plane.Vertices.Select(v => v with { Y = Height(v.X, v.Z) }).ToArray();
        road.AddBehaviour(new MeshCollider()).SetMesh(vertices, plane.Triangles);

        _car = VehicleBuilder.Build(new VehicleTuning(), Start, engine: _engine);
        _body = _car.GetBehaviour<RigidBody>()!;
        _car.maximumBrideSpeedCurrent = CruiseKmh;
        _car.gasInput = 1f;
        _body.Velocity = new Vector3(0f, 0f, CruiseKmh / 3.6f);

        // Settle at speed and warm everything up outside the measurement.
        for (var i = 0; i < 200; i++)
        {
            Step();
        }

        var grounded = _car.Wheels.Count(w => w.isGrounded);
        if (grounded < 4 || _car.speed < CruiseKmh - 10f)
        {
            throw new InvalidOperationException($"The car should cruise on the road, but {grounded} wheels are down at {_car.speed:0} km/h.");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        PhysicsWorld.Of(_engine).Dispose();
        AudioSystem.Reset();
    }

    [Benchmark]
    public void Step()
    {
        if (_car.Transform.Position.Z > RoadLength / 2f - 20f)
        {
            _body.Position = Start;
        }

        _engine.Tick(0.02f);
    }

    private static float Height(float x, float z) => 0.03f * (z + RoadLength / 2f) + 0.25f * MathF.Sin(x * 0.3f) * MathF.Sin(z * 0.05f);
}
