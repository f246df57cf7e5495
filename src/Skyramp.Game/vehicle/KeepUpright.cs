using System.Numerics;
using Skyramp.Platform.Scene;

namespace Skyramp.Game.Vehicle;

/// <summary>Follows a camera at a fixed depth below it, after every frame.</summary>
public sealed class KeepUpright : Behaviour
{
    public Transform? myCam;

    /// <summary>Metres below the camera.</summary>
    public float normalY;

    protected override void OnAfterFrame()
    {
        if (myCam != null)
        {
            Transform.Position = myCam.Position - (Vector3.UnitY * normalY);
        }
    }
}
