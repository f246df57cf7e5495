using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Physics;

/// <summary>
/// A trigger pair that overlaps. Who hears about it is fixed when it starts, so the exit reaches
/// the same objects as the enter even after a collider was taken off its body. The tracker reuses
/// an overlap once its last event is delivered.
/// </summary>
internal sealed class TriggerOverlap
{
    public ColliderPair Pair { get; private set; }

    public SceneObject? BodyObjectA { get; private set; }

    public SceneObject? BodyObjectB { get; private set; }

    /// <summary>The enter was delivered, so an exit is owed.</summary>
    public bool Announced { get; set; }

    public bool Ended { get; set; }

    public TriggerOverlap Begin(ColliderPair pair)
    {
        Pair = pair;
        BodyObjectA = EventRecipients.BodyObjectOf(pair.A);
        BodyObjectB = EventRecipients.BodyObjectOf(pair.B);
        Announced = false;
        Ended = false;
        return this;
    }

    /// <summary>Lets go of the colliders and objects, so a spare overlap keeps nothing alive.</summary>
    public void Clear()
    {
        Pair = default;
        BodyObjectA = null;
        BodyObjectB = null;
    }
}
