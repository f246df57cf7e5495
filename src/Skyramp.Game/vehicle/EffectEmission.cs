using Skyramp.Platform.Effects;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Vehicle;

/// <summary>Switches an effect object's particles and trails on or off; what they already made fades out by itself.</summary>
public static class EffectEmission
{
    public static void Set(SceneObject effect, bool emitting)
    {
        foreach (var emitter in effect.GetBehavioursInChildren<ParticleEmitter>(includeInactive: true))
        {
            emitter.Emitting = emitting;
        }

        foreach (var trail in effect.GetBehavioursInChildren<TrailRenderer>(includeInactive: true))
        {
            trail.Emitting = emitting;
        }
    }
}
