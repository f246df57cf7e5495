using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Bench;

/// <summary>
/// One physics step of a driving scene: a 4,000-triangle static ramp, 20 static boxes, and a
/// 1,500 kg car-sized box driven at 50 m/s that casts four rays down each step (wheels stand-in);
/// with <see cref="Ragdoll"/>, also a ragdoll-sized chain of cone-twist joints tumbling down a ramp
/// beside the road, so the two rows give what the ragdoll adds to the step.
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

    [Params(false, true)]
    public bool Ragdoll { get; set; }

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
        var chain = Ragdoll ? RagdollChain.Build(_engine) : null;

        // Settle the car on the ramp and warm everything up outside the measurement.
        for (var i = 0; i < 100; i++)
        {
            _engine.Tick(0.02f);
        }

        if (driver.Grounded < 4)
        {
            throw new InvalidOperationException($"The car should drive on the ramp with all four rays down, but {driver.Grounded} hit.");
        }

        if (chain is { IsTumbling: false })
        {
            throw new InvalidOperationException("The ragdoll chain should be tumbling down its ramp, but it lies still.");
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
        var road = Primitives.Plane(Columns * CellWidth, Rows * CellLength, Columns, Rows);
        var lengthOffset = Rows * CellLength * 0.5f;
        var vertices = road.Vertices
            .Select(v => new Vector3(v.X, Height(v.Z + lengthOffset) + (0.3f * MathF.Sin(v.X * 0.3f)), v.Z + lengthOffset))
            .ToArray();
        return (vertices, road.Triangles);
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
