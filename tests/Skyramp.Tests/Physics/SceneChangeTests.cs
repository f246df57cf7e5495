/*
 * Checks that loading a scene replaces the physics world and that a body kept across the load goes
 * on being simulated in the new one. It drives a bare Engine through its scene registry and Tick
 * instead of using a PhysicsTestBed, so it resets the static state first and disposes of the last
 * world itself.
 */
using System.Numerics;
using Skyramp.Platform.App;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Physics;

[Collection(SharedState.Name)]
public class SceneChangeTests
{
    [Fact]
    public void ANewSceneGetsAFreshWorldAndAKeptBodyMovesIntoIt()
    {
        StaticState.ResetAll();
        var engine = new Engine();
        RigidBody? car = null;
        engine.Scenes.Register("high", e =>
        {
            new SceneObject("high floor", e).AddBehaviour(new BoxCollider { Size = new Vector3(20f, 1f, 20f) });
            var kept = new SceneObject("car", e);
            // The high floor's top is at 0.5, so the unit car starts at its resting height of 1.
            kept.Transform.Position = new Vector3(0f, 1f, 0f);
            car = kept.AddBehaviour(new RigidBody());
            kept.AddBehaviour(new BoxCollider());
            // Without this mark the car would go away with the "high" scene.
            kept.MarkKeepAcrossLoads();
        });
        engine.Scenes.Register("low", e =>
        {
            var floor = new SceneObject("low floor", e);
            floor.Transform.Position = new Vector3(0f, -10.5f, 0f);
            floor.AddBehaviour(new BoxCollider { Size = new Vector3(20f, 1f, 20f) });
        });
        engine.Scenes.Load("high");
        var first = engine.Physics;
        for (var i = 0; i < 60; i++)
        {
            engine.Tick(0.02f);
        }

        Assert.Equal(1f, car!.Transform.Position.Y, 0.05f);

        engine.Scenes.Load("low");
        // 150 ticks of 0.02 s give 3 s, about twice what the 10.5 m drop takes under ordinary
        // gravity. The low floor's top is at -10, so the car ends at -9.5.
        for (var i = 0; i < 150; i++)
        {
            engine.Tick(0.02f);
        }

        Assert.IsType<PhysicsWorld>(engine.Physics);
        Assert.NotSame(first, engine.Physics);
        Assert.Same(engine.Physics, car.World);
        Assert.Equal(-9.5f, car.Transform.Position.Y, 0.05f);
        ((PhysicsWorld)engine.Physics!).Dispose();
    }
}
