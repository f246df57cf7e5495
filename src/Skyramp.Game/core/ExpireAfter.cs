using Skyramp.Platform.Scene;

namespace Skyramp.Game.Core;

/// <summary>Destroys its object a while after it is created (one-off effects).</summary>
internal sealed class ExpireAfter : Behaviour
{
    public float Seconds = 1f;

    protected override void OnCreate() => Invoke("Expire", () => Engine.Destroy(SceneObject), Seconds);
}
