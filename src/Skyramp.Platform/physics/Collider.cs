using Skyramp.Platform.Scene;

namespace Skyramp.Platform.Physics;

/// <summary>A shape on a scene object; a trigger reports enter and exit but never pushes.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }

    public string Tag => SceneObject.Tag;

    public int Layer => SceneObject.Layer;
}
