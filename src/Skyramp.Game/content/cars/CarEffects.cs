using Skyramp.Game.Core;
using Skyramp.Platform.Effects;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Cars;

/// <summary>The one-off effects a car places: debris on a part that breaks off, a splash where it falls into water.</summary>
internal static class CarEffects
{
    public static SceneObject Debris(Engine engine) => Burst(engine, "Debris", new ParticleEmitter
    {
        Emitting = false,
        BurstOnCreate = 24,
        Lifetime = 0.8f,
        StartSpeed = 4f,
        SpreadAngle = 70f,
        StartSize = 0.12f,
        EndSize = 0.04f,
        Gravity = 9.81f,
        StartColor = new Color(1f, 0.8f, 0.35f, 1f),
        EndColor = new Color(0.3f, 0.3f, 0.3f, 0f),
    });

    public static SceneObject Splash(Engine engine) => Burst(engine, "Splash", new ParticleEmitter
    {
        Emitting = false,
        BurstOnCreate = 60,
        Lifetime = 1.4f,
        StartSpeed = 7f,
        SpreadAngle = 35f,
        StartSize = 0.5f,
        EndSize = 1.6f,
        Gravity = 9.81f,
        VelocityKeptPerSecond = 0.6f,
        StartColor = new Color(0.85f, 0.93f, 1f, 0.85f),
        EndColor = new Color(0.85f, 0.93f, 1f, 0f),
    });

    private static SceneObject Burst(Engine engine, string name, ParticleEmitter emitter)
    {
        var effect = new SceneObject(name, engine);
        // Bursts leave along the object's forward axis: turn it to spray upwards.
        effect.Transform.LocalEulerAngles = new System.Numerics.Vector3(-90f, 0f, 0f);
        effect.AddBehaviour(emitter);
        effect.AddBehaviour(new ExpireAfter { Seconds = emitter.Lifetime + 0.2f });
        return effect;
    }
}
