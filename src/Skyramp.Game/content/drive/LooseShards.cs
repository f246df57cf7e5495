using System.Numerics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Content.Drive;

/// <summary>
/// Gives every child a body of its own when the object starts, so pieces made at the origin and
/// then placed fall from where they were put.
/// </summary>
public sealed class LooseShards : Behaviour
{
    public float MassKg = 1f;

    /// <summary>Each piece's box, full edges.</summary>
    public Vector3 Size = Vector3.One;

    protected override void OnStart()
    {
        foreach (var child in Transform.Children.ToArray())
        {
            child.SceneObject.AddBehaviour(new RigidBody { Mass = MassKg });
            child.SceneObject.AddBehaviour(new BoxCollider { Size = Size });
        }
    }
}
