using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Physics;

/// <summary>
/// A trigger pair that overlaps. Who hears about it is fixed when it starts, so the exit reaches
/// the same objects as the enter even after a collider was taken off its body.
/// </summary>
internal sealed class TriggerOverlap
{
    public TriggerOverlap(ColliderPair pair)
    {
        Pair = pair;
        BodyObjectA = EventRecipients.BodyObjectOf(pair.A);
        BodyObjectB = EventRecipients.BodyObjectOf(pair.B);
    }

    public ColliderPair Pair { get; }

    public SceneObject? BodyObjectA { get; }

    public SceneObject? BodyObjectB { get; }

    /// <summary>The enter was delivered, so an exit is owed.</summary>
    public bool Announced { get; set; }

    public bool Ended { get; set; }
}
