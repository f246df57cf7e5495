using Skyramp.Platform.Scene;

namespace Skyramp.Game.OnFoot;

/// <summary>The model's look-at: on while walking, off during interactions.</summary>
public sealed partial class IKController : Behaviour
{
    public Character? character;

    /// <summary>1 while the character walks, 0 during interactions.</summary>
    public float lookAtWeight = 1f;

    public void SetLookAtWeight(float weight) => lookAtWeight = weight;
}
