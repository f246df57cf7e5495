using System.Numerics;
using Skyramp.Platform.App;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Physics;

/// <summary>A headless engine with its physics world, the bodies the tests drop and push, and a list of what they heard.</summary>
internal sealed class PhysicsTestBed : IDisposable
{
    public PhysicsTestBed()
    {
        StaticState.ResetAll();
        Engine = new Engine();
        World = PhysicsWorld.Of(Engine);
    }

    public Engine Engine { get; }

    public PhysicsWorld World { get; }

    public List<string> Events { get; } = new();

    public IEnumerable<string> TriggerEvents => Events.Where(e => !e.Contains(":contact:", StringComparison.Ordinal));

    public IEnumerable<string> ContactEvents => Events.Where(e => e.Contains(":contact:", StringComparison.Ordinal));

    /// <summary>A static 40 × 1 × 40 floor whose top is at <paramref name="top"/>.</summary>
    public SceneObject Floor(float top = 0f, int layer = 0) =>
        StaticBox("floor", new Vector3(0f, top - 0.5f, 0f), new Vector3(40f, 1f, 40f), layer: layer);

    /// <summary>A flat static mesh floor at height <paramref name="top"/>, facing up, of 2 m squares.</summary>
    public SceneObject MeshFloor(float top = 0f, float halfSize = 20f, bool trigger = false, string name = "floor")
    {
        var floor = new SceneObject(name, Engine);
        floor.Transform.Position = new Vector3(0f, top, 0f);
        var (vertices, indices) = TestMeshes.Grid(halfSize, 2f);
        floor.AddBehaviour(new MeshCollider { IsTrigger = trigger }).SetMesh(vertices, indices);
        Record(floor);
        return floor;
    }

    public SceneObject StaticBox(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0)
    {
        var box = new SceneObject(name, Engine) { Layer = layer };
        box.Transform.Position = position;
        box.AddBehaviour(new BoxCollider { Size = size, IsTrigger = trigger });
        Record(box);
        return box;
    }

    public RigidBody DynamicBox(string name, Vector3 position, Vector3? size = null, float mass = 1f, int layer = 0, bool gravity = true)
    {
        var box = new SceneObject(name, Engine) { Layer = layer };
        box.Transform.Position = position;
        var body = box.AddBehaviour(new RigidBody { Mass = mass, UseGravity = gravity });
        box.AddBehaviour(new BoxCollider { Size = size ?? Vector3.One });
        Record(box);
        return body;
    }

    public PhysicsRecorder Record(SceneObject target) =>
        target.GetBehaviour<PhysicsRecorder>() ?? target.AddBehaviour(new PhysicsRecorder { Events = Events });

    /// <summary>Runs frames of one physics step each (at the current time scale).</summary>
    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Tick(Skyramp.Platform.Time.Clock.BasePhysicsStep);
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="maxFrames"/> frames; true if it came.</summary>
    public bool StepUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (done())
            {
                return true;
            }

            Step(1);
        }

        return done();
    }

    public void Dispose()
    {
        World.Dispose();
        StaticState.ResetAll();
    }
}

/// <summary>Writes the trigger and contact callbacks its object hears into a shared list, as "object:event:other".</summary>
internal sealed class PhysicsRecorder : Behaviour
{
    public List<string> Events { get; init; } = new();

    public List<Collision> Contacts { get; } = new();

    public Action<PhysicsRecorder, Collider>? OnEnter { get; set; }

    protected internal override void OnTriggerEnter(Collider other)
    {
        Events.Add($"{Name}:enter:{other.Name}");
        OnEnter?.Invoke(this, other);
    }

    protected internal override void OnTriggerExit(Collider other) => Events.Add($"{Name}:exit:{other.Name}");

    protected internal override void OnContact(Collision collision)
    {
        Events.Add($"{Name}:contact:{collision.Other.Name}");
        Contacts.Add(collision);
    }
}

internal static class TestMeshes
{
    /// <summary>A flat square grid in the XZ plane, triangles facing +Y (cross(b − a, c − a) points up).</summary>
    public static (Vector3[] Vertices, int[] Indices) Grid(float halfSize, float cell)
    {
        var cells = (int)MathF.Round(2f * halfSize / cell);
        var grid = Primitives.Plane(2f * halfSize, 2f * halfSize, cells, cells);
        return (grid.Vertices, grid.Triangles);
    }

    /// <summary>A grid turned to stand upright, facing −Z (towards something coming along +Z), at z = <paramref name="z"/>.</summary>
    public static (Vector3[] Vertices, int[] Indices) WallFacingMinusZ(float z, float halfSize, float cell)
    {
        var (vertices, indices) = Grid(halfSize, cell);

        // (x, 0, z') → (x, z', z): the up-facing normal turns to −Z.
        return (vertices.Select(v => new Vector3(v.X, v.Z, z)).ToArray(), indices);
    }
}
