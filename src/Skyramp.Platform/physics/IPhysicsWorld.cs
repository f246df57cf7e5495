namespace Skyramp.Platform.Physics;

/// <summary>What the frame loop needs of a physics world.</summary>
public interface IPhysicsWorld
{
    /// <summary>Advances the simulation by one step of <paramref name="step"/> scaled seconds.</summary>
    void Step(float step);

    /// <summary>Delivers the trigger and contact callbacks of the step just taken.</summary>
    void DeliverEvents();
}
