using System.Numerics;
using Skyramp.Platform.App;
using Skyramp.Platform.Audio;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;
using Skyramp.Platform.Time;
using Skyramp.Platform.Vehicle;

namespace Skyramp.Tests.Vehicle;

/// <summary>A headless engine with a long flat road and one car built by the kit's builder, stepped one physics step per frame.</summary>
internal sealed class VehicleTestBed : IDisposable
{
    /// <summary>The car's origin when its wheels just touch the road at full extension.</summary>
    public const float RestHeight = 0.95f;

    public VehicleTestBed(VehicleTuning? tuning = null, Vector3? start = null, VehicleSettings? settings = null)
    {
        StaticState.ResetAll();
        Engine = new Engine();
        World = PhysicsWorld.Of(Engine);
        Road = new SceneObject("road", Engine);
        Road.Transform.Position = new Vector3(0f, -0.5f, 1800f);
        Road.AddBehaviour(new BoxCollider { Size = new Vector3(400f, 1f, 4000f) });
        Car = VehicleBuilder.Build(tuning ?? new VehicleTuning(), start ?? new Vector3(0f, RestHeight, 0f), engine: Engine, settings: settings);
        Body = Car.GetBehaviour<RigidBody>()!;
    }

    public Engine Engine { get; }

    public PhysicsWorld World { get; }

    public SceneObject Road { get; }

    public VehicleController Car { get; }

    public RigidBody Body { get; }

    public float SpeedKmh => Body.Velocity.Length() * 3.6f;

    public float ForwardSpeedKmh => Vector3.Dot(Body.Velocity, Car.Transform.Forward) * 3.6f;

    public float Heading => MathF.Atan2(Car.Transform.Forward.X, Car.Transform.Forward.Z) * Rotations.Rad2Deg;

    public int GroundedWheels => Car.Wheels.Count(w => w.isGrounded);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Engine.Tick(Clock.BasePhysicsStep);
        }
    }

    public void Seconds(float seconds) => Step((int)MathF.Round(seconds / Clock.BasePhysicsStep));

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="maxSeconds"/> of game time; true if it came.</summary>
    public bool StepUntil(Func<bool> done, float maxSeconds)
    {
        var frames = (int)MathF.Round(maxSeconds / Clock.BasePhysicsStep);
        for (var i = 0; i < frames && !done(); i++)
        {
            Step();
        }

        return done();
    }

    /// <summary>Drives straight at <paramref name="kmh"/> by setting the body's velocity, keeping its vertical motion.</summary>
    public void Launch(float kmh)
    {
        var forward = Car.Transform.Forward * (kmh / 3.6f);
        Body.Velocity = new Vector3(forward.X, Body.Velocity.Y, forward.Z);
    }

    public void Dispose()
    {
        World.Dispose();
        StaticState.ResetAll();
    }
}
