using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Bench;

/// <summary>
/// One physics step of a driving scene: a 4,000-triangle static ramp, 20 static boxes, and a
/// 1,500 kg car-sized box driven at 50 m/s that casts four rays down each step (wheels stand-in).
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBench
{
    private const int CarLayer = 8;
    private const float CellWidth = 2f;
    private const float CellLength = 4f;
    private const int Columns = 20;
    private const int Rows = 100;

    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        PhysicsLayers.Reset();
        _engine = new Engine();
        var ramp = new SceneObject("ramp", _engine);
        var (vertices, indices) = RampMesh();
        ramp.AddBehaviour(new MeshCollider()).SetMesh(vertices, indices);
        for (var i = 0; i < 20; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var z = 10f + i * 18f;
            var post = new SceneObject("post " + i, _engine);
            post.Transform.Position = new Vector3(side * 16f, Height(z) + 1f, z);
            post.AddBehaviour(new BoxCollider { Size = new Vector3(1f, 2f, 1f) });
        }

        var car = new SceneObject("car", _engine) { Layer = CarLayer };
        car.Transform.Position = Driver.Start;
        car.AddBehaviour(new RigidBody { Mass = 1500f, NeverSleep = true, Velocity = new Vector3(0f, 0f, Driver.Speed) });
        car.AddBehaviour(new BoxCollider { Size = new Vector3(1.8f, 1.2f, 4.2f) });
        var driver = car.AddBehaviour(new Driver());

        // Settle the car on the ramp and warm everything up outside the measurement.
        for (var i = 0; i < 100; i++)
        {
            _engine.Tick(0.02f);
        }

        if (driver.Grounded < 4)
        {
            throw new InvalidOperationException($"The car should drive on the ramp with all four rays down, but {driver.Grounded} hit.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => PhysicsWorld.Of(_engine).Dispose();

    [Benchmark]
    public void Step() => _engine.Tick(0.02f);

    private static float Height(float z) => 0.05f * z;

    /// <summary>A long, gently rising road with a wave across it: 20 × 100 cells, two triangles each.</summary>
    private static (Vector3[] Vertices, int[] Indices) RampMesh()
    {
        var vertices = new List<Vector3>();
        for (var row = 0; row <= Rows; row++)
        {
            for (var column = 0; column <= Columns; column++)
            {
                var x = (column - Columns / 2) * CellWidth;
                var z = row * CellLength;
                vertices.Add(new Vector3(x, Height(z) + 0.3f * MathF.Sin(x * 0.3f), z));
            }
        }

        var indices = new List<int>();
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var a = row * (Columns + 1) + column;
                var c = a + Columns + 1;
                indices.AddRange(new[] { a, c, a + 1, a + 1, c, c + 1 });
            }
        }

        return (vertices.ToArray(), indices.ToArray());
    }

    /// <summary>Casts the four wheel rays, holds the speed, and brings the car back before the road ends.</summary>
    private sealed class Driver : Behaviour
    {
        public const float Speed = 50f;

        public static readonly Vector3 Start = new(0f, Height(20f) + 1f, 20f);

        private static readonly Vector3[] Wheels =
        {
            new(-0.8f, -0.4f, 1.4f), new(0.8f, -0.4f, 1.4f), new(-0.8f, -0.4f, -1.4f), new(0.8f, -0.4f, -1.4f),
        };

        private readonly int _mask = ~(1 << CarLayer);
        private RigidBody _body = null!;

        public int Grounded { get; private set; }

        protected internal override void OnCreate() => _body = GetBehaviour<RigidBody>()!;

        protected internal override void OnPhysicsStep()
        {
            var grounded = 0;
            var down = -Transform.Up;
            foreach (var wheel in Wheels)
            {
                if (PhysicsQuery.Raycast(Transform.TransformPoint(wheel), down, out _, 1f, _mask))
                {
                    grounded++;
                }
            }

            Grounded = grounded;
            var velocity = _body.Velocity;
            _body.Velocity = new Vector3(velocity.X, velocity.Y, Speed);
            if (Transform.Position.Z > (Rows - 5) * CellLength)
            {
                _body.Position = Start;
            }
        }
    }
}
