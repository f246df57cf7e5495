using Skyramp.Platform.Scene;

namespace Skyramp.Game.Vehicle;

/// <summary>On a "DecrocheCam", "Finish" or "FinishGT" volume: how the camera's detached shot goes when the car enters.</summary>
public sealed class DecrocheCam : Behaviour
{
    /// <summary>Where the detached camera starts.</summary>
    public Transform? DecrochePos;

    /// <summary>m/s the camera flies along the car's heading.</summary>
    public float DecrocheSpeed = 20f;

    /// <summary>Seconds the shot lasts (a timed shot), and twice the slow motion's way down.</summary>
    public float DecrocheTime = 2f;

    public bool SlowMotion;

    /// <summary>Where the shot starts: the marker, else the volume itself.</summary>
    public System.Numerics.Vector3 StartPosition => (DecrochePos ?? Transform).Position;
}
