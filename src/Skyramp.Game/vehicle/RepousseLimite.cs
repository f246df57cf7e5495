using System.Numerics;
using Skyramp.Platform.Physics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Vehicle;

/// <summary>A boundary volume: while the player's car is inside, every physics step pushes it back along (X, 0, Z).</summary>
public sealed class RepousseLimite : Behaviour
{
    public const string PlayerObjectName = "Player";

    public int X;

    public int Z;

    /// <summary>m/s² per unit of the push direction.</summary>
    public float force;

    /// <summary>The car is inside: the next physics step pushes.</summary>
    public bool activeRepousse;

    /// <summary>The rigid body of the object named "Player", found when the scene starts.</summary>
    public RigidBody? myPlayer;

    private int _carCollidersInside;

    protected override void OnStart() => myPlayer = Engine.Find(PlayerObjectName)?.GetBehaviour<RigidBody>();

    protected override void OnTriggerEnter(Collider other) => CountCar(other, +1);

    protected override void OnTriggerExit(Collider other) => CountCar(other, -1);

    protected override void OnPhysicsStep()
    {
        if (activeRepousse && myPlayer != null)
        {
            myPlayer.AddForce(new Vector3(force * X, 0f, force * Z), ForceMode.Acceleration);
        }
    }

    private void CountCar(Collider other, int change)
    {
        if (other.Layer == GameLayers.PlayerCar)
        {
            _carCollidersInside = Math.Max(0, _carCollidersInside + change);
            activeRepousse = _carCollidersInside > 0;
        }
    }
}
