using System.Numerics;
using Skyramp.Game.Core;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Render;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Vehicle;

/// <summary>A body part that a hard hit can knock off the car; it falls away on its own and is put back by <see cref="Repare"/>.</summary>
public sealed class DestructableCarPart : Behaviour
{
    public const float PartMass = 25f;
    public const float BreakImpulseUp = 190f;
    public const float BreakSpin = 100f;

    /// <summary>A qualifying hit knocks the part off with odds 1 in 2 × this; 0 knocks it off every time.</summary>
    public int OneChanceOn = 2;

    public bool isDestroyed;

    /// <summary>Local position at creation.</summary>
    public Vector3 posInitial;

    /// <summary>Parent at creation.</summary>
    public Transform? parentInitial;

    private RigidBody? _fallingBody;
    private BoxCollider? _fallingBox;

    protected override void OnCreate()
    {
        posInitial = Transform.LocalPosition;
        parentInitial = Transform.Parent;
    }

    /// <summary>Off the car: it becomes a loose body thrown up and spun, with <paramref name="effect"/> on it if given.</summary>
    public void BreakOff(Func<Engine, SceneObject>? effect)
    {
        Transform.SetParent(null);
        isDestroyed = true;
        SceneObject.Layer = GameLayers.PlayerCar;
        _fallingBody = SceneObject.AddBehaviour(new RigidBody { Mass = PartMass });
        _fallingBox = SceneObject.AddBehaviour(FittingBox());
        _fallingBody.AddForce(Vector3.UnitY * BreakImpulseUp, ForceMode.Impulse);
        _fallingBody.AddTorque(Vector3.UnitX * (BreakSpin * Utils.nbRandomSens()), ForceMode.Impulse);
        if (effect != null)
        {
            effect(Engine).Transform.SetParent(Transform, keepWorldPose: false);
        }
    }

    /// <summary>Back on the car where it was, without the body it fell with.</summary>
    public void Repare()
    {
        isDestroyed = false;
        RemoveLoose(ref _fallingBody);
        RemoveLoose(ref _fallingBox);
        Transform.SetParent(parentInitial, keepWorldPose: false);
        Transform.LocalPosition = posInitial;
        Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>A box round the part's mesh, or a unit box when it has none.</summary>
    private BoxCollider FittingBox()
    {
        var mesh = GetBehaviour<MeshRenderer>()?.Mesh;
        return mesh == null
            ? new BoxCollider()
            : new BoxCollider { Center = mesh.Bounds.Center, Size = mesh.Bounds.Extents * 2f };
    }

    // Disabled at once so it leaves the physics before the part moves back; removed at the frame's end.
    private void RemoveLoose<T>(ref T? added)
        where T : Behaviour
    {
        if (added == null)
        {
            return;
        }

        added.Enabled = false;
        SceneObject.RemoveBehaviour(added);
        added = null;
    }
}
