/*
 * Steps particle emitters and trails in fixed frames of 0.02 seconds and compares their counts,
 * ages and positions with values worked out by hand. Each test creates its engine before the scene
 * objects, and Frames then moves time on.
 */
using System.Numerics;
using Skyramp.Platform.Effects;
using Skyramp.Platform.Scene;

namespace Skyramp.Tests.Effects;

[Collection(SharedState.Name)]
public class EffectsTests
{
    [Fact]
    public void AnEmitterKeepsItsRateAndItsParticlesDieAfterTheirLifetime()
    {
        var engine = new Engine();
        var smoke = new SceneObject("smoke").AddBehaviour(new ParticleEmitter { RatePerSecond = 50f, Lifetime = 0.5f, Gravity = -1f });

        Frames(engine, 50);
        // At 50 a second one particle is born per frame, and each lives 25 frames, so about 25 are
        // alive; one either way allows for rounding.
        Assert.InRange(smoke.Count, 24, 26);
        Assert.All(smoke.Particles.ToArray(), p => Assert.True(p.Age < 0.5f));

        smoke.Emitting = false;
        // 26 frames are 0.52 seconds, just past the lifetime of the youngest particle.
        Frames(engine, 26);
        Assert.Equal(0, smoke.Count);
    }

    [Fact]
    public void ParticlesRiseAgainstNegativeGravityAndFadeToTheEndColour()
    {
        var engine = new Engine();
        var smoke = new SceneObject("smoke").AddBehaviour(new ParticleEmitter { RatePerSecond = 0f, StartSpeed = 0f, Gravity = -2f, Lifetime = 1f, BurstOnCreate = 3 });

        Frames(engine, 25);

        Assert.Equal(3, smoke.Count);
        var particle = smoke.Particles[0];
        // From rest, an upward pull of 2 over 0.5 seconds gives ½ × 2 × 0.25 = 0.25, a little
        // above the limit.
        Assert.True(particle.Position.Y > 0.2f);
        Assert.InRange(smoke.ColorAt(particle).A, 0.35f, 0.45f);
    }

    [Fact]
    public void ATrailLaysPointsAsItMovesAndForgetsThemAfterItsLifetime()
    {
        var engine = new Engine();
        var trail = new SceneObject("trail").AddBehaviour(new TrailRenderer { Lifetime = 0.2f, MinVertexDistance = 0.5f });

        Frames(engine, 3);
        Assert.Single(trail.Points);

        for (var i = 0; i < 5; i++)
        {
            trail.Transform.Position += new Vector3(0, 0, 1);
            engine.Tick(0.02f);
        }

        // The first point plus one for each of five moves, as each move of 1 exceeds the minimum
        // distance of 0.5. Only 0.16 seconds have passed, so none has expired.
        Assert.Equal(6, trail.Points.Count);
        trail.Emitting = false;
        Frames(engine, 11);
        Assert.Empty(trail.Points);
    }

    private static void Frames(Engine engine, int count)
    {
        for (var i = 0; i < count; i++)
        {
            engine.Tick(0.02f);
        }
    }
}
