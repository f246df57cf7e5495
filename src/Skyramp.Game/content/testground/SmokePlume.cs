/*
 * Sets up one particle emitter above the ground and leaves it to run; nothing here updates it
 * afterwards.
 */
using System.Numerics;
using Skyramp.Platform.Effects;
using Skyramp.Platform.Mathx;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.TestGround;

/// <summary>A column of smoke rising beside the ramps, so particles show in the window.</summary>
internal static class SmokePlume
{
    public static void Build(Engine engine)
    {
        var plume = new SceneObject("Smoke Plume", engine);
        plume.Transform.Position = new Vector3(-6f, 9f, 6f);
        // The quarter turn about X aims the emitter upward instead of along the ground.
        plume.Transform.Rotation = Rotations.Euler(-90f, 0f, 0f);
        // At 18 particles a second living 4 s each, about 72 are alive once the plume is steady;
        // raising either number raises that load. The end colour's alpha of 0 lets them fade out.
        plume.AddBehaviour(new ParticleEmitter
        {
            RatePerSecond = 18f,
            Lifetime = 4f,
            StartSpeed = 1.5f,
            SpreadAngle = 12f,
            StartSize = 1f,
            EndSize = 4f,
            Gravity = -0.4f,
            VelocityKeptPerSecond = 0.7f,
            StartColor = new Color(0.35f, 0.35f, 0.38f, 0.75f),
            EndColor = new Color(0.8f, 0.8f, 0.82f, 0f),
            Sprite = ParticleSprites.SoftDot,
        });
    }
}
